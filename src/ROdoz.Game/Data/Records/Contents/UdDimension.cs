/*
 * Joins the hit points, mana and life flags stored here with design rows from DataManager to
 * describe each opponent. GetUnitInfo builds one, GetAliveParty runs it over the whole line-up,
 * and UnitInfo.GetStatInfo then looks up the monster's stats. The design tables must hold rows for
 * dimensionId and unitId before any of this is called.
 */
namespace ROdoz.Game.Data;

/// <summary>The player's place on the dimension ladder, and the state of the five opponents there.</summary>
public struct UdDimension
{
    /// <summary>
    /// Must match the number of unit fields below and of values in each Pick of GetUnitInfo.
    /// </summary>
    const int LineUpSize = 5;

    public string createDate;
    public int dimensionId;

    /// <summary>The line-up, a <see cref="GdDimensionUnitList"/> id.</summary>
    public int unitId;

    public int unit1Hp, unit1Mp, unit2Hp, unit2Mp, unit3Hp, unit3Mp, unit4Hp, unit4Mp, unit5Hp, unit5Mp;
    public string unit1IsAlive, unit2IsAlive, unit3IsAlive, unit4IsAlive, unit5IsAlive;
    public string uuid;
    public DateTime startDate;

    /// <summary>
    /// Counts from 0, so idx 0 reads unit1Hp and unitId1. Level and grade come from the stage and
    /// are the same for all five. Only "Y" means alive; a null flag counts as dead.
    /// </summary>
    public UnitInfo GetUnitInfo(int idx)
    {
        var stage = DataManager.instance.GdDimensionInfo[dimensionId];
        var lineUp = DataManager.instance.GdDimensionUnitListInfo[unitId];
        return new UnitInfo
        {
            index = idx,
            level = stage.unitLevel,
            grade = stage.unitGrade,
            id = RowValues.Pick(idx, lineUp.unitId1, lineUp.unitId2, lineUp.unitId3, lineUp.unitId4, lineUp.unitId5),
            hp = RowValues.Pick(idx, unit1Hp, unit2Hp, unit3Hp, unit4Hp, unit5Hp),
            mp = RowValues.Pick(idx, unit1Mp, unit2Mp, unit3Mp, unit4Mp, unit5Mp),
            isAlive = RowValues.Pick(idx, unit1IsAlive, unit2IsAlive, unit3IsAlive, unit4IsAlive, unit5IsAlive) == "Y",
        };
    }

    /// <summary>
    /// The index keeps the place in the line-up, not in this array: with only the second opponent
    /// dead, the indexes are 0, 2, 3 and 4.
    /// </summary>
    public UnitInfo[] GetAliveParty() => [.. Enumerable.Range(0, LineUpSize).Select(GetUnitInfo).Where(unit => unit.isAlive)];

    /// <summary>One opponent of the line-up; its id is a monster row's.</summary>
    public struct UnitInfo
    {
        public int index;
        public int id;
        public bool isAlive;
        public int hp;
        public int mp;
        public int level;
        public int grade;

        /// <summary>
        /// Depends on id and level only; the current hp, mp and the grade do not enter.
        /// </summary>
        public StatInfo GetStatInfo() => DataManager.instance.GdNpcInfo[id].GetStatInfo(level);
    }
}
