/*
 * Checks what three small interface components work out: the places an alignment helper gives its
 * children, the coloured frame-rate text, and the text and colour of the build label. The layout
 * tests build a parent with three cells, call Refresh and read the local positions. The other two
 * call static methods with plain values, so they need no scene.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class LayoutComponentTests
{
    // Three cells of 100 by 100 with gaps of 10; the places are x, y of each in turn.
    [Theory]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.horizontal, ROdozUIAlignmentHelper.SpriteAlignment.Center, new float[] { -110, 0, 0, 0, 110, 0 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.horizontal, ROdozUIAlignmentHelper.SpriteAlignment.TopRight, new float[] { -50, -50, -160, -50, -270, -50 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.horizontal, ROdozUIAlignmentHelper.SpriteAlignment.LeftCenter, new float[] { 50, 0, 160, 0, 270, 0 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.horizontal, ROdozUIAlignmentHelper.SpriteAlignment.BottomCenter, new float[] { -110, 50, 0, 50, 110, 50 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.vertical, ROdozUIAlignmentHelper.SpriteAlignment.BottomLeft, new float[] { 50, 50, 50, 160, 50, 270 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.vertical, ROdozUIAlignmentHelper.SpriteAlignment.Center, new float[] { -110, 0, -110, -110, -110, -220 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.vertical, ROdozUIAlignmentHelper.SpriteAlignment.TopCenter, new float[] { -110, -50, -110, -160, -110, -270 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.horizontal, ROdozUIAlignmentHelper.SpriteAlignment.Custom, new float[] { 0, 0, 110, 0, 220, 0 })]
    [InlineData(ROdozUIAlignmentHelper.AlignmentDirection.vertical, ROdozUIAlignmentHelper.SpriteAlignment.Custom, new float[] { 0, 0, 0, 110, 0, 220 })]
    public void Active_children_line_up_from_the_alignment_side(
        ROdozUIAlignmentHelper.AlignmentDirection direction, ROdozUIAlignmentHelper.SpriteAlignment alignment, float[] places)
    {
        // Centred in a row, the cells span 3 × 100 + 2 × 10 = 320, so the first centre is at -160
        // + 50 = -110 and each next one 110 further on. From the right side the first centre is
        // half a cell in, at -50, and the others go left from it: -160, -270. Custom adds no such
        // offset and starts at 0.
        var row = new SceneObject("Row");
        var helper = row.Add<ROdozUIAlignmentHelper>();
        (helper.direction, helper.alignment) = (direction, alignment);
        var cells = Enumerable.Range(0, 3).Select(index => new SceneObject($"Cell{index}", row)).ToArray();

        // No frame is stepped before the places are read, so Refresh has to set them itself.
        helper.Refresh();

        Assert.Equal(places, cells.SelectMany(cell => new[] { cell.LocalPosition.X, cell.LocalPosition.Y }));
    }

    [Fact]
    public void An_inactive_child_is_skipped_and_keeps_its_place()
    {
        var row = new SceneObject("Row");
        var helper = row.Add<ROdozUIAlignmentHelper>();
        var cells = Enumerable.Range(0, 3).Select(index => new SceneObject($"Cell{index}", row)).ToArray();
        cells[1].Active = false;
        // A place that the layout would not give, so that a move of the inactive cell shows.
        cells[1].LocalPosition = new(7f, 7f, 0f);

        helper.Refresh();

        // The two active cells close up as if the middle one were not there: they span 210, so
        // their centres are at -105 + 50 = -55 and at 55.
        Assert.Equal([-55f, 7f, 55f], cells.Select(cell => cell.LocalPosition.X));
    }

    /// <summary>
    /// Both sides of each bound are tried: 30 and 15 belong to the better colour, 29 and 14 to the
    /// next one down. The colour markup wraps the number alone and is closed by [-].
    /// </summary>
    [Theory]
    [InlineData(60, "FPS : [00FF00]60[-]")]
    [InlineData(30, "FPS : [00FF00]30[-]")]
    [InlineData(29, "FPS : [FFFF00]29[-]")]
    [InlineData(15, "FPS : [FFFF00]15[-]")]
    [InlineData(14, "FPS : [FF0000]14[-]")]
    public void The_frame_rate_is_green_from_thirty_and_yellow_from_fifteen(int rate, string text) =>
        Assert.Equal(text, ROdozUIFPS.Text(rate));

    /// <summary>
    /// The test-version flag outweighs the server: the same server gives a green "Dev" without it
    /// and a red "Client Test" with it. The local test server is labelled "Live" in white, just
    /// like AWS.
    /// </summary>
    public static TheoryData<ROdozConfiguration.Server, bool, string, Color> Builds => new()
    {
        { ROdozConfiguration.Server.QuelmarDev, false, "Dev  v1.4.2(r318)", Color.Green },
        { ROdozConfiguration.Server.AWS, false, "Live  v1.4.2(r318)", Color.White },
        { ROdozConfiguration.Server.LocalTest, false, "Live  v1.4.2(r318)", Color.White },
        { ROdozConfiguration.Server.QuelmarDev, true, "Client Test  v1.4.2(r318)", Color.Red },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void The_build_label_names_the_servers_then_the_version_and_the_revision(
        ROdozConfiguration.Server server, bool isTestVer, string text, Color color) =>
        Assert.Equal((text, color), ROdozUIInformations.Describe(server, isTestVer, "1.4.2", 318));
}
