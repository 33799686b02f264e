namespace ROdoz.LocalServer;

/// <summary>The spoils of a won battle: gold, experience, drops and the random box.</summary>
sealed class Victory
{
    const int Whole = 10000;

    readonly Call _call;
    readonly List<UdUnit> _heroes;
    readonly List<UdUnitLevelUp> _levelUps;
    readonly UdUserRankUp _rankUp;
    readonly object _box;

    public Victory(Call call, Battle battle, BattleRow row, Carries carries, bool withDrops = true)
    {
        _call = call;
        var booster = call.Player.Booster;
        Loot = new Loot(call, carries, "mail_battle_reward");
        Loot.Add(Reward.Gold(Boosted(row.Gold, booster.GoldBooster, booster.GoldBoosterTime)));

        _heroes = [.. battle.Heroes.SelectMany(serial => call.Player.Heroes.Where(hero => hero.UnitSeq == serial))];
        _levelUps = _heroes.ConvertAll(hero => call.GiveHeroExp(hero, Boosted(row.HeroExp, booster.ExpBooster, booster.ExpBoosterTime)));
        _rankUp = call.GiveRankExp(row.RankExp);
        // The rank-up popup tells the player that the stamina is granted, so it is, whatever else this battle's reply may carry.
        if (_rankUp.RankUp > 0)
            new Loot(call, Carries.Stamina).Add(new Reward(DropType.STAMINA, 0, call.StaminaOfRanks(_rankUp.UserRank - _rankUp.RankUp, _rankUp.UserRank)));

        Loot.Add(withDrops ? call.Roll(row.DropSet) : []);
        _box = OpenBox(withDrops ? call.RollOne(row.BoxDropSet) : null);
    }

    public Loot Loot { get; }

    /// <summary>Marks the objectives that the call reports, of those not met before, and gives their rewards.</summary>
    public List<int> MeetObjectives(QuestRow quest, QuestProgress progress)
    {
        var met = _call.Args.Ints("clearQuestSubId").Intersect(quest.Objectives).Except(progress.Objectives).ToList();
        progress.Objectives.AddRange(met);
        Loot.Add(met.SelectMany(id => _call.Roll(_call.Tables.Objectives[id].DropSet)));
        return met;
    }

    public object ToReply() => Wire.Merge(
        Loot.ToReply(), new { UserRankUp = _rankUp, UnitLevelUp = _levelUps, UdUnit = _heroes, appendGold = Loot.Gold, RandomBox = _box });

    /// <summary>The result screen can show the first six kinds, and equipment only with its record.</summary>
    object OpenBox(Reward? reward)
    {
        if (reward is null)
            return new { RandomBoxType = 0 };

        var piecesBefore = Loot.Equipment.Count;
        var piece = Loot.Add(reward).Equipment.ElementAtOrDefault(piecesBefore);
        var isShown = reward.Type == DropType.EQUIP ? piece is not null : reward.Type <= DropType.SCROLL;
        return new
        {
            RandomBoxType = isShown ? reward.Type : 0,
            RandomBoxId = reward.Id,
            RandomBoxCount = reward.Count,
            RandomBoxFixEquip = piece,
        };
    }

    int Boosted(int amount, int multiplier, DateTime until) => _call.Now < until ? (int)((long)amount * multiplier / Whole) : amount;
}
