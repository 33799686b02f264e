/*
 * Writes the key's text to the label when enabled, when the key changes, or when LanguagePopup
 * refreshes its registered labels.
 */
namespace ROdoz.Game.App;

/// <summary>Binds the label on its object to a key of the general texts.</summary>
public sealed class ROdozLocalizationLabel(string? key) : Component
{
    public ROdozLocalizationLabel() : this(null) { }

    public string? Key
    {
        get => key;
        set
        {
            if (value == key)
                return;

            key = value ?? "";
            Refresh();
        }
    }

    Label? _label;

    public Label? label => _label != null ? _label : _label = Object?.Get<Label>();

    public void Refresh()
    {
        // A component made without a key leaves the label's text alone.
        if (key is not null && label is { } shown)
            shown.Text = LocalizationManager.GT_Etc(key);
    }

    protected override void OnEnabled() => Refresh();
}
