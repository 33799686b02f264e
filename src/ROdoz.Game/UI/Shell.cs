namespace ROdoz.Game.UI;

/// <summary>What many screens ask of the screen manager and the general texts, in few words.</summary>
public static class Shell
{
    public static ROdozUIManager Manager => ROdozUIManager.Inst;

    /// <summary>A general text with its placeholders filled.</summary>
    public static string Say(string key, params object?[] values) =>
        values.Length == 0 ? LocalizationManager.GT_Etc(key) : string.Format(LocalizationManager.GT_Etc(key), values);

    /// <summary>A general text in the form that agrees with a count, with its placeholders filled.</summary>
    public static string SayCount(string key, double count, params object?[] values) =>
        string.Format(LocalizationManager.GT_Count(key, count), values);

    /// <summary>A message box with one button.</summary>
    public static void Tell(string message, Action? then = null) =>
        Manager.ShowPopup(ROdozUIPopup.Info.OneButtonDefault with { message = message, okHandler = _ => then?.Invoke() });

    /// <summary>A yes-or-no question.</summary>
    public static void Ask(string message, Action onYes) =>
        Manager.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with { message = message, okHandler = _ => onYes() });

    /// <summary>A screen that has been loaded in this scene, shown or not.</summary>
    public static T? Loaded<T>(Kind kind) where T : ROdozUI => Manager.GetUI(kind) as T;

    public static void HideOpen(params ReadOnlySpan<Kind> kinds)
    {
        foreach (var kind in kinds)
        {
            if (Manager.GetActiveUI(kind))
                Manager.Hide(kind);
        }
    }

    /// <summary>Shows or hides the top bar and the user panel, if the scene has them.</summary>
    public static void ShowTopPanels(bool show)
    {
        foreach (var panel in new[] { Kind.Common_CommonTop, Kind.Common_UserInfo }.Select(Manager.GetUI))
        {
            if (show)
                panel?.Show();
            else
                panel?.Hide();
        }
    }

    /// <summary>Whether the player has a rank; if not, a message box names it.</summary>
    public static bool RequireRank(int rank)
    {
        var hasRank = DataManager.instance.UdUserInfo.userRank >= rank;
        if (!hasRank)
            Tell(Say("raid_warning_limit_rank", rank));
        return hasRank;
    }

    /// <summary>Moves a screen toward the viewer, keeping its place.</summary>
    public static void SetZ(this Component screen, float z) => screen.Object.LocalPosition = screen.Object.LocalPosition with { Z = z };
}
