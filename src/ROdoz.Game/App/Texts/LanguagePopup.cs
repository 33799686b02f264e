namespace ROdoz.Game.App;

/// <summary>Lets the player pick the language, and redraws the labels and pictures that other screens have registered with it.</summary>
public sealed partial class LanguagePopup : ROdozUI
{
    const int CellsWithoutScrolling = 3;

    List<SetLanguage>? _Languages;
    readonly Dictionary<string, ROdozLocalizationLabel> localizations = [];
    readonly Dictionary<string, Picture> Textures = [];
    readonly Dictionary<string, Texture> LoadTextures = [];
    GridLayout uiGridCells = null!;
    SetLanguage LanguageCell = null!;
    ROdozLocalizationLabel localizationOK = null!;
    ScrollView scrollView = null!;

    public override ShowEffect showEff => ShowEffect.Fade;

    /// <summary>The first label of a key keeps its place.</summary>
    public void AddLocalization(ROdozLocalizationLabel localization) => localizations.TryAdd(localization.Key ?? "", localization);

    /// <summary>Registers a picture whose texture is named by a key of the banner texts.</summary>
    public void AddTexture(Picture? Texture, string key)
    {
        if (Texture != null)
            Textures.TryAdd(key, Texture);
    }

    public void CheckLanguages()
    {
        _Languages?.ForEach(cell => cell.Select());
        ToLocalization();
    }

    public void ToLocalization()
    {
        foreach (var label in localizations.Values.Where(label => label != null))
            label.Refresh();
        foreach (var (key, picture) in Textures)
        {
            var name = LocalizationManager.GT_Banner(key);
            if (LoadTextures.TryGetValue(name, out var loaded))
            {
                picture.Texture = loaded;
                continue;
            }

            var texture = picture.Texture = BuiltIn.Load<Texture>(name is [_, ..] ? name : key);
            if (texture != null)
                LoadTextures.TryAdd(texture.Name, texture);
        }
    }

    protected override void OnStarted()
    {
        var languages = Global.languages;
        if (languages.Length == 0 || uiGridCells == null)
            return;

        AddLanguages(LanguageCell, languages[0]);
        AddLocalization(localizationOK);
        if (languages.Length <= CellsWithoutScrolling && scrollView != null)
            scrollView.Enabled = false;
        foreach (var language in languages.Skip(1))
            AddLanguages(uiGridCells.Object.AddChild(LanguageCell), language);

        uiGridCells.Arrange();
    }

    /// <summary>Sets a cell up for a language, captioned with the language's own name for itself.</summary>
    void AddLanguages(SetLanguage? cell, string strLanguage)
    {
        if (cell == null)
            return;

        _Languages ??= [];
        cell.Init(strLanguage, LocalizationManager.GT_Etc("languages", strLanguage));
        _Languages.Add(cell);
    }
}
