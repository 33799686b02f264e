/*
 * Builds the node trees for the forms of the cell: a friends-list row, a battle row, an intrusion
 * row and the popup. Each form fills the fields of one cell through out arguments while its nodes
 * are made, and SetData later writes to those fields. Labels and buttons that a form leaves out
 * stay null and are skipped, but the hero slot is used without a check, so every form must include
 * Portrait.
 */
namespace ROdoz.Game.Screens;

partial class ROdozFriendCell
{
    /// <summary>The width of a row on the friends screen. Every row is 104 high.</summary>
    public const float Width = 936f;

    /// <summary>
    /// The friends screen's own toggles use groups 54 to 56, so this number must stay apart from
    /// them.
    /// </summary>
    const int BattleFriendGroup = 57;
    const int PopupDepth = 1800;

    /// <summary>A hero card, scaled to a size.</summary>
    public static Node HeroCard(string name, float size) =>
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S, name).Scaled(size / ROdozHeroSlot.SmallSize);

    /// <summary>A row of the friends screen, with the buttons of its list.</summary>
    public static Node RowLayout(ROdozFriendsList.ListType list)
    {
        var ui = new ROdozFriendCell();
        // The texts end at 10 + 88 + 14 + 380 = 492 of the 936, which leaves room for the widest
        // controls, 144 + 12 + 144 = 300. A type not named here gets the delete button.
        return ui.Frame(Width, 380, ui.LastSeen(380), list switch
        {
            ROdozFriendsList.ListType.Request_List =>
                Row(12, Kit.Danger("friend_reject", ui.OnRejectButton, 144), Kit.Good("friend_accept", ui.OnAcceptButton, 144)),
            ROdozFriendsList.ListType.Waiting_List => Kit.Secondary("friend_withdraw", ui.OnCancelButton, 160),
            _ => Kit.Danger("friend_delete", ui.OnDeleteButton, 144),
        });
    }

    /// <summary>
    /// A row of the heroes that can be borrowed before a battle. A click on it chooses the hero, and a second lets it go.
    /// </summary>
    public static Node BattleRowLayout(float width)
    {
        var ui = new ROdozFriendCell();
        // The margin 10, card 88, gap 14, side column 88 and margin 14 take 214; the other 10 keep
        // the text off the column.
        var textWidth = width - 224f;
        // SetData hides the parent of this label, so the label needs a group of its own; directly
        // in the text column, it would take the name and rank with it.
        var bonus =
            Group("Obj_Bonus", Kit.Caption("Label_Point").Tint(Theme.Amber).Width(textWidth).Align(Pivot.Left).As(out ui.labelFriendPoint));
        var side = Column(10,
            Image("Sprite_Type", "kit_round", 88, 26).As(out ui.spriteFriendType)
                .Holding(Kit.Number("Label_Type", 14).Width(80).As(out ui.labelFriendType)),
            Stack(Kit.Caption("Label_Select", "friend_select").Width(88).As(out ui.labelSelect),
                Kit.Caption("Label_Release", "friend_release").Tint(Theme.Amber).Width(88).Hidden().As(out ui.labelRelease)));
        // AllowsNone lets the second click turn the toggle off, upon which ChangeToggleValue
        // clears the chosen friend if it is still this one.
        return ui.Frame(width, textWidth, bonus, side)
            .Holding(Kit.Highlight())
            .Toggles(BattleFriendGroup, ui.ChangeToggleValue, on: "Sprite_Select")
            .Clicks(null)
            .Set<Toggle>(toggle => (ui.toggleSelect, toggle.AllowsNone) = (toggle, true));
    }

    /// <summary>A row of an intrusion's participants.</summary>
    public static Node IntrusionRowLayout(float width)
    {
        var ui = new ROdozFriendCell();
        // As in the battle row, but with a side column of 112: 238 taken and 10 spare.
        var textWidth = width - 248f;
        return ui.Frame(width, textWidth,
            Kit.Caption("Label_Contribution").Tint(Theme.Amber).Width(textWidth).Align(Pivot.Left).As(out ui.labelContribution),
            Column(6,
                Kit.Pill("Obj_Finder", 112, 28).Holding(Kit.Caption("Label", "friend_finder").Width(96)).As(out ui.objFinder),
                Kit.Secondary("friend_invite", ui.OnInviteButton, 112, 44).As(out ui.buttonInvite)));
    }

    [Template("UI/Battle/Battle_FriendPopup")]
    static Node PopupLayout(ROdozFriendCell ui)
    {
        // Show and Hide do nothing without this flag, so Back could not close the popup.
        ui.isPopup = true;
        return Sheet("Battle_FriendPopup", PopupDepth,
            Kit.Dimmer(),
            Kit.Dialog("friend_popup_title", 600, ui.Back,
                Kit.Card("Card", 536, 104).Holding(ui.Portrait(400, ui.LastSeen(400))),
                Kit.Body("Label_Message", "friend_popup_message").Wrap(520).Balanced(),
                Row(24, Kit.Secondary("close", ui.Back), Kit.Primary("friend_invite", ui.OnInviteButton).As(out ui.buttonInvite))));
    }

    Node Frame(float width, float textWidth, Node thirdLine, Node controls) =>
        Kit.Card("Friend", width, 104).With(this)
            .Holding(Portrait(textWidth, thirdLine).Dock(Pivot.Left, 10), controls.Dock(Pivot.Right, 14));

    Node LastSeen(float width) => Kit.Caption("Label_Time").Width(width).Align(Pivot.Left).As(out labelTime);

    // The card lets the pointer through to the row.
    Node Portrait(float textWidth, Node thirdLine) => Row(14,
        Stack(
            HeroCard("HeroSlot", 88).As(out heroSlot)
                .Then(card => card.GetAllInChildren<HitBox>(includeInactive: true).ForEach(box => box.Size = Vector2.Zero)),
            Kit.Number("Label_Enchant", Theme.SmallSize).Tint(Theme.Green).Width(40).Align(Pivot.Right).Dock(Pivot.Right, 4)
                .As(out labelEnchant)),
        Column(4,
            Kit.Body("Label_Name").FontSize(22).Bold().Width(textWidth).Align(Pivot.Left).As(out labelName),
            Kit.Body("Label_Rank").FontSize(18).Tint(Theme.Gold).Width(textWidth).Align(Pivot.Left).As(out labelRank),
            thirdLine));
}
