/*
 * Maps a hero's enchant levels to the skills they unlock and the items they cost. The static
 * lookups find the hero's row by id, and then ItemAt or CountAt picks the column for the level.
 * Skill, item and count columns with the same number belong together, so their lists must keep the
 * same order.
 */
namespace ROdoz.Game.Data;

/// <summary>The ten skills that enchanting a hero unlocks, and the items each consumes; the id is the hero's.</summary>
public struct GdPotentialSkill : GdBase
{
    public int id { get; set; }
    public string unitName;
    public int potentialSkill01Id, consumeItem01Id, consumeItem01Count;
    public int potentialSkill02Id, consumeItem02Id, consumeItem02Count;
    public int potentialSkill03Id, consumeItem03Id, consumeItem03Count;
    public int potentialSkill04Id, consumeItem04Id, consumeItem04Count;
    public int potentialSkill05Id, consumeItem05Id, consumeItem05Count;
    public int potentialSkill06Id, consumeItem06Id, consumeItem06Count;
    public int potentialSkill07Id, consumeItem07Id, consumeItem07Count;
    public int potentialSkill08Id, consumeItem08Id, consumeItem08Count;
    public int potentialSkill09Id, consumeItem09Id, consumeItem09Count;
    public int potentialSkill10Id, consumeItem10Id, consumeItem10Count;

    public static GdPotentialSkill[] GdPotentialSkillInfo => Table.Rows;
    static DataManager.GdDataCollection<GdPotentialSkill> Table => DataManager.instance.GdPotentialSkillInfo;

    public static int GetGdPotentialSkillCount() => Table.Count;

    public static GdPotentialSkill GetGdPotentialSkillByID(int id) => Table.Find(id);

    /// <summary>
    /// The level counts from 0: level 0 reads consumeItem01Id and level 9 reads consumeItem10Id.
    /// Pass the same level to the count lookup to get the matching amount.
    /// </summary>
    public static int GetGdPotentialSkillConsumeItemId(int id, int enchantLevel) => Table.Find(id).ItemAt(enchantLevel);

    public static int GetGdPotentialSkillConsumeItemCount(int id, int enchantLevel) => Table.Find(id).CountAt(enchantLevel);

    /// <summary>
    /// Copies the ids into a new list, so the caller may change it without touching the row.
    /// </summary>
    public static List<int> UnitEnchantSkillIds(int unitId) => [.. Table[unitId].GetSkillIds()];

    /// <summary>
    /// Index 0 is potentialSkill01Id. Slots are not filtered, so the array has ten entries even
    /// where a column holds 0.
    /// </summary>
    public int[] GetSkillIds() =>
    [
        potentialSkill01Id, potentialSkill02Id, potentialSkill03Id, potentialSkill04Id, potentialSkill05Id,
        potentialSkill06Id, potentialSkill07Id, potentialSkill08Id, potentialSkill09Id, potentialSkill10Id,
    ];

    /// <summary>
    /// The argument order is the level order, and RowValues.Pick takes a position that starts at 0.
    /// </summary>
    int ItemAt(int level) => RowValues.Pick(level,
        consumeItem01Id, consumeItem02Id, consumeItem03Id, consumeItem04Id, consumeItem05Id,
        consumeItem06Id, consumeItem07Id, consumeItem08Id, consumeItem09Id, consumeItem10Id);

    /// <summary>
    /// Must list its columns in the same order as ItemAt, or an item would be paired with another
    /// level's amount.
    /// </summary>
    int CountAt(int level) => RowValues.Pick(level,
        consumeItem01Count, consumeItem02Count, consumeItem03Count, consumeItem04Count, consumeItem05Count,
        consumeItem06Count, consumeItem07Count, consumeItem08Count, consumeItem09Count, consumeItem10Count);
}
