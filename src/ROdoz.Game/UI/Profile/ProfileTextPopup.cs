namespace ROdoz.Game.UI;

/// <summary>Edits one text of the profile: checks it, sends it, and stores what was sent.</summary>
public abstract class ProfileTextPopup : ROdozUI
{
    /// <summary>A little narrower than a message box, which covers the popup whole when it refuses a text.</summary>
    const float Width = 600f;

    const string FilterAsset = "NicknameFilter";

    TextField input = null!;
    Label lengthLabel = null!;
    Button okButton = null!;
    TextAsset? filters;
    string[]? _filters;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    protected abstract (int Min, int Max) Length { get; }

    /// <summary>The most characters that the input takes, twice the longest text so that an over-long one is seen coloured.</summary>
    protected virtual int InputLimit => 2 * Length.Max;

    /// <summary>The start of the keys of the popup's texts.</summary>
    protected abstract string TextKey { get; }

    /// <summary>The text in the player's record.</summary>
    protected abstract string Stored { get; set; }

    protected virtual TextField.CharacterFilter? Filter => null;

    public static Node Layout(string name, ProfileTextPopup ui) => Group(name,
        Kit.Dimmer(),
        Kit.Dialog($"{ui.TextKey}_title", Width, ui.Close, handlerSounds: true,
            Kit.Caption("Label_Rule", $"{ui.TextKey}_rule").Wrap(Width - 64f),
            Row(12,
                Kit.Field("Input", Width - 168f, limit: ui.InputLimit).As(out ui.input)
                    .Set<TextField>(field => (field.Changed, field.Submitted) = (_ => ui.OnTextChange(), _ => ui.Submit())),
                Kit.Body("Label_Length").Width(92).As(out ui.lengthLabel)),
            Kit.Primary("ok", ui.Submit, handlerSounds: true).As(out ui.okButton)))
        .With(ui).Then(_ => ui.filters = BuiltIn.Load<TextAsset>(FilterAsset)).Hidden();

    public override void Show()
    {
        base.Show();
        InitData();
        input.HasFocus = true;
    }

    protected override void OnUpdate() => input.TakeBackAfterBoxes(this);

    public override void InitData()
    {
        base.InitData();
        input.Placeholder?.Text = "";
        input.Text = Stored;
        OnTextChange();
        input.Filter = Filter;
        _filters ??= filters?.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
    }

    public override void Back() => Hide();

    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void OnTextChange() =>
        (lengthLabel.Text, lengthLabel.Color) = ($"({input.Text.Length}/{Length.Max})", Fits(input.Text) ? Color.White : Color.Yellow);

    public void Submit()
    {
        Sound.Play("Click");
        var text = input.Text;
        if (text == Stored)
            Hide();
        else if (Fits(text) && GlobalFunc.GetInstance().ValidateCharacters(text) && !_filters!.Any(text.Contains))
            Send(text, (_, response) => OnReply(response, text));
        else
            ShowRefusal();
    }

    protected abstract void Send(string text, NetworkManager.APIHandler handler);

    /// <summary>Whether the server took the text; a refusal shows the common error popup.</summary>
    protected abstract bool Accepted(NetworkManager.APIResponse response);

    bool Fits(string text) => text.Length >= Length.Min && text.Length <= Length.Max;

    void ShowRefusal() => Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
    {
        title = Shell.Say($"{TextKey}_text_error_title"),
        message = Shell.Say($"{TextKey}_text_error"),
    });

    void OnReply(NetworkManager.APIResponse response, string sent)
    {
        if (!Accepted(response))
            return;

        // What was sent is stored, not what the input holds by now, so the record never shows a text the server has not got.
        Stored = sent;
        Shell.Loaded<ROdozUserOptionUI>(Kind.Option_UserOption)?.Refresh();
        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
        Hide();
    }
}
