/*
 * Describes a banner with its landing target and timing, and selects the banners of one type from
 * the shared table.
 */
namespace ROdoz.Game.Data;

/// <summary>A banner, and the place that a click on it leads to.</summary>
public struct GdBannerOption : GdBase
{
    public enum BannerOption
    {
        None,
        Town,
        GachaMain,
        Gacha,
        popup,
    }

    public int id { get; set; }
    public string FileName;
    public string LandingPoint;
    public int bannerType;
    public int LandingType;
    public int DisplayOrder;
    public int HoldingTime;
    public int Active;

    /// <summary>
    /// Keeps rows whose Active is exactly 1; OrderBy is stable, so equal DisplayOrder values stay
    /// in table order.
    /// </summary>
    public static GdBannerOption[] GetBannerOptionList(int bannerType) => DataManager.instance.GdBannerOptionInfo
        .FindAll(row => row.bannerType == bannerType && row.Active == 1).OrderBy(row => row.DisplayOrder).ToArray();
}
