namespace ROdoz.Game.Screens;

/// <summary>
/// The top bar as a part of a full screen that covers the scene's own. It can show dungeon tickets in place of friendship points.
/// </summary>
public sealed class ROdozBossRanking_CommonTop : ROdozCommonTopUI
{
    CountingLabel? labelTicket;

    public static Node Layout(bool showsTickets = false)
    {
        var ui = new ROdozBossRanking_CommonTop();
        var tickets = showsTickets ? Counter("Obj_Ticket", "menu_ticket", MinorWidth, ui.AddStamina, out ui.labelTicket) : null;
        return Group("CommonTop", Controls(ui, tickets)).Size(Display.Width, Display.Height).With(ui);
    }

    public override void Refresh(bool tween = false)
    {
        SetType(MenuType.Normal);
        base.Refresh(tween);
        RefreshTicket(tween);
    }

    public void RefreshTicket(bool tween) => labelTicket?.Set(UdItem.GetSpecialDungeonTicket().itemCount, tween);
}
