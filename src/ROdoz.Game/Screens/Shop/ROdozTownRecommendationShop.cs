/*
 * Lays the screen out as one `Button_Package` area with sizes 92 and 92.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozTownRecommendationShop : ROdozUI
{
    public static Node Layout() => Area("Button_Package", 92, 92);
}
