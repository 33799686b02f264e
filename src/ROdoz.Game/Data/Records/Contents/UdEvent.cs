namespace ROdoz.Game.Data;

/// <summary>The player's purchases from a limited offer.</summary>
public struct UdEvent
{
    public string sNo;
    public int eventId;
    public int eventType;
    public int storeId;

    /// <summary>The purchases in the current period.</summary>
    public int buyCount
    {
        get
        {
            ValidityCheck(ROdozUserPointManager.dateTime);
            return _buyCount;
        }
        set => _buyCount = value;
    }

    /// <summary>The day of the last purchase, as "yyyyMMdd".</summary>
    public string? lastBuyDate;

    int _buyCount;

    /// <summary>Starts a monthly offer anew when the last purchase was in another month.</summary>
    public void ValidityCheck(DateTime currentDate)
    {
        if (_buyCount < 1 || lastBuyDate is not { Length: >= 8 })
            return;

        var sale = DataManager.instance.GdEventInfo[eventId];
        if (sale.period == GdEvent.MonthlyPeriod && lastBuyDate.Remove(6, 2) != string.Format("{0:0000}{1:00}", currentDate.Year, currentDate.Month))
            (storeId, _buyCount) = (sale.eventId01, 0);
    }

    public bool CheckDate(DateTime currentDate) =>
        DataManager.instance.GdEventInfo[eventId] is { id: > 0 } sale && sale.CheckDate(currentDate);
}
