namespace ROdoz.Game.UI;

/// <summary>Changes the nickname, in which a blank cannot be typed.</summary>
public sealed class ROdozUserOptionUI_PopupName : ProfileTextPopup
{
    protected override (int Min, int Max) Length => (4, 10);

    protected override string TextKey => "useroption_nick";

    protected override string Stored
    {
        get => DataManager.instance.UdUserInfo.nickname ?? "";
        set => DataManager.instance.UdUserInfo.nickname = value;
    }

    protected override TextField.CharacterFilter Filter => static (_, _, typed) => typed != ' ';

    protected override void Send(string text, NetworkManager.APIHandler handler) =>
        NetworkManager.ModifyNickname(DataManager.instance.UdUserInfo.sNo, text, handler);
}
