/*
 * Assembles whole accounts at three stages by running the game's own rules on a player from
 * Veteran.Create, then overwriting single fields. Each public method needs a call whose sNo is the
 * account to make. Rich is the longest path: its heroes come before its mail, because the mailed
 * weapon is chosen to fit the leader, and friends come from the generated players. Plain and Rich
 * review the missions last, so that the review sees everything given before it.
 */
namespace ROdoz.LocalServer;

/// <summary>Returning players for tests and demonstrations.</summary>
static class ReadyMade
{
    const int ArrivalStatus = 12;

    /// <summary>After the first draw, with the town's lesson still to come.</summary>
    public static void Arrived(Call call, string nickname)
    {
        // Create marks the tutorial as finished; the last line of this method takes that back.
        var player = Veteran.Create(call, nickname, rank: 1);
        Newcomer.GiveHeroes(call);
        (player.User.StatusTutorial, player.User.StatusTutorial2) = (ArrivalStatus, 0);
    }

    /// <summary>Just past the tutorial.</summary>
    public static void Plain(Call call, string nickname)
    {
        var player = Veteran.Create(call, nickname, rank: 3);
        Newcomer.GiveHeroes(call);
        // GiveHeroes left party 1 with the leader alone, so it is filled here.
        Newcomer.FormParties(player, player.Heroes);
        // Clears the first four quests and opens the one after them, if there is one.
        Veteran.ClearQuests(call, 4);
        player.Missions.LastAttendance = call.Now;
        player.Missions.AttendanceDay = 1;
        call.ReviewMissions();
    }

    /// <summary>Of high rank, with many heroes, items, equipment, buildings, mails and friends.</summary>
    public static void Rich(Call call, string nickname)
    {
        var player = Veteran.Create(call, nickname, rank: 50);
        (player.User.UserGold, player.User.UserDiaBonus, player.User.FriendshipPoint) = (5_000_000, 30_000, 3_000);
        // The middle row of the table: of 10 rows, the one at index 5.
        player.User.UnitInvenId = call.Tables.Inventories.ElementAt(call.Tables.Inventories.Count() / 2).Id;
        (player.Missions.LastAttendance, player.Missions.AttendanceDay) = (call.Now, 9);
        Veteran.ClearQuests(call, 30);
        AddHeroes(call);
        AddBelongings(call);
        AddMail(call);

        var others = call.Dice.Shuffled(call.Generated());
        // This range and the next don't overlap, so nobody who invites the player is a friend
        // already. Together they need at least 11 generated players; Population makes 40, from 8
        // prefixes and 5 suffixes.
        others[..8].ForEach(other => Friendship.Befriend(call, other));
        others[8..11].ForEach(other => Friendship.Invite(call.As(other.Id), player));
        call.ReviewMissions();
    }

    /// <summary>A strong party, one hero ready for a grade-up, and a fresh copy of every hero.</summary>
    static void AddHeroes(Call call)
    {
        var roster = Veteran.Roster(call.Tables);
        var party = roster.Take(UdParties.Size).Select(id => Veteran.AddHero(call, id, grade: 5, level: 40)).ToList();
        party.ForEach(hero => Veteran.Outfit(call, hero, bestGrade: 4));
        // Done before the heroes below are added, and given only these, so the others stay out of
        // the parties.
        Newcomer.FormParties(call.Player, party);

        var ripe = Veteran.AddHero(call, roster[0], grade: 3, level: call.Tables.HeroGrades[3].MaxLevel);
        ripe.UnitEnchant = call.Tables.HeroGrades[ripe.UnitGrade].MaxEnchant;
        // The enchant was set directly on the hero, so the stats have to be worked out again.
        HeroRules.UpdateStats(call, ripe);
        Veteran.AddHero(call, roster[0], ripe.UnitGrade, ripe.UnitLevel);
        roster.ForEach(id => Veteran.AddHero(call, id, grade: 0, level: 1));
    }

    static void AddBelongings(Call call)
    {
        // Summons items are left out here because AddMail sends them.
        var stackable = call.Tables.Items.Where(item => item is { Id: > 1, IsSummons: false, Kind: not ItemKind.Package });
        var loot = new Loot(call).Add(stackable.Select(item => new Reward(DropType.ITEM, item.Id, item.IsBooster ? 3 : 200)));
        loot.Add(call.Dice.Shuffled(call.Tables.Equipment).Take(30).Select(design => new Reward(DropType.EQUIP, design.Id, 1)));
        // Raises one piece to the top grade. The loop ends only through Refine raising that grade.
        while (loot.Equipment[0].Grade < EquipRules.TopGrade)
            EquipRules.Refine(call, loot.Equipment[0]);

        // The filter is lazy: each offer is tested after the earlier ones are built, so MayBuy
        // sees the town as it then stands. A list made beforehand would test them all against the
        // town without these buildings.
        foreach (var offer in call.Tables.Market.Where(offer => Town.MayBuy(call, offer.Id)).Take(8))
            Veteran.Build(call, offer.Id);
    }

    static void AddMail(Call call) => call.Mail("mail_gift",
    [
        .. call.Tables.Items.Where(item => item.IsSummons).Select(item => new Reward(DropType.ITEM, item.Id, 1)),
        Reward.Gold(20_000),
        new(DropType.DIAMOND, 0, 100),
        new(DropType.STAMINA, 0, 30),
        new(DropType.FS_POINT, 0, 50),
        Newcomer.WeaponForLeader(call),
        Newcomer.Potions,
        Newcomer.Booster,
    ]);
}
