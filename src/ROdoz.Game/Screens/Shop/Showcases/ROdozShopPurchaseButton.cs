using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens;

/// <summary>A draw button. While a step-up sale runs, the row of its current stage stands in for the bundle row.</summary>
public sealed class ROdozShopPurchaseButton : Component
{
    public const int StepCount = 3;

    ShowcaseCell cell = null!;
    Label name = null!, cost = null!;
    Sprite money = null!;
    UnitStoreList _unitStepUpData, _unitStoreData;
    GdEquipStore _equipStepUpData, _equipStoreData;
    StoreCost _costData;
    bool _stepUp;

    public enum PurchaseType
    {
        Hero,
        Equip,
        Item,
    }

    /// <summary>The id of the row on show.</summary>
    public int purchaseID { get; private set; }

    public int groupID { get; private set; }

    public int levelType { get; private set; }

    public PurchaseType purchaseType { get; private set; }

    /// <summary>The row that is shown, offered and sent: the current step-up stage's while it stands in for the given one.</summary>
    public UnitStoreList unitStoreData
    {
        get => _stepUp && _unitStepUpData.id >= 1 ? _unitStepUpData : _unitStoreData;
        set => _unitStoreData = value;
    }

    public GdEquipStore equipStoreData
    {
        get => _stepUp && _equipStepUpData.id >= 1 ? _equipStepUpData : _equipStoreData;
        set => _equipStoreData = value;
    }

    static DataManager Data => DataManager.instance;

    public static Node Layout(string objectName, string sprite, ShowcaseCell cell, out ROdozShopPurchaseButton button)
    {
        var ui = button = new ROdozShopPurchaseButton { cell = cell };
        return Image(objectName, sprite, 222, 96).With(ui).Clicks(ui._OnClickEvent).Hidden().Holding(
            Kit.Number("Label_Name", 22).Width(200).At(0, 22).As(out ui.name),
            Kit.Pill("Sprite_Price", 150, 36).At(0, -16).Holding(
                Kit.Icon("Sprite_Money", "", 30).Dock(Pivot.Left, 8).As(out ui.money),
                Kit.Number("Label_Cost").Width(90).At(14, 0).As(out ui.cost)));
    }

    public void SetData(UnitStoreList data)
    {
        if (data.id == 0)
            return;

        Log.Warning($"{Object.Name} SetData unitStore.id: {data.id}");
        _stepUp = data is { saleType: (int)ROdozShop.SaleType.StepUp, unitCount: > 1 } && Data.GetUnitStepUpEventData().buyCount < StepCount;
        if (_stepUp)
        {
            var stage = Data.GetUnitStepUpStoreData().GetUnitStoreList();
            _stepUp = IsStageOpen(stage.id, stage.startTime, stage.endTime);
            if (_stepUp)
                _unitStepUpData = stage;
        }

        (purchaseType, _unitStoreData) = (PurchaseType.Hero, data);
        purchaseID = unitStoreData.id;
        ShowPrice(unitStoreData.storeCost, unitStoreData.unitCount, unitStoreData.bonusCount);
    }

    public void SetData(GdEquipStore data)
    {
        if (data.id == 0)
            return;

        // A friendship-point bundle is also a normal sale; it keeps its own row rather than turn into the diamond step-up stage.
        _stepUp = data is { saleType: (int)ROdozShop.SaleType.Normal, weaponCount: > 1, fsPointCost: 0 }
            && Data.GetEquipStepUpEventData().buyCount < StepCount;
        if (_stepUp)
        {
            var stage = Data.GetEquipStepUpStoreData();
            _stepUp = IsStageOpen(stage.id, stage.startTime, stage.endTime);
            if (_stepUp)
                _equipStepUpData = stage;
        }

        (purchaseType, _equipStoreData, purchaseID) = (PurchaseType.Equip, data, data.id);
        ShowPrice(equipStoreData.storeCost, equipStoreData.weaponCount, equipStoreData.bonusCount);
    }

    public void SetData(GdItemStore data) => purchaseType = PurchaseType.Item;

    public void Refresh()
    {
        SetData(_unitStoreData);
        SetData(_equipStoreData);
    }

    static bool IsStageOpen(int stageId, DateTime start, DateTime end) =>
        stageId > 0 && start <= ROdozUserPointManager.dateTime && ROdozUserPointManager.dateTime <= end;

    void ShowPrice(StoreCost price, int count, int bonus)
    {
        (_costData, Object.Active) = (price, true);
        name.Text = Shell.Say(bonus > 0 ? "shop_draw_bundle" : "shop_draw_single", count, bonus);
        cost.Text = $"{price.cost:n0}";
        money.ShowCurrency(price);
    }

    void _OnClickEvent()
    {
        Sound.Play("Click");
        _ReDrawEvent();
    }

    void _ReDrawEvent()
    {
        if (!ROdozShop.CheckCost(_costData) || Shell.Manager.Show<ROdozGacha>(Kind.Gacha) is not { } gacha)
            return;

        if (purchaseType == PurchaseType.Hero)
            gacha.SetData(unitStoreData, () => UnitGamble(Data.UdUserInfo.sNo, unitStoreData.id, _UnitGambleResponse));
        else if (purchaseType == PurchaseType.Equip)
            gacha.SetData(equipStoreData, () => EquipGamble(Data.UdUserInfo.sNo, equipStoreData.id, _EquipGambleResponse));
    }

    void _UnitGambleResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out UnitGambleResult reply))
            return;

        Data.UpdateUdUnitInfo(reply.UdUnit);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook);
        Data.UpdateUdCollectionReward(reply.UnitCollectionReward);
        _PurchaseComplete(reply.UdUser, reply.UdEquip, reply.UdItem, reply.UdEvent, reply.MissionClearList);

        if (Shell.Loaded<ROdozGacha>(Kind.Gacha) is { } gacha)
        {
            gacha.RefreshData(unitStoreData);
            gacha.SetResultData(reply.UdUnit, _ReDrawEvent);
            gacha.onHide += _ClosedResult;
        }

        var town = Shell.Loaded<ROdozTownMainBtn>(Kind.TownMainBtn);
        town?.CheckNewHeroUnit();
        town?.townQuestRenewal(ROdozTownQuest.TownMissionType.HeroGacha);
    }

    void _EquipGambleResponse(APIRequest request, APIResponse response)
    {
        if (!response.Succeeded(out EquipGambleResult reply))
            return;

        Global.NewMail |= reply.SendMail == "Y";
        _PurchaseComplete(reply.UdUser, reply.UdEquip, reply.UdItem, reply.UdEvent, reply.MissionClearList);
        if (Shell.Loaded<ROdozGacha>(Kind.Gacha) is { } gacha)
        {
            gacha.SetResultData(reply.UdEquip, _ReDrawEvent);
            gacha.onHide += _ClosedResult;
        }
    }

    /// <summary>Brings the hero back once the draw screen closes; each reply subscribes once, so each closing removes one.</summary>
    void _ClosedResult()
    {
        (cell as ROdozShopHeroCell)?.ShowModel(true);
        if (Shell.Loaded<ROdozGacha>(Kind.Gacha) is { } gacha)
            gacha.onHide -= _ClosedResult;
    }

    /// <summary>Stores what either draw answers, and moves the buttons on to the next stage.</summary>
    void _PurchaseComplete(UdUser user, UdEquip[] equips, UdItem costItem, UdEvent purchases, MissionClearList[] missions)
    {
        Data.UdUserInfo = user;
        Data.UpdateUdEquipInfo(Array.FindAll(equips, piece => piece.equipSeq != 0));
        Data.UpdateUdItemInfo(costItem);
        Data.UpdateUdEvent(purchases);
        (cell as ROdozShopHeroCell)?.ShowModel(false);
        cell.RefreshStepUp();
        Refresh();
        ROdozCommonTopUI.RefreshShown();
        Shell.Loaded<ROdozShop>(Kind.Shop)?.RefreshFriendShipPoint(true);
        ROdozUIMissionCleared.CheckNewMission(missions, false);
    }
}
