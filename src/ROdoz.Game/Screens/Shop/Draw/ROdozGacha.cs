namespace ROdoz.Game.Screens;

/// <summary>Carries one draw from its confirmation through the presentation to the result, and from there to the next draw.</summary>
public sealed partial class ROdozGacha : ROdozUI
{
    readonly SceneCover _others = new();

    /// <summary>Runs when a single result has been shown.</summary>
    public Action? _onGachaResult;

    /// <summary>Runs when the player keeps the tutorial's hero.</summary>
    public Action? _onExitTutorial;

    const int StepUpPurchases = 3, StepUpClosedAt = 4;

    /// <summary>A fade starts from the cover's own colours, clear, and ends black and clear.</summary>
    static readonly Color _startColor = new(1f, 1f, 1f, 0f), _endColor = new(0f, 0f, 0f, 0f);

    UdEquip[] _equips = [];
    UdUnit[] _udUnits = [];
    ROdozShop? _shop;
    Action? _onDraw, _onReDraw;
    StoreCost _costData;
    int _cost, _itemCount;
    bool _isEquipGacha, _isStepUp;

    public enum State
    {
        None,
        Start,
        Purchase,
        Skip,
        Result,
    }

    public State state { get; private set; }

    /// <summary>How many heroes or pieces one draw gives.</summary>
    public int itemCount => _itemCount;

    public override void Show()
    {
        base.Show();
        _shop ??= Shell.Loaded<ROdozShop>(Kind.Shop);
        SetState(State.None);
        blackScreen.Object.Parent?.Active = true;
        HideBlackScreen();
        // The background is put on the layer that the screens' camera draws, which here is not the fifth.
        gachaBgRoot.SetLayerOfTree(UiRoot.Layer);
        SetVideo();
    }

    public override void Hide()
    {
        base.Hide();
        _shop?.ShowEffect = false;
        ShowAnotherUI(true);
        Music.Play(ShopScreen.MusicName);
    }

    /// <summary>The presentation cannot be left.</summary>
    public override void Back()
    {
        gachaResult.StopSound();
        // The tutorial's draw must end in its own keep or redraw, so the back key never leaves it.
        if (Global.gameMode == GameMode.Tutorial || !(state == State.Purchase || (state == State.Result && gachaResult.IsComplete)))
            return;

        base.Back();
        Sound.Play("Click");
        Hide();
    }

    public void TutorialHide() => base.Hide();

    public void SetData(GdEquipStore storeData, Action draw)
    {
        _onDraw = draw;
        _isStepUp = IsStepUp(storeData.saleType, storeData.weaponCount, Data.GetEquipStepUpEventData());
        SetState(State.Purchase);
        _isEquipGacha = true;
        ShowPrice(storeData.storeCost, storeData.weaponCount + storeData.bonusCount);
        labelNotice.Text = storeData.weaponCount == 1
            ? Shell.Say("shop_gacha_notice_single", Shell.Say("item_weapon"))
            : Shell.SayCount("shop_gacha_notice_multiple", storeData.weaponCount + storeData.bonusCount, Shell.Say("item_weapon"),
                storeData.weaponCount + storeData.bonusCount);
        ShowAnotherUI(false);
    }

    public void SetData(UnitStoreList storeData, Action draw)
    {
        _onDraw = draw;
        _isStepUp = IsStepUp(storeData.saleType, storeData.unitCount, Data.GetUnitStepUpEventData());
        SetState(State.Purchase);
        _isEquipGacha = false;
        RefreshData(storeData);
        ShowAnotherUI(false);
    }

    public void RefreshData(UnitStoreList storeData)
    {
        ShowPrice(storeData.storeCost, storeData.unitCount + storeData.bonusCount);
        labelNotice.Text = storeData.saleType >= (int)ROdozShop.SaleType.ChargedDia
            ? Shell.Say("shop_gacha_notice_single", Shell.Say("shop_tab_special"))
            : storeData.unitCount == 1
                ? Shell.Say("shop_gacha_notice_single", Shell.Say("unit"))
                : Shell.SayCount("shop_gacha_notice_multiple", storeData.unitCount + storeData.bonusCount, Shell.Say("unit"),
                    storeData.unitCount + storeData.bonusCount);
    }

    public void SetResultData(UdEquip[] equips, Action reDraw) => Present([], equips, reDraw);

    public void SetResultData(UdUnit[] udUnits, Action reDraw)
    {
        Present(udUnits, [], reDraw);
        ShowBlackScreen(isEvent: false, isStart: true);
        popUp.Active = false;
    }

    public void SetState(State next)
    {
        _shop?.ShowEffect = false;
        var isTutorial = Global.gameMode == GameMode.Tutorial;
        popUp.Active = next == State.Purchase;
        (panelDefault.Active, panelTutorial.Active) = (!isTutorial, isTutorial);
        WormWhole.Active = next == State.Purchase;
        gachaResult.Object.Active = next == State.Result;
        if (next == State.Result && state != State.Result)
        {
            if (_udUnits.Length > 0)
            {
                var price = NextUnitCost(_isStepUp, Data.GetUnitStepUpEventData(), _costData);
                gachaResult.SetData(_udUnits, price.cost, price);
            }
            else if (_equips.Length > 0)
            {
                var price = NextEquipCost(_isStepUp, Data.GetEquipStepUpEventData(), _costData);
                gachaResult.SetData(_equips, price.cost, price);
            }
        }

        state = next;
    }

    /// <summary>
    /// The price of the draw after this one: its own, unless a step-up run goes on, whose next row, or else the shop's own single or
    /// bundle entry, sets it.
    /// </summary>
    public static StoreCost NextUnitCost(bool isStepUp, UdEvent purchases, StoreCost own)
    {
        if (!isStepUp || (purchases.eventId != 0 && purchases.buyCount >= StepUpClosedAt))
            return own;

        var stores = Data.GdUnitStoreInfo;
        var row = stores[purchases.storeId];
        if (row.nextId >= 1)
            return stores[row.nextId].storeCost;
        if (row.unitCount == 1)
            return stores[Data.GetUnitStoreBuyOneData().id].storeCost;
        return row.unitCount >= 2 ? stores[Data.GetUnitStoreBuyBundleData().id].storeCost : own;
    }

    public static StoreCost NextEquipCost(bool isStepUp, UdEvent purchases, StoreCost own)
    {
        if (!isStepUp || (purchases.eventId != 0 && purchases.buyCount >= StepUpClosedAt))
            return own;

        var row = Data.GdEquipStoreInfo[purchases.storeId];
        return (row.nextId >= 1 ? Data.GdEquipStoreInfo[row.nextId] : row).storeCost;
    }

    /// <summary>A regular or step-up sale of several is a step of the step-up offer while that offer has steps left.</summary>
    public static bool IsStepUp(int saleType, int count, UdEvent purchases) =>
        saleType is (int)ROdozShop.SaleType.StepUp or (int)ROdozShop.SaleType.Normal && count >= 2 && purchases.buyCount < StepUpPurchases;

    public void Draw()
    {
        gachaResult.StopSound();
        Sound.Play("Click");
        WarnOfFullInventory(_OnDraw);
    }

    public void OnReDraw()
    {
        gachaResult.StopSound();
        Sound.Play("Click");
        WarnOfFullInventory(_OnReDraw);
    }

    public void ExidResemara()
    {
        Sound.Play("Click");
        Shell.Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Shell.Say("tutorial_get_comment"),
            okTitle = Shell.Say("OK"),
            cancelTitle = Shell.Say("Cancel"),
            okHandler = _ =>
            {
                _onExitTutorial?.Invoke();
                TutorialHide();
            },
        });
    }

    /// <summary>How many meteors the staged reveal gives each piece.</summary>
    public static List<int> _GetGachaEventList(UdEquip[] equips) => [.. equips.Select(piece => Maths.Clamp(piece.grade, 1, 6))];

    /// <summary>How many meteors the staged reveal gives each hero.</summary>
    public static List<int> _GetGachaEventList(UdUnit[] udUnits) =>
        [.. udUnits.Select(hero => Maths.Clamp(Data.GdUnitInfo[hero.unitId].unitGrade, 1, 3))];

    static DataManager Data => DataManager.instance;

    /// <summary>What the player holds of the price's currency; a piece is never paid in items, so its balance stays empty then.</summary>
    string BalanceText(StoreCost price) => price.costType switch
    {
        StoreCostType.Gold => Shell.Say("shop_my_gold", Data.UdUserInfo.userGold),
        StoreCostType.Diamond => Shell.SayCount("shop_my_dia", Data.UdUserInfo.userDia, Data.UdUserInfo.userDia),
        StoreCostType.ChargedDiamond => Shell.SayCount("shop_my_dia", Data.UdUserInfo.userDiaPay, Data.UdUserInfo.userDiaPay),
        StoreCostType.FriendShipPoint => Shell.SayCount("shop_my_frpoint", Data.UdUserInfo.friendshipPoint, Data.UdUserInfo.friendshipPoint),
        StoreCostType.Item when !_isEquipGacha && price.costItemId >= 1 && Data.GdItemInfo[price.costItemId] is { id: >= 1 } item =>
            Shell.Say("shop_my_item_count", item.name, ROdozShop.GetMyMoney(price)),
        StoreCostType.Item when !_isEquipGacha && price.costItemId >= 1 => labelMyDia.Text,
        _ => "",
    };

    // One sprite widget shows both currency and item icons, taking an item's from the item atlas.
    void ShowPrice(StoreCost price, int count)
    {
        (_itemCount, _costData, _cost) = (count, price, price.cost);
        spriteDia.ShowCurrency(price);
        labelMyDia.Text = BalanceText(price);
        labelCost.Text = $"x{_cost}";
    }

    void _OnDraw()
    {
        Music.Stop();
        _onDraw?.Invoke();
    }

    void _OnReDraw() => _onReDraw?.Invoke();

    void WarnOfFullInventory(Action draw)
    {
        if (_isEquipGacha && GlobalFunc.GetInstance().GetEquipCount() + _itemCount > UdTownStructure.GetInvenCount())
            Shell.Tell(Shell.Say("shop_gacha_inventory_full"), draw);
        else
            draw();
    }

    /// <summary>Switches the shop and the scene's standing screens off for the draw, and the same ones on again after it.</summary>
    // Only the screens that the draw switched off come back, so that a screen closed before it, such as the world map's stage
    // labels in the town, is not shown over the shop.
    void ShowAnotherUI(bool isShow)
    {
        if (isShow)
            _others.Uncover();
        else
            _others.Cover();
    }
}
