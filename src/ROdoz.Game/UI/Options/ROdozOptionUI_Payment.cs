/*
 * Shows two diamond balances, each on a card built by Balance, which hands out the label for its
 * amount. The amounts are read from DataManager only when the page is enabled, so a change while
 * it is open appears at the next showing.
 */
namespace ROdoz.Game.UI;

/// <summary>Shows how many of the player's diamonds were paid for, and how many were free.</summary>
public sealed class ROdozOptionUI_Payment : Component
{
    Label diaPayLabel = null!, diaFreeLabel = null!;

    public static Node Layout()
    {
        var ui = new ROdozOptionUI_Payment();
        return Column(16,
            Kit.Section("option_payment_title", ROdozOptionUI.PageWidth),
            Balance("option_payment_paid", out ui.diaPayLabel),
            Balance("option_payment_free", out ui.diaFreeLabel)).Named("Page_Payment").With(ui);
    }

    protected override void OnEnabled()
    {
        // The N0 format groups the digits and drops decimals, so 1234567 reads 1,234,567 in an
        // English culture.
        var user = DataManager.instance.UdUserInfo;
        (diaPayLabel.Text, diaFreeLabel.Text) = ($"{user.userDiaPay:N0}", $"{user.userDiaBonus:N0}");
    }

    static Node Balance(string key, out Label amount) => Kit.Card($"Card_{key}", ROdozOptionUI.PageWidth, 96).Holding(Row(16,
        Kit.Icon("Sprite_Icon", "Ui_Icon_Gem", 56),
        Kit.Body("Label_Name", key).Width(340).Align(Pivot.Left),
        Kit.Heading("Label_Amount").Width(200).Align(Pivot.Right).As(out amount)));
}
