/*
 * Applies rewards to the caller's player and keeps a tally from which the reply is built. Add
 * normalises each reward, then either grants it or posts it as mail, depending on whether the
 * reply carries its kind. Grant changes countable balances in one step and leaves the rest to
 * GrantOne, which can still fall back to mail. Heroes pass through Register, which fills the
 * collection book. ToReply should be read after the last Add, since it reports the tallies as they
 * then stand.
 */
namespace ROdoz.LocalServer;

/// <summary>The kinds of reward that a reply can bring to the client's records.</summary>
[Flags]
enum Carries
{
    /// <summary>
    /// Each kind is one bit, so that a caller can combine them. With Goods, for instance, a hero or
    /// stamina goes by mail.
    /// </summary>
    Nothing = 0,
    Money = 1,
    Stamina = 2,
    Items = 4,
    Equipment = 8,
    Scrolls = 16,
    Heroes = 32,
    Structures = 64,
    Goods = Money | Items | Equipment,
    Everything = Goods | Stamina | Scrolls | Heroes | Structures,
}

/// <summary>Hands rewards to the caller and notes what changed. What the reply cannot carry, or the player hold, goes by mail.</summary>
sealed class Loot(Call call, Carries carries = Carries.Everything, string mailTitle = "mail_gift")
{
    /// <summary>
    /// The type that marks collection steps as belonging to heroes, both in the table and in the
    /// player's record.
    /// </summary>
    const int HeroBook = 1;

    readonly Player _player = call.Player;

    public long Gold { get; private set; }
    public long FreeDiamonds { get; private set; }
    public long PaidDiamonds { get; private set; }
    /// <summary>
    /// Counts mails sent, not rewards: three pieces of equipment posted together count as 3.
    /// </summary>
    public int Mails { get; private set; }
    /// <summary>
    /// Amounts gained by item id, while Stacks gives what the player now holds. Gaining 2 on top of
    /// 3 shows 2 here and 5 there.
    /// </summary>
    public Dictionary<int, int> ItemsGained { get; } = [];
    public List<UdEquip> Equipment { get; } = [];
    public List<UdUnit> Heroes { get; } = [];
    public List<int> Scrolls { get; } = [];
    public List<Structure> Structures { get; } = [];
    public List<UdUnitCollectionBook> BookEntries { get; } = [];
    /// <summary>
    /// Only the last step opened; the player's BookRewards receives each of them.
    /// </summary>
    public UdCollectionReward? BookReward { get; private set; }

    /// <summary>
    /// Worked out on each read, so it reflects the holdings at that moment.
    /// </summary>
    public List<UdItem> Stacks => [.. ItemsGained.Keys.Select(_player.Stack)];

    /// <summary>
    /// Rewards with a count of zero or less are dropped. Returns itself so that calls can be
    /// chained.
    /// </summary>
    public Loot Add(params IEnumerable<Reward> rewards)
    {
        // Normalising happens one reward at a time, after the one before has been handled. A
        // second scroll without an id is therefore picked with the first, if granted, already
        // among the player's scrolls.
        foreach (var reward in rewards.Where(each => each.Count > 0).Select(Normalised))
        {
            // A reward for which Summons finds something goes by mail even if the reply could
            // carry its kind.
            if (carries.HasFlag(Need(reward.Type)) && PostOffice.Summons(call.Tables, reward) is null)
                Grant(reward);
            else
                Post(reward);
        }

        return this;
    }

    /// <summary>
    /// For a hero that already exists; rewards of type UNIT arrive here too, through GrantOne.
    /// </summary>
    public Loot Add(UdUnit hero)
    {
        _player.Heroes.Add(hero);
        Heroes.Add(hero);
        return Register(hero);
    }

    /// <summary>Fills the hero's entry in the collection book and opens the reward steps that this reaches.</summary>
    public Loot Register(UdUnit hero)
    {
        // Entries go by hero and grade together, so the same hero at another grade can fill
        // another entry.
        var entry = call.Tables.Book.FirstOrDefault(row => row.HeroId == hero.UnitId && row.Grade == hero.UnitGrade);
        if (entry is null || _player.Book.Exists(filled => filled.CollectionId == entry.Id))
            return this;

        // The entry must be in the player's book before the loop below, which compares the steps
        // with its new size.
        BookEntries.Add(new UdUnitCollectionBook(entry.Id, call.Now));
        _player.Book.Add(BookEntries[^1]);
        // Looks at all steps up to the present size and skips those already recorded, so a step
        // missed earlier is opened now.
        foreach (var step in call.Tables.BookRewards.Where(row => row.Type == HeroBook && row.Entries <= _player.Book.Count))
        {
            if (!_player.BookRewards.Exists(reached => reached.CollectionRewardId == step.Id))
                _player.BookRewards.Add(BookReward = new UdCollectionReward(HeroBook, step.Id));
        }

        return this;
    }

    /// <summary>The members by which replies report rewards and the records that they changed.</summary>
    public object ToReply() => new
    {
        SendMail = Wire.Flag(Mails > 0),
        rewardUserGold = Gold,
        rewardUserDiaBonus = FreeDiamonds,
        rewardUserDiaPay = PaidDiamonds,
        rewardItem = ItemsGained,
        rewardScroll = Scrolls.Distinct().ToDictionary(id => id, _ => 1),
        rewardEquip = RewardEquip(Equipment),
        rewardUnit = Heroes.CountBy(hero => hero.UnitId).ToDictionary(),
        UdUser = _player.User,
        UdStamina = _player.Stamina,
        UdItem = Stacks,
        UdEquip = Equipment,
        UdUnit = Heroes,
        UdScroll = Scrolls.Select(id => new { scrollId = id }),
        UdTownStructure = Structures.Select(structure => structure.ToStructureRecord(_player)),
        UnitCollectionBook = BookEntries,
        UnitCollectionReward = BookReward,
    };

    /// <summary>
    /// The pieces granted by serial, which the client lists; keyed by design, several pieces alike would come out as one.
    /// </summary>
    internal static Dictionary<int, int> RewardEquip(IEnumerable<UdEquip> pieces) => pieces.ToDictionary(piece => piece.EquipSeq, piece => piece.EquipSeq);

    /// <summary>
    /// Expects a reward that Add has found the reply can carry. Stamina and arena tickets are added
    /// without a cap.
    /// </summary>
    void Grant(Reward reward)
    {
        var (user, count) = (_player.User, reward.Count);
        switch (reward.Type)
        {
            case DropType.GOLD:
                user.UserGold += count;
                Gold += count;
                break;
            case DropType.DIAMOND:
                user.UserDiaBonus += count;
                FreeDiamonds += count;
                break;
            case DropType.DIAMOND_PAY:
                user.UserDiaPay += count;
                PaidDiamonds += count;
                break;
            // Has no tally of its own; the reply shows the new balance through UdUser.
            case DropType.FS_POINT:
                user.FriendshipPoint += count;
                break;
            case DropType.STAMINA:
                _player.Stamina.StaminaPoint += count;
                break;
            case DropType.ARENA_STAMINA:
                _player.Stamina.ArenaPoint += count;
                break;
            case DropType.ITEM:
                // The player's record takes the new total, the tally only the gain.
                _player.Items[reward.Id] = _player.Stack(reward.Id).ItemCount + count;
                ItemsGained[reward.Id] = ItemsGained.GetValueOrDefault(reward.Id) + count;
                break;
            case DropType.SCROLL:
                _player.Scrolls.Add(reward.Id);
                Scrolls.Add(reward.Id);
                break;
            default:
                // One at a time, because room for equipment must be checked again for each piece:
                // with one free place, three pieces become one granted and two mailed.
                for (var i = 0; i < count; i++)
                    GrantOne(reward with { Count = 1 });
                break;
        }
    }

    void GrantOne(Reward reward)
    {
        switch (reward.Type)
        {
            case DropType.UNIT:
                Add(HeroRules.Create(call, reward.Id));
                break;
            case DropType.TOWN:
                // Gets its own serial and arrives already built. The same object goes to the tally
                // and to the player.
                Structures.Add(new Structure { Serial = call.Documents.NextSerial(), StructureId = reward.Id, IsBuilt = true });
                _player.Structures.Add(Structures[^1]);
                break;
            // Without room the guard fails and the piece falls to the default branch, which mails
            // it.
            case DropType.EQUIP when EquipRules.Room(call) > 0:
                Equipment.Add(EquipRules.Create(call, reward.Id));
                _player.Equipment.Add(Equipment[^1]);
                break;
            default:
                Post(reward);
                break;
        }
    }

    /// <summary>Equipment goes piece by piece, so that one free place is enough to take a mail.</summary>
    void Post(Reward reward)
    {
        // Other kinds go as one mail with the full count.
        foreach (var parcel in reward.Type == DropType.EQUIP ? Enumerable.Repeat(reward with { Count = 1 }, reward.Count) : [reward])
        {
            Mails++;
            PostOffice.Send(call, mailTitle, parcel);
        }
    }

    /// <summary>A scroll may be named as an item, and a scroll without an id is any that the player lacks.</summary>
    Reward Normalised(Reward reward) => reward switch
    {
        { Type: DropType.ITEM } when call.Tables.Items.Find(reward.Id)?.Kind == ItemKind.Scroll => reward with { Type = DropType.SCROLL },
        { Type: DropType.SCROLL, Id: 0 } =>
            reward with { Id = call.Dice.Pick(call.Tables.Recipes, recipe => _player.Scrolls.Contains(recipe.Id) ? 0 : 1).Id },
        _ => reward,
    };

    /// <summary>
    /// Gold, diamonds and friendship points fall to Money, as does any type not named here. Such an
    /// unnamed type, if Grant does not know it either, ends up in the mail through GrantOne.
    /// </summary>
    static Carries Need(DropType type) => type switch
    {
        DropType.ITEM => Carries.Items,
        DropType.EQUIP => Carries.Equipment,
        DropType.UNIT => Carries.Heroes,
        DropType.SCROLL => Carries.Scrolls,
        DropType.TOWN => Carries.Structures,
        DropType.STAMINA or DropType.ARENA_STAMINA => Carries.Stamina,
        _ => Carries.Money,
    };
}
