namespace ROdoz.Game.Data;

/// <summary>How many of a structure the player may own from a rank on. A structure's rows have consecutive ids from its own.</summary>
public struct GdTownStructureLimit : GdBase
{
    public int id { get; set; }
    public string structureObjName;
    public int structureId;
    public int playerLimitRank;
    public int maxBuyCount;

    public static GdTownStructureLimit[] GetStructureInfo(int structureID) =>
        [.. DataManager.instance.GdTownStructureLimitInfo.Chain(structureID, row => row.id + 1, logMiss: true)];

    public static GdTownStructureLimit GetLimit(int structureID, int userRank) =>
        GetLimit(structureID, userRank, GetStructureInfo(structureID));

    /// <summary>The row of the highest rank reached, or the first when none is.</summary>
    public static GdTownStructureLimit GetLimit(int structureID, int userRank, GdTownStructureLimit[] limit) =>
        limit.ElementAtOrDefault(PlaceInForce(userRank, limit));

    public static GdTownStructureLimit GetLimitNext(int structureID, int userRank, GdTownStructureLimit[] limit) =>
        limit.ElementAtOrDefault(PlaceInForce(userRank, limit) + 1);

    static int PlaceInForce(int userRank, GdTownStructureLimit[] limit)
    {
        var place = 0;
        for (var i = 1; i < limit.Length; i++)
        {
            if (userRank >= limit[i].playerLimitRank && limit[place].playerLimitRank < limit[i].playerLimitRank)
                place = i;
        }

        return place;
    }
}
