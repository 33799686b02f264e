namespace ROdoz.Game.Screens;

/// <summary>One formation of the list, with its bonuses and the price of its next level.</summary>
public sealed class ROdozPartyChangeFormationUIFormationListSlot : ROdozPartyChangeFormationUI.SubViewBase
{
    Label nameLabel = null!, lvlLabel = null!, cost = null!;
    Sprite formationSprite = null!;
    FormationBonuses _bonuses = null!;
    Button upgradeButton = null!;
    SceneObject objLimit = null!, _chosenMark = null!;

    // The slot's own formation; the one the party has chosen stays on the screen.
    public new int formationId { get; private set; }

    ROdozPartyChangeFormationUIUpgradePopup _formationUpgradePopup => parentUI.upgradePopup;

    public static Node Layout(ROdozPartyChangeFormationUI screen)
    {
        var ui = new ROdozPartyChangeFormationUIFormationListSlot { parentUI = screen };
        return Kit.Card(
            "Obj_Formation", ROdozPartyChangeFormationUIFormationList.RowWidth, ROdozPartyChangeFormationUIFormationList.RowHeight)
            .OnTap(ui.OnClick).With(ui).Holding(
                Image("Sprite_Formation", "", 112, 96).Dock(Pivot.Left, 16).As(out ui.formationSprite),
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(290).Align(Pivot.Left).Dock(Pivot.TopLeft, 144, 14)
                    .As(out ui.nameLabel),
                FormationBonuses.Layout(290).Dock(Pivot.BottomLeft, 144, 14).As(out ui._bonuses),
                Kit.Number("Label_Level").Width(200).Dock(Pivot.TopRight, 16, 18).As(out ui.lvlLabel),
                Kit.Priced("formation_level_up", "Ui_Icon_Gold", ui.LevelUp, out ui.cost, 212).Named("Button_Upgrade")
                    .Dock(Pivot.BottomRight, 12, 16).As(out ui.upgradeButton),
                Kit.Icon("Obj_Limit", "hero_crown", 48).Dock(Pivot.BottomRight, 92, 24).As(out ui.objLimit),
                Kit.Highlight().As(out ui._chosenMark));
    }

    public void Set(int id)
    {
        (formationId, Object.Name) = (id, $"#{id:0000000}");
        Refresh();
    }

    /// <summary>Whether the player's gold buys a level: having exactly the price is not enough.</summary>
    public static bool CanPay(long gold, long cost) => gold > cost;

    public void Refresh()
    {
        var level = Formations.LevelOf(formationId);
        var bonuses = Formations.Bonuses(formationId, level);
        if (Formations.Places(formationId) == null)
            return;

        nameLabel.Text = Shell.Say(DataManager.instance.GdFormationInfo.Find(formationId).formationKey);
        lvlLabel.Text = level < GdFormationSet.GetMaxLevel(formationId) ? $"Lv.{level}/{Formations.TopLevel}" : "Max";
        formationSprite.SpriteName = $"Img_formation_{formationId - 1:00}";
        _bonuses.Show(level == 0 ? default : bonuses);
        _chosenMark.Active = formationId == parentUI.formationId;

        upgradeButton.Object.Active = level < Formations.TopLevel;
        objLimit.Active = !upgradeButton.Object.Active;
        var canPay = CanPay(DataManager.instance.UdUserInfo.userGold, bonuses.goldCost);
        upgradeButton.Usable = canPay;
        cost.Text = $"{bonuses.goldCost:N0}";
        cost.Color = canPay ? Color.White : Theme.Muted;
    }

    public void OnClick() => parentUI.ChangeFormation(formationId);

    public void LevelUp()
    {
        if (Formations.LevelOf(formationId) < GdFormationSet.GetMaxLevel(formationId))
        {
            var popup = _formationUpgradePopup;
            (popup._formationId, popup.actionRefresh) = (formationId, Refresh);
            popup.Show();
            popup.Refresh();
        }

        else
            Shell.Tell(Shell.Say("1025"));
    }
}
