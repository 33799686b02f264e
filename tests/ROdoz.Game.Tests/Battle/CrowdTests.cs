using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using ROdoz.Engine;
using ROdoz.Engine.Navigation;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class CrowdTests : UnitTest
{
    /// <summary>
    /// A seeded crowd on walled ground, as it went when this was written: who stands, and a digest of every unit's exact place
    /// and health. With no controller to deal the blows, the two sides close in and walk around those who stand. Work on the
    /// speed of a step must leave the end as it is; a change that means to alter how units move or fight writes down the new one.
    /// </summary>
    [Fact]
    public void A_seeded_crowd_closes_in_as_it_always_has()
    {
        // Game time is kept in single precision, so the same run from a later clock meets other roundings.
        Time.RestartGameClock();
        Chance.Seed(15);
        var dice = new Random(15);
        new SceneObject().Add(new WalkArea { Outline = WalkArea.Rectangle(new(-15, -8, 30, 16)) });
        List<ROdozUnit> heroes = [.. Enumerable.Range(0, 4).Select(i => Spawn(Heroes, x: -10, z: i * 2 - 3, tune: Armed))];
        List<ROdozUnit> monsters =
            [.. Enumerable.Range(0, 30).Select(_ => Spawn(Monsters, 4 + 8 * dice.NextSingle(), 12 * dice.NextSingle() - 6, tune: Armed))];
        List<ROdozUnit> everyone = [.. heroes, .. monsters];
        for (var second = 0; second < 16; second++)
        {
            foreach (var unit in everyone)
            {
                if (unit.isAlive && unit.tracingTarget is not { isAlive: true })
                    unit.Attack(unit.GetCloseTarget(findEnemy: true));
            }

            // Now and then a hero breaks off and crosses the crowd, which must walk around those who stand.
            if (second % 4 == 2)
                heroes[second / 4].Move(new(12, 0, 12 * dice.NextSingle() - 6));

            Pass(1f);
        }

        var exact = string.Join(';', everyone.Select(unit => FormattableString.Invariant(
            $"{unit.isAlive}:{unit.currentHP:R}:{unit.Position.X:R}:{unit.Position.Z:R}")));
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(exact)))[..12];
        var standing = $"heroes {heroes.Count(unit => unit.isAlive)}, monsters {monsters.Count(unit => unit.isAlive)}";
        Assert.Equal("heroes 4, monsters 30, DE0877B1B2BF", $"{standing}, {digest}");

        static void Armed(StatBuffer stats) => (stats[StatType.AttackPower], stats[StatType.HP]) = (60, 400);
    }
}

/// <summary>Where on the ring of its range a chaser stops, as the battle camera sees the allies about it.</summary>
public class ChaseSpotTests
{
    const float Reach = 4f;
    const float Step = MathF.PI / 12f;

    /// <summary>
    /// Seen from a camera looking straight along z, two standing units hide each other by the share of 2.4 that their x stand less
    /// apart than 2.4, so a spot is hidden by an ally whose x stands within 1.6 of it. A chaser 10 before a target, with a reach of 4,
    /// stops straight toward itself, at x 0, unless an ally stands there: then 15 degrees round still leaves it at x 1.04, hidden, and
    /// 30 degrees, at x -2, is clear, or the other way, at x 2, when an ally stands at -2; with allies at -2, 0 and 2, every spot
    /// up to 60 degrees, at x 3.46, is hidden and it walks straight. A turn it kept stays while it is clear. Within 4.5 of the target
    /// only spots within 27 degrees come before the rest of the ring, so it walks straight; and within reach it has no spot to choose.
    /// </summary>
    [Theory]
    [InlineData(-10f, "", 0f, 0f)]
    [InlineData(-10f, "0,-5", 0f, 2f)]
    [InlineData(-10f, "0,-5;-2,-6", 0f, -2f)]
    [InlineData(-10f, "0,-5;-2,-6;2,-6", 0f, 0f)]
    [InlineData(-10f, "", -2f, -2f)]
    [InlineData(-10f, "0,-5", 1f, 2f)]
    [InlineData(-4.5f, "0,-2.5", 0f, 0f)]
    [InlineData(-3f, "0,-2", 0f, 0f)]
    public void A_chaser_stops_where_no_ally_hides_it(float moverZ, string allies, float keptSteps, float turnSteps)
    {
        var spots = allies.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(spot => spot.Split(',').Select(float.Parse).ToArray())
            .Select(xz => new Vector3(xz[0], 0f, xz[1]))
            .ToList();
        var turn = ROdozUnit.SpotTurn(Quaternion.Identity, Vector3.Zero, Reach, new(0f, 0f, moverZ), spots, keptSteps * Step);
        Assert.Equal(turnSteps * Step, turn, 4);
    }
}
