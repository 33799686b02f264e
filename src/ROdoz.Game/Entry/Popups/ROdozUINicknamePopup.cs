namespace ROdoz.Game.Entry;

/// <summary>Asks a new player for a nickname. It closes only once the server has accepted one.</summary>
public sealed partial class ROdozUINicknamePopup : ROdozUI
{
    const int MinLength = 4;
    public const int MaxLength = 10;
    const string LengthFormat = "[{2}]({0}/{1})";
    const string LengthColour = "ffffff";
    const string WrongLengthColour = "ff4400";
    const char Refused = '\0';

    /// <summary>Runs after the popup has been hidden, unless it goes with its scene.</summary>
    public new Action? onHide;

    TextField input = null!;
    Label lengthLabel = null!;
    Button okButton = null!;
    TextAsset? filters;
    string[]? _filters;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        input.Placeholder?.Text = "";
        input.Text = "";

        // The field takes a filter that tells whether to take a character, where this popup's gives the character to take.
        input.Filter = (text, position, character) => _OnValidate(text, position, character) != Refused;
        _filters ??= filters?.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        OnTextChange();
    }

    public override void Show()
    {
        base.Show();
        Sound.Play("Snd_SE_Open_Popup");
        InitData();

        // A desktop has no keyboard that a tap on the field brings up, so the field takes the keys from the start.
        input.HasFocus = true;
    }

    protected override void OnUpdate() => input.TakeBackAfterBoxes(this);

    public override void Hide()
    {
        base.Hide();
        if (!ROdozUIManager.Inst.isDestroying)
            onHide?.Invoke();
    }

    public void OnTextChange() => lengthLabel.Text =
        string.Format(LengthFormat, input.Text.Length, MaxLength, HasValidLength(input.Text) ? LengthColour : WrongLengthColour);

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

    static char _OnValidate(string text, int position, char character) => character == ' ' ? Refused : character;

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
