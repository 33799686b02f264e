using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class SkillDataTests
{
    const string Skill = """
        'id': 7, 'name': '', 'nameKey': '', 'explanation': '', 'explanationKey': '', 'iconName': '', 'hitEffect': '', 'maxLevel': 5,
        'damage': [1, 2], 'attackInfo': [0, 2, 'Fire', 'Enemy', 'Self', 'Circle', 4, 0], 'event': ['SkillButtonPressed', []]
        """;

    [Theory]
    [InlineData("10~50", 3, 5, 30f)]
    [InlineData("10 ~ 50", 7, 5, 70f)]
    [InlineData("10~50", 0, 5, 10f)]
    [InlineData("10~0", 4, 5, 10f)]
    [InlineData("10~50", 4, 1, 10f)]
    [InlineData("50%~100%", 1, 5, 0.5f)]
    [InlineData("word", 2, 5, 0f)]
    public void A_range_follows_the_level(string range, int level, int maxLevel, float expected) =>
        Assert.Equal(expected, TriggerUtility.ObjectToFloat(range, level, maxLevel), 0.0001f);

    [Fact]
    public void A_skill_takes_its_settings_from_its_entries_and_resolves_each_level_afresh()
    {
        var skill = ROdozSkill.ParseData(Json.ParseMap($$"""
            { {{Skill}},
              'condition': [['AddCooldownTime', ['12~8']], ['CheckBossPhase', ['2,3']]], 'action': ['Flash', ['1~5', ['2~10']]] }
            """)!);
        (float, float) ParametersAt(int level) =>
            skill.GetActionTriggerData(level).Single().GetParameters() is var p ? (p.Float(0), p.List(1).Float(0)) : default;

        Assert.Equal((true, 10f, -1f), (skill.isActiveSkill, skill.GetCooldown(3), skill.GetWaitingTime(3)));
        Assert.Equal([2, 3, 0], skill.GetSkillPhases());
        Assert.Equal((AttackType.Magical, "Ui_B_Icon_03"), (skill.attackInfo.attackType, skill.iconName));
        Assert.Equal(((5f, 10f), (2f, 4f)), (ParametersAt(5), ParametersAt(2)));
    }

    [Fact]
    public void A_missing_key_is_refused_by_its_name()
    {
        var error = Assert.Throws<FormatException>(() => ROdozSkill.ParseData(Json.ParseMap($"{{ {Skill}, 'condition': null }}")!));

        Assert.Contains("action", error.Message);
    }

    [Fact]
    public void A_buff_gets_its_components_at_its_level()
    {
        var buff = ROdozSkillBuff.ParseData(Json.ParseMap("""
            { 'id': 9, 'name': '', 'maxLevel': 3, 'duration': '3~5', 'delay': 0, 'duplicate': 'Overwrite', 'damageOnTime': ['5%', 1],
              'crowdControl': ['Knockback', 'Polymorph'], 'buffStat': [['AttackPower', '10%'], [10, '5~15']] }
            """)!).ConvertToROdozBuff(2);
        var (flight, stats) = (buff.GetComponent<ROdozBuffAirborne>()!, buff.GetComponent<ROdozBuffStat>()!);

        Assert.Equal((4f, 3, 0.05f), (buff.duration, buff.numberOfComponents, buff.GetComponent<ROdozBuffDamageHeal>()!.tickDamage));
        Assert.Equal((40f, 0.5f, true), (flight.airborneLength, flight.airborneFlightTime, flight.airborneLayBack));
        Assert.Equal(0.1, stats.coefficientBuffer[StatType.AttackPower], 0.0001);
        Assert.Equal(10, stats.constantBuffer[StatType.AttackPower]);
    }
}
