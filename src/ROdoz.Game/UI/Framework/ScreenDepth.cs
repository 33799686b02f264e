namespace ROdoz.Game.UI;

/// <summary>
/// The panel depths of the screens that lie over all others. Each is its screen's distance along -z, so a screen that sets a z of
/// its own can take that as its depth. Of two screens with one depth, the one shown last is in front.
/// </summary>
public static class ScreenDepth
{
    /// <summary>Over the town and the map, and under every full screen, whose back button stands in the same corner.</summary>
    public const int UserPanel = 10;

    public const int TopBar = 1250;
    public const int Menu = 1400;
    public const int Option = 1450;
    public const int FrameCounter = 1475;
    public const int Reward = 1800;
    public const int Fade = 1850;
    public const int LoadingIndicator = 1875;
    public const int FadingMessage = 1975;
    public const int PushBanner = 2000;
    public const int TouchBlocker = 2100;
    public const int ToolTip = 2200;
    public const int Dimmer = 2450;
    public const int MessageBox = 2500;
}
