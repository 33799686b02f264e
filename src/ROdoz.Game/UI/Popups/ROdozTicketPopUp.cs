/*
 * Asks for a yes or no before a ticket is spent. The caller gives the action with Set and the
 * count with Init; only the OK button runs the action, while cancel and Back just hide.
 */
namespace ROdoz.Game.UI;

/// <summary>Asks whether to spend a ticket, and shows how many the player has.</summary>
public sealed class ROdozTicketPopUp : ROdozUI
{
    Label labelTicketCnt = null!;
    Action? _handler;

    public void Set(Action? handler) => _handler = handler;

    public void Init(int ticketCnt) => labelTicketCnt.Text = $"x{ticketCnt}";

    public void OnClick()
    {
        // Must come before Hide, which clears the handler.
        _handler?.Invoke();
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        // Dropped on every hide, so an action never carries over to a later showing; call Set
        // again each time.
        _handler = null;
        Sound.Play("WindowClose");
    }

    public override void Back() => Hide();

    [Template("UI/SpecialStage/SpecialStage_UsingTicketPopUp")]
    static Node Layout(ROdozTicketPopUp ui) => Sheet("SpecialStage_UsingTicketPopUp", ScreenDepth.Reward,
        Kit.Dimmer(),
        Kit.Dialog("ticket_popup_title", 560, ui.Back,
            Kit.Body("Label_Message", "ticket_popup_message").Wrap(480).Balanced(),
            Row(12, Kit.Icon("Sprite_Ticket", "menu_ticket", 72),
                Kit.Heading("Label_Count").Width(72).Align(Pivot.Left).As(out ui.labelTicketCnt)),
            Row(24, Kit.Secondary("cancel", ui.Back), Kit.Primary("ok", ui.OnClick))));
}
