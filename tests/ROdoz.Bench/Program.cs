using ROdoz.Bench;

// The floor needs the window to itself, so it is measured last, and the frame times wait for it.
var frameTimes = new Dictionary<string, double>();
var faults = new Session(Account.None).Play(player =>
{
    player.Host.Window!.Present(paced: false);
    Report("first_frame_ms", (TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

    var (town, battle) = (new TownFigures(player), new BattleFigures(player));
    town.Enter();
    frameTimes["town"] = Measure.MedianFrame(player);
    frameTimes["list"] = town.ScrollHeroes();
    Report("screen_open_ms", town.SlowestOpening());
    Report("server_p99_ms", battle.SlowQuestStart());

    battle.Win(times: 2);
    Report("memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    var heap = GC.GetTotalMemory(forceFullCollection: true);
    battle.Win(times: 18);
    Report("memory_growth_percent", 100.0 * (GC.GetTotalMemory(forceFullCollection: true) - heap) / heap);

    battle.Enter();
    var (milliseconds, kilobytes) = battle.StepAgainst(monsters: 20);
    frameTimes["battle"] = Measure.MedianFrame(player, BattleFigures.KeepAlive);
    Report("battle_step_ms", milliseconds);
    Report("battle_alloc_kb", kilobytes);
    Report("battle_text_overlaps", battle.TextOverlaps());
    Report("battle_scaling", battle.StepAgainst(monsters: 80).Milliseconds / milliseconds);
});

using (var crowd = new CrowdFigures())
{
    Report("server_store_s", crowd.StoreSeconds);
    Report("server_p99_crowded_ms", crowd.SlowCall());
}

var floor = Floor.MedianFrame();
Report("floor_ms", floor);
foreach (var (name, time) in frameTimes)
    Report($"frame_ratio_{name}", time / floor);

faults.ForEach(Console.Error.WriteLine);
return faults.Count == 0 ? 0 : 1;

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
