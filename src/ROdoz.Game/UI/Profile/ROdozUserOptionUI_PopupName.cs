namespace ROdoz.Game.UI;

/// <summary>Changes the nickname, in which a blank cannot be typed.</summary>
public sealed class ROdozUserOptionUI_PopupName : ProfileTextPopup
{
    protected override (int Min, int Max) Length => (4, ROdozUINicknamePopup.MaxLength);

    /// <summary>A nickname field takes no more than a nickname may have, as the first sign-in's does.</summary>
    protected override int InputLimit => Length.Max;

    protected override string TextKey => "useroption_nick";

    protected override string Stored
    {
        get => DataManager.instance.UdUserInfo.nickname ?? "";
        set => DataManager.instance.UdUserInfo.nickname = value;
    }

    const char Dropped = '\0';

    protected override TextField.CharacterFilter Filter => static (text, pos, ch) => _OnValidate(text, pos, ch) != Dropped;

    /// <summary>Drops a typed blank; every other character is kept.</summary>
    public static char _OnValidate(string text, int pos, char ch) => ch == ' ' ? Dropped : ch;

    protected override void Send(string text, NetworkManager.APIHandler handler) =>
        NetworkManager.ModifyNickname(DataManager.instance.UdUserInfo.sNo, text, handler);

    protected override bool Accepted(NetworkManager.APIResponse response) =>
        response.Succeeded(out NetworkManager.ModifyNicknameResult _);
}
