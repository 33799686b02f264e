using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Collision;
using ROdoz.Game.Battle;
using ROdoz.Game.Data.ROdozFormula;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Tests.Battle;

public class HazardTests : UnitTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// A unit stands inside an area armed at time 0 with the same start and damage delay. It goes live after the delay, and
    /// its ticks fall a damage delay later and every tick after that, until more than (life − delay) / tick + 1 have fired
    /// past the life: duration 3, tick 1 and no delay tick at 0, 1, 2, 3 and 4 s. The tick that ends the schedule closes its
    /// collider in the frame it opened it, so only the ticks before it hit.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0f, new[] { 0f, 1f, 2f, 3f })]
    [InlineData(2f, 1f, 0.5f, new[] { 1f, 2f })]
    [InlineData(1f, 0.4f, 0f, new[] { 0f, 0.4f, 0.8f })]
    public void An_area_ticks_from_its_delay_until_its_count_and_life_are_both_past(float life, float tick, float delay, float[] hits)
    {
        var (hero, victim) = (Spawn(Heroes), Body(Spawn(Monsters, x: 1f), "Enemy"));
        var area = new SceneObject("Area").Add<ROdozDamageArea>();
        area.SetActive(true, life: 6f, delay, scale: 0f, autoDestroy: true);
        area.SetDamage(hero, Circle(3f, damage: 1f), life, tick, delay);

        Assert.Equal(hits, HitTimes(area, 6f), new Near(2.5f * Frame));
        Assert.Equal(hits.Length, area.hitCount);
        Assert.True(victim.currentHP < victim.totalHP);
    }

    /// <summary>
    /// An area that rides on the enemy it targets searches at every tick instead of opening a collider, so the tick that ends
    /// the schedule hits too: duration 2 and tick 1 hit at 0, 1, 2 and 3 s, and no collider hit is counted.
    /// </summary>
    [Fact]
    public void An_area_on_its_target_searches_at_every_tick()
    {
        var hero = Spawn(Heroes, z: -10f);
        var victim = Spawn(Monsters);
        var area = new SceneObject("Area", victim.Object).Add<ROdozDamageArea>();
        area.SetActive(true, life: 5f, delay: 0f, scale: 0f, autoDestroy: false);
        area.SetDamage(hero, Circle(3f, damage: 1f).At(victim.Object.Position), duration: 2f, tick: 1f, target: victim);

        List<float> hits = [];
        var health = victim.currentHP;
        for (var time = 0f; time < 5f; time += Frame)
        {
            Pass(Frame);
            if (victim.currentHP >= health)
                continue;

            health = victim.currentHP;
            hits.Add(time);
        }

        Assert.Equal([0f, 1f, 2f, 3f], hits, new Near(2.5f * Frame));
        Assert.Equal(0, area.hitCount);
    }

    [Fact]
    public void An_area_with_no_life_keeps_its_collider_open_and_hits_each_unit_once_on_entry()
    {
        var hero = Spawn(Heroes);
        Body(Spawn(Monsters, x: 1f), "Enemy");
        var area = new SceneObject("Area").Add<ROdozDamageArea>();
        area.SetActive(true, life: 3f, delay: 0f, scale: 0f, autoDestroy: true);
        area.SetDamage(hero, Circle(3f, damage: 1f));

        Assert.Equal([0f], HitTimes(area, 3f), new Near(1.5f * Frame));
    }

    /// <summary>Rings spare the middle, sectors spare the sides, and healing areas pick the caster's own side.</summary>
    [Theory]
    [InlineData(Area.Circle, 4f, 3f, 2f, 0f, 1f, false)]
    [InlineData(Area.Circle, 4f, 3f, 3.5f, 0f, 1f, true)]
    [InlineData(Area.Arc, 4f, 90f, 2f, 50f, 1f, false)]
    [InlineData(Area.Arc, 4f, 90f, 2f, 44f, 1f, true)]
    [InlineData(Area.Arc, 4f, 360f, 2f, 180f, 1f, true)]
    [InlineData(Area.Circle, 4f, 0f, 2f, 0f, -1f, false)]
    public void An_area_hits_by_its_shape_and_side(Area shape, float size1, float size2, float distance, float degrees, float damage, bool hit)
    {
        var hero = Spawn(Heroes, z: -10f);
        var way = new Vector3(float.SinPi(degrees / 180f), 0f, float.CosPi(degrees / 180f)) * distance;
        var enemy = Body(Spawn(Monsters, way.X, way.Z), "Enemy");
        var area = new SceneObject("Area").Add<ROdozDamageArea>();
        area.SetActive(true, life: 1f, delay: 0f, scale: 0f, autoDestroy: true);
        var attack = Circle(size1, damage);
        attack.targetArea.area = shape;
        attack.targetArea.sizeValue2 = size2;
        area.SetDamage(hero, attack, duration: 1f, tick: 1f);
        Pass(0.5f);

        Assert.Equal(hit, area.hitCount == 1);
        Assert.Equal(hit, enemy.currentHP < enemy.totalHP);
    }

    [Fact]
    public void A_healing_area_touches_the_casters_side_and_spares_the_other()
    {
        var hero = Spawn(Heroes, z: -10f);
        var friend = Body(Spawn(Heroes, x: 1f), "Player");
        Body(Spawn(Monsters, x: -1f), "Enemy");
        var area = new SceneObject("Area").Add<ROdozDamageArea>();
        area.SetActive(true, life: 1f, delay: 0f, scale: 0f, autoDestroy: true);
        area.SetDamage(hero, Circle(3f, damage: -1f), duration: 1f, tick: 1f);
        Pass(0.5f);

        Assert.Equal(1, area.hitCount);
        Assert.Equal(friend.totalHP, friend.currentHP);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_area_under_a_unit_stays_after_its_run_unless_told_to_go(bool autoDestroy, bool stays)
    {
        var carrier = Spawn(Heroes);
        var area = new SceneObject("Area", carrier.Object).Add<ROdozDamageArea>();
        area.SetActive(true, life: 1f, delay: 0f, scale: 0f, autoDestroy);
        area.SetDamage(carrier, Circle(2f, damage: 1f), duration: 1f, tick: 1f);
        Pass(2.5f);

        Assert.Equal(stays, area != null);
    }

    [Fact]
    public void An_area_that_carries_its_own_collider_keeps_it_whatever_its_shape()
    {
        var body = new SceneObject("Area");
        var own = body.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1f) });
        var area = body.Add<ROdozDamageArea>();
        area.SetActive(true, life: 1f, delay: 0f, scale: 0f, autoDestroy: true);
        area.SetDamage(Spawn(Heroes), Circle(9f, damage: 1f), duration: 1f, tick: 1f);

        Assert.Equal([own], body.GetAll<Collider>());
        Assert.Equal(Hazard.TriggerLayer, body.Layer);
    }

    /// <summary>Delay 0.5, hanging 1, fall 0.8: the mark from 0.5 s to 2.3 s, the blow at 2.3 s and the removal at 5.3 s.</summary>
    /// <summary>
    /// A scatter grid counts the whole cells of the ground's bounds and is centred on the world origin: bounds 20 by 10 and
    /// cells of 4 make 5 by 2 cells, at x −10, −6, −2, 2, 6 and z −4, 0; 9 by 7 make 2 by 1, too few to be used.
    /// </summary>
    [Fact]
    public void A_scatter_grid_counts_whole_cells_around_the_origin()
    {
        var counts = TriggerAction.GridCounts(new Vector3(20f, 20f, 10f), 4f);

        Assert.Equal((5, 2), counts);
        Assert.Equal([-10f, -6f, -2f, 2f, 6f], Enumerable.Range(0, 5).Select(column => TriggerAction.GridCell(4f, counts, column, 0).X));
        Assert.Equal([-4f, 0f], Enumerable.Range(0, 2).Select(row => TriggerAction.GridCell(4f, counts, 0, row).Z));
        Assert.Equal((2, 1), TriggerAction.GridCounts(new Vector3(9f, 20f, 7f), 4f));
        Assert.Equal((0, 0), TriggerAction.GridCounts(new Vector3(20f, 20f, 10f), 0f));
    }

    [Fact]
    public void A_rock_marks_hangs_falls_strikes_and_sinks_on_its_schedule()
    {
        var hero = Spawn(Heroes, z: -10f);
        var victim = Spawn(Monsters, x: 1f);
        var rock = new SceneObject("Rock") { Position = new Vector3(0f, 0f, 0f) }.Add<ROdozRockslide>();
        var attack = Circle(3f, damage: 1f);
        attack.targetArea.target = Target.Position;
        rock.Set(hero, attack, height: 8f, delay: 0.5f, life: 0.8f, explosionDelay: 1f, explosionEffect: "", buffId: 0, buffLevel: 1);
        Assert.Equal(new Vector3(3f), rock.Object.LocalScale);

        float? marked = null, unmarked = null, struck = null, removed = null;
        var markSize = 0f;
        for (var time = Frame; time < 6f; time += Frame)
        {
            Pass(Frame);
            var mark = Scenes.Find("_indicator");
            if (mark != null && marked == null)
                (marked, markSize) = (time, mark.Get<ROdozCircleIndicator>()!.sizeValue1);
            if (mark == null && marked != null && unmarked == null)
                unmarked = time;
            if (victim.currentHP < victim.totalHP && struck == null)
                struck = time;
            if (rock == null && removed == null)
                removed = time;
        }

        Assert.Equal(3f, markSize);
        Assert.Equal([0.5f, 2.3f, 2.3f, 5.3f], [marked!.Value, unmarked!.Value, struck!.Value, removed!.Value], new Near(2.5f * Frame));
    }

    /// <summary>Delay 1, life 0 and a fuse of 0.5: armed for good after 1 s, and a touch at 10 s explodes it at 10.5 s.</summary>
    [Fact]
    public void A_mine_arms_waits_for_a_touch_and_explodes_after_its_fuse()
    {
        var hero = Spawn(Heroes, z: -20f);
        var mine = new SceneObject("Mine").Add<ROdozLandmine>();
        var attack = Circle(3f, damage: 1f);
        mine.Set(hero, attack, sensingRadius: 1f, delay: 1f, life: 0f, explosionDelay: 0.5f, "", "", 0, 1);
        var first = Body(Spawn(Monsters, x: 0.5f), "Enemy");
        var second = Body(Spawn(Monsters, x: -0.5f), "Enemy");
        Pass(0.5f);
        Assert.Equal(first.totalHP, first.currentHP);

        first.Object.Position = second.Object.Position = new Vector3(30f, 0f, 0f);
        Pass(9.5f);
        Assert.True(mine != null);

        first.Object.Position = new Vector3(0.5f, 0f, 0f);
        second.Object.Position = new Vector3(-0.5f, 0f, 0f);
        Pass(0.45f);
        Assert.Equal((first.totalHP, true), (first.currentHP, mine != null));

        Pass(0.1f);
        Assert.True(first.currentHP < first.totalHP);
        Assert.Equal(first.totalHP - first.currentHP, second.totalHP - second.currentHP);
        Pass(Frame);
        Assert.True(mine == null);
    }

    /// <summary>Delay 0.5 and life 2: disarmed at 2.5 s, so a touch then does nothing, and removed a second later.</summary>
    [Fact]
    public void A_mine_nobody_touches_disarms_at_the_end_of_its_life_and_goes_a_second_later()
    {
        var hero = Spawn(Heroes, z: -20f);
        var mine = new SceneObject("Mine").Add<ROdozLandmine>();
        mine.Set(hero, Circle(3f, damage: 1f), sensingRadius: 1f, delay: 0.5f, life: 2f, explosionDelay: 0f, "", "", 0, 1);
        Pass(2.6f);
        var late = Body(Spawn(Monsters, x: 0.5f), "Enemy");
        Pass(0.8f);
        Assert.Equal((late.totalHP, true), (late.currentHP, mine != null));

        Pass(0.2f);
        Assert.True(mine == null);
    }

    [Fact]
    public void A_mine_laid_to_heal_is_set_off_by_the_casters_own_side()
    {
        var hero = Spawn(Heroes, z: -20f);
        Body(Spawn(Monsters, x: 0.5f), "Enemy");
        var mine = new SceneObject("Mine").Add<ROdozLandmine>();
        mine.Set(hero, Circle(3f, damage: -1f), sensingRadius: 1f, delay: 0f, life: 0f, explosionDelay: 0f, "", "", 0, 1);
        Pass(1f);
        Assert.True(mine != null);

        Body(Spawn(Heroes, x: -0.5f), "Player");
        Pass(0.2f);
        Assert.True(mine == null);
    }

    /// <summary>
    /// Delay 1, tick 1.5, life 5: live 1 s after the start, ticks 1, 2.5 and 4 s after that, removed 5 s after it. A damaging
    /// tornado's collider is open on its tick frames only.
    /// </summary>
    [Fact]
    public void A_tornado_ticks_from_its_delay_again_and_goes_at_the_end_of_its_life()
    {
        var tornado = new SceneObject("Tornado").Add<ROdozTornado>();
        tornado.Set(Spawn(Heroes, z: -20f), Circle(2f, damage: 1f), life: 5f, tick: 1.5f, delay: 1f, followTarget: false, focusTarget: null);
        tornado.Run(true);
        var collider = tornado.Get<SphereCollider>()!;
        Assert.Equal(2f, collider.Radius);

        List<float> open = [];
        float? removed = null;
        for (var time = Frame; time < 7f; time += Frame)
        {
            Pass(Frame);
            if (tornado == null)
                removed ??= time;
            else if (time > 1.5f * Frame + 1f && collider.Enabled)
                open.Add(time);
        }

        Assert.Equal([2f, 3.5f, 5f], open, new Near(2.5f * Frame));
        Assert.Equal(6f, removed!.Value, 2.5f * Frame);
    }

    static ROdozUnit.SkillAttackInfo Circle(float radius, float damage) => new()
    {
        targetArea = new() { area = Area.Circle, target = Target.Position, sizeValue1 = radius },
        damage = damage,
        attackType = AttackType.TrueDamage,
    };

    static ROdozUnit Body(ROdozUnit unit, string tag)
    {
        unit.Object.Tag = tag;
        unit.Object.Add(new SphereCollider { Radius = 0.4f });
        return unit;
    }

    /// <summary>The times, from arming, at which the area's hit count rose.</summary>
    static List<float> HitTimes(ROdozDamageArea area, float seconds)
    {
        List<float> times = [];
        var (count, time) = (0, 0f);
        while (time < seconds && area != null)
        {
            Pass(Frame);
            time += Frame;
            if (area == null || area.hitCount <= count)
                continue;

            count = area.hitCount;
            times.Add(time - Frame);
        }

        return times;
    }

    sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
