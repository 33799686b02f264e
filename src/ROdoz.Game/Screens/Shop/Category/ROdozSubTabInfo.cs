using System.Globalization;

namespace ROdoz.Game.Screens;

/// <summary>The line that says when a sub-tab's sale ends.</summary>
public sealed class ROdozSubTabInfo : Component
{
    const string NoEndText = "해당 정보가 존재하지 않습니다. subTabName : {0}";

    const string NoEndKey = "shop_subtab_no_info";

    Label infoTextLable = null!;

    public static Node Layout(string name, float width) =>
        Kit.Caption(name).Width(width).Align(Pivot.Right).With(out ROdozSubTabInfo info).As(out info.infoTextLable);

    /// <summary>A sub-tab without an end says so with its fixed line and its text key; an end that is not a date reads nothing.</summary>
    public void Refresh(string subTabName, string? endTime)
    {
        if (endTime is null)
            infoTextLable.Text = NoEndLine(subTabName);
        else
            infoTextLable.Text = DateTime.TryParse(endTime, CultureInfo.InvariantCulture, out var end)
                ? Shell.Say("shop_buy_limittime", LocalizationManager.GT_Etc(subTabName), end.Year, end.Month, end.Day, end.Hour, end.Minute)
                : "";
    }

    /// <summary>
    /// The game's own Korean line with the key after it, which a player of any other language could not read, so there the text
    /// table's, which names the page by its shown name rather than by its key.
    /// </summary>
    internal static string NoEndLine(string subTabName)
    {
        var isKorean = Terms.Language == nameof(ROdozConfiguration.LocalizeLanguage.Korean);
        return string.Format(LocalizationManager.KoreanOr(NoEndText, NoEndKey), isKorean ? subTabName : LocalizationManager.GT_Etc(subTabName));
    }
}
