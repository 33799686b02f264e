namespace ROdoz.LocalServer;

/// <summary>Stamina and arena tickets, which come back with time.</summary>
static class Meters
{
    public const int MaxTickets = 5;

    static readonly TimeSpan StaminaPeriod = TimeSpan.FromSeconds(180);

    public static int MaxStamina(this Call call) => call.Tables.StaminaCaps[call.User.UserRank].Max;

    /// <summary>What rising from one rank to another grants: each rank left gives its stamina, which may go past the cap.</summary>
    public static int StaminaOfRanks(this Call call, int from, int to) =>
        Enumerable.Range(from, Math.Max(to - from, 0)).Sum(rank => call.Tables.Ranks[rank].Stamina);

    public static void RefillMeters(this Call call)
    {
        var (meters, ticketPeriod) = (call.Player.Stamina, call.Tables.Arena.TicketPeriod);
        (meters.StaminaPoint, meters.StaminaTime) =
            Refill(meters.StaminaPoint, meters.StaminaTime, call.MaxStamina(), StaminaPeriod, call.Now);
        (meters.ArenaPoint, meters.ArenaTime) = Refill(meters.ArenaPoint, meters.ArenaTime, MaxTickets, ticketPeriod, call.Now);
    }

    /// <summary>Grants the points earned since the last grant; the unfinished period carries over unless the meter is full.</summary>
    static (int Points, DateTime Since) Refill(int points, DateTime since, int max, TimeSpan period, DateTime now)
    {
        var earned = (int)Math.Clamp((now - since) / period, 0, max);
        return points + earned >= max ? (Math.Max(points, max), now) : (points + earned, since + earned * period);
    }
}
