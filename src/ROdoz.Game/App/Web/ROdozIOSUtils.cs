namespace ROdoz.Game.App;

/// <summary>Device details that another mobile platform would report; this one has none of them, so they give nothing or the default.</summary>
public static class ROdozIOSUtils
{
    public static string buildVersion => "";

    public static string bundleIdentifier => "";

    public static string GetDeviceUUID(string defaultDeviceUuid) => defaultDeviceUuid;
}
