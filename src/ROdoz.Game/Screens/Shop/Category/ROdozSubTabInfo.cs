using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>The line that says when a sub-tab's sale ends.</summary>
public sealed class ROdozSubTabInfo : Component
{
    Label infoTextLable = null!;

    public static Node Layout(string name, float width) =>
        Kit.Caption(name).Width(width).Align(Pivot.Right).With(out ROdozSubTabInfo info).As(out info.infoTextLable);

    /// <summary>An end that is not a date and time reads as no end at all.</summary>
    public void Refresh(string subTabName, string? endTime)
    {
        // A sub-tab without an end shows an empty line, not a developer's note that names the sub-tab's text key on the shelf.
        infoTextLable.Text = endTime is not null && DateTime.TryParse(endTime, CultureInfo.InvariantCulture, out var end)
            ? Shell.Say("shop_buy_limittime", LocalizationManager.GT_Etc(subTabName), end.Year, end.Month, end.Day, end.Hour, end.Minute)
            : "";
    }
}
