namespace ROdoz.Journeys;

/// <summary>Checks a whole run of the journeys: each screen the game can open was opened and pictured by one of them.</summary>
public sealed class ScreenLedgerTests
{
    /// <summary>Set by the test script for its last step, once every journey has played.</summary>
    public const string Switch = "RODOZ_CHECK_SHOWN_SCREENS";

    [AfterAllJourneysFact]
    public void EveryScreenIsPicturedByAJourney()
    {
        var shown = ScreenLedger.Read();
        var missing = ScreenLedger.KindsWithAScreen().Where(kind => !shown.ContainsKey(kind)).ToList();
        Assert.True(missing.Count == 0, $"No journey's screenshot shows these screens: {string.Join(", ", missing)}");
    }

    /// <summary>A test that runs only in the script's last step, after the journeys have written the ledger.</summary>
    sealed class AfterAllJourneysFactAttribute : FactAttribute
    {
        public AfterAllJourneysFactAttribute()
        {
            if (Environment.GetEnvironmentVariable(Switch) is null or "")
                Skip = "Checks the screenshots of a whole run; the test script runs it after every journey.";
        }
    }
}
