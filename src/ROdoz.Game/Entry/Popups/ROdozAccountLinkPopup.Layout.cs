/*
 * Builds the account screen and hands its label and three provider buttons to the popup's fields,
 * which SetInfo fills in on each Show.
 */
namespace ROdoz.Game.Entry;

partial class ROdozAccountLinkPopup
{
    /// <summary>As wide as the menu that opens the popup, so that the menu does not show around it.</summary>
    const float Width = 800f, RowWidth = Width - 80f, ButtonWidth = (RowWidth - 24f) / 2f;

    /// <summary>
    /// The depth is ScreenZ negated, 1400 for a Z of -1400. ButtonWidth is (720 - 24) / 2 = 348, so
    /// both bottom buttons and their gap fill one row.
    /// </summary>
    [Template("UI/AccountLinkPopup")]
    static Node Layout(ROdozAccountLinkPopup ui) => Sheet("AccountLinkPopup", (int)-ScreenZ,
        Kit.Dimmer(),
        Kit.Dialog("login_account", Width, ui.Close,
            Kit.Body("Label_Account").Bold().Width(RowWidth).As(out ui.currentAccountType),
            ProviderRow(AccountProvider.PlayGames, ui.OnPlayGamesLink, out ui.playGamesButton),
            ProviderRow(AccountProvider.Google, ui.OnGoogleLink, out ui.googleButton),
            ProviderRow(AccountProvider.Facebook, ui.OnFacebookLink, out ui.facebookButton),
            Row(24, Kit.Danger("account_delete", ui.OnAccountDelete, ButtonWidth), Kit.Secondary("account_logout", ui.OnLogout, ButtonWidth))));

    /// <summary>
    /// The caption starts empty because SetInfo chooses it from the link state, through the
    /// button's child named "Label".
    /// </summary>
    static Node ProviderRow(AccountProvider provider, Action onClick, out SceneObject button) =>
        Kit.Card($"Row_{provider.Id}", RowWidth, 72).Holding(
        Text("Label_Provider", provider.Name).Bold().Tint(Theme.Cream).Width(300).Align(Pivot.Left).Dock(Pivot.Left, 24),
        Kit.Secondary("", onClick, height: 48).Dock(Pivot.Right, 12).As(out button));
}
