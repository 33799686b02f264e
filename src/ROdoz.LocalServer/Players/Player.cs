namespace ROdoz.LocalServer;

/// <summary>All that is stored of one player. A family of calls that keeps more adds a part of its own to this class.</summary>
public sealed partial class Player
{
    public UdUser User = new();
    public UdStamina Stamina = new();
    public UdBooster Booster = new();
    public string DeviceUuid = "";
    public DateTime LastLogin;

    /// <summary>Made by the server, so that a lone player has friends and rivals.</summary>
    public bool IsGenerated;

    public List<UdUnit> Heroes = [];
    public List<UdEquip> Equipment = [];

    /// <summary>Counts by item id.</summary>
    public Dictionary<int, int> Items = [];

    public HashSet<int> Scrolls = [];

    /// <summary>When each entry of the collection book was gained.</summary>
    public Dictionary<int, DateTime> Collection = [];

    public HashSet<int> CollectionRewardsTaken = [];

    /// <summary>Levels by formation id.</summary>
    public Dictionary<int, int> Formations = [];

    public HashSet<string> Friends = [];
    public List<UdParties> Parties = [];
    public List<UdMail> Mail = [];
    public List<UdTownStructure> Structures = [];

    /// <summary>The structures that stand in the town; the others are in storage.</summary>
    public List<UdTown> Town = [];
}
