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
    public string userComment;
    public byte[]? shortSNo;
    public long userGold;
    public long userDiaPay;
    public long userDiaBonus;
    public long userLeaderUnit;
    public int userRank;
    public int userExp;
    public int userMonsterKillCount;
    public int unitInvenId;
    public int unitGambleCount;
    public int friendshipPoint;
    public int friendDeleteCount;
    public string friendDeleteDate;
    public int intrusionPoint;
    public int intrusionId;
    public int statusTutorial;
    public long statusTutorial2;
    public string isAgreeStore;

    long _userDelegateUnit;

    /// <summary>The support hero lent to friends; a stored 0 or 1 reads as 1.</summary>
    public long userDelegateUnit { readonly get => Math.Max(_userDelegateUnit, 1); set => _userDelegateUnit = value; }
    public long userDia => userDiaPay + userDiaBonus;

    public string GetShortSNo() => System.Text.Encoding.ASCII.GetString(shortSNo ?? []);

    public bool IsLeaderDelegateUnit(long unitSeq) => unitSeq == userDelegateUnit || unitSeq == userLeaderUnit;

    public bool IsCompletedGacha() => statusTutorial >= TUTORIAL_RISEMARA;

    public bool IsCompletedRisemara() => statusTutorial >= TUTORIAL_TOWN;

    public bool IsCompletedTutorial() => statusTutorial >= TUTORIAL_COMPLETE;

    public bool IsCompletedConditionalTutorial(TutorialFlags flag) => flag == TutorialFlags.None || (statusTutorial2 >> (int)flag & 1) != 0;

    public bool IsAgreeStore() => isAgreeStore == "Y";

    public bool IsIntrusionPointMax() => intrusionPoint >= Global.INTRUSIN_POINT_MAX;

    /// <summary>Whether the player can pay a price in diamonds (cost type 1), gold (2), friendship points (3) or an item (4).</summary>
    public bool IsAvailable(int costType, int itemCostId, int cost) => cost <= costType switch
    {
        1 => userDia,
        2 => userGold,
        3 => friendshipPoint,
        4 => UdItem.GetItemCount(itemCostId),
        _ => 0,
    };
}
