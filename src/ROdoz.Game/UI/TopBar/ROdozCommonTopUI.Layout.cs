namespace ROdoz.Game.UI;

partial class ROdozCommonTopUI
{
    protected const float MinorWidth = 116f;

    const int Depth = ScreenDepth.TopBar;
    const float PointsWidth = 204f, PointsRight = 60f, ButtonSize = 48f;

    /// <summary>The stamina countdown stands inside its pill, between the bolt and the points, where it reads as part of the counter.</summary>
    const float StaminaTimerLeft = -PointsWidth / 2f + 42f;

    const float TicketSize = 24f, TicketOverlap = 13f, TicketCountX = 47f;
    const float TicketTimerLeft = -PointsWidth / 2f + 8f + (Global.MAX_STAMINA_ARENA - 2) * (TicketSize - TicketOverlap) + TicketSize + 7f;

    [Template("UI/Common/Common_CommonTop")]
    static Node Layout(ROdozCommonTopUI ui) => Sheet("Common_CommonTop", Depth, Controls(ui)).Size(Display.Width, Display.Height);

    /// <summary>The counters and buttons. Another counter, if one is given, stands in place of that of the friendship points.</summary>
    protected static Node Controls(ROdozCommonTopUI ui, Node? minorCounter = null) => Row(8,
        Stack(StaminaGroup(ui), ExploreGroup(ui), TicketGroup(ui)),
        Counter("Obj_Gold", "Icon_gold", 184, ui.AddGold, out ui.goldLabel).As(out ui.gold),
        Counter("Obj_Zarn", "Icon_diamond", 152, ui.AddZarnPoint, out ui.zarnLabel).As(out ui.zarnPoint),
        Stack(
            Counter("Obj_FriendPoint", "Icon_friend_point", MinorWidth, null, out ui.friendshipPointLabel).As(out ui.friendPoint)
                .Alpha(minorCounter is null ? 1f : 0f),
            minorCounter,
            Counter("Obj_Fight_Point", "Icon_arenaPoint", MinorWidth, null, out ui.arenaLabelPoint).As(out ui.Obj_Fight_Point)),
        Kit.Round("Button_Chat", "kit_chat", ui.OpenChat, ButtonSize, handlerSounds: true).As(out ui.goChat).Holding(
            Kit.Badge().As(out ui.newChat),
            Group("Obj_ChatLock",
                Kit.Icon("Sprite_Lock", "kit_lock", 22).At(12, 10),
                Kit.Number("Label_Lock", 13).Width(56).At(0, -22).As(out ui.labelChatLockMsg)).As(out ui.goChatLock)),
        Kit.Round("Button_Mail", "kit_mail", () => ui.OpenMail(), ButtonSize, handlerSounds: true).Holding(Kit.Badge().As(out ui.newMail)),
        Kit.Round("Button_Menu", "kit_menu", ui.OpenMenu, ButtonSize, handlerSounds: true)).Dock(Pivot.TopRight, 16, 12);

    [Template("UI/CommonTopAdventure/CommonTopAdventure")]
    static Node AdventureLayout(ROdozCommonTopUI ui) => Layout(ui);

    static Node StaminaGroup(ROdozCommonTopUI ui) =>
        Plate("Obj_Stamina", "Icon_stamina", PointsWidth, ui.AddStamina).As(out ui.stamina).Holding(
            PointLabels(out ui.staminaLabel, out ui.staminaSlashLabel, out ui.staminaMaxLabel),
            Kit.Number("Label_Timer", Theme.SmallSize).Tint(Theme.Amber).Pivot(Pivot.Left).At(StaminaTimerLeft, 0).As(out ui.staminaTimer));

    static Node ExploreGroup(ROdozCommonTopUI ui) => Plate("Obj_Explore", "Icon_stamina", PointsWidth, null).As(out ui.explore)
        .Holding(PointLabels(out ui.exploreLabel, out ui.exploreSlashLabel, out ui.exploreMaxLabel));

    /// <summary>The value, the slash and the maximum, placed from the maximum's right edge each time they change.</summary>
    static Node PointLabels(out Label value, out Label slash, out Label max) => Group("Points",
        Kit.Number("Label_Value").Pivot(Pivot.Right).As(out value),
        Kit.Caption("Label_Slash").Pivot(Pivot.Right).As(out slash).With<Label>(label => label.Text = "/"),
        Kit.Caption("Label_Max").Pivot(Pivot.Right).At(PointsRight, -1).As(out max));

    /// <summary>
    /// The ticket countdown stands inside its pill, after the tickets and before the count, as the stamina countdown does. It runs
    /// only while a ticket is missing, so the tickets, drawn close, leave it the place of the last.
    /// </summary>
    static Node TicketGroup(ROdozCommonTopUI ui) =>
        Plate("Obj_Arena_Ticket", "", PointsWidth, ui.AddArenaPoint).As(out ui.Obj_Arena_Ticket).Holding(
            Row(-TicketOverlap, [.. Enumerable.Range(1, Global.MAX_STAMINA_ARENA)
                .Select(n => Kit.Icon($"{n}", "Icon_event_ticket", TicketSize).Into(ui.goArenaPoint))])
                .Dock(Pivot.Left, 8),
            Kit.Number("Label_Value", Theme.SmallSize).Pivot(Pivot.Right).At(TicketCountX, 0).As(out ui.arenaLabel),
            Kit.Caption("Label_Slash").At(TicketCountX + 4, -1).With<Label>(label => label.Text = "/"),
            Kit.Caption("Label_Max").Pivot(Pivot.Left).At(TicketCountX + 8, -1).As(out ui.arenaLabelMax),
            Kit.Number("Label_Timer", 12).Tint(Theme.Amber).Pivot(Pivot.Left).At(TicketTimerLeft, 0).As(out ui.arenaTimeLabel));

    protected static Node Counter(string name, string icon, float width, Action? onAdd, out Label amount) =>
        Plate(name, icon, width, onAdd)
        .Holding(Kit.Number("Label_Value").Width(width - (onAdd is null ? 52 : 82)).Align(Pivot.Right)
            .Dock(Pivot.Right, onAdd is null ? 12 : 42).As(out amount));

    static Node Plate(string name, string icon, float width, Action? onAdd) => Kit.Pill(name, width, 40).Holding(
        icon is "" ? null : Kit.Icon("Sprite_Icon", icon, 36).Dock(Pivot.Left, 2),
        onAdd is null ? null : Kit.Round("Button_Add", "kit_plus", onAdd, 34, handlerSounds: true).Dock(Pivot.Right, 3));
}
