namespace ROdoz.LocalServer;

/// <summary>Tiers, weekly rankings and the exchange of points.</summary>
static class Arena
{
    const int Attack = 1;
    const int Defence = 2;
    const int HistoryLength = 20;

    public static TierRow TierOf(Tables tables, Player player) =>
        tables.Tiers.FirstOrDefault(tier => tier.MinScore <= player.Arena.Score) ?? tables.Tiers.Last();

    /// <summary>The players who fought in a week, best first.</summary>
    public static Ranking Ranking(Call call, int week) => new(call, PlayerLists.ArenaWeek, $"{week}");

    /// <summary>Records a battle for both sides. The defender has half as much at stake.</summary>
    /// <returns>The change of the caller's score.</returns>
    public static int Settle(Call call, Player? defender, bool won)
    {
        var attacker = call.Player;
        var lead = (defender ?? attacker).Arena.Score - attacker.Arena.Score;
        var stake = TierOf(call.Tables, attacker).Stake(won ? lead : -lead);
        if (defender is not null)
            Record(call.As(defender.Id), attacker, Defence, !won, stake / 2);

        return Record(call, defender, Attack, won, stake);
    }

    public static List<UdUnit> Defenders(Player player) => player.Party(UdParties.ArenaDefence).Serials().ConvertAll(player.Hero);

    /// <summary>The defence party as others see it. Its leader is named by the design id of its first hero.</summary>
    public static object DefenceRecord(Player player)
    {
        var (party, heroes) = (player.Party(UdParties.ArenaDefence), Defenders(player));
        return new
        {
            id = party.Id,
            type = party.Type,
            formationId = party.FormationId,
            leaderUnitId = heroes.FirstOrDefault()?.UnitId ?? 0,
            units = heroes.Select(
                hero => Wire.Merge(hero, new { sNo = player.Id, elementType = $"{hero.ElementType}", udEquips = player.WornBy(hero) })),
        };
    }

    static int Record(Call call, Player? other, int side, bool won, int stake)
    {
        var state = call.Player.Arena;
        var change = won ? stake : -Math.Min(stake, state.Score);
        state.Score += change;

        var number = Calendar.Week(call.Now);
        var week = state.Weeks[number] = state.Weeks.GetValueOrDefault(number) ?? new ArenaWeek();
        week.Score = state.Score;
        week.Victories += won ? 1 : 0;
        week.Defeats += won ? 0 : 1;

        var outcome = won ? ArenaOutcome.Victory : ArenaOutcome.Defeat;
        state.History.Insert(0, new ArenaBout(other?.Representative?.UnitId ?? 0, other?.User.Nickname ?? "", outcome, side, change));
        if (state.History.Count > HistoryLength)
            state.History.RemoveAt(HistoryLength);

        return change;
    }
}
