using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>A player's account: balances, rank and tutorial progress.</summary>
sealed class UdUser
{
    public string SNo { get; init; } = "";
    public string Nickname { get; set; } = "";

    /// <summary>The ASCII bytes of the code by which friends find the player.</summary>
    public byte[] ShortSNo { get; init; } = [];

    public long UserGold { get; set; }
    public long UserDiaPay { get; set; }
    public long UserDiaBonus { get; set; }
    public int UserRank { get; set; } = 1;
    public int UserExp { get; set; }
    public int UserMonsterKillCount { get; set; }
    public int UnitInvenId { get; set; }
    public string UserComment { get; set; } = "";
    public int UserLeaderUnit { get; set; }
    public int UserDelegateUnit { get; set; }
    public int FriendshipPoint { get; set; }
    public int FriendDeleteCount { get; set; }
    public string FriendDeleteDate { get; set; } = "";
    public int IntrusionPoint { get; set; }
    public int IntrusionId { get; set; }
    public int StatusTutorial { get; set; }
    public long StatusTutorial2 { get; set; }
    public int UnitGambleCount { get; set; }
    public string IsAgreeStore { get; set; } = "N";
}

/// <summary>Stamina and arena tickets, each with the time from which its next point is counted.</summary>
sealed class UdStamina
{
    public int StaminaPoint { get; set; }
    public DateTime StaminaTime { get; set; }
    public int ArenaPoint { get; set; }
    public DateTime ArenaTime { get; set; }
}

/// <summary>The two boosters: multipliers in ten-thousandths, and the times at which they end.</summary>
sealed class UdBooster
{
    public int ExpBooster { get; set; }
    public DateTime ExpBoosterTime { get; set; }
    public int GoldBooster { get; set; }
    public DateTime GoldBoosterTime { get; set; }
}

/// <summary>A stack of items.</summary>
sealed record UdItem(int ItemId, int ItemCount);

/// <summary>A mail with its one reward. The title is a text key.</summary>
sealed record Mail(string Uuid, string Title, Reward Reward, DateTime Sent, DateTime Expires)
{
    [JsonConstructor]
    Mail() : this(null!, null!, null!, default, default) { }
}

/// <summary>What a player has bought under limits, and the draw or payment that is under way.</summary>
sealed class ShopState
{
    public Dictionary<int, Tally> Products { get; init; } = [];
    public Dictionary<int, Tally> StepUps { get; init; } = [];
    public string? DeveloperPayload { get; set; }
    public UdUnit? FirstDraw { get; set; }
}

/// <summary>How often something was done in one period, and the row that it was last done with.</summary>
sealed record Tally(int Count, int LastRowId, DateTime LastTime);

/// <summary>A player's friends and invitations, each by user number with the time it began.</summary>
sealed class Circle
{
    public Dictionary<string, DateTime> Friends { get; init; } = [];
    public Dictionary<string, DateTime> Sent { get; init; } = [];
    public Dictionary<string, DateTime> Received { get; init; } = [];

    /// <summary>When each helper last earned the player friendship points.</summary>
    public Dictionary<string, DateTime> Helped { get; init; } = [];

    /// <summary>The helpers that the list of battle friends has offered on the day of <see cref="OfferedOn"/>.</summary>
    public HashSet<string> Offered { get; init; } = [];

    public DateTime OfferedOn { get; set; }

    /// <summary>When a generated player last sent an invitation.</summary>
    public DateTime LastCourted { get; set; }

    public bool Knows(string sNo) => Friends.ContainsKey(sNo) || Sent.ContainsKey(sNo) || Received.ContainsKey(sNo);

    public void Forget(string sNo)
    {
        Friends.Remove(sNo);
        Sent.Remove(sNo);
        Received.Remove(sNo);
    }
}
