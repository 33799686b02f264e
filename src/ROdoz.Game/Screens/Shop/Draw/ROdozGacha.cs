namespace ROdoz.Game.Screens;

/// <summary>Carries one draw from its confirmation through the presentation to the result, and from there to the next draw.</summary>
public sealed partial class ROdozGacha : ROdozUI
{
    readonly SceneCover _others = new();

    /// <summary>Runs when a single result has been shown.</summary>
    public Action? _onGachaResult;

    /// <summary>Runs when the player keeps the tutorial's hero.</summary>
    public Action? _onExitTutorial;

    UdEquip[] _equips = [];
    UdUnit[] _udUnits = [];
    StoreCost _nextCost;
    Action? _onDraw, _onReDraw;
    bool _isEquipGacha;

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
    public int itemCount { get; private set; }

    public override void Show()
    {
        base.Show();
        SetState(State.None);
        HideBlackScreen();
    }

    public override void Hide()
    {
        base.Hide();
        _others.Uncover();
        Music.Play(ShopCover.MusicName);
    }

    /// <summary>The presentation cannot be left.</summary>
    public override void Back()
    {
        if (Global.gameMode != GameMode.Tutorial && (state == State.Purchase || (state == State.Result && gachaResult.IsComplete)))
            Hide();
    }

    public void TutorialHide() => base.Hide();

    public void SetData(GdEquipStore storeData, Action draw)
    {
        Confirm(draw, isEquipGacha: true);
        ShowOffer(storeData.storeCost, "item_weapon", storeData.weaponCount, storeData.bonusCount);
    }

    public void SetData(UnitStoreList storeData, Action draw)
    {
        Confirm(draw, isEquipGacha: false);
        RefreshData(storeData);
    }

    public void RefreshData(UnitStoreList storeData)
    {
        ShowOffer(storeData.storeCost, "unit", storeData.unitCount, storeData.bonusCount);
        if (storeData.saleType >= (int)ROdozShop.SaleType.ChargedDia)
            labelNotice.Text = Shell.Say("shop_gacha_notice_single", Shell.Say("shop_tab_special"));
    }

    public void SetResultData(UdEquip[] equips, StoreCost nextCost, Action reDraw) => Present([], equips, nextCost, reDraw);

    public void SetResultData(UdUnit[] udUnits, StoreCost nextCost, Action reDraw)
    {
        Present(udUnits, [], nextCost, reDraw);
        ShowBlackScreen(isEvent: false, isStart: true);
    }

    public void SetState(State next)
    {
        var isTutorial = Global.gameMode == GameMode.Tutorial;
        popUp.Active = WormWhole.Active = next == State.Purchase;
        (panelDefault.Active, panelTutorial.Active) = (!isTutorial, isTutorial);
        gachaResult.Object.Active = next == State.Result;
        if (next == State.Result && state != State.Result)
        {
            if (_udUnits.Length > 0)
                gachaResult.SetData(_udUnits, _nextCost);
            else if (_equips.Length > 0)
                gachaResult.SetData(_equips, _nextCost);
        }

        state = next;
    }

    public void Draw() => WarnOfFullInventory(() =>
    {
        Music.Stop();
        _onDraw?.Invoke();
    });

    /// <summary>Leads back to the confirmation, which warns of a full inventory.</summary>
    public void OnReDraw() => _onReDraw?.Invoke();

    public void ExidResemara() => Shell.Ask(Shell.Say("tutorial_get_comment"), () =>
    {
        _onExitTutorial?.Invoke();
        TutorialHide();
    });

    /// <summary>The number of meteors that the staged reveal gives each result.</summary>
    public List<int> _GetGachaEventList() =>
    [
        .. _equips.Select(piece => Maths.Clamp(piece.grade, 1, 6)),
        .. _udUnits.Select(hero => Maths.Clamp(hero.gdUnit.unitGrade, 1, 3)),
    ];

    static string BalanceText(StoreCost price) => price.costType switch
    {
        StoreCostType.Gold => Shell.Say("shop_my_gold", ROdozShop.GetMyMoney(price)),
        StoreCostType.Diamond or StoreCostType.ChargedDiamond => Shell.Say("shop_my_dia", ROdozShop.GetMyMoney(price)),
        StoreCostType.FriendShipPoint => Shell.Say("shop_my_frpoint", ROdozShop.GetMyMoney(price)),
        StoreCostType.Item => Shell.Say("shop_my_item_count", GdItem.GetItem(price.costItemId).name, ROdozShop.GetMyMoney(price)),
        _ => "",
    };

    void Confirm(Action draw, bool isEquipGacha)
    {
        (_onDraw, _isEquipGacha) = (draw, isEquipGacha);
        SetState(State.Purchase);
        _others.Cover();
    }

    void ShowOffer(StoreCost price, string goodsKey, int count, int bonus)
    {
        itemCount = count + bonus;
        spriteDia.ShowCurrency(price);
        (labelCost.Text, labelMyDia.Text) = ($"x{price.cost}", BalanceText(price));
        labelNotice.Text =
            Shell.Say(count == 1 ? "shop_gacha_notice_single" : "shop_gacha_notice_multiple", Shell.Say(goodsKey), itemCount);
    }

    void WarnOfFullInventory(Action draw)
    {
        if (_isEquipGacha && GlobalFunc.GetInstance().GetEquipCount() + itemCount > UdTownStructure.GetInvenCount())
            Shell.Tell(Shell.Say("shop_gacha_inventory_full"), draw);
        else
            draw();
    }
}
