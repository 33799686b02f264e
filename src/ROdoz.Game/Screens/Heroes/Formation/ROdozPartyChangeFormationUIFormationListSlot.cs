namespace ROdoz.Game.Screens;

/// <summary>One formation of the list, with its bonuses and the price of its next level.</summary>
public sealed class ROdozPartyChangeFormationUIFormationListSlot : ROdozPartyChangeFormationUI.SubViewBase
{
    Label nameLabel = null!, lvlLabel = null!, cost = null!;
    Sprite formationSprite = null!;
    FormationBonuses _bonuses = null!;
    Button upgradeButton = null!;
    SceneObject objLimit = null!, _chosenMark = null!;

    public int formationId { get; private set; }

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
        var level = Formations.LevelOf(id);
        var bonuses = Formations.Bonuses(id, level);
        nameLabel.Text = Shell.Say(DataManager.instance.GdFormationInfo.Find(id).formationKey);
        lvlLabel.Text = level < GdFormationSet.GetMaxLevel(id) ? $"Lv.{level}/{Formations.TopLevel}" : "Max";
        formationSprite.SpriteName = $"Img_formation_{id - 1:00}";
        _bonuses.Show(level == 0 ? default : bonuses);
        _chosenMark.Active = id == parentUI.formationId;

        objLimit.Active = level >= Formations.TopLevel;
        upgradeButton.Object.Active = !objLimit.Active;
        upgradeButton.Usable = DataManager.instance.UdUserInfo.userGold >= bonuses.goldCost;
        cost.Text = $"{bonuses.goldCost:N0}";
    }

    public void OnClick() => parentUI.ChangeFormation(formationId);

    public void LevelUp()
    {
        if (Formations.LevelOf(formationId) < GdFormationSet.GetMaxLevel(formationId))
            parentUI.upgradePopup.Open(formationId, () => parentUI.Refresh(true));
        else
            Shell.Tell(Shell.Say("1025"));
    }
}
