/*
 * Draws one formation with its picture, level, bonuses and upgrade button, all looked up from
 * formationId whenever Refresh runs. The owner sets formationId first and then calls Refresh. A
 * tap on the card passes the formation to the party manager, which refreshes the whole list, while
 * the button opens the upgrade popup that all slots share.
 */
namespace ROdoz.Game.Screens;

/// <summary>One formation of the list, with its bonuses and the price of its next level.</summary>
public sealed class ROdozPartyChangeFormationUIFormationListSlot : Component
{
    const string BuySprite = "Btn_shop_buy";
    const string BuyDisabledSprite = "Btn_shop_buy_disable";

    Label nameLabel = null!, lvlLabel = null!, cost = null!, _labelBtnText = null!;
    Sprite formationSprite = null!, _btnSprite = null!, _spriteGold = null!;
    FormationBonuses _bonuses = null!;
    /// <summary>
    /// Layout takes both of these from the same priced button.
    /// </summary>
    Button upgradeButton = null!, _button = null!;
    HitBox _boxCollider = null!;
    SceneObject objLimit = null!, _chosenMark = null!;
    ROdozPartyChangeFormationUI? _formationUIFound;

    public int formationId;

    /// <summary>
    /// Layout is not given the screen, so the slot asks the manager for it on first use and keeps
    /// the answer.
    /// </summary>
    ROdozPartyChangeFormationUI _formationUI =>
        _formationUIFound ??= Shell.Manager.GetUI<ROdozPartyChangeFormationUI>(Kind.PartyManager_ChangeFormation)!;

    ROdozPartyChangeFormationUIUpgradePopup _formationUpgradePopup => _formationUI.upgradePopup;

    public static Node Layout()
    {
        var ui = new ROdozPartyChangeFormationUIFormationListSlot();
        return Kit.Card(
            "Obj_Formation", ROdozPartyChangeFormationUIFormationList.RowWidth, ROdozPartyChangeFormationUIFormationList.RowHeight)
            .OnTap(ui.OnClick).With(ui).Holding(
                Image("Sprite_Formation", "", 112, 96).Dock(Pivot.Left, 16).As(out ui.formationSprite),
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(290).Align(Pivot.Left).Dock(Pivot.TopLeft, 144, 14)
                    .As(out ui.nameLabel),
                FormationBonuses.Layout(290).Dock(Pivot.BottomLeft, 144, 14).As(out ui._bonuses),
                Kit.Number("Label_Level").Width(200).Dock(Pivot.TopRight, 16, 18).As(out ui.lvlLabel),
                Kit.Priced("formation_level_up", "Ui_Icon_Gold", ui.LevelUp, out ui.cost, 212).Named("Button_Upgrade")
                    .Dock(Pivot.BottomRight, 12, 16).As(out ui.upgradeButton).As(out ui._button).As(out ui._btnSprite)
                    .As(out ui._boxCollider)
                    .Then(button => (ui._spriteGold, ui._labelBtnText) = (button.Require<Sprite>("Sprite_Icon"), button.Require<Label>("Label"))),
                Kit.Icon("Obj_Limit", "hero_crown", 48).Dock(Pivot.BottomRight, 92, 24).As(out ui.objLimit),
                Kit.Highlight().As(out ui._chosenMark));
    }

    /// <summary>Whether the player's gold buys a level: having exactly the price is not enough.</summary>
    public static bool CanPay(long gold, long cost) => gold > cost;

    /// <summary>The level out of the fixed top level, or "Max" once the table has no higher level.</summary>
    public static string LevelText(int level, int tableMaxLevel) => level < tableMaxLevel ? $"Lv.{level}/{Formations.TopLevel}" : "Max";

    /// <summary>The pictures are numbered from 0 for formation 1.</summary>
    public static string PictureOf(int formationId) => $"Img_formation_{formationId - 1:00}";

    public void Refresh()
    {
        // A formation that the player doesn't own has level 0.
        var level = Formations.LevelOf(formationId);
        var bonuses = Formations.Bonuses(formationId, level);
        // Without known places the slot keeps whatever it showed before.
        if (Formations.Places(formationId) == null)
            return;

        nameLabel.Text = Shell.Say(DataManager.instance.GdFormationInfo.Find(formationId).formationKey);
        lvlLabel.Text = LevelText(level, GdFormationSet.GetMaxLevel(formationId));
        formationSprite.SpriteName = PictureOf(formationId);
        // At level 0 no bonus is in force, so an empty set is shown, though the price below still
        // comes from the row that was looked up.
        _bonuses.Show(level == 0 ? default : bonuses);
        _chosenMark.Active = formationId == _formationUI.formationId;

        // The crown takes the button's place from level 30 on: level 29 shows the button, level 30
        // the crown.
        upgradeButton.Object.Active = level < Formations.TopLevel;
        objLimit.Active = !upgradeButton.Object.Active;

        // The row of the current level holds the price of the next one. With 1000 gold, a price of
        // 999 can be paid and a price of 1000 can't.
        var canPay = CanPay(DataManager.instance.UdUserInfo.userGold, bonuses.goldCost);
        var color = canPay ? Color.White : Theme.Muted;
        // The button and its hit box are switched together, so a level that can't be paid for
        // takes no press.
        _boxCollider.Enabled = _button.Enabled = canPay;

        // The button draws with its own sprite, so naming the sprite also names the button's normal look.
        _btnSprite.SpriteName = canPay ? BuySprite : BuyDisabledSprite;
        cost.Text = $"{bonuses.goldCost:N0}";
        cost.Color = _spriteGold.Color = _labelBtnText.Color = color;
    }

    /// <summary>
    /// The list is refreshed as part of this call, which moves the chosen mark from the old slot to
    /// this one.
    /// </summary>
    public void OnClick() => _formationUI.partyManage?.ChangeFormation(formationId);
    public void LevelUp()
    {
        // The limit here is the highest level in the table, not the fixed top level that hides the
        // button, so a table that ends earlier leads to the message instead of the popup.
        if (Formations.LevelOf(formationId) < GdFormationSet.GetMaxLevel(formationId))
        {
            // The popup serves every slot, so the formation and this slot's Refresh are handed
            // over on each press, before it is shown and drawn.
            var popup = _formationUpgradePopup;
            (popup._formationId, popup.actionRefresh) = (formationId, Refresh);
            popup.Show();
            popup.Refresh();
        }

        else
            Shell.Tell(Shell.Say("1025"));
    }
}
