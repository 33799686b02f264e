/*
 * Checks the equipment detail panel: its action button and price, its place, its guide and where
 * it takes the piece from. The constructor fills the design, grade and cost tables, Hold stores
 * the one piece, and Panel creates a panel, sets its serial and button type and then calls
 * InitData, which draws from them. The last test does the same with the detail popup, whose button
 * and notice are set by their own Init calls.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The equipment detail panel, and the detail popup's copies of its set-up, over one piece the player holds.</summary>
public sealed class EquipPanelTests : BuiltInScreenTest
{
    const int Design = 9;
    const long Piece = 31;

    static DataManager Data => DataManager.instance;

    public EquipPanelTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        Data.GdEquipInfo.Set([new GdEquip { id = Design, equipName = "Blade", equipGrade = 3, equipType = 101 }]);
        Data.GdEquipGradeInfo.Set([.. Enumerable.Range(1, 7).Select(grade => new GdEquipGrade { id = grade, maxForceLv = 12 })]);
        // The cost follows the piece's grade: one of grade 6 is priced 25,000 although its design
        // is of grade 3.
        Data.GdEquipTemperCostInfo.Set([new() { id = 1, equipGrade = 6, costGold1 = 25000 }, new() { id = 2, equipGrade = 7, costGold1 = 90000 }]);
    }

    static void Hold(int grade, int force = 0)
    {
        Data.UdEquipInfo.Clear();
        Data.UdEquipInfo[Piece] = new UdEquip { equipSeq = Piece, equipId = Design, grade = grade, equipForce = force, equipType = 101 };
    }

    static ROdozEquipPanel Panel(ROdozEquipPanel.BTN_TYPE type)
    {
        var panel = GlobalFunc.CreateEquipPanel(new SceneObject("Owner"));
        (panel.EquipSeq, panel.BtnType) = (Piece, type);
        panel.InitData();
        return panel;
    }

    /// <summary>
    /// One letter for each type from 0 up, in the order of the values: "-B----" means that the
    /// second of six buttons is active.
    /// </summary>
    static string Buttons(SceneObject root) =>
        string.Concat(Enum.GetValues<ROdozEquipPanel.BTN_TYPE>().Where(type => type >= 0)
            .Select(type => root.Descendants().Single(part => part.Name == $"Obj_Button_{type}").Active ? 'B' : '-'));

    /// <summary>
    /// Force 13 exceeds the maxForceLv of 12 and leaves the refining button shown but not usable.
    /// </summary>
    [Theory]
    [InlineData(ROdozEquipPanel.BTN_TYPE.RefinementBot, 6, 0, "-B----", "25,000", true)]
    [InlineData(ROdozEquipPanel.BTN_TYPE.RefinementBot, 6, 13, "-B----", "25,000", false)]
    [InlineData(ROdozEquipPanel.BTN_TYPE.RefinementTop, 7, 0, "------", null, false)]
    [InlineData(ROdozEquipPanel.BTN_TYPE.EquipRelease, 7, 0, "-----B", null, true)]
    [InlineData(ROdozEquipPanel.BTN_TYPE.Normal, 2, 0, "------", null, true)]
    public void TheActionButtonFollowsTheTypeAndRefiningEndsAtGradeSeven(ROdozEquipPanel.BTN_TYPE type, int grade, int force,
        string shown, string? price, bool usable)
    {
        Hold(grade, force);
        var panel = Panel(type);
        Assert.Equal(shown, Buttons(panel.Object));
        // At grade 7 InitData turns the refinement types back to Normal; EquipRelease is left as
        // it is.
        Assert.Equal(grade >= 7 && type <= ROdozEquipPanel.BTN_TYPE.RefinementBot ? ROdozEquipPanel.BTN_TYPE.Normal : type, panel.BtnType);
        if (price == null)
            return;

        var button = panel.Object.Descendants().Single(part => part.Name == $"Obj_Button_{type}");
        Assert.Equal(price, button.Require<Label>("Sprite_ItemPrice/Label_ItemPrice").Text);
        Assert.Equal(usable, button.Require<Button>().Usable);
    }

    [Fact]
    public void A_panel_asked_for_at_the_origin_stands_at_its_own_place_and_another_where_asked()
    {
        // A default vector, all zeros, counts as no place given, so the panel takes 77, -68.
        Assert.Equal(new System.Numerics.Vector3(77, -68, 0), GlobalFunc.CreateEquipPanel(new SceneObject("Owner"), default).Object.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), GlobalFunc.CreateEquipPanel(new SceneObject("Owner"), new(1, 2, 3)).Object.LocalPosition);
    }

    [Fact]
    public void TheGuideIsHiddenAfterEveryFillAndARecordSetDirectlyIsShownWithoutItsSerial()
    {
        Hold(4);
        var panel = Panel(ROdozEquipPanel.BTN_TYPE.Normal);
        var guide = panel.Object.Descendants().Single(part => part.Name == "Obj_Guide");
        Assert.False(guide.Active);
        panel.SetActiveGuide(true);
        Assert.True(guide.Active);

        var gone = Data.UdEquipInfo[Piece] with { equipForce = 5 };
        Data.UdEquipInfo.Clear();
        (panel.EquipSeq, panel.UdEquipValue) = (0, gone);
        // With a serial of 0 the panel draws the record set on it, here the copy told apart by its
        // force of 5.
        panel.InitData();
        Assert.True(panel.Object.Active);
        Assert.False(guide.Active);
        Assert.Equal(5, panel.UdEquipValue.equipForce);

        panel.EquipSeq = Piece;
        panel.InitData();
        // A serial other than 0 is looked up among the held pieces; this one is gone, so the panel
        // hides.
        Assert.False(panel.Object.Active);
    }

    [Fact]
    public void TheDetailPopupSetsUpItsHiddenSwitchesAsThePanelDoes()
    {
        Hold(6);
        ROdozEquipDetail_Popup.Layout(out var popup).Build(new SceneObject("Owner"));
        popup.EquipSeq = Piece;
        popup.InitData();
        // InitData alone leaves the six buttons hidden; the type set below takes effect through
        // InitBtnType, the notice through InitNoticeType.
        Assert.Equal("------", Buttons(popup.Object));

        (popup.BtnType, popup.NoticeType) = (ROdozEquipPanel.BTN_TYPE.RefinementTop, ROdozEquipPanel.NOTICE_TYPE.EquipUpGrade);
        popup.InitBtnType();
        popup.InitNoticeType();
        Assert.Equal("B-----", Buttons(popup.Object));
        var notice = popup.Object.Descendants().Single(part => part.Name == "Obj_Notice_2");
        Assert.Equal((true, LocalizationManager.GT_Etc("temper_equip_get_upgrade")), (notice.Active, notice.Require<Label>().Text));
    }
}
