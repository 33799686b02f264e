namespace ROdoz.Game.Screens;

/// <summary>The sprites and names by which screens show a hero's class and element.</summary>
public static class HeroLooks
{
    const int FirstClassText = 285;

    public static string ClassSprite(int classType) => classType == 0 ? "" : $"Ui_Nb_Hero_Attri_{classType:00}_L";

    public static string ElementSprite(int element) => element == 0 ? "" : $"Ui_Nb_Elemental_{element:00}";

    public static string BackSprite(int element) => element == 0 ? "kit_slot" : $"Bg_unit_property_{element:00}";

    public static string ClassName(int classType) => LocalizationManager.GT_Etc($"{FirstClassText + classType - 1}");

    public static bool CastsSpells(int classType) => (JobType)classType is JobType.Mage or JobType.Priest;

    public static int LevelCap(UdUnit hero) => GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroLevel;

    /// <summary>How far an amount of experience is through a level, from 0 to 1.</summary>
    public static float LevelShare(int level, float exp)
    {
        var levels = DataManager.instance.GdUnitLevelExpInfo;
        var (start, end) = (levels.Find(level - 1).needExpSum, levels.Find(level).needExpSum);
        return end > start ? Maths.Clamp01((exp - start) / (end - start)) : 0f;
    }
}
