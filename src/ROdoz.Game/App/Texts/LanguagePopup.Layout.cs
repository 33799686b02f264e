/*
 * Builds the popup's widgets and fills the fields that OnStarted works with. The grid starts with
 * one cell, which OnStarted gives the first language and copies for the others.
 */
namespace ROdoz.Game.App;

partial class LanguagePopup
{
    [Template("UI/Popup/Popup_Language")]
    static Node Layout(LanguagePopup ui) => Sheet("Popup_Language", depth: 200,
        Kit.Dimmer(),
        Kit.Dialog(
            Kit.Heading("Label_Title").Localized("language_title").Set<ROdozLocalizationLabel>(ui.AddLocalization), 640, onClose: null,
            Scroll("ScrollView", 576, 312, Grid("Grid", cell: (280, 72), columns: 2, Cell(ui)).As(out ui.uiGridCells))
                .As(out ui.scrollView),
            Kit.Primary("", ui.Hide).Named("Button_OK")
                .Then(button => ui.localizationOK = button.Child("Label").Add(new ROdozLocalizationLabel("OK")))));

    /// <summary>
    /// ApplyLanguage has to run before CheckLanguages, which moves the mark and redraws the texts
    /// by the language then set. SetLanguage.Init finds Label_Language by its name.
    /// </summary>
    static Node Cell(LanguagePopup ui) => Kit.Card("LanguageCell", 268, 60)
        .With(out SetLanguage cell)
        .As(out ui.LanguageCell)
        .Clicks(cell.ApplyLanguage)
        .OnClick(ui.CheckLanguages)
        .Holding(
            Kit.Body("Label_Language").Bold().Width(190),
            Kit.Highlight().Holding(Kit.Icon("Sprite_Check", "kit_check", 22).Tint(Theme.Green).Dock(Pivot.Right, 14)));
}
