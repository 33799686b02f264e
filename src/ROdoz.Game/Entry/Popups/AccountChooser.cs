namespace ROdoz.Game.Entry;

/// <summary>Stands in for a provider's sign-in page: the player names an account on the local server, and no password is asked.</summary>
public sealed class AccountChooser : Component
{
    const string TemplatePath = "UI/Login/AccountChooser";

    /// <summary>Above the loading indicator, which shows while a sign-in waits for this.</summary>
    const int Depth = ScreenDepth.MessageBox + 100;

    Label _title = null!;
    TextField _name = null!;
    Action<string?>? _answer;

    /// <summary>The handler gets null when the player cancels.</summary>
    public static void Show(AccountProvider provider, Action<Credential?> handler)
    {
        var chooser = UiRoot.First!.Object.AddChild(Templates.Get(TemplatePath)).Require<AccountChooser>();
        chooser._title.Text = string.Format(LocalizationManager.GT_Etc("account_chooser_title"), provider.Name);
        chooser._answer = name => handler(name is null ? null : new Credential(provider.Id, name));
        chooser._name.HasFocus = true;
    }

    [Template(TemplatePath)]
    static Node Layout(AccountChooser ui) => Sheet("AccountChooser", Depth,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Title").As(out ui._title), 640, ui.Cancel,
            Kit.Body("Label_Message", "account_chooser_message").Wrap(560),
            Kit.Field("Input", 560, hint: "account_chooser_hint", limit: 32).Set<TextField>(field => field.Submitted = _ => ui.Choose())
                .As(out ui._name),
            Row(24, Kit.Secondary("Cancel", ui.Cancel), Kit.Primary("OK", ui.Choose))));

    void Choose()
    {
        if (_name.Text.Trim() is [_, ..] name)
            Close(name);
    }

    void Cancel() => Close(null);

    void Close(string? name)
    {
        Object.Destroy();
        _answer?.Invoke(name);
    }
}
