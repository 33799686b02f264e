/*
 * Lays out the game's menu, a dialog over a dimmer with two rows of entries, and handles their
 * taps. Layout binds each entry to a method of the instance, and most of these play a click and
 * have Shell.Manager open a screen, a web page or a popup. Two entries go on after the tap: the
 * tutorial asks first and then runs a fade, and the purchase check waits for an event from the
 * purchase helper.
 */
namespace ROdoz.Game.UI;

/// <summary>The game's menu: each entry opens another screen, a page or a question.</summary>
public sealed class ROdozMenuUI : ROdozUI
{
    const float Nearness = -1400f;
    const int PaidWithMoney = 0;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    public override void InitData()
    {
        base.InitData();
        this.SetZ(Nearness);
    }

    public override void Show()
    {
        base.Show();
        // The selection is cleared only if the inventory is already loaded; a null result skips
        // the call.
        Shell.Loaded<Inventory>(Kind.Inventory)?.ClearSelectItem();
        Shell.HideOpen(Kind.Panel_Center);
    }

    public override void Back() => Hide();

    /// <summary>
    /// The dimmer and the close button both come here. The dialog is built with handlerSounds, so
    /// this is where the closing sound is played.
    /// </summary>
    public void Close()
    {
        Sound.Play("WindowClose");
        Back();
    }

    public void MenuNotification()
    {
        Sound.Play("Click");
        Shell.Manager.WebViewShow(Global.UrlNotice + Global.STRATEGY_NOTIFICATION, true);
    }

    public void MenuGuide()
    {
        Sound.Play("Click");
        Shell.Manager.WebViewShow(Global.UrlNotice + Global.STRATEGY_GUIDE, true);
    }

    public void MenuFriends()
    {
        Sound.Play("Click");
        Shell.Manager.ShowFadePopup(Shell.Say("1007"));
    }

    public void MenuUserInfo()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.Option_UserOption, true);
    }

    public void MenuMail()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.Post, true);
    }

    public void MenuOption()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.Option, true);
    }

    public void MenuAttention()
    {
        Sound.Play("Click");
        Shell.Manager.Show<ROdozAttention>(Kind.Obj_PopupAttendanceCheck, true)?.SetWebViewShowAction(() => { });
    }

    public void MenuAccount()
    {
        Sound.Play("Click");
        Shell.Manager.Show(Kind.AccountLinkPopup, true);
    }

    public void MenuWalkthrough() => Sound.Play("Click");

    /// <summary>The game has no official page to open yet.</summary>
    public void MenuOfficialPage() { }

    public void MenuTutorial()
    {
        Sound.Play("Click");
        Shell.Ask(Shell.Say("1072"), () => Shell.Manager.ShowAsync(Kind.Common_Fade, screen =>
        {
            Shell.Manager.HideLoadingIndicator();
            // The routine runs on the fade screen, not on the menu. A null screen ends the attempt
            // with only the indicator hidden.
            if (screen != null)
                screen.Run(FadeToTutorial(screen));
        }));
    }

    /// <summary>Has the server confirm every purchase that the store still holds.</summary>
    public void ConfirmPurchase()
    {
        Sound.Play("Click");
        var rows = DataManager.instance.GdItemStoreInfo.FindAll(row => row.costType == PaidWithMoney);
        Shell.Manager.ShowLoadingIndicator();
        // Subscribing comes before Initialize, so that a result raised during that call is not
        // missed.
        ROdozPurchaseHelper.instance.eventConfirmComplete += OnConfirmed;
        ROdozPurchaseHelper.instance.Initialize(rows);
    }

    static IEnumerator<Wait> FadeToTutorial(ROdozUI screen)
    {
        Sound.Play("Click");
        if (screen is not ROdozUIFade fade)
            yield break;

        (fade.color, fade.delay) = (Color.Black, 0f);
        fade.Show();
        // The battle starts once the fade has run; with the delay set to 0, the wait is the fade's
        // duration alone.
        yield return Wait.Seconds(fade.delay + fade.duration);
        GlobalFunc.GoTutorialBattle();
    }

    static void OnConfirmed(string code, StoreProduct[]? products)
    {
        // Success needs both a product array and code "0"; a null array with "0" shows
        // error_code_0. Products named A and B are listed as " * A  * B ".
        Shell.Tell(products is not null && code == "0"
            ? Shell.Say("shop_confirm_purchase", string.Concat(products.Select(product => $" * {SaleName(product.Id)} ")))
            : Shell.Say($"error_code_{code}"));
        Shell.Manager.HideLoadingIndicator();
        // The handler is static and removes itself, or the next check would run it twice.
        ROdozPurchaseHelper.instance.eventConfirmComplete -= OnConfirmed;
    }

    /// <summary>
    /// The product id must be a whole number that the store table can look up.
    /// </summary>
    static string SaleName(string productId) => DataManager.instance.GdItemStoreInfo[int.Parse(productId)].saleName;

    /// <summary>
    /// Five cards of 136 with four gaps of 12 take 728 of the 736 between the dialog's side pads,
    /// so a row has no room for a sixth.
    /// </summary>
    [Template("UI/Menu/Menu")]
    static Node Layout(ROdozMenuUI ui) => Sheet("Menu", ScreenDepth.Menu,
        Kit.Dimmer().OnTap(ui.Close),
        Kit.Dialog("menu_title", 800, ui.Close, handlerSounds: true,
            Row(12,
                Entry("profile", ui.MenuUserInfo),
                Entry("mail", ui.MenuMail),
                Entry("attendance", ui.MenuAttention),
                Entry("notice", ui.MenuNotification),
                Entry("guide", ui.MenuGuide)),
            Row(12,
                Entry("option", ui.MenuOption),
                Entry("account", ui.MenuAccount),
                Entry("purchase", ui.ConfirmPurchase),
                Entry("tutorial", ui.MenuTutorial),
                Entry("community", ui.MenuFriends))));

    // Each entry's handler plays its own sound.
    static Node Entry(string name, Action action) => Kit.Card($"Button_{name}", 136, 144).OnClick(action).Holding(
        Kit.Icon("Sprite_Icon", $"menu_entry_{name}", 80).At(0, 16),
        Kit.Body("Label", $"menu_entry_{name}").FontSize(18).Bold().Width(120).Dock(Pivot.Bottom, 0, 12));
}
