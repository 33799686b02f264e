/*
 * Builds the bar as a row of counters and round buttons, docked to the top right of a group as
 * large as the display. Layout creates the component first, so that buttons can be bound to its
 * methods and labels written into its fields, and attaches it to the finished group last. Counter
 * adds one amount to a Plate, and Plate adds its plus button through Round.
 */
namespace ROdoz.Game.Screens;

partial class ROdozBossRanking_CommonTop
{
    /// <summary>
    /// With all its items shown the row is 926 wide: 740 for the five plates, 144 for three buttons
    /// and 42 for seven gaps of 6.
    /// </summary>
    const float StaminaWidth = 196f, GoldWidth = 168f, DiaWidth = 144f, TicketWidth = 124f, MinorWidth = 108f, ButtonSize = 48f;

    /// <summary>The bar, laid out to the right of the screen's top edge; its stamina figures are placed by code from the right.</summary>
    public static Node Layout()
    {
        var ui = new ROdozBossRanking_CommonTop();
        return Group("CommonTop", Row(6,
            Plate("Obj_Stamina", "Icon_stamina", StaminaWidth, ui.AddStamina).Holding(
                Kit.Number("Label_Value").Align(Pivot.Right).As(out ui.staminaLabel),
                Kit.Caption("Label_Slash").Align(Pivot.Right).As(out ui.staminaSlashLabel).Set<Label>(label => label.Text = "/"),
                Kit.Caption("Label_Max").Align(Pivot.Right).At(56, -1).As(out ui.staminaMaxLabel),
                Kit.Number("Label_Timer", 14).Tint(Theme.Amber).Width(96).At(0, -22).As(out ui.staminaTimer)),
            Counter("Obj_Gold", "Icon_gold", GoldWidth, null, out ui.labelGold),
            Counter("Obj_Zarn", "Icon_diamond", DiaWidth, ui.AddDia, out ui.zarnLabel),
            Counter("Obj_Ticket", "menu_ticket", TicketWidth, ui.AddTicket, out ui.labelTicket),
            Counter("Obj_FriendPoint", "Icon_friend_point", MinorWidth, null, out ui.friendPointLabel).As(out ui.friendPointObj),
            Round("Button_Chat", "kit_chat", ButtonSize).OnClick(ui.OpenChat).Holding(
                Group("Obj_ChatLock",
                    Kit.Icon("Sprite_Lock", "kit_lock", 22).At(12, 10),
                    Kit.Number("Label_Lock", 13).Width(56).At(0, -22).As(out ui.labelChatLockMsg)).As(out ui.goChatLock)),
            Round("Button_Mail", "kit_mail", ButtonSize).OnClick(ui.OpenMail).Holding(Kit.Badge().As(out ui.newMail)),
            Round("Button_Menu", "kit_menu", ButtonSize).OnClick(ui.OpenMenu)).Dock(Pivot.TopRight, 16, 12))
            .Size(Display.Width, Display.Height).With(ui);
    }

    /// <summary>
    /// The number gives up 82 of the width when there is a plus button and 52 when there is none:
    /// gold keeps 168 - 52 = 116, diamonds 144 - 82 = 62. The inset of 42 clears the button, which
    /// takes up 3 + 34 = 37 from the right.
    /// </summary>
    static Node Counter(string name, string icon, float width, Action? onAdd, out Label amount) =>
        Plate(name, icon, width, onAdd)
            .Holding(Kit.Number("Label_Value").Width(width - (onAdd is null ? 52 : 82)).Align(Pivot.Right)
                .Dock(Pivot.Right, onAdd is null ? 12 : 42).As(out amount));

    /// <summary>
    /// Without an action there is no plus button, and Holding is given null in its place.
    /// </summary>
    static Node Plate(string name, string icon, float width, Action? onAdd) => Kit.Pill(name, width, 40).Holding(
        Kit.Icon("Sprite_Icon", icon, 36).Dock(Pivot.Left, 2),
        onAdd is null ? null : Round("Button_Add", "kit_plus", 34).OnClick(onAdd).Dock(Pivot.Right, 3));

    // The bar's buttons sound their click themselves, and only when the press is taken.
    static Node Round(string name, string glyph, float size) =>
        Image(name, "kit_button_round", size, size).Holding(Kit.Icon("Sprite_Icon", glyph, size / 2f).Tint(Theme.Cream));
}
