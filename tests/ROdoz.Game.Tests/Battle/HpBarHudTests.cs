using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>A unit's bar lists its buffs' icons, lets timed ones run out, and fades itself out on the real clock when the unit falls.</summary>
public sealed class HpBarHudTests : UnitTest
{
    /// <summary>
    /// A bar that would touch a bar placed before rises clear of it by the gap of 2, over a second one too when it is in the way; one
    /// that would run on from another's end with less than 6 between rises as well, and one further beside the others stays. Under
    /// the ceiling, with no headroom, it goes down instead, past a bar a little beside it or two below it, and one that would go more
    /// than 72 either way keeps its place.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 100f, 0f)]
    [InlineData(new[] { 0f, 0f }, 100f, 12f)]
    [InlineData(new[] { 100f, 0f }, 100f, 0f)]
    [InlineData(new[] { 64f, 0f }, 100f, 12f)]
    [InlineData(new[] { -67f, 0f }, 100f, 0f)]
    [InlineData(new[] { 30f, 5f }, 100f, 17f)]
    [InlineData(new[] { 0f, 0f, 0f, 12f }, 100f, 24f)]
    [InlineData(new[] { 0f, 0f }, 0f, -12f)]
    [InlineData(new[] { 0f, 0f, 0f, -12f }, 5f, -24f)]
    [InlineData(new[] { 0f, 0f, 0f, 12f, 0f, 24f, 0f, 36f, 0f, 48f, 0f, 60f, 0f, 72f }, 100f, -12f)]
    [InlineData(new[] { 0f, 0f, 0f, 12f, 0f, 24f, 0f, 36f, 0f, 48f, 0f, 60f, 0f, 72f, 0f, -12f, 0f, -24f, 0f, -36f, 0f, -48f, 0f, -60f, 0f, -72f },
        100f, null)]
    [InlineData(new[] { 3f, 0.5f }, 0f, -11.5f)]
    [InlineData(new[] { 0f, 0f, 2f, -12f }, 0f, -24f)]
    [InlineData(new[] { 100f, 0f }, 0f, 0f)]
    public void ABarStepsClearOfTheBarsOfItsNeighbours(float[] placedCorners, float headroom, float? shift)
    {
        var placed = placedCorners.Chunk(2).Select(corner => new Rect(corner[0], corner[1], 60f, 10f)).ToList();
        Assert.Equal(shift, ROdozUnitHUD.Shift(new Rect(0f, 0f, 60f, 10f), placed, headroom));
    }

    /// <summary>
    /// Bars given as x, y and headroom, each 60 by 10. Two that touch, with room above, spread from below: the upper rises the 7
    /// that clears the lower. A column under a bar held at the ceiling spreads from above, each stepping 2 or 6 down, rather than
    /// dropping the held bar 42 under the column; and when the column is too long for that bar to drop under it at all, it still
    /// spreads from above rather than leaving the held bar on its neighbour. Bars apart stay, and bars at one place step up 12 each
    /// in the order they came.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 100f, 0f, 5f, 100f }, new[] { 0f, 7f })]
    [InlineData(new[] { 0f, 100f, 0f, 0f, 90f, 10f, 0f, 78f, 22f, 0f, 70f, 30f }, new[] { 0f, -2f, -2f, -6f })]
    [InlineData(new[] { 0f, 100f, 0f, 0f, 90f, 10f, 0f, 78f, 22f, 0f, 70f, 30f, 0f, 58f, 42f, 0f, 46f, 54f, 0f, 34f, 66f },
        new[] { 0f, -2f, -2f, -6f, -6f, -6f, -6f })]
    [InlineData(new[] { 0f, 0f, 0f, 100f, 0f, 0f, 0f, 40f, 0f }, new[] { 0f, 0f, 0f })]
    [InlineData(new[] { 0f, 0f, 100f, 0f, 0f, 100f, 0f, 0f, 100f }, new[] { 0f, 12f, 24f })]
    public void ACrowdOfBarsSpreadsTheWayThatMovesThemLeast(float[] bars, float[] expected)
    {
        var places = bars.Chunk(3).Select(bar => (new Rect(bar[0], bar[1], 60f, 10f), bar[2])).ToList();
        var shifts = new List<float>();
        ROdozUnitHUD.Spread(places, shifts, new ROdozUnitHUD.Scratch());
        Assert.Equal(expected, shifts.Select(shift => MathF.Round(shift, 3)));
    }

    /// <summary>
    /// A head, kept free of floating words, reaches from the chest to 2 under the bar's bottom and is as wide as tall between 24 and
    /// 64: 40 tall and wide over a chest at 100, 18 tall but 24 wide, 90 tall but 64 wide, and none where the bar is held down
    /// to the chest.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f, 52f, 80f, 10f, 40f, 40f)]
    [InlineData(0f, 0f, 20f, -12f, 0f, 24f, 18f)]
    [InlineData(-50f, -100f, -8f, -82f, -100f, 64f, 90f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 0f, 0f)]
    public void AHeadReachesFromTheChestToUnderTheBar(float x, float y, float barBottom, float left, float bottom, float width,
        float height)
    {
        var head = ROdozUnitHUD.HeadBox(new Vector2(x, y), barBottom);
        Assert.Equal(width == 0f ? null : new Rect(left, bottom, width, height), head);
    }

    /// <summary>
    /// A body, kept free of a lesson's tip, reaches from the feet to 2 under the bar's bottom and is a third as wide as tall between
    /// 24 and 64: 120 tall and 40 wide, 30 tall but 24 wide, 240 tall but 64 wide, and none where the bar stands at the feet.
    /// </summary>
    [Theory]
    [InlineData(100f, 10f, 132f, 80f, 10f, 40f, 120f)]
    [InlineData(0f, 0f, 32f, -12f, 0f, 24f, 30f)]
    [InlineData(0f, -100f, 142f, -32f, -100f, 64f, 240f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, 0f, 0f)]
    public void ABodyReachesFromTheFeetToUnderTheBar(float x, float y, float barBottom, float left, float bottom, float width,
        float height)
    {
        var body = ROdozUnitHUD.BodyBox(new Vector2(x, y), barBottom);
        Assert.Equal(width == 0f ? null : new Rect(left, bottom, width, height), body);
    }

    /// <summary>
    /// A bubble 100 by 34 at 10, 5 over a bar 60 by 10 at the origin rises the 7 that leaves the gap of 2 over it, and 21 when a second
    /// bar at 50, 14 stands in the way; one beside the bars stays, and so does one whose rise would take it into a panel, past the top
    /// of the screen, or past a column of bars taller than a bar's step.
    /// </summary>
    [Theory]
    [InlineData(10f, "0,0", "", 100f, 7f)]
    [InlineData(10f, "0,0;50,14", "", 100f, 21f)]
    [InlineData(200f, "0,0", "", 100f, 0f)]
    [InlineData(10f, "0,0", "0,40,200,20", 100f, 0f)]
    [InlineData(10f, "0,0", "", 40f, 0f)]
    [InlineData(10f, "0,0;0,12;0,24;0,36;0,48;0,60;0,72;0,84", "", 200f, 0f)]
    public void ABubbleRisesClearOfTheBarsUnderIt(float x, string bars, string panels, float top, float rise)
    {
        var bubble = new Rect(x, 5f, 100f, 34f);
        Assert.Equal(rise, ROdozUnitHUD.BubbleRise(bubble, Rects(bars, new(60f, 10f)), Rects(panels, default), top));
    }

    /// <summary>
    /// A face 64 by 64 at the origin over a bar 60 by 10 whose top stands 5 into it rises the 7 that leaves the gap of 2, and 20 when a
    /// second bar at 10, 8 stands in the way; one beside or over the bars stays, and one under a top 2 over it rises those 2 only.
    /// </summary>
    [Theory]
    [InlineData("0,-5", 200f, 7f)]
    [InlineData("0,-5;10,8", 200f, 20f)]
    [InlineData("200,-5", 200f, 0f)]
    [InlineData("0,70", 200f, 0f)]
    [InlineData("0,-5", 66f, 2f)]
    public void AFaceRisesClearOfTheBarsItWouldCover(string bars, float top, float rise)
    {
        Assert.Equal(rise, ROdozUnitHUD.FaceRise(new Rect(0f, 0f, 64f, 64f), Rects(bars, new(60f, 10f)), top));
    }

    /// <summary>
    /// A bar 60 by 10 at the origin, on the body of a unit nearer the camera whose head stands at 5, rises those 5 to stand over the
    /// head, and 30 when a taller one nearer still, to 30, stands in the way; one beside the bodies or over their heads stays. With
    /// too little headroom, or before a colossus whose head stands further up than a crowd's spread would take a bar, it slides past
    /// the side of the body nearer its middle, with the gap of 6: left past a body from -10 to 90, whose middle is right of the bar's,
    /// right past one from -50 to 40, and on past a narrow second body that it then lies on; one that would slide further than 144
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("-20,-100,100,105", 100f, 0f, 5f)]
    [InlineData("-20,-100,100,105;30,-100,40,130", 100f, 0f, 30f)]
    [InlineData("200,-100,100,105", 100f, 0f, 0f)]
    [InlineData("-20,-100,100,95", 100f, 0f, 0f)]
    [InlineData("-10,-100,100,105", 3f, -76f, 0f)]
    [InlineData("-50,-100,90,300", 500f, 46f, 0f)]
    [InlineData("-10,-100,100,105;-78,-100,10,300", 3f, -144f, 0f)]
    [InlineData("-10,-100,100,105;-100,-100,70,300", 3f, 0f, 0f)]
    public void ABarOnANearerBodyMovesOffIt(string bodies, float headroom, float slide, float rise)
    {
        Assert.Equal(new Vector2(slide, rise), ROdozUnitHUD.MoveOff(new Rect(0f, 0f, 60f, 10f), Rects(bodies, default), headroom));
    }

    /// <summary>
    /// The eye at the origin sees a body's front, its radius nearer than its middle: a hero 10 off with a radius of 1.2 at 8.8, and
    /// a crab of radius 3 whose middle stands 11 off, with the hero inside its body, at 8, so the hero counts as behind the crab and
    /// its bar moves off the crab's body; a hero 2 behind the first is seen 2 behind it, and one at (3, 0, 4) at 5 less its radius.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1.2f, 8.8f)]
    [InlineData(0f, 11f, 3f, 8f)]
    [InlineData(0f, 12f, 1.2f, 10.8f)]
    [InlineData(3f, 4f, 1f, 4f)]
    public void ABodyIsSeenAtItsFront(float x, float z, float radius, float seen)
    {
        Assert.Equal(seen, ROdozUnitHUD.SeenDistance(new Vector3(x, 0f, z), radius, Vector3.Zero), 4);
    }

    /// <summary>A body stands from its feet up to its head and half its width to each side; one whose head is under its feet has none.</summary>
    [Theory]
    [InlineData(10f, -50f, 30f, 12f, "-2,-50,24,80")]
    [InlineData(10f, -50f, -60f, 12f, "")]
    public void ABodyStandsFromItsFeetToItsHead(float x, float y, float head, float halfWidth, string expected)
    {
        Assert.Equal(Rects(expected, default).Cast<Rect?>().SingleOrDefault(), ROdozUnitHUD.BodyBetween(new Vector2(x, y), head, halfWidth));
    }

    /// <summary>Rectangles written "x,y" (of the given size) or "x,y,width,height", parted by semicolons.</summary>
    static List<Rect> Rects(string text, Vector2 size) => [.. text.Split(';', StringSplitOptions.RemoveEmptyEntries)
        .Select(rect => rect.Split(',').Select(float.Parse).ToArray())
        .Select(v => new Rect(v[0], v[1], v.Length > 2 ? v[2] : size.X, v.Length > 2 ? v[3] : size.Y))];

    /// <summary>A bar whose rise, in floats, ends a hair short of the bar it clears still settles there, rather than searching on.</summary>
    [Fact]
    public void ABarWhoseRiseRoundsShortSettles()
    {
        var shift = ROdozUnitHUD.Shift(new Rect(0f, -17.35f, 60f, 10f), [new Rect(0f, -9.62f, 60f, 10f)], 100f);
        Assert.Equal(19.73f, shift!.Value, 3);
    }

    /// <summary>
    /// Icons are named from 99 down in the order they came; a timed icon runs out while one without time waits for its buff's end,
    /// after which the rest are named again from 99; a buff applied twice shows two icons and its end takes both.
    /// </summary>
    [Fact]
    public void IconsAreNamedInTheirOrderAndLeaveWithTheirTimeOrTheirBuff()
    {
        var hero = Spawn(Heroes);
        var bar = Bar();
        bar.Show(hero);

        hero.AddBuff(Buff(1, "haste", 0f), hero, onlyInBattle: false);
        hero.AddBuff(Buff(2, "guard", 1f), hero, onlyInBattle: false);
        hero.AddBuff(Buff(3, "poison", 0f), hero, onlyInBattle: false);
        Assert.Equal(["icon_99:haste", "icon_98:guard", "icon_97:poison"], Icons(bar));

        Pass(1.1f);
        Assert.Equal(["icon_99:haste", "icon_98:poison"], Icons(bar));

        hero.RemoveBuff(1);
        Assert.Equal(["icon_99:poison"], Icons(bar));

        var stacked = Buff(4, "rage", 0f);
        stacked.duplicateOption = ROdozBuff.DuplicateOption.Overlap;
        stacked.overlappedCount = 3;
        hero.AddBuff(stacked, hero, onlyInBattle: false);
        hero.AddBuff(new ROdozBuff(4) { buffIcon = "rage", duplicateOption = ROdozBuff.DuplicateOption.Overlap, overlappedCount = 3 }, hero,
            onlyInBattle: false);
        Assert.Equal(["icon_99:poison", "icon_98:rage", "icon_97:rage"], Icons(bar));
        hero.RemoveBuff(4);
        Assert.Equal(["icon_99:poison"], Icons(bar));
    }

    [Fact]
    public void ABarBoundToAnotherUnitDropsTheFirstOnesIcons()
    {
        var (first, second) = (Spawn(Heroes), Spawn(Heroes, x: 2f));
        var bar = Bar();
        bar.Show(first);
        first.AddBuff(Buff(1, "haste", 0f), first, onlyInBattle: false);

        bar.Show(second);
        first.AddBuff(Buff(2, "guard", 0f), first, onlyInBattle: false);
        Assert.Empty(Icons(bar));
    }

    /// <summary>While the battle is paused, a fallen unit's bar shows its values, no longer counts as shown and is gone after 1 s.</summary>
    [Fact]
    public void AFallenUnitsBarFadesOutOnTheRealClock()
    {
        var hero = Spawn(Heroes);
        var bar = Bar();
        hero.currentHP = 0f;
        Time.Scale = 0f;

        bar.Show(hero);
        Assert.Equal((0f, false, true), (bar.hpSlider.Fill, bar.isShowing, bar.Object.Active));
        Pass(0.5f);
        Assert.InRange(bar.container.FinalAlpha, 0.4f, 0.6f);
        Pass(0.6f);
        Assert.False(bar.Object.Active);
        Time.Scale = 1f;
    }

    static ROdozBuff Buff(int id, string icon, float duration) =>
        new(id) { buffIcon = icon, duration = duration, duplicateOption = ROdozBuff.DuplicateOption.Append };

    static List<string> Icons(ROdozUnitHPBarHUD bar) =>
        [.. bar.buffIconGrid!.Object.Children.Where(child => !child.IsDoomed).Select(child => $"{child.Name}:{child.Require<Sprite>().SpriteName}")];

    static ROdozUnitHPBarHUD Bar()
    {
        var root = new SceneObject("Bar");
        var container = root.Add(new Sprite());
        root.Add(new WorldAnchor());
        var grid = new SceneObject("Grid", root).Add(new GridLayout());
        var icon = new SceneObject("Icon", root).Add(new Sprite());
        return root.Add(new ROdozUnitHPBarHUD
        {
            hpSlider = new SceneObject("HP", root).Add(new Sprite()),
            container = container,
            buffIconGrid = grid,
            buffIconTemplate = icon,
        });
    }
}
