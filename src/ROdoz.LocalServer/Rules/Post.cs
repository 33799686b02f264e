/*
 * Turns rewards into mails and mails back into rewards. SendMail passes each reward to Enclose,
 * which picks the mail type and fills the one field that fits, then stamps the mail and puts it in
 * the player's list. RewardOf goes the other way, finding the kind by which field is filled and
 * leaving attachments to Unpack. The two switches mirror each other, so a kind of reward changed
 * in one has to be changed in the other.
 */
namespace ROdoz.LocalServer;

/// <summary>Writing mails and reading their rewards back.</summary>
static class Post
{
    /// <summary>The mails of this type are never taken together, because each has a hero or a draw to show.</summary>
    public const int SingleType = 0;

    static readonly TimeSpan ShelfLife = TimeSpan.FromDays(30);

    extension(Call call)
    {
        /// <summary>Sends one mail for each reward. The title is a key of the general texts.</summary>
        public void SendMail(string titleKey, params IEnumerable<Reward> rewards)
        {
            // RewardOf recognises amounts by being above zero, so a reward of nothing gets no
            // mail.
            foreach (var reward in rewards.Where(reward => reward.Count > 0))
            {
                // Only an item has its row looked up, as ids of other kinds belong to other
                // tables.
                var mail = Enclose(reward, isSummons: reward.Type == DropType.ITEM && IsSummons(call.Tables["GdItem"].Find(reward.Id)));
                (mail.uuid, mail.mailTitle) = ($"{call.Documents.NextSerial()}", titleKey);
                (mail.mailCreateDate, mail.mailExpireDate) = (call.Now, call.Now + ShelfLife);
                // Newest first; of several rewards in one call, the last ends up on top.
                call.Player.Mail.Insert(0, mail);
            }
        }
    }

    /// <summary>Items of type 10 summon heroes, and those of 11 to 13 equipment.</summary>
    public static bool IsSummons(Row? item) => item?["itemType"] is >= 10 and <= 13;

    /// <summary>
    /// The first matching arm wins. Amounts must be above zero, while an attachment only has to be
    /// non-null. A mail that matches none is read as friendship points.
    /// </summary>
    public static Reward RewardOf(UdMail mail) => mail switch
    {
        { mailGold: > 0 } => Reward.Gold(mail.mailGold),
        { mailDiaBonus: > 0 } => Reward.Diamonds(mail.mailDiaBonus),
        { mailStamina: > 0 } => new(DropType.STAMINA, 0, mail.mailStamina),
        { mailArenaStamina: > 0 } => new(DropType.ARENA_POINT, 0, mail.mailArenaStamina),
        { mailItem: { } item } => Unpack(DropType.ITEM, item),
        { mailScroll: { } scroll } => Unpack(DropType.SCROLL, scroll),
        { mailEquipment: { } piece } => Unpack(DropType.EQUIP, piece),
        { mailUnit: { } hero } => Unpack(DropType.UNIT, hero),
        { mailTownStructure: { } structure } => Unpack(DropType.TOWN, structure),
        _ => new(DropType.FS_POINT, 0, mail.mailFriendshipPoint),
    };

    /// <summary>
    /// A kind without an arm of its own is enclosed as a hero.
    /// </summary>
    static UdMail Enclose(Reward reward, bool isSummons)
    {
        var attachment = $"{reward.Id}:{reward.Count}";
        return reward.Type switch
        {
            DropType.FS_POINT => new() { mailType = 1, mailFriendshipPoint = reward.Count },
            DropType.GOLD => new() { mailType = 2, mailGold = reward.Count },
            DropType.DIAMOND => new() { mailType = 3, mailDiaBonus = reward.Count },
            DropType.ITEM => new() { mailType = isSummons ? SingleType : 4, mailItem = attachment },
            DropType.SCROLL => new() { mailType = 4, mailScroll = attachment },
            DropType.TOWN => new() { mailType = 4, mailTownStructure = attachment },
            DropType.EQUIP => new() { mailType = 5, mailEquipment = attachment },
            DropType.STAMINA => new() { mailType = 8, mailStamina = reward.Count },
            DropType.ARENA_POINT => new() { mailType = 8, mailArenaStamina = reward.Count },
            _ => new() { mailType = SingleType, mailUnit = attachment },
        };
    }

    /// <summary>
    /// Reverses the attachment text: "12:3" gives id 12 and count 3. Text without exactly two parts
    /// gives the default, and parts that are not numbers throw.
    /// </summary>
    static Reward Unpack(DropType type, string attachment) =>
        attachment.Split(':') is [var id, var count] ? new(type, int.Parse(id), long.Parse(count)) : default;
}
