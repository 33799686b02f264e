/*
 * Holds the bonuses of one formation level and turns them into display text. The front and back
 * texts go through DescribeRow, which chooses one bonus, and Describe, which formats it; the rare
 * stat goes to Describe directly.
 */
namespace ROdoz.Game.Data;

/// <summary>One level of a formation, its bonuses given as fractions; the id is the formation times 100 plus the level.</summary>
public struct GdFormationSet : GdBase
{
    public int id { get; set; }
    public int formationId;
    public int formationLevel;
    public int typeEnd;
    public int goldCost;
    public float meleeATK { get; set; }
    public float meleeDEF { get; set; }
    public float rangeATK { get; set; }
    public float rangeDEF { get; set; }
    public int rareStatType { get; set; }
    public float rareStatValue { get; set; }

    /// <summary>
    /// The appended 0 keeps Max from throwing when a formation has no rows, and the result is then
    /// 0.
    /// </summary>
    public static int GetMaxLevel(int formationId) => DataManager.instance.GdFormationSetInfo
        .FindAll(row => row.formationId == formationId).Select(row => row.formationLevel).Append(0).Max();

    public string GetFrontValueToString() => DescribeRow(meleeATK, meleeDEF);

    public string GetBackValueToString() => DescribeRow(rangeATK, rangeDEF);

    /// <summary>
    /// Null means that the level has no rare stat, while an empty string means that a stat is named
    /// but its bonus is 0.
    /// </summary>
    public string? GetRareStatValue()
    {
        if (rareStatType == 0)
            return null;

        return rareStatValue == 0 ? "" : Describe(GdEquipAttr.GetAttrTypeName(rareStatType), rareStatValue);
    }

    /// <summary>
    /// Only one bonus is shown: a non-zero attack hides the defence, and when both are 0 the
    /// defence label appears with 0%.
    /// </summary>
    static string DescribeRow(float attack, float defence) => attack != 0
        ? Describe(LocalizationManager.GT_Etc("party_formation_ap"), attack)
        : Describe(LocalizationManager.GT_Etc("party_formation_df"), defence);

    /// <summary>
    /// The fraction becomes a whole per cent, so 0.05 is shown as 5%.
    /// </summary>
    static string Describe(string label, float bonus) =>
        $"{label} {bonus * 100f:0}% {LocalizationManager.GT_Etc("party_formation_increase")}";
}
