namespace ROdoz.Game.App;

/// <summary>Lets the player pick the language, and redraws the labels and pictures that other screens have registered with it.</summary>
public sealed partial class LanguagePopup : ROdozUI
{
    const int CellsWithoutScrolling = 3;

    readonly List<SetLanguage> _Languages = [];
    readonly Dictionary<string, ROdozLocalizationLabel> localizations = [];
    readonly Dictionary<string, Picture> Textures = [];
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
        _Languages.ForEach(cell => cell.Select());
        ToLocalization();
    }

    public void ToLocalization()
    {
        foreach (var label in localizations.Values.Where(label => label != null))
            label.Refresh();
        foreach (var (key, picture) in Textures)
            picture.Texture = BuiltIn.Load<Texture>(LocalizationManager.GT_Banner(key) is [_, ..] name ? name : key);
    }

    protected override void OnStarted()
    {
        AddLocalization(localizationOK);
        scrollView.Enabled = Global.languages.Length > CellsWithoutScrolling;
        foreach (var language in Global.languages)
        {
            var cell = _Languages.Count == 0 ? LanguageCell : uiGridCells.Object.AddChild(LanguageCell);
            cell.Init(language, LocalizationManager.GT_Etc("languages", language));
            _Languages.Add(cell);
        }

        uiGridCells.Arrange();
    }
}
