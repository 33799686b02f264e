/*
 * Builds the web view's window and turns a page's blocks into widgets. Layout fills the fields
 * that Present and FitToPage use, and Present replaces the table's children with nodes from
 * BlockLayout or BrowserOffer.
 */
namespace ROdoz.Game.App;

partial class WebViewPopup
{
    /// <summary>
    /// FitToPage takes the same unused height from the inset and the view, so their difference of
    /// 16 stays.
    /// </summary>
    const float PageWidth = 920f, InsetHeight = 520f, ViewHeight = 504f;

    [Template("UI/WebViewPopup")]
    static Node Layout(WebViewPopup ui) => Sheet("WebViewPopup", depth: 1600,
        Kit.Dimmer(),
        Kit.Dialog(Kit.Heading("Label_Title").As(out ui._title), 1040, ui.GoExit,
            Kit.Inset("Sprite_Page", 976, InsetHeight).As(out ui._page).Holding(
                Scroll("ScrollView", PageWidth, ViewHeight, Table("Table", gap: 14).As(out ui._blocks)).As(out ui._view)))
            .Holding(Row(8,
                Kit.Round("Button_Back", "kit_left", ui.GoBack, 44).As(out ui.backButton),
                Kit.Round("Button_Forward", "kit_right", ui.GoForward, 44).As(out ui.forwardButton)).Dock(Pivot.TopLeft, 20, 14)));

    /// <summary>
    /// Markup is turned off before the text is set, so that a page's brackets show as written.
    /// </summary>
    static Node Prose(string text) =>
        Kit.Paragraph("Label", PageWidth).Set<Label>(label => (label.ReadsMarkup, label.Text) = (false, text));

    static Node[] BrowserOffer(Uri address) =>
    [
        Prose(LocalizationManager.GT_Etc("webview_external")),
        Prose(address.AbsoluteUri).Tint(Theme.Blue),
        Kit.Primary("webview_open", () => SystemBrowser.Open(address.AbsoluteUri), width: 280),
    ];

    /// <summary>
    /// The first matching arm wins, so a heading or list item with a target is shown as plain text
    /// and not as a link.
    /// </summary>
    Node BlockLayout(WebBlock block) => block switch
    {
        { Kind: WebBlockKind.Heading } => Prose(block.Text).FontSize(Theme.HeadingSize).Bold().Tint(Theme.Gold),
        { Kind: WebBlockKind.ListItem } => Prose($"  •  {block.Text}"),
        { Target: { } target } => Kit.Card("Link", PageWidth, 48).Clicks(() => Follow(target)).Holding(
            Text("Label", block.Text).Bold().Tint(Theme.Blue).Width(PageWidth - 48).Align(Pivot.Left)),
        _ => Prose(block.Text),
    };
}
