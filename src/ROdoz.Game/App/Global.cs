/*
 * Holds a writable static flag and a constant relative page path.
 */
namespace ROdoz.Game.App;

// TODO
public static partial class Global
{
    public static bool useDebugLog;
    public const string UrlNotice = "Pages/guide";
}
