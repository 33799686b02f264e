/*
 * Checks the flat shapes that mark a skill's area, from the bare mesh to the finished indicator.
 * The mesh tests call IndicatorMeshes directly and compare vertices, picture coordinates and
 * triangle indexes with worked numbers. The others build an indicator through
 * ROdozAreaIndicatorMaker.Make, or add a component to a SceneObject and call Set, then read back
 * its sizes and material values. Pass moves the engine's time on for the timed case, and the
 * comparers at the end absorb rounding in computed coordinates.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;

namespace ROdoz.Game.Tests.Battle;

public sealed class IndicatorTests : UnitTest
{
    /// <summary>
    /// Largest difference allowed between computed and expected numbers; 4 × tan 30° is only
    /// roughly the 2.3094 written below, so exact equality would fail.
    /// </summary>
    const float Close = 0.001f;

    /// <summary>Fans of radius 4: up to 90 degrees a triangle, up to 270 a pentagon, beyond that a seven-sided fan.</summary>
    [Theory]
    [InlineData(60f, new[] { 0f, 0f, 0f, -2.3094f, 0f, 4f, 2.3094f, 0f, 4f })]
    [InlineData(180f, new[] { 0f, 0f, 0f, -4f, 0f, 4f, 4f, 0f, 4f, -4f, 0f, 0f, 4f, 0f, 0f })]
    [InlineData(360f, new[] { 0f, 0f, 0f, -4f, 0f, 4f, 4f, 0f, 4f, -4f, 0f, -4f, 4f, 0f, -4f, 0f, 0f, -4f, 0f, 0f, -4f })]
    public void An_arc_fan_cuts_its_slice_out_of_the_square_around_it(float angle, float[] corners)
    {
        // Half of 60 degrees meets the square's front edge at x = 4 × tan 30° = 2.3094; the wider
        // cases run through the square's own corners at x = ±4.
        var fan = IndicatorMeshes.ArcFan(4f, angle);

        Assert.Equal(corners, fan.Vertices.SelectMany(v => new[] { v.X, v.Y, v.Z }), new Near(Close));
        // One list serves the three sizes because a wider fan only appends triangles: 3 vertices
        // take (3 − 2) × 3 = 3 indexes, 5 take 9 and 7 take 15.
        int[] triangles = [0, 1, 2, 0, 3, 1, 0, 2, 4, 0, 5, 3, 0, 4, 6];
        Assert.Equal(triangles[..((fan.Vertices.Length - 2) * 3)], fan.Triangles);
    }

    /// <summary>The fan's picture is the square of side 2r around the centre; this engine counts v down the picture.</summary>
    [Fact]
    public void An_arc_fan_of_60_degrees_takes_its_picture_from_the_square()
    {
        var uvs = IndicatorMeshes.ArcFan(4f, 60f).Uvs!;

        // A corner reads the picture at u = 0.5 + x / 8 and v = 0.5 − z / 8, so x = −2.3094 gives
        // 0.2113 and z = 4 gives 0.
        Assert.Equal([0.5f, 0.5f, 0.2113f, 0f, 0.7887f, 0f], uvs.SelectMany(uv => new[] { uv.X, uv.Y }), new Near(Close));
    }

    /// <summary>60 degrees: four steps a side, from 120 degrees to straight ahead and mirrored; 10 vertices, 8 triangles.</summary>
    [Fact]
    public void A_side_fan_steps_ten_degrees_from_the_edge_to_the_middle_and_mirrors()
    {
        var fan = IndicatorMeshes.SideFan(4f, 60f);
        // The rim lies at 3.96, which is 0.99 of the radius 4; angles count from the x axis, so 90
        // degrees points along z.
        var at = (float degrees) => new Vector3(MathF.Cos(degrees * MathF.PI / 180f), 0f, MathF.Sin(degrees * MathF.PI / 180f)) * 3.96f;
        Vector3[] rim = [Vector3.Zero, at(120f), at(110f), at(100f), at(90f), at(90f)];

        Assert.Equal(10, fan.Vertices.Length);
        // The mirrored half walks the rim backwards with x negated. Vertices 4, 5 and 6 therefore
        // coincide, and triangles 0-4-5 and 0-5-6 have no area; a mesh that merged them would fail
        // here.
        Assert.Equal(
            [.. rim, .. new[] { 4, 3, 2, 1 }.Select(k => rim[k] with { X = -rim[k].X })],
            fan.Vertices,
            new NearVector(Close));
        Assert.Equal([0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7, 0, 7, 8, 0, 8, 9], fan.Triangles);
        Assert.Equal(new Vector2(0.5f, 1f - 0.866f), fan.Uvs![4], new NearVector2(Close));
        // Both outer edges read the same picture point, so the picture is mirrored along with the
        // shape.
        Assert.Equal(fan.Uvs[1], fan.Uvs[9]);
        Assert.All(fan.Normals!, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    /// <summary>
    /// The vertex count reveals the steps. The cases fit half / 10 rounded to even, plus one: 45
    /// gives 4.5, then 4, then 5 steps and 12 vertices.
    /// </summary>
    [Theory]
    [InlineData(30f, 4)]
    [InlineData(10f, 2)]
    [InlineData(45f, 5)]
    public void A_side_fan_rounds_its_steps_to_even(float half, int steps) =>
        Assert.Equal(2 * steps + 2, IndicatorMeshes.SideFan(3f, 2f * half).Vertices.Length);

    /// <summary>The pointer bar's picture keeps its ends and stretches its middle 2 %.</summary>
    [Fact]
    public void A_pointer_bar_is_two_rails_of_four_rungs()
    {
        // Vertices 0 to 3 run along the rail at x = −0.5 and 4 to 7 along the one at 0.5, so rung
        // i joins i and i + 4.
        var bar = IndicatorMeshes.PointerBar(0.5f, -1f, 1f, 3f, 5f);

        Assert.Equal([-0.5f, -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 0.5f], bar.Vertices.Select(v => v.X));
        Assert.Equal([-1f, 1f, 3f, 5f, -1f, 1f, 3f, 5f], bar.Vertices.Select(v => v.Z));
        Assert.Equal([0, 5, 4, 0, 1, 5, 1, 6, 5, 1, 2, 6, 2, 7, 6, 2, 3, 7], bar.Triangles);
        // The stretch from z = 1 to z = 3 gets only v 0.51 to 0.49, so a longer middle leaves the
        // picture's ends undistorted.
        Assert.Equal([1f, 0.51f, 0.49f, 0f, 1f, 0.51f, 0.49f, 0f], bar.Uvs!.Select(uv => uv.Y), new Near(Close));
    }

    /// <summary>Width 2 and length 10, and width 3 and length 2, as the strip lays out its bars and its sweep.</summary>
    [Theory]
    [InlineData(2f, 10f, 1f, 2f, 1.5f, 4f, 4f, 4f)]
    [InlineData(3f, 2f, 0f, 1f, 0f, 1f, 0f, 1f)]
    public void A_rectangle_lays_out_its_bars_by_its_width_and_length(
        float w, float l, float zb, float k, float a, float m, float blurZ, float ratio) =>
        Assert.Equal((zb, k, a, m, blurZ, ratio), ROdozRectangleIndicator.Layout(w, l));

    [Fact]
    public void A_rectangle_keeps_its_width_and_length_in_range()
    {
        // Set itself brings the numbers into range: 0.5 is raised to 1 and 150 is cut to 100.
        var strip = new SceneObject("_indicator").Add<ROdozRectangleIndicator>();
        strip.Set(0.5f, 150f);

        Assert.Equal((1f, 100f), (strip.width, strip.length));
    }

    [Fact]
    public void A_whole_field_circle_is_always_80_across_and_never_a_ring()
    {
        // Sizes 10 and 3 would describe a ring, so both have to be overridden; the vertex check
        // below shows that the mesh follows the replaced size as well.
        var circle = ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = Area.All, sizeValue1 = 10f, sizeValue2 = 3f }, 0f);
        var material = circle!.Get<MeshRenderer>()!.SharedMaterial;

        Assert.Equal((80f, 0f), (circle.sizeValue1, circle.sizeValue2));
        Assert.Equal((4f, 0f), (material.GetNumber("_Type"), material.GetNumber("_Ratio")));
        Assert.Equal(80f, circle.Get<MeshRenderer>()!.Mesh!.Vertices[3].X);
    }

    [Fact]
    public void A_single_target_mark_is_a_small_disc_whatever_the_area_asks()
    {
        // The asked 3 and 2 give way to a fixed 1.25 and 0, and the second size of 0 keeps the
        // mark from becoming a ring.
        var circle = ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = Area.Single, sizeValue1 = 3f, sizeValue2 = 2f }, 0f);

        Assert.IsType<ROdozCircleIndicator>(circle);
        Assert.Equal((1.25f, 0f), (circle.sizeValue1, circle.sizeValue2));
    }

    [Fact]
    public void A_ring_tells_the_shader_its_outer_to_inner_ratio()
    {
        var circle = new SceneObject("_indicator").Add<ROdozCircleIndicator>();
        // Outer 4 over inner 2 gives _Ratio 2; a circle without an inner size passes 0, as the
        // whole-field test shows, so that case must not divide.
        circle.Set(4f, 2f);

        var material = circle.Get<MeshRenderer>()!.SharedMaterial;

        Assert.Equal((3f, 2f), (material.GetNumber("_Type"), material.GetNumber("_Ratio")));
    }

    /// <summary>
    /// A tint reaches the material at once and outlasts a rebuild: a plain ring with a pointer keeps 0.86 of its alpha, and a drawn
    /// fan 0.86 of every channel.
    /// </summary>
    [Fact]
    public void A_new_colour_tints_the_shape_at_once_and_stays_through_a_rebuild()
    {
        var halfCyan = new Color(0f, 1f, 1f, 0.5f);
        // The initializer sets showsAxis before the component joins its object, so the flag
        // already holds when Set builds the ring.
        var ring = new SceneObject("_indicator").Add(new ROdozCircleIndicator { showsAxis = true });
        var fan = new SceneObject("_indicator").Add<ROdozArcIndicator>();
        ring.Set(4f, 2f);
        fan.Set(4f, 60f);
        (ring.color, fan.color) = (halfCyan, halfCyan);
        // Half alpha times 0.86 is 0.43 for both shapes, but the ring keeps green and blue at 1.
        var expected = new[] { new Vector4(0f, 1f, 1f, 0.43f), new Vector4(0f, 0.86f, 0.86f, 0.43f) };
        // Reads the materials afresh on each call; tints stored before the rebuild would say
        // nothing about the state after it.
        void AssertTinted() =>
            Assert.All(expected.Zip([Tint(ring), Tint(fan)]), pair => Assert.Equal(0f, Vector4.Distance(pair.First, pair.Second), Close));

        AssertTinted();
        ring.Set(5f, 1f);
        fan.Set(6f, 90f);
        AssertTinted();
    }

    /// <summary>
    /// Makes a vector of the colour so that one distance covers four channels. A null colour fails
    /// the pattern and gives the zero vector, which is too far from either expected tint to pass.
    /// </summary>
    static Vector4 Tint(ROdozAreaIndicator indicator) =>
        indicator.Get<MeshRenderer>()!.SharedMaterial.Color is var (r, g, b, a) ? new(r, g, b, a) : default;

    /// <summary>
    /// Make answers an unknown kind with null instead of throwing, so a caller has to check its
    /// result.
    /// </summary>
    [Fact]
    public void An_area_outside_the_kinds_gives_no_indicator() =>
        Assert.Null(ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = (Area)5 }, 1f));

    [Fact]
    public void A_timed_indicator_goes_after_its_duration_and_an_untimed_one_stays()
    {
        // The countdown takes its first step at once, with the frame time of the frame it is made in, which an earlier test may
        // have left as long as a third of a second.
        Pass(1f / 60f);
        var timed = ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = Area.Circle, sizeValue1 = 2f }, 1f)!;
        var kept = ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = Area.Circle, sizeValue1 = 2f }, 0f)!;
        // At 0.9 seconds the one-second indicator must still live; the next 0.2 carries it past
        // its end, to about 1.1.
        Pass(0.9f);
        Assert.True(timed != null);

        Pass(0.2f);
        // The variables still hold their references, so == has to report a destroyed component as
        // null; Assert.Null would look at the bare reference and fail.
        Assert.Equal((true, false), (timed == null, kept == null));
    }

    [Fact]
    public void A_unit_finds_its_skills_indicators_until_they_are_destroyed()
    {
        // ToArray fixes the three indicators; a lazy query would make new ones each time it was
        // read.
        var made = Enumerable.Range(0, 3)
            .Select(_ => ROdozAreaIndicatorMaker.Make(new ROdozUnit.TargetAreaInfo { area = Area.Circle, sizeValue1 = 2f }, 0f)!)
            .ToArray();
        made[0].MakeManagedByUnit(905, 101);
        made[1].MakeManagedByUnit(905, 101);
        made[2].MakeManagedByUnit(905, 102);
        // Unit 0 is not accepted as an owner: the call must leave the pairing with 905 and 102 in
        // place, which the skillId check confirms.
        made[2].MakeManagedByUnit(0, 103);

        // Skill 0 asks for the unit's indicators of whatever skill, hence 2 + 1 = 3. GetList is
        // static, so the counts need 905 to be used by no other live indicator.
        Assert.Equal((3, 2, 0), (ROdozAreaIndicator.GetList(905, 0).Length, ROdozAreaIndicator.GetList(905, 101).Length,
            ROdozAreaIndicator.GetList(906, 0).Length));
        Assert.Equal(102, made[2].skillId);

        // Destruction alone has to take the indicator off the list, since nothing here unregisters
        // it.
        made[0].Object.DestroyNow();
        Assert.Equal([made[1]], ROdozAreaIndicator.GetList(905, 101));
    }

    /// <summary>Two points to a unit of distance, rounded to even: 0, 0.2, 1.25 and 1.75 give 0, 0, 2 and 4 points.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(1.25f, 2)]
    [InlineData(1.75f, 4)]
    [InlineData(10f, 20)]
    public void An_aiming_line_has_two_points_to_a_unit_of_distance(float distance, int points)
    {
        List<Vector3> line = [];
        ArchedLine.Lay(line, Vector3.Zero, new Vector3(0f, 0f, distance), 1f);

        Assert.Equal(points, line.Count);
        // The shortest cases leave the list empty, with no first or last point to read.
        if (points < 2)
            return;

        Assert.Equal(Vector3.Zero, line[0]);
        Assert.Equal(new Vector3(0f, 0f, distance), line[^1], new NearVector(Close));
        // Twenty points leave 19 gaps, so point 10 lies just past the top of the arch: 2 ×
        // sin(94.7°) = 1.993.
        if (points == 20)
            Assert.Equal(2f * MathF.Sin(10f / 19f * MathF.PI), line[10].Y, Close);
    }

    /// <summary>
    /// Closeness is not transitive, so a hash made from the value could differ for two numbers that
    /// count as equal; the constant 0 keeps the contract, here and in the vector comparers.
    /// </summary>
    sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// Compares by straight distance, so small errors in several coordinates count together against
    /// one tolerance.
    /// </summary>
    sealed class NearVector(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }

    sealed class NearVector2(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
