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
