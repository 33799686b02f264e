/*
 * Builds the terms dialog from two Document columns and an accept button. Each column adds its
 * arrows, label, scroll view and toggle to the shared lists, which the paging code reads by index.
 */
namespace ROdoz.Game.Entry;

partial class ROdozTermsUI
{
    /// <summary>
    /// Each text box is 496 + 32 = 528 wide, so two with the 24 gap take 1080 of the dialog's 1144.
    /// </summary>
    const float TextWidth = 496f;

    // The accept button starts disabled, as every agreement box starts unticked.
    [Template("UI/Terms/Terms")]
    static Node Layout(ROdozTermsUI ui) => Sheet("Terms", depth: 100,
        Kit.Dimmer(),
        Kit.Dialog("terms_title", 1144, onClose: null,
            Row(24,
                ui.Document("Conditions", "terms_conditions", ui.AgoConditions, ui.NextConditions),
                ui.Document("Information", "terms_privacy", ui.AgoInformation, ui.NextInformation)),
            Kit.Primary("terms_accept", ui.OnAcceptButton, width: 280).Set<Button>(button => button.Usable = false).As(out ui.agreeButton)));

    /// <summary>
    /// Conditions must be built before Information, as list positions have to match the constants 0
    /// and 1. The title row also comes to 528: 432 + 40 + 40 and two gaps of 8.
    /// </summary>
    Node Document(string name, string key, Action previous, Action next) => Column(12,
        Row(8,
            Kit.Body("Label_Title", key).Bold().Width(TextWidth - 64).Align(Pivot.Left),
            Kit.Round("Button_Previous", "kit_left", previous, 40).Into(previousArrows),
            Kit.Round("Button_Next", "kit_right", next, 40).Into(nextArrows)),
        Kit.Inset("Sprite_Text", TextWidth + 32, 320).Holding(
            Scroll("ScrollView", TextWidth, 304, Kit.Paragraph("Label", TextWidth).FontSize(18).Dock(Pivot.TopLeft).Into(termsLabel))
                .Into(termsScroll)),
        Kit.Check("Toggle", $"{key}_agree", _ => AgreeToggleChangeValue(), width: TextWidth + 32).Into(agreeToggles)).Named(name);
}
