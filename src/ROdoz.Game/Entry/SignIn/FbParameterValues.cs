namespace ROdoz.Game.Entry;

/// <summary>The fixed values of the analytics events' parameters.</summary>
public static class FbParameterValues
{
    public const string FalseString = "false";
    public const string TrueString = "true";
    public const string Daily = "daily";
    public const string Dimension = "dimension";
    public const string Raid = "raid";
    public const string Suppress = "suppress";
    public const string Intrusion = "intrusion";
    public const string Arena = "arena";
    public const string EventDungeon = "event_dungeon";

    public static string DateTimeNow => Time.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss");
}
