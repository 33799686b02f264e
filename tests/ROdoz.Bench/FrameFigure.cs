namespace ROdoz.Bench;

/// <summary>
/// A screen's frame against the bare scene's: the median frame of each in milliseconds, and the median of the ratios of the windows
/// taken in turns.
/// </summary>
sealed record FrameFigure(double GameMs, double FloorMs, double Ratio, IReadOnlyList<double> FloorFrames)
{
    /// <summary>The frames of each side.</summary>
    public const int Frames = Windows * FramesInWindow;

    /// <summary>Windows of each side, as many for the game as for the bare scene.</summary>
    const int Windows = 8;

    const int FramesInWindow = 25;

    /// <summary>
    /// Takes short windows of the game's frames and of the bare scene's in turns, so that a load that comes and goes on the machine
    /// falls on both alike. Each pair of windows gives a ratio, and every other pair puts the game first, so that a load that grows or
    /// wanes through the measurement weighs as much on either side.
    /// </summary>
    public static FrameFigure Alternately(Floor floor, Action gameFrame)
    {
        List<double> games = [], floors = [], ratios = [];
        for (var window = 0; window < Windows; window++)
        {
            List<double> game, bare;
            if (window % 2 == 0)
                (bare, game) = (floor.Frames(FramesInWindow), Measure.Times(gameFrame, FramesInWindow));
            else
                (game, bare) = (Measure.Times(gameFrame, FramesInWindow), floor.Frames(FramesInWindow));

            ratios.Add(Measure.Median(game) / Measure.Median(bare));
            games.AddRange(game);
            floors.AddRange(bare);
        }

        return new(Measure.Median(games), Measure.Median(floors), Measure.Median(ratios), floors);
    }
}
