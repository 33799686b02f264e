/*
 * Checks the equipment page of the centre panel: its texts, its special skill chips and the
 * questions asked before a sale. Show resets the design, grade and piece tables, stores one piece
 * and opens the page with the third set of buttons. The tests read the page by object name through
 * Part and Text, and the sale test runs the page's own button and answers through the popup's
 * handler.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The centre panel's page over one of the player's pieces, of a design whose grade the case chooses.</summary>
public sealed class EquipInfoPanelTests : IDisposable
{
    const int Design = 101;
    const long Serial = 12;

    public void Dispose() => Scenes.CloseAll();

    static ROdozPanelHeroEquipInfo Show(int designGrade, UdEquip piece)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdEquipInfo.Set([new GdEquip { id = Design, equipGrade = (byte)designGrade, equipName = "Blade", equipType = 101 }]);
        data.GdEquipGradeInfo.Set([.. Enumerable.Range(1, 7).Select(grade => new GdEquipGrade { id = grade, maxForceLv = 10, sellCost = 1500 })]);
        data.UdEquipInfo.Clear();
        // The copy overrides serial, design and name, so a caller gives just the fields under
        // test; the piece's grade may differ from the design's.
        data.UdEquipInfo[Serial] = piece with { equipSeq = Serial, equipId = Design, equipName = "Blade" };
        return ItemScreens.ShowEquipInfo(data.UdEquipInfo[Serial], ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_03, false);
    }

    static SceneObject Part(ROdozUI panel, string name) => panel.Object.Descendants().First(part => part.Name == name);

    /// <summary>
    /// The first step of the path is searched for anywhere in the panel and the rest followed from
    /// there: "Obj_MainValue/Label_Value" finds Obj_MainValue, then its Label_Value. The first
    /// label met in the result gives the text.
    /// </summary>
    static string Text(ROdozUI panel, string path) =>
        (path.Split('/') is [var first, .. var rest] && rest.Length > 0 ? Part(panel, first).Find(string.Join('/', rest))! : Part(panel, path))
        .Descendants().Select(part => part.Get<Label>()).First(label => label != null)!.Text;

    static string[] Popups() => [.. Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message ?? "")];

    [Fact]
    public void AnUnstrengthenedPieceShowsNoStrengtheningAnywhere()
    {
        var panel = Show(3, new UdEquip { grade = 3, itemValue = 120, valueType = 1 });
        Assert.Equal(("Blade", "", "", "", "120"),
            (Text(panel, "Label_Name"), Text(panel, "Label_ForceText"), Text(panel, "Label_ForceCnt"), Text(panel, "Label_Grade"),
                Text(panel, "Obj_MainValue/Label_Value")));
        Assert.Equal("1,500", Text(panel, "Obj_Gold"));
        // Keeps the active rows, so a list of one true means that exactly one of the five is
        // shown.
        Assert.Equal([true], new[] { "Obj_ButtonType_01", "Obj_ButtonType_02", "Obj_ButtonType_03", "Obj_ButtonType_04", "Obj_ButtonType_05" }
            .Select(row => Part(panel, row).Active).Where(shown => shown));
        Assert.True(Part(panel, "Obj_ButtonType_03").Active);
    }

    [Theory]
    [InlineData(4, 3, 7, false, false, false)]
    [InlineData(5, 0, 7, true, false, true)]
    [InlineData(6, 2, 0, true, true, false)]
    public void SpecialSkillsShowFromDesignGradeFiveForEachIdThatIsSet(int designGrade, int first, int second, bool group, bool firstShown,
        bool secondShown)
    {
        var panel = Show(designGrade, new UdEquip { grade = designGrade, special01Id = first, special02Id = second });
        var skills = Part(panel, "Obj_EquipCustomSkill");
        Assert.Equal(group, skills.Active);
        if (!group)
            return;

        var chips = skills.Descendants().Select(part => part.Get<EquipSkillChip>()).Where(chip => chip != null).ToArray();
        // The chips keep their places: with ids 0 and 7 the first is hidden and the second does
        // not move up.
        Assert.Equal([firstShown, secondShown], chips.Select(chip => chip!.Object.Active));
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    public void SellingAPieceAboveGradeThreeIsConfirmedTwice(int grade, int questions)
    {
        // The design stays at grade 1, so it is the piece's own grade that brings the second
        // question.
        Show(1, new UdEquip { grade = grade });
        var sell = Part(ItemScreens.Centre!, "Obj_EquipInfo").Find("Button/Obj_ButtonType_03/Obj_Button_N")!;
        sell.Require<Button>().Run();
        Assert.Equal([Shell.SayCount("inven_sell_all", 1, 1)], Popups());
        if (questions == 1)
            return;

        // Single requires the first question to be alone; calling its handler takes the place of a
        // tap on OK.
        Scenes.FindAll<ROdozUIPopup>().Single(popup => popup.isShowing).info.okHandler!(default);
        Assert.Contains(LocalizationManager.GT_Etc("inven_sell_epic_notice"), Popups());
    }
}
