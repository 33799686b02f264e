using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Tools;

namespace ROdoz.Game.Tests.Tools;

public class ToolTests
{
    [Theory]
    [InlineData(0, 0, 3, 4.4f, 4, 4)]
    [InlineData(0, 0, 0, 11.5f, 0, 10)]
    [InlineData(0, 0, 90, 90, 6, 6)]
    [InlineData(0, 0, -13, 0, -10, 0)]
    [InlineData(6, 8, 8, 10, 6, 8)]
    public void A_walk_ends_in_the_first_permitted_cell_on_the_way_back(float fromX, float fromZ, float toX, float toZ, float x, float z)
    {
        var field = new ROdozCellPartition();
        field.Init();

        var reached = field.FindAdjacentCell(field.GetCell(new Vector3(fromX, 0f, fromZ)), field.GetCell(new Vector3(toX, 0f, toZ)));

        Assert.Equal(81, field.cells.Values.Count(cell => cell.allowed));
        Assert.Equal(new Vector3(x, 0f, z), reached!.coordinate);
    }

    /// <summary>A quest chosen before the loader opens is its stage, known to the tables or not; until then its own stage stands.</summary>
    [Theory]
    [InlineData(20105, 20105)]
    [InlineData(7, 7)]
    [InlineData(1, 10102)]
    public void The_test_loader_starts_on_the_quest_chosen_before_it_opens(int chosen, int stage)
    {
        Global.SetModeStageID(GameMode.Quest, chosen);
        try
        {
            var screen = ROdozTestLoader.Layout(new ROdozTestLoader { stageIndex = 10102 }).AddTo(new SceneObject("Screens"));

            var loader = screen.GetInChildren<ROdozTestLoader>()!;
            Assert.Equal((stage, $"{stage}"), (loader.stageIndex, screen.GetInChildren<TextField>()!.Text));
        }
        finally
        {
            Global.SetModeStageID(GameMode.Quest, 1);
            Global.SetGameMode(GameMode.none);
            Scenes.CloseAll();
        }
    }

    [Theory]
    [InlineData("abc|def", "abc\ndef\n")]
    [InlineData("abc|def|g", "def\ng\n")]
    [InlineData("abc|far too long", "")]
    public void A_full_log_drops_its_oldest_lines_whole(string lines, string kept)
    {
        var log = new LineLog(maxLength: 8);

        Array.ForEach(lines.Split('|'), log.Append);

        Assert.Equal(kept, log.Text);
    }

    [Fact]
    public void Noise_is_smooth_and_varied_and_takes_any_scale()
    {
        var row = Noise.GenerateNoiseMap(200, 1, 10f).Cast<float>().ToList();

        Assert.All(row.Zip(row.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, -0.15f, 0.15f));
        Assert.InRange(row.Max() - row.Min(), 0.3f, 1f);
        Assert.Equal(Noise.GenerateNoiseMap(4, 4, 0.0001f), Noise.GenerateNoiseMap(4, 4, -1f));
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 640, 720, 640, 0, 640, 720)]
    [InlineData(720, 1280, 0, 0, 720, 640, 0, 640, 720, 640)]
    [InlineData(800, 800, 0, 0, 400, 800, 400, 0, 400, 800)]
    public void A_cloud_test_screen_stacks_its_halves_on_a_tall_screen(
        float width, float height, float cx, float cy, float cw, float ch, float lx, float ly, float lw, float lh)
    {
        var (controls, log) = CloudTestScreen.AreasOf(new Vector2(width, height));
        Assert.Equal((new Rect(cx, cy, cw, ch), new Rect(lx, ly, lw, lh)), (controls, log));
    }

    // The sign-in form's 20 rows with 238 of gaps fit 704 with rows of 23 (466 / 20, rounded down); fewer rows keep the usual 30,
    // and so many that they would go below 22 keep 22 and scroll.
    [Theory]
    [InlineData(704f, 238f, 20, 23f)]
    [InlineData(704f, 100f, 4, 30f)]
    [InlineData(704f, 238f, 40, 22f)]
    [InlineData(704f, 0f, 0, 30f)]
    public void A_tool_columns_rows_shrink_so_that_it_fits_the_screen(float room, float gaps, int rows, float height) =>
        Assert.Equal(height, OverlayColumn.FittingRowHeight(room, gaps, rows, smallest: 22f));

    // Frames are written "ask@ms" or "-@ms"; the toggling frames are listed by their place.
    [Theory]
    [InlineData("ask@0 -@50 -@100 -@200", "2")]
    [InlineData("ask@0 ask@400 ask@800 -@850 -@910 -@1000", "4")]
    [InlineData("ask@0 -@99 ask@150 -@200 -@260", "4")]
    [InlineData("-@0 -@500", "")]
    [InlineData("ask@0 -@100 ask@200 -@310", "1 3")]
    public void The_console_toggles_once_a_tenth_of_a_second_after_a_run_of_asking_frames(string frames, string toggles)
    {
        var run = new ScreenLogger.ToggleRun(0.1f);
        var toggled = frames.Split(' ').Select((frame, place) => (frame.Split('@'), place))
            .Where(step => run.Step(step.Item1[0] == "ask", float.Parse(step.Item1[1]) / 1000f)).Select(step => $"{step.place}");
        Assert.Equal(toggles, string.Join(' ', toggled));
    }

    [Theory]
    [InlineData(4, false, true)]
    [InlineData(3, false, false)]
    [InlineData(5, false, false)]
    [InlineData(0, true, true)]
    [InlineData(5, true, true)]
    public void Four_touches_or_F1_ask_for_the_console(int touches, bool f1Held, bool asks) =>
        Assert.Equal(asks, ScreenLogger.AsksToToggle(touches, f1Held));

    [Theory]
    [InlineData(0, 0, 50, 50, 1f, "000000", -25f, 25f)]
    [InlineData(2, 15, 50, 50, 1f, "002015", -10f, 23f)]
    [InlineData(49, 49, 50, 50, 1f, "049049", 24f, -24f)]
    [InlineData(0, 13, 14, 14, 2f, "000013", 12f, 14f)]
    [InlineData(1, 0, 14, 14, 2f, "001000", -14f, 12f)]
    public void A_town_tile_is_keyed_row_first_and_placed_rows_toward_minus_z(
        int row, int column, int width, int height, float spacing, string key, float x, float z)
    {
        Assert.Equal(key, TownTool.KeyOf(row, column));
        Assert.Equal(new Vector3(x, 0f, z), TownTool.PositionOf(row, column, width, height, spacing));
    }

    /// <summary>
    /// A log view scrolls through its lines and, where they are taller than the view, as much more as makes its end begin at a
    /// line's top: the first line whose top is at least the lines' height less the view's, and the view's height below it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20f, 20f, 20f, 20f, 20f }, 50f, 110f)]
    [InlineData(new[] { 20f, 20f, 20f, 20f, 20f }, 60f, 100f)]
    [InlineData(new[] { 25f, 15f, 40f }, 50f, 90f)]
    [InlineData(new[] { 10f, 30f, 20f }, 100f, 100f)]
    public void ALogViewScrolledToItsEndBeginsAtALine(float[] lines, float view, float scrolled) =>
        Assert.Equal(scrolled, LogView.ScrolledHeight(lines, view));
}
