/*
 * Supplies the comment's length limits, text keys, storage and server call to the shared text
 * popup, which runs the editing.
 */
namespace ROdoz.Game.UI;

/// <summary>Changes the profile's comment.</summary>
public sealed class ROdozUserOptionUI_PopupComment : ProfileTextPopup
{
    /// <summary>
    /// A minimum of 0 lets the player erase the comment.
    /// </summary>
    protected override (int Min, int Max) Length => (0, 60);

    protected override string TextKey => "useroption_comment";

    protected override string Stored
    {
        // A missing comment reads as empty, so confirming an empty input closes the popup without
        // a request.
        get => DataManager.instance.UdUserInfo.userComment ?? "";
        set => DataManager.instance.UdUserInfo.userComment = value;
    }

    protected override void Send(string text, NetworkManager.APIHandler handler) =>
        NetworkManager.ModifyUserComment(DataManager.instance.UdUserInfo.sNo, text, handler);

    protected override bool Accepted(NetworkManager.APIResponse response) =>
        response.Succeeded(out NetworkManager.ModifyUserCommentResult _);
}
