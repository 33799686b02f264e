namespace ROdoz.Game.Town;

/// <summary>The wording that the town's screens share.</summary>
public static class TownTexts
{
    const int ResidentsAtStart = 147;
    public const int ResidentsPerLevel = 49;

    public static int Residents(int townHallLevel) => ResidentsAtStart + ResidentsPerLevel * townHallLevel;

    /// <summary>Every part that is not zero, each followed by a blank.</summary>
    public static string Duration(TimeSpan span) => string.Concat(PartsOf(span).Where(part => part.Count > 0).Select(Spell));

    /// <summary>The two largest parts that are not zero; the seconds fill up, even when zero.</summary>
    public static string Countdown(TimeSpan span)
    {
        var larger = PartsOf(span).SkipLast(1).Where(part => part.Count > 0).Take(2).Select(Spell).ToList();
        return string.Concat(larger) + (larger.Count < 2 ? $"{span.Seconds}{Shell.Say("412")}" : "");
    }

    public static string Clock(int seconds) => $"{seconds / 3600:00}:{seconds % 3600 / 60:00}:{seconds % 60:00}";

    /// <summary>Why the next level is out of reach: "30107" for the player's rank, "30108" for the town hall's level.</summary>
    public static string Requirement(GdTownStructure structure, string key, int needed) =>
        $"Lv.{structure.structureLevel + 1}{Shell.Say(key, needed)}";

    public static SpriteFrame? PictureOf(GdTownStructure structure) =>
        ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{structure.structureObjName}");

    static (int Count, string Unit)[] PartsOf(TimeSpan span) =>
        [(span.Days, "413"), (span.Hours, "410"), (span.Minutes, "411"), (span.Seconds, "412")];

    static string Spell((int Count, string Unit) part) => $"{part.Count}{Shell.Say(part.Unit)} ";
}
