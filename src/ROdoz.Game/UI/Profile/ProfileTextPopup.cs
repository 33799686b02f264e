namespace ROdoz.Game.UI;

/// <summary>Edits one text of the profile: checks it, sends it, and stores what was sent.</summary>
public abstract class ProfileTextPopup : ROdozUI
{
    /// <summary>A little narrower than a message box, which covers the popup whole when it refuses a text.</summary>
    const float Width = 600f;

    TextField input = null!;
    Label lengthLabel = null!;
    string[]? _filters;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    protected abstract (int Min, int Max) Length { get; }

    /// <summary>The start of the keys of the popup's texts.</summary>
    protected abstract string TextKey { get; }

    /// <summary>The text in the player's record.</summary>
    protected abstract string Stored { get; set; }

    protected virtual TextField.CharacterFilter? Filter => null;

    public static Node Layout(string name, ProfileTextPopup ui) => Group(name,
        Kit.Dimmer(),
        Kit.Dialog($"{ui.TextKey}_title", Width, ui.Close,
            Kit.Caption("Label_Rule", $"{ui.TextKey}_rule").Wrap(Width - 64f),
            Row(12,
                Kit.Field("Input", Width - 168f, limit: 2 * ui.Length.Max).As(out ui.input)
                    .Set<TextField>(field => (field.Changed, field.Submitted) = (_ => ui.OnTextChange(), _ => ui.Submit())),
                Kit.Body("Label_Length").Width(92).As(out ui.lengthLabel)),
            Kit.Primary("ok", ui.Submit))).With(ui).Hidden();

    public override void Show()
    {
        base.Show();
        InitData();
        input.HasFocus = true;
    }

    public override void InitData()
    {
        base.InitData();
        (input.Filter, input.Text) = (Filter, Stored);
        _filters ??= BuiltIn.Load<TextAsset>("NicknameFilter")?.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries) ?? [];
        OnTextChange();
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
        var text = input.Text;
        if (text == Stored)
            Hide();
        else if (Fits(text) && GlobalFunc.GetInstance().ValidateCharacters(text) && !_filters!.Any(text.Contains))
            Send(text, (_, response) => OnReply(response, text));
        else
            ShowRefusal();
    }

    protected abstract void Send(string text, NetworkManager.APIHandler handler);

    bool Fits(string text) => text.Length >= Length.Min && text.Length <= Length.Max;

    void ShowRefusal() => Shell.Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with
    {
        title = Shell.Say($"{TextKey}_text_error_title"),
        message = Shell.Say($"{TextKey}_text_error"),
    });

    void OnReply(NetworkManager.APIResponse response, string sent)
    {
        if (!response.Succeeded())
            return;

        Stored = sent;
        Shell.Loaded<ROdozUserOptionUI>(Kind.Option_UserOption)?.Refresh();
        Shell.Loaded<ROdozUserInfoUI>(Kind.Common_UserInfo)?.Refresh();
        Hide();
    }
}
