/*
 * Checks three equipment and item views built straight from their layouts: the large cell, the
 * special skill popup and the reward cell. The constructor fills the design and attribute tables,
 * registers one skill and starts collecting error messages from the log; Built makes a view under
 * a new root object. The skill test compares the collected errors as well as the entries shown, so
 * an id without a skill must both stay hidden and be reported.
 */
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The large equipment cell, the special skill list and the reward cell, built from their own layouts.</summary>
public sealed class EquipCellTests : BuiltInScreenTest, IDisposable
{
    const int Skill = 990001, Attribute = 77, Unknown = 78;

    readonly List<string> _errors = [];

    public EquipCellTests()
    {
        // Log.Written and Global outlive the test object, so Dispose has to undo both, or later
        // tests would meet this one's handler and skill.
        Log.Written += Hear;
        DataManager.instance.GdEquipInfo.Set([
            new GdEquip { id = 1, equipName = "Old Blade", equipGrade = 2, objName = "Equip_Sword_01" },
            new GdEquip { id = 2, equipName = "Dragon Ring", equipGrade = 5, objName = "Equip_Ring_01" },
        ]);
        // The row for Unknown exists but points at a skill id that has no data here, Skill + 1.
        DataManager.instance.GdEquipSpecialAttrListInfo.Set([new() { id = Attribute, skillId = Skill }, new() { id = Unknown, skillId = Skill + 1 }]);
        Global.skillTriggerData[Skill] = ROdozSkill.ParseData(Json.ParseMap("""
            { 'id': 990001, 'name': '', 'nameKey': '990001', 'explanation': '', 'explanationKey': '990001', 'iconName': '', 'maxLevel': 1,
              'hitEffect': '', 'damage': [0, 0], 'attackInfo': [0, 'Physical', 'None', 'Enemy', 'Self', 'All', 0, 0],
              'event': ['SkillButtonPressed'], 'condition': [], 'action': [] }
            """)!);
    }

    /// <summary>
    /// Listing IDisposable again on the class sends a call through the interface here, so the base
    /// clean-up has to be called by hand.
    /// </summary>
    void IDisposable.Dispose()
    {
        Log.Written -= Hear;
        Global.skillTriggerData.Remove(Skill);
        base.Dispose();
    }

    void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }

    static T Built<T>(Node layout) where T : Component => layout.AddTo(new SceneObject("Root")).Require<T>();

    [Fact]
    public void TheCellShowsTheLastSourceSetAndAnEmptyRecordChangesNothing()
    {
        var cell = Built<ROdozEquipSlot>(ROdozEquipSlot.Layout("Obj_EquipSlot_L", 120));
        var name = cell.Object.Require<Label>("Label_Name");
        cell.Set(new UdEquip { equipId = 1, grade = 4 });
        // The design is of grade 2 and the piece of grade 4: the name comes from the design, the
        // colour and background from the piece.
        Assert.Equal(("Old Blade", SceneManager.EquipGradeLabelColor("4")), (name.Text, name.Color));
        Assert.Equal("EpuitBack_04", cell.Object.Require<Sprite>().SpriteName);

        cell.Set(DataManager.instance.GdEquipInfo[2]);
        Assert.Equal(("Dragon Ring", SceneManager.EquipGradeLabelColor("5")), (name.Text, name.Color));
        Assert.Equal(("EpuitBack_05", "Img_grade_star_05"), (cell.Object.Require<Sprite>().SpriteName, cell.Object.Require<Sprite>("Sprite_Star").SpriteName));

        // The record's id is 0, which has no design, so the ring set before stays on show.
        cell.Set(new UdEquip());
        Assert.Equal("Dragon Ring", name.Text);
    }

    /// <summary>
    /// An id of 0 or -1 hides its entry quietly; 78 hides it too but logs an error that gives the
    /// attribute id.
    /// </summary>
    [Theory]
    [InlineData(0, Attribute, "-S", new string[0])]
    [InlineData(Attribute, 0, "S-", new string[0])]
    [InlineData(Unknown, Attribute, "-S", new[] { "table idx Error! 78" })]
    [InlineData(-1, 0, "--", new string[0])]
    public void TheSkillListShowsEachFoundSkillInItsOwnEntry(int first, int second, string shown, string[] errors)
    {
        var popup = Built<ROdozEquipSkill_PopUp>(ROdozEquipSkill_PopUp.Layout());
        popup.Object.Active = true;
        popup.Set(new UdEquip { special01Id = first, special02Id = second });
        var entries = popup.Object.Descendants().Where(part => part.Name is "Skill_1" or "Skill_2").ToArray();
        Assert.Equal(shown, string.Concat(entries.Select(entry => entry.Active ? 'S' : '-')));
        Assert.Equal(errors, _errors);
        Assert.All(entries.Where(entry => entry.Active), entry =>
            Assert.Equal(Global.skillTriggerData[Skill].GetSkillExplanation(1, false), entry.Require<Label>("Label_SkillExplan").Text));
    }

    [Theory]
    [InlineData(1500, "x 1,500")]
    [InlineData(0, "x 0")]
    public void TheRewardCellCountsWithThousandsSeparators(int count, string text)
    {
        var cell = Built<ROdozItemInfoCell>(ROdozItemInfoCell.Layout("Cell"));
        // The count is written even though there is no item to show.
        cell.Init(null, count);
        Assert.Equal(text, cell.Object.Require<Label>("Label_Count").Text);
    }
}
