namespace ROdoz.Game.UI;

/// <summary>Explains an icon for as long as it is pressed.</summary>
public static class PressHints
{
    public static void DescribeWhilePressed(this SceneObject icon, string title, string? text, string? comment = null) =>
        icon.OnPress((_, isPressed) =>
        {
            if (isPressed)
                Shell.Manager.ShowPressPopup(icon, title, text ?? "", comment ?? "");
            else
                Shell.Manager.HidePressPopup();
        });
}
