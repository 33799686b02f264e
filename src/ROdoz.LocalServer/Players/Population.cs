namespace ROdoz.LocalServer;

/// <summary>The other players, among them the generated ones, who are made on first need and play a little each week.</summary>
static class Population
{
    static readonly string[] Prefixes = ["Ash", "Moon", "Iron", "Wild", "Star", "Frost", "Gold", "Storm"];
    static readonly string[] Suffixes = ["fox", "blade", "wing", "heart", "song"];

    /// <summary>The generated players, once they have played the day.</summary>
    public static List<Player> Generated(this Call call)
    {
        var census = call.Documents.Find<Census>("") ?? Settle(call);
        var generated = call.Players(call.Documents.Owners<Player>(PlayerLists.Generated, ""));
        if (census.Day != call.Now.Date)
        {
            census.Day = call.Now.Date;
            generated.ForEach(player => Play(call.As(player.Id), call.Dice.Pick(generated.Where(other => other != player))));
        }

        return generated;
    }

    /// <summary>Rankings and lists show the generated players as they are after the day's play.</summary>
    public static void LetTheDayBePlayed(this Call call)
    {
        if (call.Documents.Find<Census>("") is not { } census || census.Day != call.Now.Date)
            call.Generated();
    }

    /// <summary>Those of the players who still exist.</summary>
    public static List<Player> Players(this Call call, IEnumerable<string> ids) =>
        [.. ids.Select(call.Documents.Find<Player>).OfType<Player>()];

    public static Player OtherPlayer(this Call call, string parameter) =>
        call.Documents.Find<Player>(call.Args.Text(parameter)) ?? throw new Refusal(Codes.NoSuchPlayer);

    static Census Settle(Call call)
    {
        var names = call.Dice.Shuffled(from prefix in Prefixes from suffix in Suffixes select prefix + suffix);
        foreach (var (index, name) in names.Index())
            Generate(call.As($"npc{index:00}"), name, Math.Pow((index + 1.0) / names.Count, 2));

        return call.Documents.Put("", new Census());
    }

    /// <param name="progress">How far the player has come, from 0 to 1.</param>
    static void Generate(Call call, string nickname, double progress)
    {
        var player = Veteran.Create(call, nickname, rank: 3 + (int)(progress * 80), isGenerated: true);
        var grade = 1 + (int)(progress * 5);
        foreach (var heroId in call.Dice.Shuffled(Veteran.Roster(call.Tables)).Take(UdParties.Size))
            Veteran.Outfit(call, Veteran.AddHero(call, heroId, grade, level: 2 + (int)(progress * 55)), grade);

        Newcomer.FormParties(player, player.Heroes);
        player.Arena.Score = (int)(progress * call.Tables.Tiers.First().MinScore);
    }

    /// <summary>One day of a generated player: an arena battle and, once a week, a round of the bosses.</summary>
    static void Play(Call call, Player rival)
    {
        var player = call.Player;
        player.LastLogin = call.Now.AddMinutes(-call.Dice.Next(600));
        Arena.Settle(call, rival, won: call.Dice.Next(2) == 0);

        var week = new BossWeek { Difficulty = BossCalls.DesignOfWeek(call).DifficultyFor(player.User.UserRank), Started = call.Now };
        Array.Fill(week.Plays, 1);
        for (var boss = 0; boss < week.BestScores.Length; boss++)
            week.BestScores[boss] = player.User.UserRank * call.Dice.Between(200, 600);

        player.Dungeons.BossWeeks.TryAdd(Calendar.Week(call.Now), week);
    }

    sealed class Census
    {
        public DateTime Day { get; set; }
    }
}
