/*
 * Builds the party editor's screen and keeps its views and popups in fields. The party view and
 * the details share the left side, where ShowDetails switches between them, and the hero list
 * stays on the right. InitData then links the three views to the editor.
 */
namespace ROdoz.Game.Screens;

partial class ROdozPartyManagementUI
{
    public const int Depth = PartyManager.Depth + 20;

    /// <summary>The width of the party view and of the details that replace it.</summary>
    public const float StageWidth = 632f;

    public ROdozPartyManagementUIPartyManage partyManageView = null!;
    public ROdozPartyManagementUIHeroList heroListView = null!;
    public ROdozPartyManagementUIDetails detailsView = null!;

    /// <summary>
    /// LeaderSkillCheck colours this dot and the label below, so both must be set before it runs.
    /// </summary>
    public Widget leadorSkillOnOffPoint = null!;
    public Label leadorSkillOnOffText = null!;

    /// <summary>
    /// Both popups lie 20 above the editor's depth, and Back closes an open one before anything
    /// else.
    /// </summary>
    ROdozUnitInfo_Leader _infoLeader = null!;
    internal ROdozEquipDetail_Popup _equipDetailPopup = null!;

    [Template("UI/PartyManager/PartyManagerEdit")]
    static Node Layout(ROdozPartyManagementUI ui) => Sheet("PartyManagerEdit", Depth,
        Kit.Screen("party_edit_title", ui.Close,
            ROdozPartyManagementUIPartyManage.Layout(ui).Dock(Pivot.Left).As(out ui.partyManageView),
            ROdozPartyManagementUIDetails.Layout(ui).Dock(Pivot.Left).Hidden().As(out ui.detailsView),
            ROdozPartyManagementUIHeroList.Layout(ui).Dock(Pivot.Right).As(out ui.heroListView)),
        ROdozEquipDetail_Popup.Layout(out ui._equipDetailPopup, Depth + 20),
        ROdozUnitInfo_Leader.Layout(Depth + 20).As(out ui._infoLeader));
}
