/*
 * Checks that LocalAnalytics turns enabled events into lines of JSON, starts its log afresh when
 * it grows long, and follows a change of data folder. DataFolder.Root is static, so the
 * constructor points it at a temporary directory of the test's own and Dispose deletes that
 * directory. The tests write through LogEvent and read the log back through DataFolder, which
 * looks in whichever folder Root names at that moment.
 */
using ROdoz.Engine.Storage;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

public sealed class LocalAnalyticsTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-data-");
    readonly LocalAnalytics _analytics = new() { UserId = "4711" };

    public LocalAnalyticsTests() => DataFolder.Root = _data.FullName;

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void An_enabled_event_becomes_a_line_of_the_log_with_its_parameters_in_order()
    {
        // Logged while Enabled is still false; the count of lines below shows that it left nothing
        // behind.
        _analytics.LogEvent("ignored", []);
        _analytics.Enabled = true;
        _analytics.LogEvent("stage_play_party", [("unit_name", "Ria"), ("unit_name", "Oda\nline"), ("level", 12)]);
        _analytics.LogEvent("login_success", []);

        // Both events end in a newline, so the split gives three pieces, the last of them empty.
        // The newline inside "Oda\nline" must stay escaped, or there would be a fourth.
        var lines = DataFolder.ReadText(LocalAnalytics.LogFile)!.Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[^1]);
        var first = Json.ParseMap(lines[0])!;
        Assert.Equal(("4711", "stage_play_party"), (first["user"], first["event"]));
        // A name may occur twice, so parameters are a list of pairs rather than a map. Whole
        // numbers come back from Json as long, hence 12L.
        List<object?>[] parameters = [["unit_name", "Ria"], ["unit_name", "Oda\nline"], ["level", 12L]];
        Assert.Equal(parameters, (List<object?>)first["parameters"]!);
        Assert.Equal("login_success", Json.ParseMap(lines[1])!["event"]);
    }

    [Fact]
    public void A_long_log_is_started_afresh_keeping_only_the_one_before()
    {
        _analytics.Enabled = true;
        var padding = new string('x', 1000);
        // The padding alone adds up to about three times MaxLogLength, enough to start the log
        // afresh more than once.
        for (var i = 0; i < 3 * LocalAnalytics.MaxLogLength / padding.Length; i++)
            _analytics.LogEvent($"event_{i}", [("padding", padding)]);

        var (current, previous) = (DataFolder.ReadText(LocalAnalytics.LogFile)!, DataFolder.ReadText(LocalAnalytics.PreviousLogFile)!);
        Assert.InRange(current.Length, 1, LocalAnalytics.MaxLogLength + 2 * padding.Length);
        // The earlier log has reached the limit before it is put aside, and may pass it by the
        // event that was being written.
        Assert.InRange(previous.Length, LocalAnalytics.MaxLogLength, LocalAnalytics.MaxLogLength + 2 * padding.Length);
        Assert.Contains($"event_{3 * LocalAnalytics.MaxLogLength / padding.Length - 1}", current);
        var lines = (current + previous).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A line cut in two by the change of logs would fail to parse here.
        Assert.All(lines, line => Assert.NotNull(Json.ParseMap(line)));
    }

    [Fact]
    public void A_data_folder_named_afresh_gets_the_next_event_in_its_own_log()
    {
        _analytics.Enabled = true;
        _analytics.LogEvent("first", []);
        var other = Directory.CreateTempSubdirectory("rodoz-data-");
        try
        {
            DataFolder.Root = other.FullName;
            _analytics.LogEvent("second", []);

            Assert.Contains("\"second\"", DataFolder.ReadText(LocalAnalytics.LogFile));
            // DataFolder now reads from the other folder, so the first log has to be opened by its
            // full path.
            Assert.DoesNotContain("\"second\"", File.ReadAllText(Path.Combine(_data.FullName, LocalAnalytics.LogFile)));
        }
        finally
        {
            DataFolder.Root = _data.FullName;
            other.Delete(recursive: true);
        }
    }
}
