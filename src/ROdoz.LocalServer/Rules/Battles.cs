namespace ROdoz.LocalServer;

partial class Player
{
    /// <summary>The battle under way. A new start replaces it, because leaving a battle sends nothing.</summary>
    public Battle? Battle;
}

/// <summary>A started battle: only its id can bring in a result, and only once.</summary>
public sealed record Battle(string uuid, string Mode, int RowId, int[] Heroes, DateTime startDate)
{
    /// <summary>The player whose hero helps, or who is fought.</summary>
    public string? Other { get; init; }

    /// <summary>Lost, and not yet continued.</summary>
    public bool IsLost { get; set; }
}

/// <summary>What every kind of battle does alike at its start and at its end.</summary>
static class Battles
{
    /// <summary>More kills than this in one battle are not believed.</summary>
    const int MaxKills = 300;

    extension(Call call)
    {
        /// <summary>The heroes of a party; none for a number that names no party.</summary>
        public int[] PartyMembers(int type) =>
            [.. call.Player.Parties.Find(party => party.type == type)?.members.Select(slot => slot.unitSeq).Where(unitSeq => unitSeq != 0) ?? []];

        /// <summary>The party that the leader chosen for this battle leads, for the starts that do not name theirs.</summary>
        public int[] LeadersParty =>
            call.Player.Parties.Select(party => call.PartyMembers(party.type)).FirstOrDefault(members => members.Contains(call.User.userLeaderUnit))
            ?? call.PartyMembers(1);

        /// <summary>Charges the row's stamina and opens the battle. The reply gets the stamina.</summary>
        public Battle StartBattle(string mode, Row row, int[] heroes, string? other = null)
        {
            call.PayStamina(row["needStamina"]);
            call.Extras["UdStamina"] = call.Player.Stamina;
            int[] owned = [.. heroes.Where(unitSeq => unitSeq != 0).Distinct().Select(unitSeq => call.Hero(unitSeq).unitSeq)];
            return call.Player.Battle = new(Secrets.NewToken(16), mode, row.Id, owned, call.Now) { Other = other };
        }

        /// <summary>The open battle that the call names.</summary>
        public Battle OpenBattle(string mode, string parameter = "uuid") =>
            call.Player.Battle is { } battle && battle.Mode == mode && battle.uuid == call.Args.Text(parameter) ? battle : throw new Refusal(Codes.NoSuchBattle);

        /// <summary>Closes the open battle that the call names.</summary>
        public Battle EndBattle(string mode, string parameter = "uuid")
        {
            var battle = call.OpenBattle(mode, parameter);
            Refusal.Unless(!battle.IsLost, Codes.NoSuchBattle);
            call.Player.Battle = null;
            return battle;
        }

        public void CountKills()
        {
            var (monsters, bosses) = (Math.Min(call.Args.Int("monsterKill"), MaxKills), Math.Min(call.Args.Int("bossKill"), MaxKills));
            call.User.userMonsterKillCount += monsters + bosses;
            call.Count(Deed.DefeatMonster, monsters);
            call.Count(Deed.DefeatBoss, bosses);
        }

        /// <summary>Gives a won battle's gold, drops, box and experience by its row, and puts all of it into the reply.</summary>
        public void RewardWin(Battle battle, Row row, Loot loot)
        {
            var booster = call.Player.Booster;
            var bonusGold = Bonus(row["rewardGold"], booster.goldBooster, booster.goldBoosterTime > call.Now);
            var heroExp = row["rewardUnitExp"] + Bonus(row["rewardUnitExp"], booster.expBooster, booster.expBoosterTime > call.Now);
            var heroes = call.Player.Heroes.FindAll(hero => battle.Heroes.Contains(hero.unitSeq));

            loot.Add([Reward.Gold(row["rewardGold"] + bonusGold), .. call.RollDrops(row["itemDropSet"])]);
            call.Extras["appendGold"] = bonusGold;
            call.Extras["UnitLevelUp"] = heroes.ConvertAll(hero => call.Train(hero, heroExp));
            call.Extras["UserRankUp"] = call.GainRankExp(row["rewardRankExp"]);
            loot.Heroes.AddRange(heroes);
            loot.Report();
            if (call.RollOneDrop(row["randomDropSet"]) is { } box)
                OpenBox(call, box, loot);
        }

        /// <summary>Adds to the player's experience; each new rank brings stamina. Gives the record of the gain.</summary>
        public object GainRankExp(int exp)
        {
            var (user, ranks) = (call.User, call.Tables["GdUserRankExp"]);
            var (rank, before) = (user.userRank, user.userExp);
            user.userExp = Math.Min(before + exp, ranks.ExpToReach(ranks.Rows.Last().Id));
            while (user.userRank < ranks.LevelAt(user.userExp))
                call.Player.Stamina.staminaPoint += ranks[++user.userRank]["sumStamina"];

            call.Count(Deed.ReachRank, user.userRank - rank);
            return new
            {
                user.userRank,
                user.userExp,
                userPrevExp = before,
                rankUp = user.userRank - rank,
                prevExp = ranks.ExpToReach(user.userRank),
                nextExp = ranks.ExpToReach(user.userRank + 1),
            };
        }
    }

    static int Bonus(int amount, int factor, bool isBoosted) => isBoosted ? (int)(amount * Math.Max(factor / Equipment.Whole - 1, 0)) : 0;

    /// <summary>The box has a screen of its own, so its content joins the changed records but not the list of gains.</summary>
    static void OpenBox(Call call, Reward box, Loot loot)
    {
        var content = new Loot(call, DropType.UNIT, DropType.SCROLL, DropType.TOWN).Add(box);
        call.Extras["UdItem"] = loot.Items.Union(content.Items).ToList();
        call.Extras["UdEquip"] = loot.Pieces.Concat(content.Pieces).ToList();
        if (box.Type != DropType.EQUIP || content.Pieces.Count > 0)
        {
            var piece = content.Pieces.FirstOrDefault();
            call.Extras["RandomBox"] = new { RandomBoxType = box.Type, RandomBoxId = box.Id, RandomBoxCount = box.Count, RandomBoxFixEquip = piece };
        }
    }
}
