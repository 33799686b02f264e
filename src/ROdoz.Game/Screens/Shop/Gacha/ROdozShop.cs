using static ROdoz.Game.Net.NetworkManager;
using ItemShopTab = ROdoz.Game.Screens.ROdozShopItem.ItemShopTab;

namespace ROdoz.Game.Screens;

/// <summary>The gacha shop: a landing page, the showcases of the hero, equipment, event and friendship draws, and the item shop.</summary>
public sealed partial class ROdozShop : ShopScreen
{
    const string ShopClosed = "1079";
    const float FriendShipPointSeconds = 0.5f;

    ItemShopTab _itemTab = ItemShopTab.NONE;
    SoundHandle? _audioSource;
    MusicSet? _prevBGM;
    ROdozGachaEvent? _gachaEvent;
    Tween? _tweenFriendShipPoint;
    bool showEvent, _shopLoaded, _gachaLoaded, _showEffect, _isOtherShop, _mainCam;

    /// <summary>Which kind counts as the other shop: the category shop while set, this one while clear. It also takes part in the back rule.</summary>
    bool isGacha = true;

    /// <summary>Raised when the equipment list or the item list has arrived, so that the content is ready.</summary>
    public new event SimpleEventDelegate? onShow;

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

    public ROdozGachaEvent? gachaEvent => _gachaEvent;

    /// <summary>Set while a draw's effect runs; the back key then keeps the screen.</summary>
    public new bool ShowEffect { get => _showEffect; set => _showEffect = value; }

    static DataManager Data => DataManager.instance;

    Kind OtherShop => isGacha ? Kind.Shop_Item : Kind.Shop;

    public override void InitData()
    {
        base.InitData();
        if (_gachaEvent == null)
            ROdozGachaEvent.Create(made => _gachaEvent = made);
    }

    /// <summary>Shows no tab by itself: the opener picks one, and that loads the lists.</summary>
    public override void Show()
    {
        if (isShowing)
            return;

        base.Show();
        (showEvent, _shopLoaded, _gachaLoaded, _showEffect) = (false, false, false, false);
        Offer(eventButton, false);
        ArrangeButtons();
        if (buyPopUp != null)
            buyPopUp.Hide();
        PlayMusic(out _prevBGM);
        HideScreens();
        if (Shell.Manager.GetUI(OtherShop) is { isShowing: true } other)
        {
            _isOtherShop = true;
            other.Object.Active = false;
        }

        if (ROdozWorldMapController.sharedInstance is null && SceneCamera is { } camera)
            _mainCam = camera.Enabled;
        DisableCamera();
        Suspend();
        ShowTopBar();
        // In the town the display keeps the place that the banner's row gives it: the town's own spot lies above this layout's screen.
        goFriendPoint.Active = SceneIs("Town");
        foreach (var page in new ShowcasePage[] { panelHero, panelEvent, panelEquip, panelFriend })
            page.Refresh();
        panelItem.Refresh();
        panelItem.ShowTab(ItemShopTab.NONE);
        RefreshFriendShipPoint(false);
    }

    public override void Hide()
    {
        base.Hide();
        RestoreMusic(ref _prevBGM, keepsMusic: _isOtherShop);
        if (currentTab == TabType.Main)
            Speak("Snd_SE_Shop_Voice_Exit");
        EnableCamera(_mainCam);
        _mainCam = false;
        Restore();
        if (_isOtherShop)
        {
            _isOtherShop = false;
            Shell.Manager.GetUI(OtherShop)?.SetActive(true);
        }

        if (!_uiCommonTop && Global.gameMode != GameMode.Tutorial)
            Shell.Manager.Hide(Shell.Manager.GetUI(Kind.Common_CommonTop) != null ? Kind.Common_CommonTop : Kind.CommonTopAdventure);
        RestoreMissionAndFriends();
        ShowMissionBanner();
    }

    public override void Back()
    {
        if (IsTutorialScene)
            return;

        if (buyPopUp != null && buyPopUp.Object.Active)
        {
            buyPopUp.Hide();
            return;
        }

        base.Back();
        Sound.TryPlay("Click");
        if (!(currentTab != TabType.Main && isGacha && ShowEffect))
            Hide();
    }

    public void ShowGacha() => _ShowTab(TabType.Main, ItemShopTab.PACKAGE, false);

    public void ShowStore(ItemShopTab subTab, bool immediately) => _ShowTab(TabType.Item, subTab, immediately);

    public void ShowHeroTab()
    {
        Sound.TryPlay("Click");
        if (currentTab == TabType.Main)
            Speak("Snd_SE_Shop_Voice_Unit");
        OnChageValue(TabType.Hero);
    }

    public void ShowEquipTab()
    {
        Sound.TryPlay("Click");
        if (currentTab == TabType.Main)
            Speak("Snd_SE_Shop_Voice_Equip");
        OnChageValue(TabType.Equip);
    }

    public void ShowItemTab() => ClickTo(TabType.Item);

    public void ShowMain() => ClickTo(TabType.Main);

    public void ShowFriendTab() => ClickTo(TabType.Friend);

    public void ShowEventTab() => ClickTo(TabType.Event);

    public void OnChageValue(TabType tab) => _ShowTab(tab, _itemTab == ItemShopTab.NONE ? ItemShopTab.PACKAGE : _itemTab, false);

    /// <summary>The friendship label, counting from the shown value to the player's when <paramref name="tween"/> is set.</summary>
    public void RefreshFriendShipPoint(bool tween)
    {
        if (friendshipPointLabel == null)
            return;

        var user = Data.UdUserInfo;
        var points = string.IsNullOrEmpty(user.sNo) ? 0 : user.friendshipPoint;
        _tweenFriendShipPoint?.Remove();
        _tweenFriendShipPoint = null;
        if (!tween)
        {
            friendshipPointLabel.Text = $"{points:N0}";
            return;
        }

        // The count runs to the player's points: one that ran from them to the figure on show would end on that old figure.
        _tweenFriendShipPoint = friendshipPointLabel.stringIntProp(points, FriendShipPointSeconds);
    }

    static void StoreBalances(long gold, long diaPay, long diaBonus, UdStamina stamina) =>
        (Data.UdUserInfo.userGold, Data.UdUserInfo.userDiaPay, Data.UdUserInfo.userDiaBonus, Data.UdStaminaInfo) =
            (gold, diaPay, diaBonus, stamina);

    void ClickTo(TabType tab)
    {
        Sound.TryPlay("Click");
        OnChageValue(tab);
    }

    /// <summary>A voice line of the shopkeeper, in place of the one still speaking.</summary>
    void Speak(string line)
    {
        _audioSource?.Stop();
        _audioSource = Sound.Play(line);
    }

    void _ShowTab(TabType tab, ItemShopTab subTab, bool immediately)
    {
        foreach (var (kind, page) in Pages)
        {
            if (page != null)
                page.Active = kind == tab;
        }

        if (topBanner != null)
            topBanner.Active = tab != TabType.Main;
        if (tab == TabType.Item)
        {
            _itemTab = subTab;
            if (immediately)
                panelItem.ShowTab(_itemTab);
        }

        currentTab = tab;
        _strip.Find(toggle => toggle.Object.Name == $"{tab}")?.Set(true, notify: false);
        if (labelTitle != null && tab is TabType.Main or TabType.Item)
            labelTitle.Text = LocalizationManager.GT_Etc(tab == TabType.Item ? "store" : "gacha");

        if (tab != TabType.Item)
        {
            if (!_gachaLoaded)
            {
                ListUnitStore(Data.UdUserInfo.sNo, _ListUnitStoreResponse);
                _gachaLoaded = true;
            }

            return;
        }

        if (_shopLoaded)
            return;

        ListItemStore(Data.UdUserInfo.sNo, _ListItemStoreResponse);
        if (Object.Find("Obj_Panel_Item")?.Get<ROdozShopItem>() is { } items)
            items.SelectAsIfToggled(_itemTab);
        _shopLoaded = true;
    }

    /// <summary>Shows or hides the buttons to the equipment and friendship draws, on the landing page and on the hero page.</summary>
    void OfferEquipment(bool isOffered)
    {
        // The landing page's friendship button comes back with the equipment shop, as the hero page's does, not staying away for good.
        Offer(equipButton, isOffered);
        Offer(friendButton, isOffered);
        panelHero.equipButtonActive(isOffered);
        ArrangeButtons();
    }

    static void Offer(SceneObject? button, bool isOffered)
    {
        if (button != null)
            button.Active = isOffered;
    }

    void ArrangeButtons()
    {
        if (buttonGrid != null)
            buttonGrid.Arrange();
        _stripGrid.Arrange();
    }

    void _ListUnitStoreResponse(APIRequest request, APIResponse response)
    {
        var code = response.GetData<APIResultData>().Code;
        if (code == ShopClosed)
        {
            Hide();
            return;
        }

        if (!response.Succeeded(out ListUnitStoreResult reply) || this == null)
            return;

        StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
        Data.UdUnitStoreListInfo = reply.UnitStoreList;
        Data.UpdateUdEvent(reply.UdEvent);
        if (panelEvent != null)
        {
            showEvent = panelEvent.SetData(reply.UnitStoreList);
            Offer(panelEvent.eventButton, showEvent);
        }

        panelHero.SetData(reply.UnitStoreList);
        Offer(panelHero.eventButton, showEvent);
        Offer(eventButton, showEvent);
        ArrangeButtons();
        ListEquipStore(Data.UdUserInfo.sNo, _ListEquipStoreResponse);
    }

    void _ListEquipStoreResponse(APIRequest request, APIResponse response)
    {
        if (this == null)
            return;

        var code = response.GetData<APIResultData>().Code;
        if (code == ShopClosed)
        {
            OfferEquipment(false);
            return;
        }

        if (!response.Succeeded(out ListEquipStoreResult reply))
            return;

        OfferEquipment(true);
        StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
        Data.UdEquipStoreListInfo = reply.EquipStoreList;
        foreach (var page in new[] { panelFriend, panelEquip })
        {
            page.SetData(reply.EquipStoreList);
            Offer(page.eventButton, showEvent);
        }

        ArrangeButtons();
        if (currentTab == TabType.Main)
        {
            Speak("Snd_SE_Shop_Voice_Enter");
            Sound.TryPlay("Snd_SE_Shop_Enter");
        }

        RefreshFriendShipPoint(true);
        onShow?.Invoke();
    }

    void _ListItemStoreResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out ListItemStoreResult reply) || this == null)
            return;

        StoreBalances(reply.userGold, reply.userDiaPay, reply.userDiaBonus, reply.UdStamina);
        Data.UdItemStoreListInfo = reply.GdItemStore;
        Data.UpdateUdEvent(reply.UdEvent);
        if (panelItem != null)
        {
            panelItem.SetData(reply.GdItemStore);
            Offer(panelItem.eventButton, showEvent);
            ArrangeButtons();
            RefreshFriendShipPoint(true);
        }

        onShow?.Invoke();
    }
}
