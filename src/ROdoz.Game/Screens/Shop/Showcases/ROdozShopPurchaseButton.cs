using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens;

/// <summary>A draw button. While a step-up sale runs, the row of its current stage stands in for the bundle row.</summary>
public sealed class ROdozShopPurchaseButton : Component
{
    public const int StepCount = 3;

    ShowcaseCell cell = null!;
    Label name = null!, cost = null!;
    Sprite money = null!;
    UnitStoreList _unitStoreData, unitStoreData;
    GdEquipStore _equipStoreData, equipStoreData;
    StoreCost _costData;

    static DataManager Data => DataManager.instance;

    bool IsHeroDraw => _unitStoreData.id != 0;

    public static Node Layout(string objectName, string sprite, ShowcaseCell cell, out ROdozShopPurchaseButton button)
    {
        var ui = button = new ROdozShopPurchaseButton { cell = cell };
        return Image(objectName, sprite, 222, 96).With(ui).Clicks(ui._ReDrawEvent).Hidden().Holding(
            Kit.Number("Label_Name", 22).Width(200).At(0, 22).As(out ui.name),
            Kit.Pill("Sprite_Price", 150, 36).At(0, -16).Holding(
                Kit.Icon("Sprite_Money", "", 30).Dock(Pivot.Left, 8).As(out ui.money),
                Kit.Number("Label_Cost").Width(90).At(14, 0).As(out ui.cost)));
    }

    public void SetData(UnitStoreList data)
    {
        if (data.id == 0)
            return;

        var stage = Data.GetUnitStepUpStoreData().GetUnitStoreList();
        var isStep = data is { saleType: (int)ROdozShop.SaleType.StepUp, unitCount: > 1 }
            && IsStageOpen(Data.GetUnitStepUpEventData(), stage.id, stage.startTime, stage.endTime);
        (_unitStoreData, unitStoreData) = (data, isStep ? stage : data);
        ShowPrice(unitStoreData.storeCost, unitStoreData.unitCount, unitStoreData.bonusCount);
    }

    public void SetData(GdEquipStore data)
    {
        if (data.id == 0)
            return;

        var stage = Data.GetEquipStepUpStoreData();
        var isStep = data is { saleType: (int)ROdozShop.SaleType.Normal, weaponCount: > 1, fsPointCost: 0 }
            && IsStageOpen(Data.GetEquipStepUpEventData(), stage.id, stage.startTime, stage.endTime);
        (_equipStoreData, equipStoreData) = (data, isStep ? stage : data);
        ShowPrice(equipStoreData.storeCost, equipStoreData.weaponCount, equipStoreData.bonusCount);
    }

    public void Refresh()
    {
        SetData(_unitStoreData);
        SetData(_equipStoreData);
    }

    static bool IsStageOpen(UdEvent purchases, int stageId, DateTime start, DateTime end) =>
        purchases.buyCount < StepCount && stageId > 0 && start <= ROdozUserPointManager.dateTime && ROdozUserPointManager.dateTime <= end;

    void ShowPrice(StoreCost price, int count, int bonus)
    {
        (_costData, Object.Active) = (price, true);
        name.Text = Shell.Say(bonus > 0 ? "shop_draw_bundle" : "shop_draw_single", count, bonus);
        cost.Text = $"{price.cost:n0}";
        money.ShowCurrency(price);
    }

    void _ReDrawEvent()
    {
        if (!ROdozShop.CheckCost(_costData) || Shell.Manager.Show<ROdozGacha>(Kind.Gacha) is not { } gacha)
            return;

        if (IsHeroDraw)
            gacha.SetData(unitStoreData, () => UnitGamble(Data.UdUserInfo.sNo, unitStoreData.id, _UnitGambleResponse));
        else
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
            gacha.SetResultData(reply.UdUnit, unitStoreData.storeCost, _ReDrawEvent);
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
            gacha.SetResultData(reply.UdEquip, equipStoreData.storeCost, _ReDrawEvent);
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
        ROdozCommonTopUI.RefreshShown();
        Shell.Loaded<ROdozShop>(Kind.Shop)?.RefreshFriendShipPoint(true);
        ROdozUIMissionCleared.CheckNewMission(missions, false);
    }
}
