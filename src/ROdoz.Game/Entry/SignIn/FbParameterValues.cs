/*
 * Supplies ready-made strings for parameter values, constant except for the time stamp, which is
 * built on each read.
 */
namespace ROdoz.Game.Entry;

/// <summary>The fixed values of the analytics events' parameters.</summary>
public static class FbParameterValues
{
    public static string FalseString => "false";
    public static string TrueString => "true";
    public static string Daily => "daily";
    public static string Dimension => "dimension";
    public static string Raid => "raid";
    public static string Suppress => "suppress";
    public static string Intrusion => "intrusion";
    public static string Arena => "arena";
    public static string EventDungeon => "event_dungeon";

    /// <summary>
    /// Local time on a 24-hour clock: nine seconds past 14:07 ends in "14-07-09", and two reads may
    /// differ.
    /// </summary>
    public static string DateTimeNow => Time.LocalNow.ToString("yyyy-MM-dd-HH-mm-ss");
}
