/*
 * Checks the two tests that spare the renderer work: UnseenTriangles.Keep, which copies out the
 * corner numbers of triangles that may be seen, and BoxIsUnseen, which judges a whole box. Both
 * may leave out only what surely cannot show, so the doubtful cases near an edge, or too thin to
 * judge, expect it to be kept. Most cases use the identity matrix, so that positions are already
 * clip coordinates; the perspective ones add corners behind the eye, where w is negative.
 */
namespace ROdoz.Engine.Tests;

public class UnseenTrianglesTests
{
    // Positions are clip coordinates as they stand, depth from 0 to 1, on a view of 200 by 100 pixels.
    static readonly Vector2 Pixels = new(200f, 100f);

    /// <summary>A small triangle at a place, running counter-clockwise on the screen unless turned.</summary>
    static Vector3[] Triangle(float x, float y, float z = 0.5f, float size = 0.2f, bool clockwise = false) => clockwise
        ? [new(x, y, z), new(x, y + size, z), new(x + size, y, z)]
        : [new(x, y, z), new(x + size, y, z), new(x, y + size, z)];

    /// <summary>
    /// Numbers the positions in order, so that each run of three is a triangle sharing no corner
    /// with another, and returns the numbers that Keep left in.
    /// </summary>
    static int[] Kept(Vector3[] positions, CulledWinding culled, Matrix4x4? toClip = null)
    {
        var corners = Enumerable.Range(0, positions.Length).Select(i => (ushort)i).ToArray();
        // As long as the input, since every triangle may be kept; only the first count entries are
        // filled and read.
        var kept = new ushort[corners.Length];
        var count = UnseenTriangles.Keep(positions, corners, toClip ?? Matrix4x4.Identity, culled, Pixels, kept);
        return [.. kept[..count].Select(corner => (int)corner)];
    }

    /// <summary>
    /// A triangle is 0.2 wide and high, so one placed at 0.9 ends at 1.1 and crosses the right
    /// edge, while one at -1.25 ends at -1.05 and lies wholly outside. The hair of 0.00001 is a
    /// thousandth of a pixel at 100 pixels to a unit, too little to rely on.
    /// </summary>
    [Theory]
    [InlineData("in the middle", 0f, 0f, 0.5f, true)]
    [InlineData("over the right edge", 0.9f, 0f, 0.5f, true)]
    [InlineData("wholly right of the view", 1.05f, 0f, 0.5f, false)]
    [InlineData("wholly left of the view", -1.25f, 0f, 0.5f, false)]
    [InlineData("wholly above the view", 0f, 1.01f, 0.5f, false)]
    [InlineData("wholly below the view", 0f, -1.3f, 0.5f, false)]
    [InlineData("before the near plane", 0f, 0f, -0.1f, false)]
    [InlineData("beyond the far plane", 0f, 0f, 1.1f, false)]
    [InlineData("on the far plane", 0f, 0f, 1f, true)]
    [InlineData("a hair past the edge, within rounding", 1.00001f, 0f, 0.5f, true)]
    public void ATriangleWhollyPastOnePlaneOfTheViewIsLeftOut(string where, float x, float y, float z, bool kept) =>
        Assert.True(kept == Kept(Triangle(x, y, z), CulledWinding.None) is [0, 1, 2], where);

    [Fact]
    public void ATriangleAcrossTwoPlanesWithNoCornerInsideIsKept()
    {
        // Each corner is outside, but past different planes, and the triangle covers the middle of the view.
        Vector3[] wide = [new(-3f, -3f, 0.5f), new(3f, -3f, 0.5f), new(0f, 3f, 0.5f)];

        Assert.Equal([0, 1, 2], Kept(wide, CulledWinding.None));
    }

    /// <summary>
    /// The culled winding is the one left out: a counter-clockwise triangle stays under Clockwise
    /// and goes under CounterClockwise, and None keeps both.
    /// </summary>
    [Theory]
    [InlineData("facing the view, the other winding culled", false, CulledWinding.Clockwise, true)]
    [InlineData("turned away", true, CulledWinding.Clockwise, false)]
    [InlineData("turned away the other way", false, CulledWinding.CounterClockwise, false)]
    [InlineData("turned away, nothing culled", true, CulledWinding.None, true)]
    public void ATriangleTurnedAwayIsLeftOutOnlyWhereItsWindingIsCulled(string how, bool clockwise, CulledWinding culled, bool kept) =>
        Assert.True(kept == Kept(Triangle(0f, 0f, clockwise: clockwise), culled) is [0, 1, 2], how);

    /// <summary>
    /// The triangles run clockwise, the culled winding, and are 0.5 or 50 pixels long. At 50 pixels
    /// to a unit of height, 0.001 is a twentieth of a pixel, where rounding could flip the winding,
    /// and 0.2 is 10 pixels, where it cannot. The last has the same shape as the second but reaches
    /// from 0.9 to 1.4, over the right edge, and so is kept.
    /// </summary>
    [Theory]
    [InlineData("a sliver turned away by less than rounding could undo", 0.001f, 0f, true)]
    [InlineData("a sliver turned away by more", 0.2f, 0f, false)]
    [InlineData("turned away over the edge, drawn in clipped pieces", 0.2f, 0.9f, true)]
    public void ATurnedAwayTriangleIsKeptWhereTheRendererMightStillDrawIt(string what, float height, float x, bool kept)
    {
        // Two pixels of height are 0.04 in clip space; the sliver is long, so that snapping its corners moves its area the most.
        Vector3[] triangle = [new(x, 0f, 0.5f), new(x, height, 0.5f), new(x + 0.5f, 0f, 0.5f)];

        Assert.True(kept == Kept(triangle, CulledWinding.Clockwise) is [0, 1, 2], what);
    }

    [Fact]
    public void TheKeptTrianglesKeepTheirOrderAndWinding()
    {
        // Corners 0 to 2 and 9 to 11 are in view and face it, 3 to 5 lie wholly right of the view,
        // and 6 to 8 are in view but turned away, so they come back only when nothing is culled.
        Vector3[] positions = [.. Triangle(0.5f, 0f), .. Triangle(2f, 0f), .. Triangle(-0.5f, 0f, clockwise: true), .. Triangle(0f, 0.5f)];

        Assert.Equal([0, 1, 2, 9, 10, 11], Kept(positions, CulledWinding.Clockwise));
        Assert.Equal([0, 1, 2, 6, 7, 8, 9, 10, 11], Kept(positions, CulledWinding.None));
    }

    [Fact]
    public void InPerspectiveWhatLiesBehindTheEyeIsLeftOutAndWhatReachesPastItIsKept()
    {
        // Looking down +z from the origin: w is the distance ahead, and depth runs from 0 at 1 ahead to 1 at 100 ahead.
        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2f, 2f, 1f, 100f);
        // Clip depth here is (z - 1) x 100 / 99, about -6.06 at z = -5, so all three corners lie
        // before the near plane. Dividing by the negative w first would turn the signs around and
        // mislead the test.
        Vector3[] behind = [new(0f, 0f, -5f), new(1f, 0f, -5f), new(0f, 1f, -6f)];
        // One corner is behind the eye and two are in view 10 ahead, so no single plane has all
        // three past it.
        Vector3[] through = [new(0f, 0f, -5f), new(1f, 0f, 10f), new(0f, 1f, 10f)];

        Assert.Empty(Kept(behind, CulledWinding.None, toClip));
        Assert.Equal([0, 1, 2], Kept(through, CulledWinding.None, toClip));
    }

    /// <summary>
    /// Corners outside are not enough: the box around the whole view has all eight outside, yet no
    /// one plane has them all past it, so it counts as seen. Over the left edge, the box ends at
    /// -0.9 and reaches in.
    /// </summary>
    [Theory]
    [InlineData("in the middle", -0.2f, -0.2f, 0.4f, 0.2f, 0.2f, 0.6f, false)]
    [InlineData("over the left edge", -1.5f, -0.2f, 0.4f, -0.9f, 0.2f, 0.6f, false)]
    [InlineData("wholly left of the view", -1.5f, -0.2f, 0.4f, -1.01f, 0.2f, 0.6f, true)]
    [InlineData("wholly above the view", -0.2f, 1.2f, 0.4f, 0.2f, 3f, 0.6f, true)]
    [InlineData("before the near plane", -0.2f, -0.2f, -0.6f, 0.2f, 0.2f, -0.1f, true)]
    [InlineData("beyond the far plane", -0.2f, -0.2f, 1.1f, 0.2f, 0.2f, 2f, true)]
    [InlineData("reaching from the near plane to the far one", -0.2f, -0.2f, -1f, 0.2f, 0.2f, 2f, false)]
    [InlineData("around the whole view", -3f, -3f, -1f, 3f, 3f, 2f, false)]
    [InlineData("a hair past the edge, within rounding", 1.00001f, -0.2f, 0.4f, 1.5f, 0.2f, 0.6f, false)]
    public void ABoxIsUnseenOnlyWhenAllOfItLiesPastOnePlaneOfTheView(
        string where, float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool unseen) =>
        Assert.True(unseen == UnseenTriangles.BoxIsUnseen(new(minX, minY, minZ), new(maxX, maxY, maxZ), Matrix4x4.Identity), where);

    [Fact]
    public void InPerspectiveABoxBehindTheEyeIsUnseenAndOneAroundItIsNot()
    {
        // Looking down +z from the origin, as above: the box around the eye has corners behind it and past every side of the view.
        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 2f, 2f, 1f, 100f);

        Assert.True(UnseenTriangles.BoxIsUnseen(new(-1f, -1f, -8f), new(1f, 1f, -2f), toClip));
        // The corners at z = -8 have a negative w and fall past both left and right at once; the
        // ones at z = 8 are in view and keep the box.
        Assert.False(UnseenTriangles.BoxIsUnseen(new(-1f, -1f, -8f), new(1f, 1f, 8f), toClip));
        Assert.True(UnseenTriangles.BoxIsUnseen(new(-1f, -1f, 110f), new(1f, 1f, 120f), toClip));
    }
}
