/*
 * Shows what a formation gives at its present level and at the next, with the price in gold, and
 * sends the purchase to the server. _formationId must be set before Refresh or LevelUp, as both
 * read it. Refresh fills the two sides through SetValue. LevelUp sends the request, and on success
 * OnUpgraded copies the reply into DataManager, refreshes the gold displays, runs actionRefresh
 * and closes the popup.
 */
namespace ROdoz.Game.Screens;

/// <summary>Compares a formation with its next level, and buys that level.</summary>
public sealed class ROdozPartyChangeFormationUIUpgradePopup : ROdozUI
{
    /// <summary>
    /// Compared as text with the Code of the reply in LevelUp, so it must match the server's
    /// spelling exactly.
    /// </summary>
    const string NotEnoughGold = "1006";

    static readonly Kind[] TopBars = [Kind.Common_CommonTop, Kind.CommonTopAdventure];

    const float SideWidth = 332f;
    const float CaptionWidth = 120f;

    Label _labelCostGold = null!;
    SceneObject objPartyBuffBefore = null!, objPartyBuffAfter = null!;
    public Action? actionRefresh;
    public int _formationId;

    public override Layer layer => Layer.Common;

    public static Node Layout(int depth)
    {
        var ui = new ROdozPartyChangeFormationUIUpgradePopup();
        return Sheet("Obj_UpgradePopup", depth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Dialog("formation_upgrade_title", 800, ui.Hide,
                Row(12,
                    Side(Theme.Cream).Then(side => ui.objPartyBuffBefore = side),
                    Kit.Icon("Sprite_Arrow", "kit_right", 36).Tint(Theme.Amber),
                    Side(Theme.Green).Then(side => ui.objPartyBuffAfter = side)),
                Kit.Priced("formation_level_up", "Ui_Icon_Gold", ui.LevelUp, out ui._labelCostGold, 280).Named("Button_LevelUp"))).With(ui)
                    .Hidden();
    }

    public void Refresh()
    {
        var level = Formations.LevelOf(_formationId);
        var before = Formations.Bonuses(_formationId, level);
        SetValue(objPartyBuffBefore, before);
        // The price comes from the present level's row: going from level 3 to 4 costs the goldCost
        // of level 3.
        _labelCostGold.Text = $"{before.goldCost:N0}";
        SetValue(objPartyBuffAfter, Formations.Bonuses(_formationId, level + 1));
    }

    public static void SetValue(SceneObject goParent, GdFormationSet set)
    {
        goParent.Require<Label>("Label_FormationLevel/Label_Value").Text = $"{set.formationLevel}";
        goParent.Require<Label>("Label_FrontLine/Label_Value").Text = set.GetFrontValueToString()?.Replace('\n', ' ');
        goParent.Require<Label>("Label_RearLine/Label_Value").Text = set.GetBackValueToString()?.Replace('\n', ' ');
        var rare = set.GetRareStatValue();
        // Both sides are filled anew on each Refresh, so the line has to be switched on as well as
        // off.
        goParent.Child("Label_PartyAll").Active = rare != null;
        if (rare != null)
            goParent.Require<Label>("Label_PartyAll/Label_Value").Text = rare.Replace('\n', ' ');
    }

    public void Close() => Hide();

    public void LevelUp() => NetworkManager.UpgradeFormation(DataManager.instance.UdUserInfo.sNo, _formationId, (_, response) =>
    {
        // The code is read before Succeeded so that a lack of gold gets its own message and closes
        // the popup.
        var code = response.GetData<NetworkManager.APIResultData>().Code;
        if (code == NotEnoughGold)
        {
            Shell.Tell(Shell.Say("error_code_1006"));
            Hide();
        }
        else if (response.Succeeded(out NetworkManager.UpgradeFormationResult reply))
        {
            OnUpgraded(reply);
        }
    });

    /// <summary>Takes a bought level: the gold it cost, the formation at its new level, and the missions it finished.</summary>
    internal void OnUpgraded(NetworkManager.UpgradeFormationResult reply)
    {
        Sound.Play("Snd_SE_Get_Gold");
        // Only the gold changes in the old user record here, ahead of the refreshes below; the
        // whole record is replaced after them.
        DataManager.instance.UdUserInfo.userGold = reply.userGold;
        foreach (var bar in TopBars)
            Shell.Loaded<ROdozCommonTopUI>(bar)?.RefreshGold(true);
        Shell.Manager.GetUI<ROdozPartyChangeFormationUI>(Kind.PartyManager_ChangeFormation)?.ShowGold(true);
        DataManager.instance.UdUserInfo = reply.UdUser;
        DataManager.instance.UdFormationInfo[reply.UdFormation.formationId] = reply.UdFormation;
        // Runs once the new user record and formation are stored, so a listener that reads
        // DataManager finds the new level.
        actionRefresh?.Invoke();
        Hide();
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
    }

    static Node Side(Color levelColor) => Kit.Inset("Obj_PartyBuff", SideWidth, 160).Holding(Column(8,
        Line("Label_FormationLevel", "formation_level", levelColor),
        Line("Label_FrontLine", "formation_front", Theme.Blue),
        Line("Label_RearLine", "formation_rear", Theme.Red),
        Line("Label_PartyAll", "formation_all", Theme.Green)));

    /// <summary>
    /// The line is 332 - 32 = 300 wide. The value starts at 120 + 8 = 128 and is 332 - 120 - 40 =
    /// 172 wide, so it ends exactly at 300; change these widths together.
    /// </summary>
    static Node Line(string name, string key, Color color) => Area(name, SideWidth - 32f, 26).Holding(
        Kit.Caption("Label_Caption", key).Tint(color).Width(CaptionWidth).Align(Pivot.Left).Dock(Pivot.Left),
        Kit.Body("Label_Value").FontSize(Theme.SmallSize).Width(SideWidth - CaptionWidth - 40f).Align(Pivot.Left)
            .Dock(Pivot.Left, CaptionWidth + 8f));
}
