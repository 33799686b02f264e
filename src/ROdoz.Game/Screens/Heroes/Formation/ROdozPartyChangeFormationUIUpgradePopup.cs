namespace ROdoz.Game.Screens;

/// <summary>Compares a formation with its next level, and buys that level.</summary>
public sealed class ROdozPartyChangeFormationUIUpgradePopup : ROdozUI
{
    const string NotEnoughGold = "1006";

    readonly List<FormationBonuses> _bonuses = [];
    readonly List<Label> _levels = [];

    Label _labelCostGold = null!;
    Action? actionRefresh;
    int _formationId;

    public override Layer layer => Layer.Common;

    public static Node Layout(int depth)
    {
        var ui = new ROdozPartyChangeFormationUIUpgradePopup();
        return Sheet("Obj_UpgradePopup", depth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Dialog("formation_upgrade_title", 800, ui.Hide,
                Row(12, ui.Side(Theme.Cream), Kit.Icon("Sprite_Arrow", "kit_right", 36).Tint(Theme.Amber), ui.Side(Theme.Green)),
                Kit.Priced("formation_level_up", "Ui_Icon_Gold", ui.LevelUp, out ui._labelCostGold, 280).Named("Button_LevelUp"))).With(ui)
                    .Hidden();
    }

    public void Open(int formationId, Action upgraded)
    {
        (_formationId, actionRefresh) = (formationId, upgraded);
        var level = Formations.LevelOf(formationId);
        _labelCostGold.Text = $"{Formations.Bonuses(formationId, level).goldCost:N0}";
        foreach (var (step, bonuses) in _bonuses.Index())
        {
            bonuses.Show(Formations.Bonuses(formationId, level + step));
            _levels[step].Text = $"Lv.{level + step}";
        }

        Show();
    }

    public void LevelUp() => NetworkManager.UpgradeFormation(DataManager.instance.UdUserInfo.sNo, _formationId, (_, response) =>
    {
        if (response.GetData<NetworkManager.APIResultData>().Code == NotEnoughGold)
        {
            Shell.Tell(Shell.Say("error_code_1006"));
            Hide();
        }
        else if (response.Succeeded(out NetworkManager.UpgradeFormationResult reply))
        {
            Sound.Play("Snd_SE_Get_Gold");
            DataManager.instance.UdUserInfo = reply.UdUser;
            DataManager.instance.UdFormationInfo[reply.UdFormation.formationId] = reply.UdFormation;
            ROdozCommonTopUI.RefreshShown(true);
            actionRefresh?.Invoke();
            Hide();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        }
    });

    Node Side(Color levelColor) => Kit.Inset("Obj_Side", 332, 160).Holding(Column(12,
        Kit.Number("Label_Level", Theme.HeadingSize).Tint(levelColor).Width(200).Into(_levels),
        FormationBonuses.Layout(296).Into(_bonuses)));
}
