namespace ROdoz.Game.Data;

/// <summary>A sale event; <see cref="eventId01"/> names the shop row that it applies to.</summary>
public struct GdEvent : GdBase
{
    public const int UnitStepUp = 1;
    public const int EquipStepUp = 5;
    public const int MonthlyPeriod = 30;

    public int id { get; set; }
    public int eventType;
    public int saleType;
    public int eventId01;
    public int limitedSellCount;
    public int period;
    public int timeZone;
    public DateTime saleStartTime, saleEndTime;

    public bool CheckDate(DateTime currentDate) => saleStartTime <= currentDate && currentDate <= saleEndTime;
}
