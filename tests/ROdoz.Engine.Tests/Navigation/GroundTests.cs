/*
 * Tests path finding, cut regions and clear-way checks on flat ground that reaches from -10 to 10
 * in x and from -5 to 5 in z, which the constructor adds for each test. Ground answers in world
 * positions from the components in the scene, while Region works on plain XZ points. Where
 * speed-ups could alter an answer, the tests compare it with a slow one worked out here, by
 * ShortestWay or NoEdgeCrosses. The random layouts have fixed seeds, so a failure can be repeated.
 */
namespace ROdoz.Engine.Tests;

public sealed class GroundTests : EngineTest
{
    readonly WalkArea _area;

    public GroundTests() => _area = new SceneObject().Add(new WalkArea { Outline = WalkArea.Rectangle(new(-10, -5, 20, 10)) });

    [Fact]
    public void Paths_go_around_running_cuts_which_the_nearest_point_ignores()
    {
        var cut = new SceneObject().Add(new WalkCut { Radius = 2 });
        var (start, goal) = (new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        var around = Ground.FindPath(start, goal).Points;
        Assert.Equal(goal, around[^1]);
        // The cut of radius 2 sits on the straight line between the ends, so the path must swing
        // at least 2 aside. Nearest still gives the cut's centre.
        Assert.Contains(around, point => MathF.Abs(point.Z) >= 2);
        Assert.Equal(Vector3.Zero, Ground.Nearest(Vector3.UnitY));

        cut.Enabled = false;
        Assert.Equal([start, goal], Ground.FindPath(start, goal).Points);
        // A goal at x = 50 lies off the ground, so the path ends near the border at x = 10 instead
        // of failing.
        Assert.Equal(10, Ground.FindPath(start, new(50, 0, 0)).Points[^1].X, tolerance: 0.1f);
    }

    [Fact]
    public void Through_a_crowd_that_stands_and_shifts_each_path_is_the_shortest_way_a_fresh_search_finds()
    {
        var dice = new Random(7);
        var cuts = Crowd(dice, 40);
        for (var round = 0; round < 4; round++)
        {
            for (var ask = 0; ask < 8; ask++)
            {
                // Crowd centres stay within 8 of the middle in x and have a radius of 0.6, so ends
                // at -9 and 9 keep clear of them.
                var (start, goal) = (Anywhere(-9), Anywhere(9));
                Assert.Equal(FreshPath(start, goal), Ground.FindPath(start, goal).Points);
            }

            // One of the crowd steps aside; once, another starts to walk.
            cuts[round * 5].Object.Position += new Vector3(0, 0, 1.5f);
            // The last cut is off just for the asks of round 2: it is disabled at the end of round
            // 1 and enabled again a round later. Paths must follow both changes.
            cuts[^1].Enabled = round != 1;
        }

        Vector3 Anywhere(float x) => new(x, 0, dice.NextSingle() * 10 - 5);

        List<Vector3> FreshPath(Vector3 start, Vector3 goal)
        {
            var (from, to) = (start.XZ(), goal.XZ());
            var running = cuts.FindAll(cut => cut.Enabled);
            var whole = Region.Covering([_area.ToWorld(_area.Outline)]);
            // The ground is cut only if something blocks the straight way; otherwise the search
            // over the uncut region gives just start and goal.
            var open = whole.IsClear(from, to) && !running.Exists(cut => cut.Crosses(from, to))
                ? whole
                : whole.Without(running.Select(cut => cut.Outline));
            return ShortestWay(open, open.Nearest(from), open.Nearest(to)).ConvertAll(point => new Vector3(point.X, 0, point.Y));
        }
    }

    [Fact]
    public void Ground_cut_again_after_other_cuts_is_the_ground_that_the_first_cut_gave()
    {
        var whole = Region.Covering([_area.ToWorld(_area.Outline)]);
        Vector2[][] few = [Square(new(-3, 0), 1), Square(new(3, 1), 1.5f)];
        // The squares are 1.2 wide and their centres 1.5 apart in x, so gaps of 0.3 keep them from
        // merging.
        Vector2[][] many = [.. Enumerable.Range(0, 12).Select(i => Square(new(i * 1.5f - 8, i % 3 - 1), 0.6f))];

        var first = whole.Without(few).Corners;
        var other = whole.Without(many).Corners;
        var again = whole.Without(few).Corners;

        Assert.Equal(first, again);
        // Different corner counts prove that the cut in between really gave another ground,
        // without which the equality above would say little.
        Assert.NotEqual(first.Length, other.Length);

        static Vector2[] Square(Vector2 centre, float half) =>
            [centre + new Vector2(-half, -half), centre + new Vector2(half, -half), centre + new Vector2(half, half), centre + new Vector2(-half, half)];
    }

    [Fact]
    public void On_a_crowded_ground_a_way_is_clear_exactly_when_no_edge_crosses_it_whatever_the_ways_asked_before()
    {
        var dice = new Random(11);
        var crowd = Enumerable.Range(0, 60)
            .Select(_ => Octagon(new(dice.NextSingle() * 18 - 9, dice.NextSingle() * 8 - 4), 0.5f + dice.NextSingle() * 0.4f))
            .ToArray();
        var ground = Region.Covering([_area.ToWorld(_area.Outline)]).Without(crowd);
        var corners = ground.Corners;
        // Fails the test if the layout ever yields too few edges, rather than letting it pass on
        // ground that is not crowded.
        Assert.True(ground.Edges.Count > 256, $"The crowd's ground has only {ground.Edges.Count} edges.");

        // A ground left behind by a newer cut still answers rightly, should a way be asked of it after all.
        AskAll();
        ground.Retire();
        AskAll();

        // Forwards and backwards, so that each way is asked after different ones, and through one corner and between two.
        void AskAll()
        {
            var asked = 0;
            for (var i = 0; i < corners.Length; i += 3)
            {
                for (var j = corners.Length - 1; j >= 0; j -= 7)
                {
                    foreach (var (from, to) in new[] { (corners[i], corners[j]), (corners[j], corners[i]), (corners[i], Vector2.Zero) })
                    {
                        Assert.True(NoEdgeCrosses(ground, from, to) == ground.IsClear(from, to), $"The way from {from} to {to}.");
                        asked++;
                    }
                }
            }

            // Guards against loops that test next to nothing. With 257 corners, say, they would
            // ask 86 × 37 × 3 = 9546 ways.
            Assert.True(asked > 1000);
        }

        // An edge crosses when its ends lie on different sides of the way and the way's ends on
        // different sides of the edge. For the way (-2, 0) to (2, 0) and the edge (1, -1) to (1,
        // 1), the cross products are -4 and 4, then 6 and -2, so they cross.
        static bool NoEdgeCrosses(Region region, Vector2 start, Vector2 end) =>
            !region.Edges.Any(edge => Side(start, end, edge.From) != Side(start, end, edge.To) && Side(edge.From, edge.To, start) != Side(edge.From, edge.To, end));

        // A point exactly on the line gives 0 and counts with the negative side, which settles
        // ways that start at or touch a corner.
        static bool Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) > 0;

        static Vector2[] Octagon(Vector2 centre, float radius) =>
            [.. Enumerable.Range(0, 8).Select(k => centre + radius * new Vector2(MathF.Cos(k * MathF.PI / 4), MathF.Sin(k * MathF.PI / 4)))];
    }

    /// <summary>
    /// A way asked again over the same crowded ground, as a crowd asks many between two cuts, measures only the ways between corners
    /// that the first search did not find hidden from each other, which are few, and comes out the same.
    /// </summary>
    [Fact]
    public void A_way_asked_again_over_a_crowd_measures_only_what_may_be_seen()
    {
        var crowd = Crowd(new Random(5), 50);
        var ground = Region.Covering([_area.ToWorld(_area.Outline)]).Without([.. crowd.Select(cut => cut.Outline)]);
        // A cut may cover the chosen points, so both ends are first moved onto open ground.
        var (start, goal) = (ground.Nearest(new(-9.5f, 0)), ground.Nearest(new(9.5f, 0)));

        var first = ground.FindWay(start, goal);
        // Measured keeps counting up over searches, so the second search's share is the difference
        // from this value.
        var measured = ground.Measured;
        var again = ground.FindWay(start, goal);

        Assert.Equal(first, again);
        Assert.True(ground.Measured - measured < measured / 3, $"Asked again, {ground.Measured - measured} ways were measured of {measured}.");
    }

    /// <summary>The plain search over every pair of corners, asking the region each time whether the way between is clear.</summary>
    static List<Vector2> ShortestWay(Region region, Vector2 start, Vector2 goal)
    {
        List<Vector2> unvisited = [goal, .. region.Corners];
        // The start is its own predecessor, and walking back stops there.
        var best = new Dictionary<Vector2, (float Length, Vector2 Previous)> { [start] = (0, start) };
        var open = new PriorityQueue<Vector2, float>([(start, 0)]);
        // Corners come out by length so far plus straight distance to the goal. That distance
        // never overestimates, so the search can end as soon as the goal comes out.
        while (open.TryDequeue(out var here, out _) && here != goal)
        {
            unvisited.Remove(here);
            foreach (var next in unvisited)
            {
                var length = best[here].Length + Vector2.Distance(here, next);
                // The length is compared first, which saves asking the region about ways that
                // could not improve anything.
                if ((best.TryGetValue(next, out var known) && known.Length <= length) || !region.IsClear(here, next))
                    continue;

                best[next] = (length, here);
                open.Enqueue(next, length + Vector2.Distance(next, goal));
            }
        }

        // If the goal was reached its distance of 0 wins; if not, the way leads to the reached
        // corner nearest to it. The start is in the table from the beginning, so there is always
        // one to choose.
        List<Vector2> way = [best.Keys.MinBy(reached => Vector2.DistanceSquared(reached, goal))];
        while (way[0] != start)
            way.Insert(0, best[way[0]].Previous);
        return way;
    }

    // A square of ground six wide with a hole two wide in its middle: a way is clear unless it crosses an edge of either.
    [Theory]
    [InlineData(-2f, -2f, 2f, -2f, true)]
    [InlineData(-2f, -2f, -2f, 2f, true)]
    [InlineData(2f, 2f, 2f, -2f, true)]
    [InlineData(-2f, 0f, 2f, 0f, false)]
    [InlineData(-2f, -2f, 2f, 2f, false)]
    [InlineData(0f, 2f, 0f, -2f, false)]
    [InlineData(0f, 0f, 0f, -2f, false)]
    [InlineData(0f, 0f, 2f, 0f, false)]
    [InlineData(0f, 0f, 0f, 2f, false)]
    [InlineData(0f, 0f, -2f, 0f, false)]
    [InlineData(0.5f, -2f, 2f, -0.5f, true)]
    [InlineData(-2f, 0.5f, -0.5f, 2f, true)]
    [InlineData(-2.5f, 0f, -4f, 0f, false)]
    [InlineData(2f, 2.5f, 2f, 4f, false)]
    public void A_way_is_clear_unless_it_crosses_an_edge_of_the_ground_or_its_holes(float fromX, float fromY, float toX, float toY, bool clear)
    {
        Vector2[] square = [new(-3f, -3f), new(3f, -3f), new(3f, 3f), new(-3f, 3f)];
        Vector2[] hole = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];
        var ground = Region.Covering([square]).Without([hole]);

        // The way from (0.5, -2) to (2, -0.5) passes 0.5 below the hole's corner (1, -1) and is
        // clear, while the diagonal from (-2, -2) to (2, 2) goes through the hole. Asking both
        // directions shows that the order of the ends does not matter.
        Assert.Equal(clear, ground.IsClear(new(fromX, fromY), new(toX, toY)));
        Assert.Equal(clear, ground.IsClear(new(toX, toY), new(fromX, fromY)));
    }

    [Fact]
    public void Avoiders_that_meet_head_on_pass_each_other_and_stay_on_the_ground()
    {
        var east = Walker(-3, Vector3.UnitX);
        var west = Walker(3, -Vector3.UnitX);
        var closest = float.MaxValue;
        // At speed 4, 400 frames of 1/60 s allow about 26 of travel, twice the 13 from x = -3 to
        // the border, which leaves time for the detour.
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            closest = MathF.Min(closest, Vector3.Distance(east.Position, west.Position));
        }

        // Two radii of 1.2 make 2.4, less a small allowance for rounding.
        Assert.True(closest >= 2.4f - 1e-3f, $"They came within {closest}.");
        Assert.InRange(east.Position.X, 9.9f, 10);
        // The walkers start 0.3 above the ground, so a height of 0 shows that moving sets them
        // down on it.
        Assert.Equal(0, east.Position.Y);

        static SceneObject Walker(float x, Vector3 heading)
        {
            var walker = new SceneObject { Position = new(x, 0.3f, 0) };
            walker.Add(new Avoider { Radius = 1.2f, MaxSpeed = 4 }).Move(heading * 4);
            return walker;
        }
    }

    /// <summary>Cuts the size of a unit, standing where the dice put them over the middle of the ground.</summary>
    static List<WalkCut> Crowd(Random dice, int count) => Enumerable.Range(0, count)
        .Select(_ => new SceneObject { Position = new(dice.NextSingle() * 16 - 8, 0, dice.NextSingle() * 8 - 4) }.Add(new WalkCut { Radius = 0.6f }))
        .ToList();
}
