/*
 * Checks how skill and buff records are parsed from JSON and resolved for a level. A value may be
 * a number, a text or a range such as '10~50', which stays unresolved in the record until a getter
 * or a conversion asks for a level. The skill tests follow entries from ParseData to settings,
 * triggers and explanation texts; the buff tests follow a record on to the buff or aura built from
 * it and its components. Both classes lay a test's own keys over a small valid fixture, so each
 * case states only what it changes.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class SkillDataTests
{
    /// <summary>
    /// A fragment without braces, to be spliced into a larger object. It leaves out 'condition' and
    /// 'action', which ParseData requires, so each user has to add them.
    /// </summary>
    const string Skill = """
        'id': 7, 'name': '', 'nameKey': '', 'explanation': '', 'explanationKey': '', 'iconName': '', 'hitEffect': '', 'maxLevel': 5,
        'damage': [1, 2], 'attackInfo': [0, 2, 'Fire', 'Enemy', 'Self', 'Circle', 4, 0], 'event': ['SkillButtonPressed', []]
        """;

    /// <summary>
    /// The value is low + (high - low) * (level - 1) / (maxLevel - 1): level 3 of 5 in 10~50 gives
    /// 10 + 40 * 2 / 4 = 30. Levels above the maximum run on, so 7 gives 70, while level 0 gives
    /// the low end. A high end of 0 or a maximum level of 1 also leaves the low end, and a text
    /// without a number gives 0.
    /// </summary>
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
        // With two dollar signs only the doubled braces interpolate, so the single ones stay JSON.
        // 'condition' holds a list of entries and 'action' one bare entry; both shapes are
        // accepted.
        var skill = ROdozSkill.ParseData(Json.ParseMap($$"""
            { {{Skill}},
              'condition': [['AddCooldownTime', ['12~8']], ['CheckBossPhase', ['2,3']]], 'action': ['Flash', ['1~5', ['2~10']]] }
            """)!);
        (float, float) ParametersAt(int level) =>
            skill.GetActionTriggerData(level).Single().GetParameters() is var p ? (p.Float(0), p.List(1).Float(0)) : default;

        // The cooldown falls from 12 to 8, so level 3 of 5 gives 10. No entry sets a start wait,
        // hence -1.
        Assert.Equal((true, 10f, -1f), (skill.isActiveSkill, skill.GetCooldown(3), skill.GetWaitingTime(3)));
        // The phases always fill three places here, with 0 for the one not named.
        Assert.Equal([2, 3, 0], skill.GetSkillPhases());
        Assert.Equal((AttackType.Magical, "Ui_B_Icon_03"), (skill.attackInfo.attackType, skill.iconName));
        // Level 5 is resolved before level 2. Had the first call written its numbers back into the
        // stored ranges, the second would read 5 and 10 instead of 2 and 4.
        Assert.Equal(((5f, 10f), (2f, 4f)), (ParametersAt(5), ParametersAt(2)));
    }

    // The fixture's keys, with those given in the extra text taking their place.
    static ROdozSkill Parse(string extra)
    {
        // Null is accepted for both keys, but they have to be present.
        var entry = Json.ParseMap($"{{ {Skill}, 'condition': null, 'action': null }}")!;
        // The extra text follows the id directly, so it must be empty or begin with a comma.
        foreach (var (key, value) in Json.ParseMap($"{{ 'id': 7{extra} }}")!)
            entry[key] = value;
        return ROdozSkill.ParseData(entry);
    }

    /// <summary>
    /// Two condition functions give the wait. A plain 5 is the same at each level, while '2~6'
    /// gives 2 + 4 * 2 / 4 = 4 at level 3 of 5.
    /// </summary>
    [Theory]
    [InlineData("", 1, -1f)]
    [InlineData("", 5, -1f)]
    [InlineData(", 'condition': ['CheckLifeTime', [5]]", 1, 5f)]
    [InlineData(", 'condition': ['CheckLifeTime', [5]]", 4, 5f)]
    [InlineData(", 'condition': ['CheckBattleStartTime', ['2~6']]", 1, 2f)]
    [InlineData(", 'condition': ['CheckBattleStartTime', ['2~6']]", 3, 4f)]
    [InlineData(", 'condition': ['CheckBattleStartTime', ['2~6']]", 5, 6f)]
    public void The_start_wait_follows_the_level_and_is_minus_one_when_not_given(string entries, int level, float expected) =>
        Assert.Equal(expected, Parse(entries).GetWaitingTime(level), 0.0001f);

    [Fact]
    public void Entries_carry_the_linked_skill_the_stop_time_and_the_cost_and_the_last_event_wins()
    {
        var skill = Parse("""
            , 'event': [['RoundStart', []], ['UnitDie', [1]]], 'condition': [['CheckSkillId', ['x']], ['CheckCost', ['10~20']]],
            'action': [['StopMotion', [0.8]], ['NoSuchFunction', 3]], 'attackInfo': [0, 'Magical', 3, 1, 0, 0, 1, 2], 'trueDamage': ['5%', 9]
            """);

        // The linked skill 'x' is not a number and reads as 0; the cost is halfway from 10 to 20
        // at level 3 of 5.
        Assert.Equal((0, 0.8f, 15f), (skill.linkedSkill, skill.stopTime, skill.GetCost(3)));
        Assert.Equal((TriggerFunctionType.EVENT, "UnitDie"), skill.GetEventTriggerData(1) is { } trigger ? (trigger.GetFuntionType(), trigger.GetMethodName()) : default);
        Assert.Equal(["CheckSkillId", "CheckCost"], skill.GetConditionTriggerData(1).Select(condition => condition.GetMethodName()));
        // Parsing keeps an action whose function name is unknown, even with a bare 3 where the
        // others have a list.
        Assert.Equal(["StopMotion", "NoSuchFunction"], skill.GetActionTriggerData(1).Select(action => action.GetMethodName()));
        Assert.Equal((AttackType.Magical, 0f, ""), (skill.attackInfo.attackType, skill.attackInfo.trueDamage, skill.GetAttributeIconName()));
        Assert.Equal(["5%", "9"], skill.trueDamage);
        // The fixture's SkillButtonPressed event makes a skill active, and the events given here
        // replaced it.
        Assert.False(skill.isActiveSkill);
        Assert.Equal(2, (int)Parse(", 'attackInfo': [0, 2, 0, 0, 0, 0, 0, 0, 7]").attackInfo.attackType);
        // The ninth place of 'attackInfo' is the true damage; with only eight places, as above, it
        // is 0.
        Assert.Equal(7f, Parse(", 'attackInfo': [0, 2, 0, 0, 0, 0, 0, 0, 7]").attackInfo.trueDamage);
    }

    /// <summary>
    /// Unlike the plain range, a level above the maximum is held there: 9 gives 200, not 300. The
    /// total view lists all five levels. Level 4 of {1~2.5} is 1 + 1.5 * 3 / 4 = 2.125, shown as
    /// 2.1, and percentages appear as shares. A closing brace without an opening one takes the text
    /// before it along.
    /// </summary>
    [Theory]
    [InlineData("Deals {100~200} damage", 2, false, "Deals 125 damage")]
    [InlineData("Deals {100~200} damage", 9, false, "Deals 200 damage")]
    [InlineData("Deals {100~200} damage", 2, true, "Deals 100 / 125 / 150 / 175 / 200 damage")]
    [InlineData("{12.5}s and {3} hits, [r]{word}", 1, false, "12.5s and 3 hits, [FF0000FF](Undefined_Value)")]
    [InlineData("{10%~50%} [y]x[g]", 3, false, "0.3 [30EE2CFF]x[00FF00FF]")]
    [InlineData("{1~2.5} and {1~2.5}", 4, false, "2.1 and 2.1")]
    [InlineData("a}b", 1, false, "(Undefined_Value)b")]
    public void An_explanation_fills_its_placeholders_at_the_level(string text, int level, bool isTotalLevel, string expected) =>
        Assert.Equal(expected, Parse("").FillExplanation(text, level, isTotalLevel));

    /// <summary>
    /// The element is the third place of 'attackInfo'. Elements 3 and 7 have no icon and give an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData(0, "Ui_Nb_Elemental_03")]
    [InlineData(1, "Ui_Nb_Elemental_01")]
    [InlineData(2, "Ui_Nb_Elemental_02")]
    [InlineData(3, "")]
    [InlineData(4, "Ui_Nb_Elemental_04")]
    [InlineData(6, "Ui_Nb_Elemental_06")]
    [InlineData(7, "")]
    public void The_element_icon_follows_the_element(int element, string expected) =>
        Assert.Equal(expected, Parse($", 'attackInfo': [0, 1, {element}, 0, 0, 0, 0, 0]").GetAttributeIconName());

    [Fact]
    public void A_level_that_is_not_a_number_is_refused_in_words() =>
        Assert.Equal("That is not a valid skill level.", Parse("").GetSkillExplanation("two"));

    [Fact]
    public void A_missing_key_is_refused_by_its_name()
    {
        // A null condition passes, so the error can only come from the absent action.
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

        // Level 2 of 3 lies halfway, so '3~5' gives 4 seconds. The three components are the ticks,
        // the flight and the stats; Polymorph adds none.
        Assert.Equal((4f, 3, 0.05f), (buff.duration, buff.numberOfComponents, buff.GetComponent<ROdozBuffDamageHeal>()!.tickDamage));
        // The length is ten per second of duration, 4 * 10 = 40, but the flight itself lasts at
        // most 0.5 s. Only this longer knockback lays the target back.
        Assert.Equal((40f, 0.5f, true), (flight.airborneLength, flight.airborneFlightTime, flight.airborneLayBack));
        Assert.Equal(0.1, stats.coefficientBuffer[StatType.AttackPower], 0.0001);
        // The stat given as number 10 is the same AttackPower. A percentage goes to the
        // coefficients and a plain value to the constants, so both entries stand side by side.
        Assert.Equal(10, stats.constantBuffer[StatType.AttackPower]);
    }
}

public class BuffDataTests
{
    /// <summary>
    /// The extra text comes last in the object, so a key given twice, such as 'damageOnTime', takes
    /// the test's value.
    /// </summary>
    static ROdozSkillBuff Parse(string extra) => ROdozSkillBuff.ParseData(Json.ParseMap($$"""
        { 'id': 9, 'name': 'Sting', 'maxLevel': 3, 'delay': '1~2', 'duplicate': 3, 'buffStat': [], 'crowdControl': [],
          'damageOnTime': [0, 1]{{extra}} }
        """)!);

    [Fact]
    public void A_short_knockback_flies_its_whole_time_and_an_aura_keeps_only_its_duration_ticks_and_stats()
    {
        var record = Parse("""
            , 'duration': 0.3, 'minduration': 9, 'effectDummy': '', 'damageOnTime': [50, 1], 'crowdControl': ['Knockback', 'Stunned'],
            'buffStat': [['Armor', 4]]
            """);
        var buff = record.ConvertToROdozBuff(1);
        var aura = record.ConvertToROdozAura(1);
        var flight = buff.GetComponent<ROdozBuffAirborne>()!;
        var ticks = buff.GetComponent<ROdozBuffDamageHeal>()!;

        // 'duration' wins over 'minduration', and an empty 'effectDummy' becomes "effect", whereas
        // an absent one stays empty, as the last assertion shows.
        Assert.Equal(("effect", 0.3f, 1f), (buff.effectDummy, buff.duration, buff.delay));
        Assert.Equal((3f, 0.3f, false), (flight.airborneLength, flight.airborneFlightTime, flight.airborneLayBack));
        Assert.Equal((50f, 1f, 0f, 4), (ticks.tickDamage, ticks.tickTime, ticks.radius, buff.numberOfComponents));
        // The aura drops the flight and the stun, leaving two of the four components, and its
        // delay becomes the largest float instead of 1.
        Assert.Equal((float.MaxValue, 0.3f, 2), (aura.delay, aura.duration, aura.numberOfComponents));
        Assert.Null(aura.GetComponent<ROdozBuffStun>());
        // Zero tick damage and empty lists produce no component at all.
        Assert.Equal(("", 0), (Parse("").effectDummy, Parse("").ConvertToROdozBuff(2).numberOfComponents));
    }

    /// <summary>
    /// A 'duration' fills the first text, whole range included, and the last one reads 0 unless
    /// 'maxduration' is given. A range ending in 0 is shown as its low end alone.
    /// </summary>
    [Theory]
    [InlineData("'duration': '3~5'", "3~5", "0")]
    [InlineData("'duration': 4, 'maxduration': 6.5", "4", "6.5")]
    [InlineData("'minduration': '2~0', 'maxduration': '1~8'", "2", "1~8")]
    public void The_duration_ranges_read_as_the_level_one_value_and_the_last_one(string entry, string minDuration, string maxDuration)
    {
        var record = Parse($", {entry}");

        Assert.Equal((minDuration, maxDuration, "1~2"), (record.GetMinDurationToString(), record.GetMaxDurationToString(), record.GetDelayToString()));
        Assert.Equal(1.5f, record.GetDelay(2), 0.0001f);
    }

    /// <summary>
    /// A percent sign marks the value as a coefficient and the minimum is kept as a share, 0.1 for
    /// 10%, while the text turns it back into percent.
    /// </summary>
    [Theory]
    [InlineData("10%~25%", true, 0.1f, "10%~25%")]
    [InlineData("7", false, 7f, "7")]
    [InlineData("2.5~0", false, 2.5f, "2.5")]
    public void A_stat_and_a_tick_show_their_range_with_shares_in_percent(string value, bool coefficent, float min, string shown)
    {
        var stat = new ROdozSkillBuff.BuffStat(["AttackPower", value]);
        var ticks = new ROdozSkillBuff.DamageOnTime(value, 1, 0);

        Assert.Equal((coefficent, min, shown), (stat.coefficent, stat.minValue, stat.GetValueToString()));
        Assert.Equal((coefficent, min, shown), (ticks.coefficent, ticks.minDamage, ticks.GetDamageToString()));
    }

    [Fact]
    public void Removal_rule_and_kind_read_as_names_or_whole_numbers_and_a_null_icon_is_refused()
    {
        var record = Parse(", 'dispelType': 'InRound', 'buffType': 2, 'buffIcon': 'icon_sting'");

        Assert.Equal((ROdozBuff.DispelType.InRound, ROdozBuff.BuffType.Aura, "icon_sting"), (record.dispelType, record.buffType, record.buffIcon));
        // A number inside a text is read as the number, not looked up as a name.
        Assert.Equal(ROdozBuff.DispelType.Passive, Parse(", 'dispelType': '2'").dispelType);
        Assert.ThrowsAny<Exception>(() => Parse(", 'buffType': 1.5"));
        Assert.ThrowsAny<Exception>(() => Parse(", 'buffIcon': null"));
    }

    [Fact]
    public void Ticks_take_the_damage_of_the_level_with_their_time_and_radius()
    {
        var ticks = Parse(", 'damageOnTime': ['5%~10%', 1, 2]").ConvertToROdozBuff(3).GetComponent<ROdozBuffDamageHeal>()!;

        // Level 3 is the maximum here, so the tick takes the high end, 10% or 0.1.
        Assert.Equal((0.1f, 1f, 2f), (ticks.tickDamage, ticks.tickTime, ticks.radius));
    }
}
