namespace ROdoz.LocalServer;

/// <summary>
/// Gives rewards to the player, and collects what changed under the names that replies have for it. What does not fit into the
/// inventory, or is of a type that the reply cannot carry, goes by mail.
/// </summary>
sealed class Loot(Call call, params DropType[] mailedTypes)
{
    readonly Dictionary<int, long> _items = [], _scrolls = [], _heroCounts = [];

    public long Gold { get; private set; }

    public long Diamonds { get; private set; }

    public bool Mailed { get; private set; }

    public List<UdUnit> Heroes { get; } = [];

    public List<UdEquip> Pieces { get; } = [];

    public List<UdTownStructure> Structures { get; } = [];

    /// <summary>The stacks that grew, with their new totals.</summary>
    public List<UdItem> Items => [.. _items.Keys.Select(call.Item)];

    /// <summary>The same stacks with the amounts gained.</summary>
    public List<UdItem> ItemGains => [.. _items.Select(gain => new UdItem(gain.Key, (int)gain.Value))];

    public Loot Add(params IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.Count > 0))
        {
            if (mailedTypes.Contains(reward.Type) || !Fits(reward))
            {
                call.SendMail("mail_reward", reward);
                Mailed = true;
            }
            else
            {
                Grant(reward);
            }
        }

        return this;
    }

    public bool Fits(Reward reward) => reward.Type switch
    {
        DropType.EQUIP => call.EquipmentRoom >= reward.Count,
        DropType.UNIT => call.HeroRoom >= reward.Count,
        _ => true,
    };

    /// <summary>Puts the gains and the changed records into the reply, wherever the handler gives no member of the name.</summary>
    public void Report()
    {
        var members = new Dictionary<string, object>
        {
            ["SendMail"] = Mailed ? "Y" : "N",
            ["rewardUserGold"] = Gold,
            ["rewardUserDiaBonus"] = Diamonds,
            ["rewardItem"] = _items,
            ["rewardScroll"] = _scrolls,
            ["rewardUnit"] = _heroCounts,
            ["rewardEquip"] = Pieces.Index().ToDictionary(piece => piece.Index + 1, piece => piece.Item.equipSeq),
            ["UdUser"] = call.User,
            ["UdStamina"] = call.Player.Stamina,
            ["UdItem"] = Items,
            ["UdEquip"] = Pieces,
            ["UdUnit"] = Heroes,
            ["UdScroll"] = _scrolls.Keys.Select(id => new UdScroll(id)).ToList(),
            ["UdTownStructure"] = Structures,
        };
        foreach (var (name, value) in members)
            call.Extras[name] = value;
    }

    static void Tally(Dictionary<int, long> gains, Reward reward) => gains[reward.Id] = gains.GetValueOrDefault(reward.Id) + reward.Count;

    void Grant(Reward reward)
    {
        var (player, count) = (call.Player, (int)Math.Min(reward.Count, int.MaxValue));
        switch (reward.Type)
        {
            case DropType.GOLD:
                player.User.userGold += reward.Count;
                Gold += reward.Count;
                break;
            case DropType.DIAMOND:
                player.User.userDiaBonus += reward.Count;
                Diamonds += reward.Count;
                break;
            case DropType.FS_POINT:
                player.User.friendshipPoint += count;
                break;
            case DropType.STAMINA:
                player.Stamina.staminaPoint += count;
                break;
            case DropType.ARENA_POINT:
                player.Stamina.arenaPoint += count;
                break;
            case DropType.ITEM:
                player.Items[reward.Id] = call.Item(reward.Id).itemCount + count;
                Tally(_items, reward);
                break;
            case DropType.SCROLL:
                player.Scrolls.Add(reward.Id);
                Tally(_scrolls, reward);
                break;
            default:
                for (var made = 0; made < count; made++)
                    GrantOne(reward with { Count = 1 });
                break;
        }
    }

    void GrantOne(Reward reward)
    {
        switch (reward.Type)
        {
            case DropType.EQUIP:
                Pieces.Add(call.MakePiece(reward.Id));
                call.Player.Equipment.Add(Pieces[^1]);
                break;
            case DropType.UNIT:
                Heroes.Add(call.AddHero(call.MakeHero(reward.Id)));
                Tally(_heroCounts, reward);
                break;
            case DropType.TOWN:
                Structures.Add(new() { structureSeq = call.Documents.NextSerial(), structureId = reward.Id, isConstruct = "1", sno = call.sNo });
                call.Player.Structures.Add(Structures[^1]);
                break;
        }
    }
}
