/*
 * Describes one reward from a mail so that a list can show it, and builds such rewards from any
 * number of mails. Of merges currencies and items into totals but keeps equipment, heroes and
 * structures as single entries. Name and Icon look up the design tables in DataManager by Id on
 * each read, so those tables must be loaded first. Currencies carry Id 0, which is not looked up.
 */
namespace ROdoz.Game.Screens;

/// <summary>One thing that a mail carries: a currency with its amount, or a design row.</summary>
public sealed record MailReward(MailReward.Type Kind, int Id, long Count) : IReuseCellData
{
    public enum Type
    {
        FriendshipPoint,
        Gold,
        Dia,
        Stamina,
        Item,
        Equip,
        Unit,
        TownStructure,
        StaminaArena,
    }

    /// <summary>
    /// Of leaves this at 0 for the list's owner to set. As a record property it takes part in
    /// equality, so the same reward at two positions compares as unequal.
    /// </summary>
    public int Index { get; set; }

    /// <summary>
    /// The last arm serves TownStructure. A missing name becomes empty text, and line breaks are
    /// dropped to keep the name on one line.
    /// </summary>
    public string Name => (Kind switch
    {
        Type.FriendshipPoint => Shell.Say("mail_tab_1"),
        Type.Gold => Shell.Say("mail_tab_2"),
        Type.Dia => Shell.Say("mail_tab_3"),
        Type.Stamina => Shell.Say("mail_tab_8"),
        Type.StaminaArena => Shell.Say("mail_tab_9"),
        Type.Item => Data.GdItemInfo[Id].name,
        Type.Equip => Data.GdEquipInfo[Id].equipName,
        Type.Unit => Data.GdUnitInfo[Id].unitName,
        _ => Data.GdTownStructureInfo[Id].structureName,
    } ?? "").Replace("\n", "");

    public SpriteFrame? Icon => Kind switch
    {
        Type.FriendshipPoint => RewardIcons.Load(DropType.FS_POINT, 0),
        Type.Gold => RewardIcons.Load(DropType.GOLD, 0),
        Type.Dia => RewardIcons.Load(DropType.DIAMOND, 0),
        Type.Stamina => RewardIcons.Load(DropType.STAMINA, 0),
        Type.StaminaArena => ROdozResourceManager.LoadSpriteFromAtlasItem("Ui_IC_ArenaTicket"),
        Type.Item => ROdozResourceManager.LoadSpriteFromAtlasItem(Data.GdItemInfo[Id].iconName),
        Type.Equip => ROdozResourceManager.LoadSpriteFromAtlasEquip(Data.GdEquipInfo[Id].objName),
        Type.Unit => ROdozResourceManager.LoadSpriteFromAtlasCH(Data.GdUnitInfo[Id].iconName),
        _ => ROdozResourceManager.LoadSpriteFromAtlasBuild($"Ui_Nb_{Data.GdTownStructureInfo[Id].structureObjName}"),
    };

    /// <summary>Equipment, heroes and structures come one by one, and have no amount to show.</summary>
    public bool IsCounted => Kind is not (Type.Equip or Type.Unit or Type.TownStructure);

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// What mails carry together: the currencies, then each mail's first item summed by id, then equipment, heroes and structures.
    /// </summary>
    public static List<MailReward> Of(params UdMail[] mails)
    {
        // Bonus and paid gems form one total, so 30 and 20 give a single row of 50. Totals of 0
        // are filtered out when the list is built.
        MailReward[] currencies =
        [
            new(Type.FriendshipPoint, 0, mails.Sum(mail => mail.mailFriendshipPoint)),
            new(Type.Gold, 0, mails.Sum(mail => mail.mailGold)),
            new(Type.Dia, 0, mails.Sum(mail => mail.mailDiaBonus + mail.mailDiaPay)),
            new(Type.Stamina, 0, mails.Sum(mail => mail.mailStamina)),
            new(Type.StaminaArena, 0, mails.Sum(mail => mail.mailArenaStamina)),
        ];
        // Two mails that start with item 7, with counts 2 and 3, give one row of 5. A mail without
        // items adds nothing.
        var items = mails.SelectMany(mail => mail.GetMailGdItemInfos().Take(1)).GroupBy(item => item.id);
        // A mail with a fixed piece of equipment contributes that piece alone, and its list of
        // design equipment is left out. The lookup returns an empty sequence for a missing key, so
        // either group may be absent.
        var withFixedEquip = mails.ToLookup(mail => mail.GetMailFixedUdEquip().equipSeq != 0);
        return
        [
            .. currencies.Where(currency => currency.Count > 0),
            .. items.Select(same => new MailReward(Type.Item, same.Key, same.Sum(item => (long)item.count))),
            .. withFixedEquip[true].Select(mail => new MailReward(Type.Equip, mail.GetMailFixedUdEquip().equipId, 1)),
            .. Each(Type.Equip, withFixedEquip[false].SelectMany(mail => mail.GetMailGdEquipInfos())),
            .. Each(Type.Unit, mails.SelectMany(mail => mail.GetMailGdUnitInfos())),
            .. Each(Type.TownStructure, mails.SelectMany(mail => mail.GetMailGdTownStructureInfos())),
        ];
    }

    /// <summary>
    /// Entries with the same id stay separate rows of 1, and the entry's own count is not used.
    /// </summary>
    static IEnumerable<MailReward> Each(Type kind, IEnumerable<UdMailItemInfo> entries) =>
        entries.Select(entry => new MailReward(kind, entry.id, 1));
}
