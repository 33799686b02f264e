/*
 * Shows one notice as a single label in a reusable row: UpdateData stores the cell's data and Set
 * turns its message into text. Layout creates the label and must run first.
 */
namespace ROdoz.Game.Chat;

/// <summary>One live notice: what a player obtained, or an invitation to an intrusion.</summary>
public sealed class ROdozChatUILiveListItem : UIReuseScrollViewCell
{
    public const int Height = 56;

    Label label = null!;
    int __idx;

    public ROdozChatUI.ChatData? chatData { get; private set; }

    public override void UpdateData(IReuseCellData CellData)
    {
        chatData = (ROdozChatUI.ChatData)CellData;
        __idx = chatData.Index;
        Set(chatData.msg);
    }

    /// <summary>
    /// The fallback assigns the label its own text, so a message of another method leaves the row
    /// unchanged.
    /// </summary>
    public void Set(ReturnMessage recv) => label.Text = recv.method switch
    {
        Method.BROADCAST_CHAT_CHANNEL => GlobalFunc.GetLiveString(recv.broadcastChatChannel),
        Method.INVITE_INTRUSION => GlobalFunc.GetLiveString(recv.inviteIntrusion),
        _ => label.Text,
    };

    /// <summary>
    /// The card is 48 high against a Height of 56.
    /// </summary>
    internal static Node Layout() => Kit.Card("LiveListItem", 840, Height - 8)
        .With(out ROdozChatUILiveListItem ui)
        .Holding(Kit.Body("Label").Width(808).Align(Pivot.Left).As(out ui.label));
}
