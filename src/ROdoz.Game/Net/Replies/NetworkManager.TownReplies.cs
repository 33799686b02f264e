/*
 * Carries the data of replies about a player's town, from listing and moving structures to
 * levelling, buying and cancelling them. Each nested class is a passive container derived from
 * APIResultData, so a handler can obtain one through response.GetData and test IsSuccess before it
 * reads the fields. Nothing here applies the values to the game. Arrays start empty and nullable
 * fields start null until a reply fills them.
 */
namespace ROdoz.Game.Net;

public sealed partial class NetworkManager
{
    public sealed class ListTownResult : APIResultData
    {
        /// <summary>
        /// Kept as text, unlike the DateTime of Login2Result, so a reader must parse it and allow
        /// for null.
        /// </summary>
        public string? CurrentDate;
        public UdTown[] UdTown = [];
    }

    public sealed class ListTownStructureResult : APIResultData
    {
        public UdTownStructure[] udTownStructure = [];
    }

    public sealed class CompleteBuildUpTownStructureResult : APIResultData
    {
        public UdTownStructure udTownStructure;
        public MissionClearList[] MissionClearList = [];
        public string? CurrentDate;
    }

    public sealed class BuildUpTownStructureResult : APIResultData
    {
        public string? CurrentDate;
        public UdTown? udTown;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class MoveTownStructureResult : APIResultData
    {
        public string? CurrentDate;
        public UdTown? udTown;
    }

    public sealed class LevelUpTownStructureResult : APIResultData
    {
        public string? CurrentDate;
        /// <summary>
        /// Reads 0 when nothing filled it, so copy it over the player's gold only after IsSuccess
        /// holds.
        /// </summary>
        public long userGold;
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
        public UdItem[] UdItem = [];
    }

    public sealed class CompleteLevelUpTownStructureResult : APIResultData
    {
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
        public MissionClearList[] MissionClearList = [];
        public string? CurrentDate;
    }

    public sealed class GainResourceTownStructureResult : APIResultData
    {
        public string? CurrentDate;
        public int gainCount;
        public long userGold;
        public long userDiaBonus;
        public UdTown? udTown;
        public UdItem UdItem;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class BuyTownStructureResult : APIResultData
    {
        public long userGold;
        public long userDiaBonus;
        public long userDiaPay;
        public string? CurrentDate;
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
        public UdItem UdItem;
        public MissionClearList[] MissionClearList = [];
    }

    /// <summary>
    /// Adds no fields, so a handler learns only what APIResultData holds, where
    /// CancelLevelUpTownStructureResult also brings the town and the structure.
    /// </summary>
    public sealed class CancelBuyTownStructureResult : APIResultData;

    public sealed class CancelLevelUpTownStructureResult : APIResultData
    {
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
    }

    public sealed class ImmediateLevelUpTownStructureResult : APIResultData
    {
        public long userDiaBonus;
        public long userDiaPay;
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
        public MissionClearList[] MissionClearList = [];
    }

    /// <summary>
    /// Has no userGold, where BuyTownStructureResult has one, so a handler must leave its gold
    /// figure as it is.
    /// </summary>
    public sealed class ImmediateBuyTownStructureResult : APIResultData
    {
        public long userDiaBonus;
        public long userDiaPay;
        public UdTown? udTown;
        public UdTownStructure udTownStructure;
        public MissionClearList[] MissionClearList = [];
    }

    public sealed class InitTownStructureResult : APIResultData;
}
