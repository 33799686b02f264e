namespace ROdoz.Game.Data;

/// <summary>The step from one level of a structure to the next; the id is that of the level being raised.</summary>
public struct GdTownLevelUp : GdBase
{
    public int id { get; set; }
    public string structureObjName;
    public int parentStructureId;
    public int nextStructureId;
    public int structureLevelUpTime;
    public int costGold;
    public int costItem01Id, costItem02Id, costItem03Id, costItem04Id, costItem05Id;
    public int costItem01Count, costItem02Count, costItem03Count, costItem04Count, costItem05Count;
    public int secPerSkip;
    public int skipCostDia;
    public int levelUpProgress;
    public int levelUpReady;
    public int levelUpLimitRank;
    public int levelUpLimitTown;

    public int[] GetItems() => Filled(costItem01Id, costItem02Id, costItem03Id, costItem04Id, costItem05Id);

    public int[] GetItemCount() => Filled(costItem01Count, costItem02Count, costItem03Count, costItem04Count, costItem05Count);

    static int[] Filled(params int[] values) => Array.FindAll(values, value => value != 0);
}
