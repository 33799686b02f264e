namespace ROdoz.Game.App;

/// <summary>One cell of the language popup.</summary>
public sealed class SetLanguage : Component
{
    string _Language = "";
    SceneObject? _Select;

    public void Init(string currentLanguage, string languageValue)
    {
        (_Language, _Select) = (currentLanguage, Object.Find("Sprite_Select"));
        Object.Find("Label_Language")?.Get<Label>()?.Text = languageValue;
        Select();
    }

    /// <summary>Shows the mark exactly when this is the current language.</summary>
    public void Select() => _Select?.Active = Terms.Language == _Language;

    public void ApplyLanguage()
    {
        if (Terms.Offers(_Language))
            Terms.Language = _Language;
    }
}
