/*
 * Pins the number and text conversions behind the camera animation tools: slider positions to
 * speed, delay, field of view and forward movement, typed text to seconds, and pointer drags to
 * turns and rolls. Nearly all tests call one static function with literal inputs, so they need no
 * scene and share no state. The exception builds a real timeline node, because the limit on a
 * duration is kept by the node and not by the text parser.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Tools;

namespace ROdoz.Game.Tests.Tools;

public class CameraEditorTests
{
    /// <summary>
    /// The rows fit multiples of 177, 244 and 58 taken modulo 255, not 256: id 2 gives 354, 488 and
    /// 116, hence 99, 233 and 116. Negative ids fit once the product is read as an unsigned 32-bit
    /// number: -177 becomes 4294967119, which leaves 79.
    /// </summary>
    [Theory]
    [InlineData(1, 177, 244, 58)]
    [InlineData(2, 99, 233, 116)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1, 79, 12, 198)]
    [InlineData(-5, 136, 56, 221)]
    public void A_snapshot_is_coloured_by_its_id_with_each_product_kept_to_its_low_bits(int id, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), CameraAnimSnapshotEditorItem.ColorOf(id));

    /// <summary>
    /// The rows lie on 0.1 + 4.9 × slider, so 0.2 gives 1.08.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, "0.1x")]
    [InlineData(1f, 5f, "5.0x")]
    [InlineData(0.2f, 1.08f, "1.1x")]
    public void The_speed_slider_runs_from_a_tenth_to_five_times(float slider, float speed, string label)
    {
        Assert.Equal(speed, CameraAnimTimelineEditor.SpeedOf(slider), 4);
        Assert.Equal(label, $"{CameraAnimTimelineEditor.SpeedOf(slider):0.0}x");
    }

    [Fact]
    public void The_speed_slider_rests_at_normal_speed_and_the_delay_slider_reaches_five_seconds()
    {
        // Normal speed sits at 0.9 / 4.9 of the slider's travel.
        Assert.Equal(1f, CameraAnimTimelineEditor.SpeedOf(0.18367346f), 4);
        Assert.Equal(5f, CameraAnimTimelineEditor.DelayOf(1f));
    }

    /// <summary>
    /// Dropping the letter turns "1s.5s" into "1.5"; text that is then no number gives null. No
    /// upper limit applies here, so 250 passes through.
    /// </summary>
    [Theory]
    [InlineData("2.5s", 2.5f)]
    [InlineData("250", 250f)]
    [InlineData("1s.5s", 1.5f)]
    [InlineData("abc", null)]
    [InlineData("s", null)]
    public void A_duration_is_read_with_every_s_left_out(string text, float? seconds) =>
        Assert.Equal(seconds, CameraAnimTimelineEditorNodeItem.SecondsOf(text));

    [Fact]
    public void A_node_holds_its_duration_to_a_hundred_seconds()
    {
        var node = new CameraAnimTimeline(0).AddNode(new CameraAnimSnapshot(1))!;
        Assert.Equal(1f, node.duration);
        node.duration = CameraAnimTimelineEditorNodeItem.SecondsOf("250")!.Value;
        Assert.Equal(100f, node.duration);
    }

    /// <summary>
    /// Numbers are one-based and indexes zero-based; a name that is no number falls back to the
    /// first timeline.
    /// </summary>
    [Theory]
    [InlineData("1", 0)]
    [InlineData("5", 4)]
    [InlineData("6", 5)]
    [InlineData("Tab", 0)]
    public void A_tab_is_named_by_its_timeline_number(string name, int index) =>
        Assert.Equal(index, CameraAnimTimelineEditor.TimelineIndexOf(name));

    [Theory]
    [InlineData(CameraAnimGraphType.Linear, "graph_linear", "LINEAR")]
    [InlineData(CameraAnimGraphType.EaseIn, "graph_easein", "EASEIN")]
    [InlineData(CameraAnimGraphType.EaseOut, "graph_easeout", "EASEOUT")]
    [InlineData(CameraAnimGraphType.EaseInOut, "graph_easeinout", "EASEINOUT")]
    public void An_easing_is_shown_without_its_hyphens(CameraAnimGraphType type, string sprite, string caption) =>
        Assert.Equal((sprite, caption), (CameraAnimTimelineEditor.SpriteOf(type), CameraAnimTimelineEditorNodeItem.CaptionOf(type)));

    /// <summary>
    /// The slider is multiplied by 140 and held to at least 1: 0.005 would give 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.005f, 1f)]
    [InlineData(0.5f, 70f)]
    [InlineData(60f / 140f, 60f)]
    [InlineData(1f, 140f)]
    public void The_field_of_view_slider_runs_from_one_to_140_degrees(float slider, float degrees) =>
        Assert.Equal(degrees, CameraAnimTools.FovOf(slider), 3);

    /// <summary>
    /// The extension is appended, never swapped for what follows the last dot.
    /// </summary>
    [Theory]
    [InlineData("anim", "anim.txt")]
    [InlineData("v1.2", "v1.2.txt")]
    public void The_file_name_is_shown_as_the_file_lies(string fileName, string shown) =>
        Assert.Equal(shown, CameraAnimTools.FileNameShown(fileName));

    /// <summary>
    /// The middle of the slider is standstill: (0.75 - 0.5) × 12 gives 3, and shift triples the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 18f)]
    [InlineData(1f, false, 6f)]
    [InlineData(0f, false, -6f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(0.75f, false, 3f)]
    public void The_forward_move_follows_the_slider_and_shift(float slider, bool hurried, float unitsPerSecond) =>
        Assert.Equal(unitsPerSecond, CameraAnimTools.AdvanceOf(slider, 1f, hurried), 4);

    /// <summary>
    /// Degrees are drag length over screen diagonal times 720: 100 / 2000 × 720 is 36. A drag of no
    /// length must give a zero axis, not NaN.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0f, 0f, 1600f, 1200f, 0f, 1f, 36f)]
    [InlineData(0f, 50f, 0f, 0f, 300f, 400f, -1f, 0f, 72f)]
    [InlineData(30f, 40f, 30f, 40f, 300f, 400f, 0f, 0f, 0f)]
    public void A_free_turn_is_720_degrees_a_diagonal_about_the_axis_across_the_drag(
        float px, float py, float qx, float qy, float width, float height, float axisX, float axisY, float degrees)
    {
        var (axis, turned) = CameraAnimTools.TurnOf(new(px, py, 0f), new(qx, qy, 0f), new(width, height));

        Assert.Equal(new Vector3(axisX, axisY, 0f), axis);
        Assert.Equal(degrees, turned, 3);
    }

    /// <summary>
    /// Counterclockwise from the first point to the second is positive. The last row's true angle,
    /// about 0.0006 degrees, would round to 0.001, so such a tiny turn must come out as none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 0f, 0f, -90f)]
    [InlineData(20f, 10f, 10f, 20f, 10f, 10f, 90f)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(1f, 0.00001f, 1f, 0f, 0f, 0f, 0f)]
    public void A_roll_turns_by_the_angle_round_the_centre_signed_by_its_sense(
        float px, float py, float qx, float qy, float cx, float cy, float degrees) =>
        Assert.Equal(degrees, CameraAnimTools.RollOf(new(px, py, 0f), new(qx, qy, 0f), new(cx, cy, 0f)), 3);
}
