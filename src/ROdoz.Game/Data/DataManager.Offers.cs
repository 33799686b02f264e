namespace ROdoz.Game.Data;

// A step-up offer sells a chain of shop rows, one step for each purchase.
public sealed partial class DataManager
{
    const int UnitStepUpSteps = 3;
    const int SaleTypeRegular = 1;
    const int SaleTypeSpecial = 3;
    const int SaleTypeStepUp = 6;

    static DateTime Now => ROdozUserPointManager.dateTime;

    public void InitUdEvent(UdEvent[]? list)
    {
        UdEventInfo.Clear();
        UdEventInfo = [];
        UpdateUdEvent(list);
    }

    public void UpdateUdEvent(UdEvent[]? list)
    {
        foreach (var record in list?.Where(record => record.eventId != 0) ?? [])
            UpdateUdEvent(record);
    }

    public void UpdateUdEvent(UdEvent data)
    {
        UdEventInfo[data.eventId] = data;
        if (data.eventType == GdEvent.UnitStepUp)
            stepUpUnitData[data.eventId] = data;
        else if (data.eventType == GdEvent.EquipStepUp)
            stepUpEquipData[data.eventId] = data;
    }

    public UdEvent GetUnitStepUpEventData() => stepUpUnitData.Values.FirstOrDefault(record => record.CheckDate(Now));

    public UdEvent GetEquipStepUpEventData() => stepUpEquipData.Values.FirstOrDefault(record => record.CheckDate(Now));

    public GdEvent GetUnitStepUpGdEventData() => RunningEvent(GdEvent.UnitStepUp);

    public GdEvent GetEquipStepUpGdEventData() => RunningEvent(GdEvent.EquipStepUp);

    /// <summary>The row that the hero offer's current step sells; the empty row once its three steps are bought.</summary>
    public GdUnitStore GetUnitStepUpStoreData() => GetUnitStepUpEventData() is { buyCount: < UnitStepUpSteps } bought
        ? CurrentStep(GdUnitStoreInfo, GdEvent.UnitStepUp, bought, row => row.nextId, row => row.startTime <= Now && Now <= row.endTime)
        : default;

    public GdEquipStore GetEquipStepUpStoreData() => CurrentStep(
        GdEquipStoreInfo, GdEvent.EquipStepUp, GetEquipStepUpEventData(), row => row.nextId,
        row => row.startTime <= Now && Now <= row.endTime);

    public UnitStoreList GetUnitStoreBuyOneData() => FindDraw(entry => entry.unitCount == 1, SaleTypeRegular, SaleTypeSpecial);

    public UnitStoreList GetUnitStoreBuyBundleData() => GetUnitStepUpEventData().buyCount < UnitStepUpSteps
        ? FindDraw(entry => entry.unitCount > 1, SaleTypeStepUp, SaleTypeRegular, SaleTypeSpecial)
        : FindDraw(entry => entry.unitCount > 1, SaleTypeRegular, SaleTypeSpecial);

    /// <summary>The sale event attached to a shop row.</summary>
    public GdEvent FindEventData(GdBase data) => GdEventInfo.Find(row => row.eventId01 == data.id);

    public UdEvent FindUdEventData(GdStoreBase data) => UdEventInfo.GetValueOrDefault(FindEventData(data).id);

    public UdEvent FindUdEventDataWhidItemStore(GdItemStore data) => UdEventInfo.GetValueOrDefault(FindEventData(data).id);

    /// <summary>Whether a row's sale event, if it has one, is running and has purchases left.</summary>
    public bool CheckEnablePurchaseStoreItem(GdBase data, bool showPopUp)
    {
        var sale = FindEventData(data);
        var refusal = sale switch
        {
            { id: < 1 } => null,
            _ when !sale.CheckDate(Now) => "error_code_1081",
            _ when UdEventInfo.TryGetValue(sale.id, out var bought) && bought.buyCount >= sale.limitedSellCount => "error_code_1225",
            _ => null,
        };
        if (refusal is not null && showPopUp)
            ROdozUIManager.Inst.ShowPopup(LocalizationManager.GT_Etc(refusal));
        return refusal is null;
    }

    /// <summary>The first step-up event of a kind on sale now, from the map of that kind's rows built on first use.</summary>
    GdEvent RunningEvent(int eventType)
    {
        ref var events = ref eventType == GdEvent.UnitStepUp ? ref gdStepUpUnitData : ref gdStepUpEquipData;
        // A sign-out empties the map, and an empty one is filled again, so a new sign-in still finds the offers.
        if (events is not { Count: > 0 })
            events = GdEventInfo.FindAll(row => row.eventType == eventType).ToMap(row => row.id);
        return events.Values.FirstOrDefault(row => row.CheckDate(Now));
    }

    T CurrentStep<T>(GdDataCollection<T> shop, int eventType, UdEvent bought, Func<T, int> nextId, Func<T, bool> isOnSale)
        where T : struct, GdBase
    {
        var sale = bought.eventId > 0 ? GdEventInfo[bought.eventId] : RunningEvent(eventType);
        if (sale.id == 0)
            return default;
        if (bought.buyCount != 0)
            return shop[nextId(shop[bought.storeId])];
        if (bought.eventId != 0)
            return shop[sale.eventId01];

        return GdEventInfo.FindAll(row => row.eventType == eventType).Select(row => shop[row.eventId01]).LastOrDefault(isOnSale);
    }

    UnitStoreList FindDraw(Func<UnitStoreList, bool> fits, params int[] saleTypesByPreference) => saleTypesByPreference
        .SelectMany(saleType => UdUnitStoreListInfo?.Where(entry => entry.saleType == saleType) ?? [])
        .FirstOrDefault(fits);
}
