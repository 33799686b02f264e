namespace ROdoz.Game.Screens;

/// <summary>Two buttons of the town: one offers a package picked at random, the other opens the event banners.</summary>
public sealed class ROdozTownRecommendationShop : ROdozUI
{
    /// <summary>The effect turns three quarters of a round a second.</summary>
    const float SpinShare = 0.75f;

    ROdozShopBuyPopUp BuyPopUp = null!;
    SceneObject EffectRoot = null!;
    SceneObject? EffectRootTrans;

    /// <summary>A turn that a layout may give the effect; the spin keeps its own rate whatever it holds.</summary>
    public float effectRotaZ;

    /// <summary>The buttons, side by side. The purchase popup moves to the middle of the screen when it starts.</summary>
    public static Node Layout(string name = "Obj_Recommendation")
    {
        var ui = new ROdozTownRecommendationShop();
        return Row(4,
                Stack(
                    Image("Sprite_Rays", "kit_rays", 104, 104).Tint(Theme.Amber.WithAlpha(0.7f)).At(0, 10).As(out ui.EffectRoot),
                    Kit.MenuButton("Button_Package", "shop_offer", "shop_recommended", ui.OpenRecommendationShop, 60, handlerSounds: true))
                    .Size(80),
                Kit.MenuButton("Button_Banner", "UI_B_Event", "shop_events", ui.OpenBanner, 60, handlerSounds: true))
            .Named(name).With(ui).Then(buttons => ROdozShopBuyPopUp.Layout(out ui.BuyPopUp).AddTo(buttons));
    }

    static DataManager Data => DataManager.instance;

    public void OpenRecommendationShop()
    {
        Sound.Play("Click");
        LoadShopData();
    }

    /// <summary>Fetches the catalogue, keeps its tabs, and offers one of its rows.</summary>
    public void LoadShopData() => StorePurchase.LoadCatalogue(() =>
    {
        if (this == null)
            return;

        // With nothing left to buy in either tab there is nothing to offer.
        if (SelectPackage() is { } row)
            SetRecommendationShopData(row);
    });

    /// <summary>A row drawn at random from those that can still be bought, or none when there are none.</summary>
    public GdItemStore? SelectPackage() => GetItemStores() is [_, ..] rows ? rows[Chance.Range(0, rows.Count)] : null;

    /// <summary>The rows of the premium and package tabs that can still be bought, tab by tab and sub-tab by sub-tab.</summary>
    public static List<GdItemStore> GetItemStores() =>
    [
        .. new[] { Shop.MainTabType.PREMIUM, Shop.MainTabType.PACKAGE }
            .SelectMany(tab => Data.GdShopData.GetValueOrDefault(tab).subTabDatas ?? [])
            .SelectMany(subTab => subTab.itemStores ?? [])
            .Where(row => row.limitedCount == 0 || row.buyCount < row.limitedCount),
    ];

    /// <summary>Shows the row in the purchase popup; a sold-out row is shown with OK alone.</summary>
    public void SetRecommendationShopData(GdItemStore row)
    {
        if (BuyPopUp == null)
            return;

        BuyPopUp.Object.Position = UiRoot.First!.Object.Position;
        BuyPopUp.Show(row, row.IsSoldOut() ? null : _ => IsPurchasing(row), null);
    }

    public void IsPurchasing(GdItemStore row) => StorePurchase.IsPurchasing(row, BuyResponse);

    public void BuyResponse(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        var reply = response.GetData<NetworkManager.BuyItemResult>();
        if (StorePurchase.Accepted(reply))
            StorePurchase.Deliver(request, reply);
    }

    public void OpenBanner()
    {
        if (Shell.Manager.Show(Kind.Popup_EventBanner) is not { } banner)
            return;

        Sound.Play("Click");
        banner.SetOnHideEvent(() =>
        {
            Shell.Manager.Show(Kind.Mission_MissionClear);
            banner.SetOnHideEvent(null);
        });
    }

    protected override void OnStarted() => EffectRootTrans = EffectRoot;

    protected override void OnUpdate()
    {
        if (EffectRootTrans != null)
            EffectRootTrans.Rotate(new Vector3(0f, 0f, -360f * SpinShare * Time.Delta));
    }
}
