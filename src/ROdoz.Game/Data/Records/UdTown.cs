namespace ROdoz.Game.Data;

/// <summary>The place of a structure on the town map.</summary>
public sealed class UdTown
{
    const int FirstGoldMineId = 1030000;
    const int LastGoldMineId = 1030999;

    public string position = "";
    public long structureSeq;
    public string endBuildUpTime = "";
    public string lastGainTime = "";
    public string sno = "";

    public UdTownStructure udTownStructure => DataManager.instance.udTownStructureInfo.GetValueOrDefault(structureSeq);
    public int structureId => udTownStructure.structureId;
    public GdTownStructure gdTownStructure => DataManager.instance.GdTownStructureInfo[structureId];

    /// <summary>Whether a gold mine stands in the player's town.</summary>
    public static bool IsVaviZuva() =>
        DataManager.instance.UdTownInfo.Values.Any(town => town.structureId is >= FirstGoldMineId and <= LastGoldMineId);
}
