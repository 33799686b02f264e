using Microsoft.Extensions.Time.Testing;

namespace ROdoz.LocalServer.Tests;

public sealed class LineBudgetTests
{
    /// <summary>
    /// Lines at the given seconds, and what becomes of each: relayed, refused (F) or closing the connection. The budget is five
    /// lines at once and two a second after that, and ten refused lines close the connection.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 0 0", "RRRRR")]
    [InlineData("0 0 0 0 0 0", "RRRRRF")]
    [InlineData("0 0 0 0 0 0 0.5", "RRRRRFF")]
    [InlineData("0 0 0 0 0 0 1", "RRRRRFR")]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0", "RRRRRFFFFFFFFFFC")]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 20", "RRRRRFFFFFFFFFFR")]
    [InlineData("0 0.5 1 1.5 2 2.5 3 3.5 4 4.5 5 5.5 6", "RRRRRRRRRRRRR")]
    [InlineData("0 0.25 0.5 0.75 1 1.25 1.5 1.75 2 2.25 2.5", "RRRRRRRRRFF")]
    public void ABurstIsRelayedThenRefusedThenClosed(string seconds, string verdicts)
    {
        var clock = new FakeTimeProvider();
        var budget = new LineBudget(new ChatLimits(), clock);
        var (start, got) = (clock.GetUtcNow(), "");
        foreach (var second in seconds.Split(' ').Select(double.Parse))
        {
            clock.SetUtcNow(start + TimeSpan.FromSeconds(second));
            got += budget.Spend() switch { LineVerdict.Relayed => 'R', LineVerdict.Refused => 'F', _ => 'C' };
        }

        Assert.Equal(verdicts, got);
    }
}
