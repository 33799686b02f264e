namespace ROdoz.Game.Screens;

/// <summary>Two buttons of the town: one offers a package picked at random, the other opens the event banners.</summary>
public sealed class ROdozTownRecommendationShop : ROdozUI
{
    const float DegreesPerSecond = -270f;

    ROdozShopBuyPopUp BuyPopUp = null!;
    SceneObject EffectRoot = null!;

    /// <summary>The buttons, side by side. The purchase popup moves to the middle of the screen when it starts.</summary>
    public static Node Layout(string name = "Obj_Recommendation")
    {
        var ui = new ROdozTownRecommendationShop();
        return Row(4,
                Stack(
                    Image("Sprite_Rays", "kit_rays", 104, 104).Tint(Theme.Amber.WithAlpha(0.7f)).At(0, 10).As(out ui.EffectRoot),
                    Kit.MenuButton("Button_Package", "shop_offer", "shop_recommended", ui.OpenRecommendationShop, 60)).Size(80),
                Kit.MenuButton("Button_Banner", "UI_B_Event", "shop_events", ui.OpenBanner, 60))
            .Named(name).With(ui).Then(buttons => ROdozShopBuyPopUp.Layout(out ui.BuyPopUp).AddTo(buttons));
    }

    /// <summary>The rows of the premium and package tabs that can still be bought.</summary>
    public static List<GdItemStore> GetItemStores() =>
    [
        .. new[] { Shop.MainTabType.PREMIUM, Shop.MainTabType.PACKAGE }
            .SelectMany(tab => DataManager.instance.GdShopData.GetValueOrDefault(tab).subTabDatas ?? [])
            .SelectMany(subTab => subTab.itemStores)
            .Where(row => !row.IsSoldOut()),
    ];

    public void OpenRecommendationShop() => StorePurchase.LoadCatalogue(() =>
    {
        if (this == null || GetItemStores() is not [_, ..] rows)
            return;

        var row = Chance.Pick(rows);
        BuyPopUp.Object.Position = UiRoot.First!.Object.Position;
        BuyPopUp.Show(row, _ => StorePurchase.IsPurchasing(row, BuyResponse), null);
    });

    void BuyResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.BuyItemResult>();
        if (StorePurchase.Accepted(reply))
            StorePurchase.Deliver(request, reply);
    }

    public void OpenBanner()
    {
        var banner = Shell.Manager.Show(Kind.Popup_EventBanner);
        banner?.SetOnHideEvent(() =>
        {
            Shell.Manager.Show(Kind.Mission_MissionClear);
            banner.SetOnHideEvent(null);
        });
    }

    protected override void OnUpdate() => EffectRoot.Rotate(new Vector3(0f, 0f, DegreesPerSecond * Time.Delta));
}
