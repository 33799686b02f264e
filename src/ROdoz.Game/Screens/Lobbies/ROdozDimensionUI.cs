/*
 * Reports failure to the content callback immediately, and tolerates a null callback.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozDimensionUI : ROdozUI
{
    public static bool ignoresTweenOnShow;

    public static void GetContents(Action<bool>? complete) => complete?.Invoke(false);
    public void ShowResetPopup() { }
}
