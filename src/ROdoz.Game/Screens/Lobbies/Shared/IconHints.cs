namespace ROdoz.Game.Screens;

/// <summary>The press tooltip of a pooled item icon.</summary>
public static class IconHints
{
    /// <summary>Explains the icon while it is pressed; without a title it explains nothing, and drops what it explained before.</summary>
    public static void ExplainWhilePressed(this InventoryItemSlot icon, string? title, string? text, string? comment)
    {
        if (title is null)
        {
            (icon.onPress, icon.onRelease) = (null, null);
            return;
        }

        icon.onPress = () => Shell.Manager.ShowPressPopup(icon.Object, title, text ?? "", comment ?? "");
        icon.onRelease = Shell.Manager.HidePressPopup;
    }

    /// <summary>The third line of a tooltip, which names the design row in a test build only.</summary>
    public static string IdComment(int id) => ROdozConfiguration.isTestBuild ? $"id : {id}" : "";
}
