/*
 * Stores each mail with its reward whole, and works out the tab and the client's flat record only
 * when they are asked for. Send puts a finished mail in the mailbox, while Mail hands rewards to a
 * Loot that carries nothing and returns its count of mails. ToRecord takes the tab from TypeOf,
 * which relies on Summons to tell summoning items from the rest.
 */
namespace ROdoz.LocalServer;

/// <summary>Sends mail, and tells the tabs of the mailbox apart.</summary>
static class PostOffice
{
    /// <summary>
    /// Added to the sending time once, so a change here leaves mails already sent as they are.
    /// </summary>
    static readonly TimeSpan ShelfLife = TimeSpan.FromDays(30);

    /// <summary>The newest mail stands first.</summary>
    public static void Send(Call call, string title, Reward reward) =>
        call.Player.Mailbox.Insert(0, new Mail(Secrets.NewToken(), title, reward, call.Now, call.Now + ShelfLife));

    /// <summary>For rewards that the client shows but does not store.</summary>
    /// <returns>The number of mails.</returns>
    public static int Mail(this Call call, string title, params IEnumerable<Reward> rewards) =>
        new Loot(call, Carries.Nothing, title).Add(rewards).Mails;

    /// <summary>The item, if the reward is a summons, which can only be used from the mailbox.</summary>
    public static ItemRow? Summons(Tables tables, Reward reward) =>
        reward.Type == DropType.ITEM && tables.Items.Find(reward.Id) is { IsSummons: true } item ? item : null;

    /// <summary>
    /// Summons gives null for whatever is not a summoning item, so plain items, scrolls and town
    /// structures share 4. A summoning item goes to 7 if it summons equipment, otherwise to 6.
    /// </summary>
    public static int TypeOf(Tables tables, Mail mail) => mail.Reward.Type switch
    {
        DropType.UNIT => 0,
        DropType.FS_POINT => 1,
        DropType.GOLD => 2,
        DropType.DIAMOND or DropType.DIAMOND_PAY => 3,
        DropType.EQUIP => 5,
        DropType.STAMINA or DropType.ARENA_STAMINA => 8,
        _ => Summons(tables, mail.Reward) switch { null => 4, { IsEquipSummons: false } => 6, _ => 7 },
    };

    /// <summary>
    /// A reward has one type, so at most one of the reward members is filled; the others hold 0 or
    /// an empty text.
    /// </summary>
    public static object ToRecord(Tables tables, Mail mail)
    {
        var reward = mail.Reward;
        return new
        {
            uuid = mail.Uuid,
            mailType = TypeOf(tables, mail),
            mailSendNickname = "ROdoz",
            mailTitle = mail.Title,
            mailGold = Amount(DropType.GOLD),
            mailDiaBonus = Amount(DropType.DIAMOND),
            mailDiaPay = Amount(DropType.DIAMOND_PAY),
            mailStamina = Amount(DropType.STAMINA),
            mailArenaStamina = Amount(DropType.ARENA_STAMINA),
            mailFriendshipPoint = Amount(DropType.FS_POINT),
            mailItem = Attached(DropType.ITEM),
            mailEquipment = Attached(DropType.EQUIP),
            mailUnit = Attached(DropType.UNIT),
            mailTownStructure = Attached(DropType.TOWN),
            mailScroll = Attached(DropType.SCROLL),
            mailCreateDate = mail.Sent,
            mailExpireDate = mail.Expires,
        };

        int Amount(DropType type) => reward.Type == type ? reward.Count : 0;

        // Five of item 12 become "12:5" in mailItem.
        string Attached(DropType type) => reward.Type == type ? $"{reward.Id}:{reward.Count}" : "";
    }
}
