using static ROdoz.Game.Net.NetworkManager;
using ItemShopTab = ROdoz.Game.Screens.ROdozShopItem.ItemShopTab;

namespace ROdoz.Game.Screens;

/// <summary>The gacha shop: a landing page, the showcases of the hero, equipment, event and friendship draws, and the item shop.</summary>
public sealed partial class ROdozShop : ROdozUI
{
    const string ShopClosed = "1079";

    readonly ShopCover _cover = new();
    ItemShopTab _itemTab = ItemShopTab.PACKAGE;
    SoundHandle? _audioSource;
    bool _shopLoaded, _gachaLoaded;

    /// <summary>Raised when the equipment list or the item list has arrived.</summary>
    public event Action? onLoaded;

    public enum TabType
    {
        Main,
        Hero,
        Equip,
        Item,
        Event,
        Dia,
        Friend,
    }

    public enum SaleType
    {
        None,
        Normal,
        Event,
        Default,
        Friend,
        ResetMara,
        StepUp,
        ChargedDia,
        ItemCost,
    }

    public TabType currentTab { get; private set; }

    public ROdozGachaEvent? gachaEvent { get; private set; }

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        if (gachaEvent == null)
            ROdozGachaEvent.Create(made => gachaEvent = made);
    }

    /// <summary>Shows no tab by itself: the opener picks one, and that loads the lists.</summary>
    public override void Show()
    {
        if (isShowing)
            return;

        base.Show();
        (_shopLoaded, _gachaLoaded) = (false, false);
        Offer(TabType.Event, false);
        buyPopUp.Hide();
        _cover.Cover(Kind.Shop_Item);
        goFriendPoint.Active = ShopCover.SceneIs("Town");
        panelItem.ShowTab(ItemShopTab.NONE);
        RefreshFriendShipPoint(false);
    }

    public override void Hide()
    {
        var wasShowing = isShowing;
        base.Hide();
        _cover.Uncover();
        if (wasShowing)
            Speak("Exit");
    }

    public override void Back()
    {
        if (!ShopCover.IsTutorialScene)
            Hide();
    }

    public void ShowGacha() => _ShowTab(TabType.Main, ItemShopTab.PACKAGE, false);

    public void ShowStore(ItemShopTab subTab, bool immediately) => _ShowTab(TabType.Item, subTab, immediately);

    public void ShowHeroTab()
    {
        Speak("Unit");
        OnChageValue(TabType.Hero);
    }

    public void ShowEquipTab()
    {
        Speak("Equip");
        OnChageValue(TabType.Equip);
    }

    public void OnChageValue(TabType tab) => _ShowTab(tab, _itemTab, false);

    public void RefreshFriendShipPoint(bool tween) => friendshipPointLabel.Set(Data.UdUserInfo.friendshipPoint, tween && isShowing);

    static void StoreBalances(long gold, long diaPay, long diaBonus, UdStamina stamina) =>
        (Data.UdUserInfo.userGold, Data.UdUserInfo.userDiaPay, Data.UdUserInfo.userDiaBonus, Data.UdStaminaInfo) =
            (gold, diaPay, diaBonus, stamina);

    /// <summary>The shopkeeper speaks only on the landing page.</summary>
    void Speak(string line)
    {
        if (currentTab != TabType.Main)
            return;

        _audioSource?.Stop();
        _audioSource = Sound.Play($"Snd_SE_Shop_Voice_{line}");
    }

    void _ShowTab(TabType tab, ItemShopTab subTab, bool immediately)
    {
        currentTab = tab;
        foreach (var (kind, page) in Pages)
            page.Active = kind == tab;
        topBanner.Active = tab != TabType.Main;
        _strip.Find(toggle => toggle.Object.Name == $"{tab}")?.Set(true, notify: false);
        if (tab is TabType.Main or TabType.Item)
            labelTitle.Text = Shell.Say(tab == TabType.Item ? "store" : "gacha");

        if (tab != TabType.Item)
        {
            if (!_gachaLoaded)
                ListUnitStore(Data.UdUserInfo.sNo, _ListUnitStoreResponse);
            _gachaLoaded = true;
            return;
        }

        _itemTab = subTab == ItemShopTab.NONE ? ItemShopTab.PACKAGE : subTab;
        if (immediately || !_shopLoaded)
            panelItem.ShowTab(_itemTab);
        if (!_shopLoaded)
            ListItemStore(Data.UdUserInfo.sNo, _ListItemStoreResponse);
        _shopLoaded = true;
    }

    /// <summary>Shows or hides the ways to a tab: its card on the landing page and its button in the strip.</summary>
    void Offer(TabType tab, bool isOffered)
    {
        foreach (var grid in new[] { buttonGrid, _stripGrid })
        {
            grid.Object.Child($"{tab}").Active = isOffered;
            grid.Arrange();
        }
    }

    void _ListUnitStoreResponse(APIRequest request, APIResponse response)
    {
        if (response.GetData<APIResultData>().Code == ShopClosed)
        {
            Hide();
        }
        else if (response.Succeeded(out ListUnitStoreResult reply) && this != null)
        {
            StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
            Data.UdUnitStoreListInfo = reply.UnitStoreList;
            Data.UpdateUdEvent(reply.UdEvent);
            Offer(TabType.Event, panelEvent.SetData());
            panelHero.SetData();
            ListEquipStore(Data.UdUserInfo.sNo, _ListEquipStoreResponse);
        }
    }

    void _ListEquipStoreResponse(APIRequest request, APIResponse response)
    {
        if (this == null)
            return;

        var isOpen = response.GetData<APIResultData>().Code != ShopClosed;
        Offer(TabType.Equip, isOpen);
        Offer(TabType.Friend, isOpen);
        if (!isOpen || !response.Succeeded(out ListEquipStoreResult reply))
            return;

        StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
        Data.UdEquipStoreListInfo = reply.EquipStoreList;
        panelFriend.SetData(reply.EquipStoreList);
        panelEquip.SetData(reply.EquipStoreList);
        Speak("Enter");
        if (currentTab == TabType.Main)
            Sound.Play("Snd_SE_Shop_Enter");
        FinishLoading();
    }

    void _ListItemStoreResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out ListItemStoreResult reply) || this == null)
            return;

        StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
        Data.UdItemStoreListInfo = reply.GdItemStore;
        Data.UpdateUdEvent(reply.UdEvent);
        panelItem.SetData(reply.GdItemStore);
        FinishLoading();
    }

    void FinishLoading()
    {
        RefreshFriendShipPoint(true);
        onLoaded?.Invoke();
    }
}
