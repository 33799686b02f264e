namespace ROdoz.Game.UI;

/// <summary>The client's version and, on development and test servers, the choice of language.</summary>
public sealed class ROdozOptionUI_Info : Component
{
    const int LanguageGroup = 44;

    static readonly string[] Languages = ["English", "Korean"];

    readonly List<Toggle> _toggles = [];

    Label versionLabel = null!;
    SceneObject objLanguage = null!;

    public static Node Layout()
    {
        var ui = new ROdozOptionUI_Info();
        var choices = Languages.Select(language =>
            Kit.Check(language, $"language_{language}", group: LanguageGroup).Into(ui._toggles).OnClick(() => Choose(language)));
        return Column(12,
            Gap(24),
            Kit.Title("Label_Game", "option_game_name").FontSize(56),
            Kit.Body("Label_Version").Tint(Theme.Muted).Width(400).As(out ui.versionLabel),
            Gap(40),
            Column(16, Kit.Section("option_language", ROdozOptionUI.PageWidth), Row(8, [.. choices])).Named("Obj_Language")
                .As(out ui.objLanguage))
            .Named("Page_Info").With(ui);
    }

    protected override void OnEnabled()
    {
        var server = ROdozConfiguration.server.ToString().ToLowerInvariant();
        versionLabel.Text = $"Version {ROdozConfiguration.version}";
        objLanguage.Active = server.Contains("devserver") || server.Contains("testserver");
        foreach (var (toggle, language) in _toggles.Zip(Languages))
            toggle.Set(language == ROdozUserSettings.language, notify: false, instant: true);
    }

    static void Choose(string language)
    {
        ROdozUserSettings.language = language;
        ROdozUserSettings.Save();
    }
}
