/*
 * Opens the hero enhancement screen on a small set of tables and reads its potential skill cells,
 * title and hints back from the scene. The constructor fills the static tables and starts
 * collecting log entries, so that the missing skill's error can be counted. Open shows the screen,
 * fills the list and steps one frame; Cells and Part then find what the assertions look at.
 * Dispose takes the log handler, hero and skills out of the shared state before the base class
 * cleans up.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The enhancement screen's potential skills for a grade-3 hero at enhancement level 2, whose grade allows five levels; grades 1 to 6
/// allow 2, 3, 5, 7, 9 and 10. The skill of level 7 is missing from the skill table.
/// </summary>
public sealed class PotentialSkillListTests : BuiltInScreenTest, IDisposable
{
    const long Hero = 41;
    /// <summary>
    /// The missing skill is FirstSkill + 6, which puts it at level 7, inside the range that Ids
    /// yields.
    /// </summary>
    const int FirstSkill = 9801, MissingSkill = 9807;

    readonly List<LogEntry> _log = [];

    public PotentialSkillListTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        // Log.Written is static and would keep this instance's handler after the test, so Dispose
        // has to remove it.
        Log.Written += _log.Add;

        var data = DataManager.instance;
        // The row id is the grade, taken from the position in the array: index 2 gives grade 3 a
        // cap of 5.
        data.GdHeroControlInfo.Set([.. new[] { 2, 3, 5, 7, 9, 10 }.Select((cap, index) => new GdHeroControl { id = index + 1, heroEnchant = cap })]);
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 3, classType = 1 }]);
        data.GdPotentialSkillInfo.Set([new GdPotentialSkill
        {
            id = 1, potentialSkill01Id = 9801, potentialSkill02Id = 9802, potentialSkill03Id = 9803, potentialSkill04Id = 9804,
            potentialSkill05Id = 9805, potentialSkill06Id = 9806, potentialSkill07Id = MissingSkill, potentialSkill08Id = 9808,
            potentialSkill09Id = 9809, potentialSkill10Id = 9810,
        }]);
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 1, unitGrade = 3, unitLevel = 1, unitEnchant = 2 };
        foreach (var id in Ids().Where(id => id != MissingSkill))
            Global.skillTriggerData[id] = new ROdozSkill { id = id };
    }

    /// <summary>
    /// This hides the base method, and because the class lists IDisposable again, a call through
    /// the interface lands here. The base cleanup therefore runs only through the explicit call at
    /// the end.
    /// </summary>
    public new void Dispose()
    {
        Log.Written -= _log.Add;
        DataManager.instance.UdUnitInfo.Clear();
        foreach (var id in Ids())
            Global.skillTriggerData.Remove(id);
        base.Dispose();
    }

    static IEnumerable<int> Ids() => Enumerable.Range(FirstSkill, 10);

    static string Say(string key, params object[] arguments) => Shell.Say(key, arguments);

    // Level, whether its grade allows it, whether it is the next to open, and the hint (null where the hint is hidden).
    [Theory]
    [InlineData(1, true, false, null)]
    [InlineData(2, true, false, null)]
    [InlineData(3, true, true, "enhanced_can_open")]
    [InlineData(4, true, false, "enhanced_can_open")]
    [InlineData(5, true, false, "enhanced_can_open")]
    [InlineData(6, false, false, "enhanced_need_grade 4")]
    [InlineData(8, false, false, "enhanced_need_grade 5")]
    [InlineData(10, false, false, "enhanced_need_grade 6")]
    public void EachLevelTellsWhetherTheGradeAllowsItAndWhatStandsInItsWay(int level, bool isOpen, bool isNext, string? hint)
    {
        // With enhancement 2, level 3 is next to open. Levels up to 5 lie within the cap of grade
        // 3; beyond it the hint names the lowest grade whose cap reaches the level: 6 needs grade
        // 4 (cap 7), 8 needs grade 5 (cap 9), 10 needs grade 6.
        var screen = Open();

        var cell = Cells(screen).Single(cell => cell.Data.level == level);
        Assert.Equal(isOpen, cell.Data.isOpen);
        Assert.Equal(isOpen ? new Color(1f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f), Part(cell, "Label_Title").Require<Label>().Color);
        Assert.Equal(isNext, Part(cell, "Sprite_Active").Active);
        var canOpen = Part(cell, "Label_CanOpen");
        Assert.Equal(hint != null, canOpen.Active);
        // The expected hint is a text key, optionally followed by a grade: "enhanced_need_grade 4"
        // becomes that key with the argument 4. A null hint does not match the pattern, so no text
        // is compared.
        if (hint?.Split(' ') is [var key, .. var grade])
            Assert.Equal(Say(key, [.. grade.Select(int.Parse).Cast<object>()]), canOpen.Require<Label>().Text);
        // The level appears twice, the second time padded to two digits: level 3 gives
        // potentialSkill_cell_3_9803_03.
        Assert.Equal($"potentialSkill_cell_{level}_{FirstSkill + level - 1}_{level:00}", cell.Object.Name);
    }

    [Fact]
    public void AMissingSkillLeavesAGapWithOneErrorAndTheTitleCountsTheLevels()
    {
        var screen = Open();

        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 9, 10], Cells(screen).Select(cell => cell.Data.level));
        Assert.Equal([$"gameSkill == null -> ID : {MissingSkill}"], _log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Equal($"{Say("enhanced_potential")} ( 2 / 10 )", Part(screen, "Label_PotentialSkill").Require<Label>().Text);
        Assert.Equal(9, screen.Object.GetAllInChildren<ROdozUnitEnhanced_SkillCell>().Count);

        screen.clearPotentialSkill();
        // Inactive cells are searched too, so cells that were merely hidden would fail the test.
        Assert.Empty(screen.Object.GetAllInChildren<ROdozUnitEnhanced_SkillCell>(includeInactive: true));
    }

    [Fact]
    public void TheEmptyMaterialsRowSaysWhatFillsIt()
    {
        var screen = Shell.Manager.Show<ROdozUnitEnhanced>(ROdozUIManager.Kind.HeroEnhanced)!;
        var hint = Part(screen, "Label_MaterialsHint").Require<Label>();
        Assert.Equal((true, Say("hero_enhance_materials_wait")), (hint.Object.Active, hint.Text));

        // Before this click no hero is chosen and the row asks to wait; choosing one changes the
        // same label to the pick text.
        screen.OnClickUnitSlot(Hero);
        Assert.Equal((true, Say("hero_enhance_materials_pick")), (hint.Object.Active, hint.Text));
    }

    static ROdozUnitEnhanced Open()
    {
        var screen = Shell.Manager.Show<ROdozUnitEnhanced>(ROdozUIManager.Kind.HeroEnhanced)!;
        screen.setPotentialSkillList(Hero);
        Frame.Step(1f / 60f);
        return screen;
    }

    /// <summary>
    /// Sorted by sibling index, so a comparison of levels also checks the order in which the cells
    /// stand under their parent.
    /// </summary>
    static IEnumerable<ROdozUnitEnhanced_SkillCell> Cells(ROdozUnitEnhanced screen) =>
        screen.Object.GetAllInChildren<ROdozUnitEnhanced_SkillCell>().OrderBy(cell => cell.Object.SiblingIndex);

    /// <summary>
    /// First throws when no descendant has the name, and takes the earliest one when several do.
    /// </summary>
    static SceneObject Part(Component root, string name) => root.Object.Descendants().First(part => part.Name == name);
}
