namespace ROdoz.Game.UI;

/// <summary>A message box that is shown by its kind, filled afterwards, and kept for the next time.</summary>
public sealed class ROdozUIAccountErrorPopup : ROdozUIPopup
{
    [Template("UI/Popup/Popup_AccountError")]
    static Node AccountErrorLayout(ROdozUIAccountErrorPopup ui) => Layout(ui);
}
