/*
 * Plays one session of the game, then calls a server with a crowd in its store, and prints each
 * figure beside its budget. The session's figures share one player and one process, so their order
 * is part of the measurement: the first frame, the town, quest starts and memory come before the
 * bare scene is made. Frame figures are gathered in a dictionary during the session and printed at
 * the end. The exit code follows from the session's faults alone; a figure over its budget only
 * prints OVER.
 */
using ROdoz.Bench;

var frames = new Dictionary<string, FrameFigure>();
var faults = new Session(Account.None).Play(player =>
{
    player.Host.Window!.Present(paced: false);
    Report("first_frame_ms", (TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

    var (town, battle) = (new TownFigures(player), new BattleFigures(player));
    town.Enter();

    // The town is drawn and its list of heroes wheeled for as many frames as their figures take before the memory is counted, which
    // has always held what they take. Their frames are timed later, beside the bare scene, whose own shaders and buffers would count
    // too if it were drawn before.
    Measure.Times(Measure.GameFrame(player), FrameFigure.Frames);
    town.ScrollHeroes(frame => Measure.Times(frame, FrameFigure.Frames));
    Report("screen_open_ms", town.SlowestOpening());
    Report("server_p99_ms", battle.SlowQuestStart());

    // Two battles come before the baseline, so that what a first battle loads and keeps is not
    // counted as growth over the next eighteen.
    battle.Win(times: 2);
    Report("memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    var heap = GC.GetTotalMemory(forceFullCollection: true);
    battle.Win(times: 18);
    Report("memory_growth_percent", 100.0 * (GC.GetTotalMemory(forceFullCollection: true) - heap) / heap);

    using var floor = new Floor();
    battle.Enter();
    var (milliseconds, kilobytes) = battle.StepAgainst(monsters: 20);
    frames["battle"] = FrameFigure.Alternately(floor, Measure.GameFrame(player, BattleFigures.KeepAlive));
    Report("battle_step_ms", milliseconds);
    Report("battle_alloc_kb", kilobytes);
    Report("battle_text_overlaps", battle.TextOverlaps());
    // Four times the monsters, so a step whose cost grows in proportion gives about 4. The smaller
    // battle must come first, as its time is the divisor and reinforcing only fills the party up.
    Report("battle_scaling", battle.StepAgainst(monsters: 80).Milliseconds / milliseconds);

    town.Return();
    frames["town"] = FrameFigure.Alternately(floor, Measure.GameFrame(player));
    frames["list"] = town.ScrollHeroes(frame => FrameFigure.Alternately(floor, frame));
});

using (var crowd = new CrowdFigures())
{
    Report("server_store_s", crowd.StoreSeconds);
    Report("server_p99_crowded_ms", crowd.SlowCall());
}

// The median of no frames would throw, so a session that ended before any frame figure prints no
// floor.
if (frames.Count > 0)
    Report("floor_ms", Measure.Median([.. frames.Values.SelectMany(figure => figure.FloorFrames)]));
foreach (var name in (string[])["town", "list", "battle"])
{
    if (!frames.TryGetValue(name, out var figure))
        continue;

    Report($"frame_{name}_ms", figure.GameMs);
    Report($"floor_{name}_ms", figure.FloorMs);
    Report($"frame_ratio_{name}", figure.Ratio);
}

faults.ForEach(Console.Error.WriteLine);
return faults.Count == 0 ? 0 : 1;

// The value is compared before it is rounded, so 1.004 against a budget of 1 prints "1 OVER 1",
// and a value equal to its budget is within.
static void Report(string name, double value) =>
    Console.WriteLine(Budgets.TryGetValue(name, out var budget)
        ? $"{name} {value:0.##} {(value <= budget ? "within" : "OVER")} {budget:0.##}"
        : $"{name} {value:0.##}");

partial class Program
{
    /// <summary>The most that each figure may reach.</summary>
    static readonly Dictionary<string, double> Budgets = new()
    {
        ["battle_step_ms"] = 0.4,
        ["battle_alloc_kb"] = 1,
        ["battle_scaling"] = 4.5,
        ["battle_text_overlaps"] = 0,
        ["memory_mb"] = 380,
        ["memory_growth_percent"] = 1,
        ["first_frame_ms"] = 550,
        ["screen_open_ms"] = 16,
        ["server_p99_ms"] = 8,
        ["server_p99_crowded_ms"] = 10,
        ["frame_ratio_battle"] = 1,
        ["frame_ratio_town"] = 1.1,
        ["frame_ratio_list"] = 0.5,
    };
}
