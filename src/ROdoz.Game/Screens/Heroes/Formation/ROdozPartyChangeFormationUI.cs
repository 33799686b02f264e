namespace ROdoz.Game.Screens;

/// <summary>The screen on which a party's formation is chosen, and formations are levelled up.</summary>
public sealed class ROdozPartyChangeFormationUI : ROdozUI
{
    public const int Depth = ROdozPartyManagementUI.Depth + 40;

    public ROdozPartyChangeFormationUIPartyManage partyManage = null!;
    public ROdozPartyChangeFormationUIFormationList listView = null!;
    public ROdozPartyChangeFormationUIUpgradePopup upgradePopup = null!;

    CountingLabel _gold = null!;

    public int partyNumber { get; set; } = 1;
    public int formationId { get; set; }
    public bool isDimensionMode { get; set; }
    public ROdozPartyManagementUI? partyMgrUI { get; private set; }

    // The screen stays at depth 0: here z orders widgets among models, and the sheet's depth already lays it over the editor.
    public override void InitData()
    {
        base.InitData();
        (partyNumber, formationId) = (0, 0);
        partyManage.parentUI = listView.parentUI = this;
        partyManage.Init();
        listView.Init();
        ShowGold(false);
    }

    public void Set(int newPartyNumber, bool newDimensionMode, ROdozPartyManagementUI? newPartyMgrUI)
    {
        (partyNumber, formationId) = (newPartyNumber, ROdozUserSettings.GetPartyFormation(newPartyNumber));
        (isDimensionMode, partyMgrUI) = (newDimensionMode, newPartyMgrUI);
        partyManage.Refresh();
    }

    /// <summary>The player's gold in the corner, counting to a new amount after a level is bought.</summary>
    public void ShowGold(bool tween) => _gold.Set(DataManager.instance.UdUserInfo.userGold, tween);

    public long[] GetPartyMembers(int number) => partyMgrUI?.GetPartyMembers(number) ?? ROdozUserSettings.GetParty(number);

    public override void Hide()
    {
        partyManage.parentUI = listView.parentUI = null!;
        if (partyMgrUI != null)
        {
            partyMgrUI.SetActive(true);
            partyMgrUI.Set(partyNumber);
            partyMgrUI = null;
        }

        base.Hide();
    }

    // The level-up popup stands inside this screen, so the back key closes it before it closes the screen.
    public override void Back()
    {
        if (upgradePopup.isShowing)
            upgradePopup.Hide();
        else
            Hide();
    }

    public void Close()
    {
        Sound.Play("Click");
        Back();
    }

    [Template("UI/PartyManager/ChangeFormation")]
    static Node Layout(ROdozPartyChangeFormationUI ui) => Sheet("ChangeFormation", Depth,
        Kit.Screen("formation_title", ui.Close,
            ROdozPartyChangeFormationUIPartyManage.Layout(ui).Dock(Pivot.Left).As(out ui.partyManage),
            ROdozPartyChangeFormationUIFormationList.Layout(ui).Dock(Pivot.Right).As(out ui.listView)).Holding(
            Kit.Pill("Obj_Gold", 200).Dock(Pivot.TopRight, 24, 18).Holding(
                Kit.Icon("Sprite_Icon", "Ui_Icon_Gold", 36).Dock(Pivot.Left),
                Kit.Number("Label_Gold").Width(144).Align(Pivot.Right).Dock(Pivot.Right, 14).With(out ui._gold))),
        ROdozPartyChangeFormationUIUpgradePopup.Layout(Depth + 10).As(out ui.upgradePopup));

    /// <summary>A part of the formation screen.</summary>
    public abstract class SubViewBase : Component
    {
        public ROdozPartyChangeFormationUI parentUI = null!;

        public int partyNumber
        {
            get => parentUI == null ? 0 : parentUI.partyNumber;
            set => parentUI?.partyNumber = Math.Clamp(value, 1, Global.MAX_PARTY_NUMBER);
        }

        public int formationId { get => parentUI == null ? 0 : parentUI.formationId; set => parentUI?.formationId = value; }
    }
}
