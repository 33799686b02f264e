/*
 * Checks the arithmetic that places a tooltip: Beside finds the centre of a box from a point and
 * an anchor, and FromScreen turns a screen point into one measured from the view's middle.
 */
using System.Numerics;
using ROdoz.Game.UI;
using static ROdoz.Game.UI.ROdozUIToolTip;

namespace ROdoz.Game.Tests.UI;

/// <summary>
/// Half the box is 100 by 50. TopLeft at (320, 180) gives (420, 130); Auto at the same point opens
/// left and down, to (220, 130). An undefined anchor acts as Center.
/// </summary>
public class TipPlacementTests
{
    // The point, the anchor, and where the centre of a 200 by 100 box comes to stand.
    [Theory]
    [InlineData(320f, 180f, Anchor.Auto, 220f, 130f)]
    [InlineData(-10f, 0f, Anchor.Auto, 90f, 50f)]
    [InlineData(320f, 180f, Anchor.TopLeft, 420f, 130f)]
    [InlineData(320f, 180f, Anchor.TopCenter, 320f, 130f)]
    [InlineData(320f, 180f, Anchor.BottomRight, 220f, 230f)]
    [InlineData(320f, 180f, Anchor.Left, 420f, 180f)]
    [InlineData(320f, 180f, Anchor.Right, 220f, 180f)]
    [InlineData(320f, 180f, Anchor.Center, 320f, 180f)]
    [InlineData(320f, 180f, (Anchor)42, 320f, 180f)]
    public void A_box_puts_its_anchor_on_the_point_and_auto_opens_toward_the_middle(
        float x, float y, Anchor anchor, float centreX, float centreY) =>
        Assert.Equal(new Vector3(centreX, centreY, 0f), TipPlacement.Beside(new(x, y, 0f), new(200f, 100f), anchor));

    /// <summary>
    /// The middle lies at (640, 360): 960 - 640 = 320 and 540 - 360 = 180.
    /// </summary>
    [Fact]
    public void A_screen_point_is_measured_from_the_middle_of_the_view() =>
        Assert.Equal(new Vector3(320f, 180f, 0f), TipPlacement.FromScreen(new(960f, 540f, 0f)));
}
