namespace ROdoz.Journeys;

/// <summary>A short stretch of the monkey. The driver's "monkey" command plays longer ones.</summary>
public class MonkeyJourneys
{
    [Theory]
    [InlineData(Account.Ready, 1)]
    [InlineData(Account.Rich, 2)]
    public void Random_input_meets_no_error_and_no_dead_end(Account account, int seed) =>
        Journey.Play(new Session(account, HasWindow: false), player =>
            Assert.Equal(500, new Monkey(player, seed).Play(moves: 500)));
}
