namespace ROdoz.Journeys;

static class Intrusions
{
    /// <summary>Each fighter row of an intrusion writes the fighter's score to the log at error level as it is shown.</summary>
    public static void ExpectFightersScores(this Player player) =>
        player.ExpectErrors(message => long.TryParse(message, out _), "that is a fighter's score");
}
