namespace ROdoz.Game.Entry;

/// <summary>Asks a new player for a nickname. It closes only once the server has accepted one.</summary>
public sealed partial class ROdozUINicknamePopup : ROdozUI
{
    const int MinLength = 4;
    const int MaxLength = 10;

    /// <summary>Runs after the popup has been hidden, unless it goes with its scene.</summary>
    public new Action? onHide;

    TextField input = null!;
    Label lengthLabel = null!;
    TextAsset? filters;
    string[]? _filters;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        input.Filter = _OnValidate;
        input.Text = "";
        _filters ??= filters?.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        OnTextChange();
    }

    public override void Show()
    {
        base.Show();
        Sound.Play("Snd_SE_Open_Popup");
        InitData();
        input.HasFocus = true;
    }

    public override void Hide()
    {
        base.Hide();
        if (!ROdozUIManager.Inst.isDestroying)
            onHide?.Invoke();
    }

    public void OnTextChange() =>
        lengthLabel.Text = $"[{(HasValidLength(input.Text) ? "ffffff" : "ff4400")}]({input.Text.Length}/{MaxLength})";

    public void Submit()
    {
        Sound.Play("Click");
        var nickname = input.Text;
        if (IsAllowed(nickname))
        {
            NetworkManager.CreateNickname(
                DataManager.instance.UdUserInfo.sNo ?? "", nickname, (_, response) => OnReply(response, nickname));
            return;
        }

        ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
        {
            title = LocalizationManager.GT_Etc("useroption_nick_text_error_title"),
            message = LocalizationManager.GT_Etc("useroption_nick_text_error"),
        });
    }

    static bool _OnValidate(string text, int position, char character) => character != ' ';

    static bool HasValidLength(string nickname) => nickname.Length is >= MinLength and <= MaxLength;

    bool IsAllowed(string nickname) =>
        HasValidLength(nickname) && GlobalFunc.GetInstance().ValidateCharacters(nickname) && _filters?.Any(nickname.Contains) != true;

    void OnReply(NetworkManager.APIResponse response, string nickname)
    {
        if (!response.Succeeded(out NetworkManager.APIResultData _))
            return;

        DataManager.instance.UdUserInfo.nickname = nickname;
        DataManager.instance.UdUserInfo.statusTutorial = 1;
        Hide();
    }
}
