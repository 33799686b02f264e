/*
 * Holds process-wide CDN settings as static strings, null until assigned.
 */
namespace ROdoz.Game.App;

// TODO
public static class ROdozConfiguration
{
    public static string? cdn, cdnProtocol, cdnAssetAuthId, cdnAssetAuthPw;
}
