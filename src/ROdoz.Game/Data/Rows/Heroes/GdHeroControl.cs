/*
 * Answers which hero grade sets a given limit or unlock by searching one shared table. The grade
 * itself is the row id, while the other lookups search a column and return the whole row, whose id
 * then tells the grade.
 */
namespace ROdoz.Game.Data;

/// <summary>The limits and unlocks of a hero grade; the id is the grade.</summary>
public struct GdHeroControl : GdBase
{
    public int id { get; set; }
    public int heroLevel;
    public int heroEnchant;
    public int equipSlot;
    public int equipGrade;
    public int heroSkillUnlock;
    public int heroSkillEnchant;

    public static GdHeroControl[] GdHeroControlInfo => Table.Rows;
    static DataManager.GdDataCollection<GdHeroControl> Table => DataManager.instance.GdHeroControlInfo;

    public static int GetGdHeroControlCount() => Table.Count;

    public static GdHeroControl GetGdHeroControlByID(int grade) => Table.Find(grade);

    public static GdHeroControl GetGdHeroControlByEquipSlot(int equipSlot) => Table.Find(row => row.equipSlot == equipSlot);

    /// <summary>
    /// Unlike the exact matches around it, this accepts any cap that reaches the level: for level
    /// 7, a row with cap 5 is passed over and one with cap 10 fits.
    /// </summary>
    public static GdHeroControl GetGdHeroControlByEnchant(int enchant) => Table.Find(row => row.heroEnchant >= enchant);

    public static GdHeroControl GetGdHeroControlByHeroSkillUnlock(int heroSkillUnlock) =>
        Table.Find(row => row.heroSkillUnlock == heroSkillUnlock);

    public static GdHeroControl GetGdHeroControlByEquipGrade(int equipGrade) => Table.Find(row => row.equipGrade == equipGrade);
}
