using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>The line that says when a sub-tab's sale ends.</summary>
public sealed class ROdozSubTabInfo : Component
{
    public const string NoEndText = "해당 정보가 존재하지 않습니다. subTabName : ";

    /// <summary>The line of a sub-tab without an end in every language but Korean, whose player alone reads the fixed words.</summary>
    public const string NoEndKey = "shop_tab_no_end";

    Label infoTextLable = null!;

    public static Node Layout(string name, float width) =>
        Kit.Caption(name).Width(width).Align(Pivot.Right).With(out ROdozSubTabInfo info).As(out info.infoTextLable);

    /// <summary>
    /// A sub-tab without an end says so: in Korean with its fixed line and its text key, elsewhere with the text table's line, as
    /// Korean words and a key left other players a line they could not read; an end that is not a date reads nothing.
    /// </summary>
    public void Refresh(string subTabName, string? endTime)
    {
        if (endTime is null)
            infoTextLable.Text = Terms.Language == nameof(ROdozConfiguration.LocalizeLanguage.Korean)
                ? NoEndText + subTabName
                : Shell.Say(NoEndKey);
        else
            infoTextLable.Text = DateTime.TryParse(endTime, CultureInfo.InvariantCulture, out var end)
                ? Shell.Say("shop_buy_limittime", LocalizationManager.GT_Etc(subTabName), end.Year, end.Month, end.Day, end.Hour, end.Minute)
                : "";
    }
}
