/*
 * Opens the hero skill screen on one grade-3 or grade-4 hero and checks what its rows show and how
 * the upgrade button answers. The constructor fills the shared game tables with one unit, its four
 * skills and their costs. Open then writes the player's side, namely the hero, the books and the
 * gold, and brings up the screen. The tests find parts by name inside one row, press the button
 * and read the newest popup through Message. Since the tables, the player data and the skill map
 * are shared, Dispose takes out the hero, the books and the skills again.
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
/// The skill rows of a grade-3 hero, whose grade caps skills at level 5 and keeps the passive locked; every level costs 3 skill books
/// and 1,000 gold.
/// </summary>
public sealed class SkillLevelUpTests : BuiltInScreenTest, IDisposable
{
    const long Hero = 51;
    const int FirstSkill = 9901, Price = 1000, Books = 3;

    public SkillLevelUpTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        // With heroSkillEnchant at 4 a grade-3 hero can still be raised from level 4, so the
        // expected maximum is 5 and not 4.
        data.GdHeroControlInfo.Set([
            new() { id = 3, heroSkillEnchant = 4, heroSkillUnlock = 3 },
            new() { id = 4, heroSkillEnchant = 6, heroSkillUnlock = 4 }]);
        data.GdUnitInfo.Set([new GdUnit
        {
            id = 1, unitGrade = 3, classType = 1, skill01Id = FirstSkill, skill02Id = FirstSkill + 1, skill03Id = FirstSkill + 2,
            skill04Id = FirstSkill + 3,
        }]);
        // Rows for levels 1 to 6 cover the current and the following level of each case, so the
        // prices can be checked even at the maximum of 5.
        data.GdUnitSkillCostInfo.Set([.. Enumerable.Range(1, 6).Select(level => new GdUnitSkillCost
        {
            id = level, skillLv = level, needSkillBook = Books, skill01NeedGold = Price, skill02NeedGold = Price, skill03NeedGold = Price,
            skill04NeedGold = Price,
        })]);
        foreach (var id in Enumerable.Range(FirstSkill, 4))
            Global.skillTriggerData[id] = new ROdozSkill { id = id };
    }

    /// <summary>
    /// Naming IDisposable again on the class makes this hiding method the one that is called
    /// through the interface; without that, the base version would run and the entries below would
    /// stay behind.
    /// </summary>
    public new void Dispose()
    {
        DataManager.instance.UdUnitInfo.Clear();
        DataManager.instance.UdItemInfo.Remove(Global.SKILLBOOK);
        foreach (var id in Enumerable.Range(FirstSkill, 4))
            Global.skillTriggerData.Remove(id);
        base.Dispose();
    }

    /// <summary>
    /// Takes the last popup that is showing; null means that none is, which is what a case without
    /// a refusal expects.
    /// </summary>
    static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing)?.info.message;

    /// <summary>
    /// The data has to be in place before the screen is shown and the hero picked. The level goes
    /// to skill 2, the row under test, while the other three stay at 1.
    /// </summary>
    static ROdozUnitSkill Open(int grade, int level, int books, long gold)
    {
        var data = DataManager.instance;
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Hero] = new UdUnit
        {
            unitSeq = Hero,
            unitId = 1,
            unitGrade = grade,
            unitLevel = 30,
            skill01Lv = 1,
            skill02Lv = level,
            skill03Lv = 1,
            skill04Lv = 1,
        };
        data.UdItemInfo[Global.SKILLBOOK] = new UdItem { itemId = Global.SKILLBOOK, itemCount = books };
        data.UdUserInfo.userGold = gold;
        var screen = Shell.Manager.Show<ROdozUnitSkill>(ROdozUIManager.Kind.HeroSkill)!;
        screen.OnClickUnitSlot(Hero);
        return screen;
    }

    /// <summary>
    /// Throws when no part has the name. The rows use the same label names, so callers search from
    /// their row and not from the whole screen.
    /// </summary>
    static SceneObject Part(SceneObject root, string name) => root.Descendants().First(part => part.Name == name);

    // The row of slot 2 at a level, with books and gold; its level text, which prices are red, and what its button says.
    [Theory]
    [InlineData(4, 3, 5000, "Lv.4/5", false, false, null)]
    [InlineData(5, 3, 5000, "Max", false, false, "1034")]
    [InlineData(5, 2, 5000, "Max", true, false, "1011")]
    [InlineData(5, 3, 0, "Max", false, true, "error_code_1006")]
    [InlineData(2, 2, 5000, "Lv.2/5", true, false, "1011")]
    [InlineData(2, 3, 999, "Lv.2/5", false, true, "error_code_1006")]
    [InlineData(2, 2, 0, "Lv.2/5", true, true, "error_code_1006")]
    public void TheLastFailingCheckNamesTheRefusal(int level, int books, long gold, string lv, bool booksRed, bool goldRed, string? refusal)
    {
        // The gold check outranks the book check, which outranks the maximum: level 5 with 2 books
        // gives 1011 and not 1034, and 2 books with no gold gives 1006. 999 gold is one short of
        // the price.
        var screen = Open(3, level, books, gold);
        var row = Part(screen.Object, "Obj_Skill2");

        var lvLabel = Part(row, "Label_SkillLv").Require<Label>();
        Assert.Equal((lv, lv == "Max" ? Theme.Red : Color.White), (lvLabel.Text, lvLabel.Color));
        Assert.Equal(booksRed ? Theme.Red : Color.White, Part(row, "Label_ItemPrice1").Require<Label>().Color);
        Assert.Equal(goldRed ? Theme.Red : Color.White, Part(row, "Label_ItemPrice2").Require<Label>().Color);
        Assert.Equal(("x3", "1,000"), (Part(row, "Label_ItemPrice1").Require<Label>().Text, Part(row, "Label_ItemPrice2").Require<Label>().Text));

        // Calls the handler directly, so no pointer input or frame step is needed.
        Part(row, "Obj_ButtonUpgrade").Require<Button>().Clicked!();
        Assert.Equal(refusal == null ? null : Shell.Say(refusal), Message());
        Assert.Equal(refusal == null, screen.Object.GetInChildren<ROdozUnitSkill_Popup>(includeInactive: true)!.isShowing);
    }

    [Theory]
    [InlineData(3, false, "unit_skill_no_have")]
    [InlineData(4, true, "skillupgrade_upgrade")]
    public void ThePassiveCanBeRaisedOnlyAboveItsUnlockOfThree(int grade, bool isUsable, string key)
    {
        // Books and gold match the price exactly, so the grade alone decides between the two
        // cases.
        var screen = Open(grade, 1, Books, Price);
        var button = Part(Part(screen.Object, "Obj_Skill4"), "Obj_ButtonUpgrade");

        Assert.Equal(isUsable, button.Require<Button>().Usable);
        Assert.Equal(Shell.Say(key), Part(button, "Label_Upgrade").Require<Label>().Text);
    }
}
