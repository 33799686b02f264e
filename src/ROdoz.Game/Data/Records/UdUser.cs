namespace ROdoz.Game.Data;

/// <summary>The player's account.</summary>
public struct UdUser
{
    public const int TUTORIAL_RISEMARA = 11;
    public const int TUTORIAL_TOWN = 12;
    public const int TUTORIAL_QUEST_1_1 = 13;
    public const int TUTORIAL_PARTY = 14;
    public const int TUTORIAL_QUEST_1_2 = 15;
    public const int TUTORIAL_PARTY2 = 16;
    public const int TUTORIAL_QUEST_1_3 = 17;
    public const int TUTORIAL_TOWN_BUILD = 18;
    public const int TUTORIAL_COMPLETE = 19;

    public string sNo;
    public string nickname;

    /// <summary>The short user code as sent; setting it also keeps its text.</summary>
    public byte[]? shortSNo
    {
        readonly get => _shortSNo;
        set => (_shortSNo, _shortSNoText) = (value, value is null ? null : System.Text.Encoding.ASCII.GetString(value));
    }

    public long userGold;
    public long userDiaPay;
    public long userDiaBonus;
    public int userRank;
    public int userExp;
    public int userMonsterKillCount;
    public int unitInvenId;
    public string userComment;
    public long userLeaderUnit;

    /// <summary>The support hero lent to friends; a stored 0 or 1 reads as 1.</summary>
    public long userDelegateUnit { readonly get => Math.Max(_userDelegateUnit, 1); set => _userDelegateUnit = value; }

    public int friendshipPoint;
    public int friendDeleteCount;
    public string friendDeleteDate;
    public int intrusionPoint;
    public int intrusionId;
    public int statusTutorial;
    public long statusTutorial2;
    public int unitGambleCount;
    public string isAgreeStore;

    byte[]? _shortSNo;
    string? _shortSNoText;
    long _userDelegateUnit;

    public long userDia => userDiaPay + userDiaBonus;

    public readonly string GetShortSNo() => _shortSNoText ?? "";

    public bool IsLeaderDelegateUnit(long unitSeq) => unitSeq == userDelegateUnit || unitSeq == userLeaderUnit;

    public bool IsCompletedGacha() => statusTutorial >= TUTORIAL_RISEMARA;

    public bool IsCompletedRisemara() => statusTutorial >= TUTORIAL_TOWN;

    public bool IsCompletedTutorial() => statusTutorial >= TUTORIAL_COMPLETE;

    public bool IsCompletedConditionalTutorial(TutorialFlags flag) => flag == TutorialFlags.None || (statusTutorial2 >> (int)flag & 1) != 0;

    public bool IsAgreeStore() => isAgreeStore == "Y";

    public bool IsIntrusionPointMax() => intrusionPoint >= Global.INTRUSIN_POINT_MAX;

    /// <summary>Whether the player can pay a price in diamonds (cost type 1), gold (2), friendship points (3) or an item (4).</summary>
    // The amount is compared whole, not cut to its low 32 bits, so that more than 2^31 gold never reads as too little.
    public bool IsAvailable(int costType, int itemCostId, int cost) => cost <= costType switch
    {
        1 => userDia,
        2 => userGold,
        3 => friendshipPoint,
        4 => UdItem.GetItemCount(itemCostId),
        _ => 0,
    };
}
