/*
 * Carries a mail's currencies as numbers and its other rewards as text, which the GetMail methods
 * parse anew at each call. All the list fields go through _GetMailItemInfos, while the fixed piece
 * is read as JSON. Adding two mails gives a total that has no id and no reward lists, so it equals
 * no mail, itself included.
 */
namespace ROdoz.Game.Data;

/// <summary>A mail with its rewards. Mails are the same when their ids are; one without an id equals nothing.</summary>
public struct UdMail
{
    public string uuid;
    public int mailType;
    public string mailSendDid;
    public string mailSendNickname;
    public string mailTitle;
    public long mailGold;
    public long mailDiaBonus;
    public long mailDiaPay;
    public long mailStamina;
    public long mailArenaStamina;
    public long mailFriendshipPoint;

    // Reward lists have the form "1001:5,1002:1".
    public string? mailItem;
    public string? mailEquipment;

    /// <summary>One fully described piece, as JSON.</summary>
    public string? mailFixEquip;

    public string? mailUnit;
    public string? mailTownStructure;
    public string? mailScroll;
    public string mailDisplayDate;
    public DateTime mailCreateDate;
    public DateTime mailExpireDate;

    /// <summary>
    /// The null test comes first because two null ids would otherwise compare as equal.
    /// </summary>
    public static bool operator ==(UdMail a, UdMail b) => a.uuid is not null && a.uuid == b.uuid;

    public static bool operator !=(UdMail a, UdMail b) => !(a == b);

    /// <summary>Sums the gold, diamonds, stamina and friendship points.</summary>
    public static UdMail operator +(UdMail a, UdMail b) => new()
    {
        mailGold = a.mailGold + b.mailGold,
        mailDiaBonus = a.mailDiaBonus + b.mailDiaBonus,
        mailDiaPay = a.mailDiaPay + b.mailDiaPay,
        mailStamina = a.mailStamina + b.mailStamina,
        mailFriendshipPoint = a.mailFriendshipPoint + b.mailFriendshipPoint,
    };

    public override bool Equals(object? obj) => obj is UdMail other && this == other;

    /// <summary>
    /// Agrees with equality, since equal mails share their id. Mails without an id all hash to 0
    /// yet stay unequal, so a hash set or dictionary cannot find one again.
    /// </summary>
    public override int GetHashCode() => uuid?.GetHashCode() ?? 0;

    /// <summary>
    /// Items come first, then scrolls, in one array that does not mark where the scrolls begin.
    /// </summary>
    public UdMailItemInfo[] GetMailGdItemInfos() => [.. _GetMailItemInfos(mailItem), .. _GetMailItemInfos(mailScroll)];

    public UdMailItemInfo[] GetMailGdEquipInfos() => _GetMailItemInfos(mailEquipment);

    public UdMailItemInfo[] GetMailGdUnitInfos() => _GetMailItemInfos(mailUnit);

    public UdMailItemInfo[] GetMailGdTownStructureInfos() => _GetMailItemInfos(mailTownStructure);

    public UdEquip GetMailFixedUdEquip() => Json.ReadOrDefault<UdEquip>(mailFixEquip);

    /// <summary>
    /// Keeps the order of the text and does not merge repeated ids. Null or empty text gives an
    /// empty array.
    /// </summary>
    static UdMailItemInfo[] _GetMailItemInfos(string? str)
    {
        var rewards = new List<UdMailItemInfo>();
        foreach (var entry in str?.Split(',') ?? [])
        {
            // An entry counts only if it has exactly two non-empty parts and both are integers;
            // others are skipped without an error. Thus "1001:5,1002,x:1" yields only id 1001 with
            // count 5.
            if (entry.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var idText, var countText]
                && int.TryParse(idText, out var id) && int.TryParse(countText, out var count))
            {
                rewards.Add(new(id, count));
            }
        }

        return [.. rewards];
    }
}
