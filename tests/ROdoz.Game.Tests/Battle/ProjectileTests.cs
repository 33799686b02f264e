using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Data.ROdozFormula;
using Area = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Area;
using Target = ROdoz.Game.Battle.ROdozUnit.TargetAreaInfo.Target;

namespace ROdoz.Game.Tests.Battle;

public class ProjectileTests : UnitTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// At speed 15 and an arrival distance of 1, a point 30 away is reached after 29 / 15 ≈ 1.933 s; one within the arrival
    /// distance is reached in the launch itself.
    /// </summary>
    [Theory]
    [InlineData(30f, 1.9333f)]
    [InlineData(0.5f, 0f)]
    public void A_projectile_arrives_when_it_is_within_its_radius_of_the_end_point(float distance, float arrival)
    {
        float? arrived = null;
        var elapsed = 0f;
        var projectile = ROdozProjectile.Spawn();
        (projectile.fromPos, projectile.toPos) = (Vector3.Zero, new Vector3(0f, 0f, distance));
        projectile.onArrival = (_, _, _) => arrived ??= elapsed;
        projectile.Reset();
        for (; elapsed < 3f && arrived == null; elapsed += Frame)
            Pass(Frame);

        Assert.Equal(arrival, arrived!.Value, 2.5f * Frame);
    }

    /// <summary>
    /// The first destination stands at x = 0 and the others at the given places; each jump goes to the nearest unit not yet
    /// reached, within the range on the ground unless the range is 0, until the count of destinations is reached.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, new[] { 2f }, new[] { 0f })]
    [InlineData(4, 4f, new[] { 4f, 2f }, new[] { 0f, 2f, 4f })]
    [InlineData(3, 4f, new[] { 4.5f }, new[] { 0f })]
    [InlineData(3, 0f, new[] { 40f }, new[] { 0f, 40f })]
    public void A_chaining_projectile_jumps_to_the_nearest_unit_in_range(int count, float range, float[] others, float[] reached)
    {
        var hero = Spawn(Heroes, z: -10f);
        var first = Spawn(Monsters);
        foreach (var x in others)
            Spawn(Monsters, x: x);

        List<(float X, int Chain)> arrivals = [];
        var projectile = ROdozProjectile.Spawn();
        projectile.Set(hero, first, new ROdozUnit.ProjectileInfo { speed = 60f, chainCount = count, chainRange = range });
        projectile.onArrival = (unit, chain, _) => arrivals.Add((unit!.Object.Position.X, chain));
        projectile.Reset();
        Pass(3f);

        Assert.Equal(reached.Select((x, chain) => (x, chain)), arrivals);
    }

    /// <summary>A shot at a point, following a unit, strikes every unit of the circle around the point where it lands, once.</summary>
    [Fact]
    public void A_shot_at_a_point_strikes_the_circle_around_its_landing_point()
    {
        var hero = Spawn(Heroes, z: -10f);
        var aimed = Spawn(Monsters, x: 20f);
        var beside = Spawn(Monsters, x: 21.5f);
        var far = Spawn(Monsters, x: 25f);
        var projectile = ROdozProjectile.Spawn();
        projectile.Set(hero, aimed, new ROdozUnit.ProjectileInfo { speed = 60f });
        projectile.skillAttackInfo = new()
        {
            targetArea = new() { area = Area.Circle, target = Target.Position, sizeValue1 = 2f },
            damage = 100f,
            attackType = AttackType.TrueDamage,
        };
        projectile.Reset();
        Pass(2f);

        Assert.True(aimed.currentHP < aimed.totalHP);
        Assert.Equal((aimed.currentHP, far.totalHP), (beside.currentHP, far.currentHP));
    }

    /// <summary>
    /// A flying effect with trails leaves them running and hides the projectile a second after it arrives, back in the pool with
    /// its settings as new; one without a flying effect is destroyed on arrival.
    /// </summary>
    [Fact]
    public void A_projectile_lets_its_trails_fade_before_it_returns_to_the_pool()
    {
        var template = new SceneObject("shot");
        new SceneObject("Trail_01", template).Add(new ParticleSystem { Loops = true });
        new SceneObject("spark", template).Add(new ParticleSystem { Loops = true });
        var projectile = Launch(new ROdozUnit.ProjectileInfo { shotEffectPrefab = template, shakeDuration = 1f, speed = 60f });
        Pass(0.5f);
        var systems = projectile.Object.GetAllInChildren<ParticleSystem>();
        Assert.Equal(
            [("Trail_01", true, true), ("spark", false, false)],
            systems.Select(system => (system.Object.Name, system.IsEmitting, system.Shown)));

        Pass(0.6f);
        Assert.False(projectile.Object.Active);
        var reused = ROdozProjectile.Spawn();
        Assert.True(reused == projectile);
        Assert.Equal((0f, 15f, 0), (reused.shakeDuration, reused.speed, reused.Object.GetAllInChildren<ParticleSystem>(true).Count));

        var bare = Launch(new ROdozUnit.ProjectileInfo { speed = 60f });
        Pass(0.5f);
        Assert.True(bare == null);
    }

    ROdozProjectile Launch(ROdozUnit.ProjectileInfo info)
    {
        var projectile = ROdozProjectile.Spawn();
        projectile.Set(null, null, info);
        projectile.toPos = new Vector3(0f, 0f, 5f);
        projectile.Reset();
        return projectile;
    }
}
