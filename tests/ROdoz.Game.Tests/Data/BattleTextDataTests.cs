using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Data;

/// <summary>How the skill texts of the content bundles are filed: the first definition of an id wins across texts.</summary>
public sealed class BattleTextDataTests : IDisposable
{
    static readonly int[] Ids = [9101, 9102, 9103];

    public void Dispose()
    {
        foreach (var id in Ids)
            Global.skillTriggerData.Remove(id);
        Global.sfxTriggerData.Remove("TestBoss");
    }

    static string Skill(string id, int maxLevel) => $$"""
        { 'id': {{id}}, 'name': '', 'nameKey': '', 'explanation': '', 'explanationKey': '', 'iconName': '', 'hitEffect': '',
          'maxLevel': {{maxLevel}}, 'damage': [1, 2], 'attackInfo': [0, 2, 'Fire', 'Enemy', 'Self', 'Circle', 4, 0],
          'event': ['SkillButtonPressed', []], 'condition': null, 'action': null }
        """;

    [Fact]
    public void TheFirstTextThatDefinesASkillKeepsItAndIdZeroIsNeverFiled()
    {
        var data = DataManager.instance;
        data.InitSkillTriggerData(Json.ParseMap($"{{ 'skills': [{Skill("9101", 3)}, {Skill("'0'", 3)}], 'buffs': [] }}"));
        data.InitSkillTriggerData(Json.ParseMap($"{{ 'skills': [{Skill("9101", 5)}, {Skill("9102", 5)}], 'buffs': [] }}"));

        Assert.Equal((3, 5), (Global.skillTriggerData[9101].maxLevel, Global.skillTriggerData[9102].maxLevel));
        Assert.False(Global.skillTriggerData.ContainsKey(0));
    }

    [Fact]
    public void ATextWithoutBuffsFilesItsSkillsAndThenFails()
    {
        Assert.Throws<FormatException>(() =>
            DataManager.instance.InitSkillTriggerData(Json.ParseMap($"{{ 'skills': [{Skill("9103", 2)}] }}")));

        Assert.True(Global.skillTriggerData.ContainsKey(9103));
    }

    [Fact]
    public void ABossSoundSetWithoutANameIsSkippedAndTheFirstOfANameStays()
    {
        DataManager.instance.InitSfxTriggerData(Json.ParseMap("""
            { 'bosssfx': [{ 'animation': [] }, { 'name': 'TestBoss', 'animation': [] },
                          { 'name': 'TestBoss', 'animation': [{ 'name': 'attack', 'sfxname': 'Roar', 'delay': '0.5' }] }] }
            """));

        Assert.Empty(Global.sfxTriggerData["TestBoss"].listSfxInfo);
    }
}
