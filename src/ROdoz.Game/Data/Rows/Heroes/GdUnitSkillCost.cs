namespace ROdoz.Game.Data;

/// <summary>The price of a skill level, and the hero level that allows it.</summary>
public struct GdUnitSkillCost : GdBase
{
    public int id { get; set; }
    public int skillLv;
    public int skill01NeedGold, skill02NeedGold, skill03NeedGold, skill04NeedGold;
    public int needSkillBook;
    public int limitLevel;

    static GdUnitSkillCost _maxData;

    /// <summary>The last row, in table order, before the first that the hero level does not reach.</summary>
    public static GdUnitSkillCost MaxGdUnitSkillCost(int unitLevel)
    {
        _maxData = default;
        foreach (var row in DataManager.instance.GdUnitSkillCostInfo.Rows)
        {
            if (row.limitLevel > unitLevel)
                break;
            _maxData = row;
        }

        return _maxData;
    }

    public static int MaxSkillLevel(int unitLevel) => MaxGdUnitSkillCost(unitLevel) is { limitLevel: not 0 } row ? row.skillLv : 1;

    /// <summary>The gold for skill slot 1 to 4.</summary>
    public int GetNeedGold(int idx) => RowValues.Pick(idx - 1, skill01NeedGold, skill02NeedGold, skill03NeedGold, skill04NeedGold);
}
