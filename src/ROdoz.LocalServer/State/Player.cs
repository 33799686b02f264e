using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>Everything the server keeps of one player, stored as one document.</summary>
sealed partial class Player : IListed
{
    [JsonIgnore]
    public string Id => User.SNo;

    /// <summary>Played by the server, so that lists and rankings are not empty.</summary>
    public bool IsGenerated { get; init; }

    public string? DeviceUuid { get; set; }
    public DateTime LastLogin { get; set; }
    public UdUser User { get; init; } = new();
    public UdStamina Stamina { get; init; } = new();
    public UdBooster Booster { get; init; } = new();

    public List<UdUnit> Heroes { get; init; } = [];
    public List<UdParties> Parties { get; init; } = [];
    public Dictionary<int, int> FormationLevels { get; init; } = [];
    public List<UdUnitCollectionBook> Book { get; init; } = [];
    public List<UdCollectionReward> BookRewards { get; init; } = [];

    public Dictionary<int, int> Items { get; init; } = [];
    public List<UdEquip> Equipment { get; init; } = [];
    public HashSet<int> Scrolls { get; init; } = [];
    public List<Structure> Structures { get; init; } = [];
    public List<Mail> Mailbox { get; init; } = [];

    /// <summary>The piece whose temper may be tried again for diamonds.</summary>
    public int TemperedPiece { get; set; }

    public ShopState Shop { get; init; } = new();
    public Campaign Campaign { get; init; } = new();
    public DungeonState Dungeons { get; init; } = new();
    public ArenaState Arena { get; init; } = new();
    public MissionState Missions { get; init; } = new();
    public Circle Circle { get; init; } = new();

    /// <summary>The battle last started. A new start replaces it, because leaving a battle sends nothing.</summary>
    public Battle? Battle { get; set; }

    /// <summary>The missions completed by the call being served.</summary>
    [JsonIgnore]
    public List<CompletedMission> JustCompleted { get; } = [];

    [JsonIgnore]
    public UdUnit? Representative => Heroes.Find(hero => hero.UnitSeq == User.UserDelegateUnit);

    public UdUnit Hero(int serial) => Heroes.Find(hero => hero.UnitSeq == serial) ?? throw new Refusal(Codes.NotOwned);

    public UdEquip Piece(int serial) => Equipment.Find(piece => piece.EquipSeq == serial) ?? throw new Refusal(Codes.NotOwned);

    public UdParties Party(int type) => Parties.Find(party => party.Type == type) ?? throw new Refusal(Codes.NotOwned);

    public List<UdEquip> WornBy(UdUnit hero) => Equipment.FindAll(piece => piece.UnitSeq == hero.UnitSeq);

    public UdItem Stack(int itemId) => new(itemId, Items.GetValueOrDefault(itemId));
}
