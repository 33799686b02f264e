using System.Text.Json.Serialization;

namespace ROdoz.LocalServer;

/// <summary>A player's account in the game, as the client reads it.</summary>
public sealed class UdUser
{
    public string sNo = "", nickname = "", userComment = "", friendDeleteDate = "", isAgreeStore = "N";
    public byte[] shortSNo = [];
    public long userGold, userDiaPay, userDiaBonus, statusTutorial2;
    public int userRank = 1, unitInvenId = 1;
    public int userExp, userLeaderUnit, userDelegateUnit, userMonsterKillCount, unitGambleCount, statusTutorial;
    public int friendshipPoint, friendDeleteCount, intrusionPoint, intrusionId;

    [JsonIgnore]
    public long Diamonds => userDiaPay + userDiaBonus;
}

/// <summary>Stamina and arena points, each with the time from which its next point is earned.</summary>
public sealed class UdStamina
{
    public int staminaPoint, arenaPoint;
    public DateTime staminaTime, arenaTime;
}

/// <summary>The boosters' factors in ten-thousandths, and the times at which they end.</summary>
public sealed class UdBooster
{
    public int expBooster, goldBooster;
    public DateTime expBoosterTime, goldBoosterTime;
}

/// <summary>A mail with one reward. Attachments are written "id:count".</summary>
public sealed class UdMail
{
    public string uuid = "", mailTitle = "";
    public int mailType;
    public long mailGold, mailDiaBonus, mailStamina, mailArenaStamina, mailFriendshipPoint;
    public string? mailItem, mailEquipment, mailUnit, mailTownStructure, mailScroll;
    public DateTime mailCreateDate, mailExpireDate;
}
