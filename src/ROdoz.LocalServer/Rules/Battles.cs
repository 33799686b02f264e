namespace ROdoz.LocalServer;

/// <summary>What all battles share: the id that ties a result to its start, and the counting of kills.</summary>
static class Battles
{
    const int ContinuePrice = 10;

    public static ContentLimitRow LimitOf(this Call call, Content content) =>
        call.Tables.ContentLimits.Require(row => row.Content == content);

    public static bool HasRank(this Call call, Content content) => call.User.UserRank >= call.LimitOf(content).Rank;

    public static void RequireRank(this Call call, Content content) => Refusal.Unless(call.HasRank(content), Codes.RankTooLow);

    public static Battle Begin(this Call call, BattleKind kind, BattleRow row, IReadOnlyList<int>? heroes = null)
    {
        call.Player.PayStamina(row.Stamina);
        return call.Player.Battle = new Battle(Secrets.NewToken(), kind, row.Id, call.Now) { Heroes = heroes ?? [] };
    }

    /// <summary>The battle under way, if it is the one that the call names.</summary>
    public static Battle Current(this Call call, BattleKind kind, string idParameter = "uuid") =>
        call.Player.Battle is { } battle && battle.Kind == kind && battle.Uuid == call.Args.Text(idParameter)
            ? battle
            : throw new Refusal(Codes.NoSuchBattle);

    /// <summary>Ends the battle under way, so that no second result is accepted for it.</summary>
    public static Battle End(this Call call, BattleKind kind, string idParameter = "uuid")
    {
        var battle = call.Current(kind, idParameter);
        Refusal.Unless(!battle.IsLost, Codes.NoSuchBattle);
        call.Player.Battle = null;
        return battle;
    }

    /// <summary>Marks the battle under way as lost, and answers with the price of going on with it.</summary>
    public static object Lose(this Call call, BattleKind kind)
    {
        var battle = call.Current(kind);
        call.CountKills(battle);
        battle.IsLost = true;
        return new { ContinueDia = PriceToContinue(battle), UdUser = call.User };
    }

    public static int PriceToContinue(Battle battle) => ContinuePrice * (battle.Continues + 1);

    /// <summary>The members of the saved party that the call names; a story needs none.</summary>
    public static List<int> PartyHeroes(this Call call, bool isStory = false)
    {
        var heroes = isStory ? [] : call.Player.Party(call.Args.Int("partyId")).Serials();
        Refusal.Unless(isStory || heroes.Count > 0);
        return heroes;
    }

    /// <summary>The heroes that the call lists one by one.</summary>
    public static List<int> ListedHeroes(this Call call)
    {
        var serials = call.Args.Serials("unitSeq", ',', most: UdParties.Size + 1);
        return [.. serials.Select(serial => call.Player.Hero(serial).UnitSeq)];
    }

    /// <summary>Counts the kills that the call reports, past those that an earlier report of the same battle counted.</summary>
    public static void CountKills(this Call call, Battle battle)
    {
        var monsters = Math.Max(call.Args.Int("monsterKill") - battle.MonsterKills, 0);
        var bosses = Math.Max(call.Args.Int("bossKill") - battle.BossKills, 0);
        call.CountKills(battle, monsters, bosses);
    }

    /// <summary>
    /// Counts every enemy of the rounds won, for a clear whose call reports no kills: a battle is won only when each of them
    /// has fallen.
    /// </summary>
    public static void CountKills(this Call call, Battle battle, IEnumerable<int> monsterGroups)
    {
        var enemies = monsterGroups
            .Select(call.Tables.MonsterGroups.Find)
            .SelectMany(group => group?.Enemies ?? [])
            .Select(call.Tables.Monsters.Find)
            .OfType<MonsterRow>()
            .ToList();
        call.CountKills(battle, enemies.Count(enemy => !enemy.IsBoss), enemies.Count(enemy => enemy.IsBoss));
    }

    static void CountKills(this Call call, Battle battle, int monsters, int bosses)
    {
        battle.MonsterKills += monsters;
        battle.BossKills += bosses;
        call.Count(Deed.MonsterKill, monsters);
        call.Count(Deed.BossKill, bosses);
        call.User.UserMonsterKillCount = call.Player.Missions.Totals[Deed.MonsterKill];
    }

    public static object[] ToQuestRecords(this Battle battle) =>
        [new { uuid = battle.Uuid, questId = battle.RowId, startDate = battle.Started }];
}
