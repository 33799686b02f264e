/*
 * Shows the version and lets a tester switch the language. OnEnabled first calls _Init, which does
 * its work once: it writes the version, decides from the server's name whether the language block
 * shows, and collects and wires the toggles. OnEnabled then marks the toggle of the stored
 * language on each showing. The localization key on a toggle's label is what ties it to its
 * language.
 */
namespace ROdoz.Game.UI;

/// <summary>The client's version and, on development and test servers, the choice of language.</summary>
public sealed class ROdozOptionUI_Info : Component
{
    const int LanguageGroup = 44;
    const string LanguagePrefix = "language_";

    /// <summary>
    /// These names are both the ending of the label keys and the values stored in the settings, so
    /// a change here affects languages already saved.
    /// </summary>
    static readonly string[] Languages = ["English", "Korean"];

    readonly List<Toggle> _toggles = [];
    /// <summary>
    /// Parallel to _toggles: the label at an index belongs to the toggle at that index.
    /// </summary>
    readonly List<ROdozLocalizationLabel> _toggleLabels = [];

    Label versionLabel = null!;
    GridLayout languageGrid = null!;
    SceneObject objLanguage = null!;
    bool _init;

    public static Node Layout()
    {
        var ui = new ROdozOptionUI_Info();
        var choices = Languages.Select(language =>
        {
            var choice = Kit.Check(language, "", group: LanguageGroup, handlerSounds: true);
            choice.Part("Label").With(new ROdozLocalizationLabel(LanguagePrefix + language));
            return choice;
        });
        return Column(12,
            Gap(24),
            Kit.Title("Label_Game", "option_game_name").FontSize(56),
            Kit.Body("Label_Version").Tint(Theme.Muted).Width(400).As(out ui.versionLabel),
            Gap(40),
            Column(16,
                    Kit.Section("option_language", ROdozOptionUI.PageWidth),
                    Row(8, [.. choices]).Named("Grid_Language").With<GridLayout>(out ui.languageGrid))
                .Named("Obj_Language")
                .As(out ui.objLanguage))
            .Named("Page_Info").With(ui);
    }

    public void _Init()
    {
        if (_init)
            return;

        _init = true;
        versionLabel.Text = $"Version {ROdozConfiguration.version}";
        var server = ROdozConfiguration.server.ToString().ToLowerInvariant();
        objLanguage.Active = server.Contains("devserver") || server.Contains("testserver");
        // The lists stay empty on other servers, so the loop in OnEnabled has nothing to do there.
        if (!objLanguage.Active)
            return;

        foreach (var child in languageGrid.Cells)
        {
            var (toggle, label) = (child.GetInChildren<Toggle>(true)!, child.GetInChildren<ROdozLocalizationLabel>(true)!);
            _toggles.Add(toggle);
            _toggleLabels.Add(label);
            toggle.Object.Require<Button>().Clicked += () =>
            {
                Sound.Play("Click");
                // Turns the label's key back into the stored name: "language_Korean" becomes
                // "Korean".
                ROdozUserSettings.language = (label.Key ?? "").Replace(LanguagePrefix, "");
                ROdozUserSettings.Save();
            };
        }
    }

    protected override void OnEnabled()
    {
        _Init();
        // Compares whole keys, so a stored language that is not offered leaves every toggle off.
        for (var i = 0; i < _toggles.Count; i++)
            _toggles[i].Set(_toggleLabels[i].Key == LanguagePrefix + ROdozUserSettings.language, notify: false, instant: true);
    }
}
