/*
 * Checks how units take damage, die and come back to life. Tests spawn units into the Heroes and
 * Monsters parties, act on them, and let time run with Pass where a death needs it. Where the
 * contents of a hit matter, the target is a Recorder, which notes each record it is given before
 * the normal damage runs. The expected HP rests on spawned units starting with 1000.
 */
using ROdoz.Engine;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Tests.Battle;

public class LifeTests : UnitTest
{
    [Fact]
    public void A_hit_whose_true_damage_heals_comes_back_as_a_plain_hit_of_what_is_left()
    {
        var monster = Spawn<Recorder>(Monsters);

        // The negative true damage takes 1 off the 100, and Damage then calls itself with the
        // remaining 99. That is why two records arrive and why HP ends at 1000 − 99 = 901.
        monster.Damage(null, new DamageInfo { damage = 100, trueDamage = -1, type = AttackType.Physical, aggro = 5 });

        Assert.Equal(2, monster.taken.Count);
        // The second record carries only the damage; the aggro of 5 is not passed on.
        Assert.Equal(new DamageInfo { damage = 99 }, monster.taken[1]);
        Assert.Equal(901f, monster.currentHP);
    }

    // Without the target's hit point the burst goes to the attacker's attack point, or to the target when there is none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_direct_hit_on_a_body_without_a_hit_point_bursts_at_the_next_point_in_line(bool hasAttackPoint)
    {
        var hero = Spawn(Heroes);
        var monster = Spawn(Monsters, x: 1.5f, z: 0.5f);
        var attackPoint = new SceneObject("AttackPoint", hero.Object) { Position = new(0.2f, 1f, 0.3f) };
        // The attack point is looked up by name, so renaming the object makes it missing while the
        // scene stays otherwise the same.
        if (!hasAttackPoint)
            attackPoint.Name = "Hand";
        hero.attackProjectileInfo = new ProjectileInfo { burstEffectPrefab = new SceneObject("Burst") };
        monster.hitPoint = null!;
        hero.Attack(monster);

        // Attack has to come first, as it gives the hero the target that HitNow strikes.
        hero.HitNow();

        // The prefix match allows for a spawned copy having more than the prefab's name, and
        // Single also rules out a second burst.
        var burst = Assert.Single(ROdozProjectile.burstParent.Children, child => child.Name.StartsWith("Burst"));
        Assert.Equal(hasAttackPoint ? attackPoint.Position : monster.Position, burst.Position);
    }

    // Sunk by 5 × (2p − sin(pπ/2)) with p = time dead − 0.5: a second dead is p = 0.5, 5 × (1 − 0.7071) = 1.464.
    [Fact]
    public void A_body_revived_while_sinking_rises_by_what_it_has_sunk()
    {
        var monster = Spawn(Monsters);
        monster.Die(null);
        // isDead turns true only some time after Die, so the loop waits for it, for at most 300
        // frames or 5 seconds.
        for (var frame = 0; frame < 300 && !monster.isDead; frame++)
            Pass(1f / 60f);
        Assert.True(monster.isDead);

        Pass(1f);
        Assert.Equal(-1.464f, monster.Position.Y, 0.1f);

        // Regen must undo the sinking exactly, hence the much tighter tolerance than for the sunk
        // height, which depends on where the frames fall.
        monster.Regen();
        Assert.Equal(0f, monster.Position.Y, 0.001f);
    }

    [Fact]
    public void A_revival_restores_HP_and_shield_keeps_only_passive_buffs_and_announces_the_revival_first()
    {
        var hero = Spawn(Heroes, tune: stats => stats[StatType.Shield] = 20);
        hero.AddBuff(new ROdozBuff(1) { dispelType = ROdozBuff.DispelType.Passive }, hero);
        hero.AddBuff(new ROdozBuff(2) { dispelType = ROdozBuff.DispelType.Disable }, hero);
        hero.Die(null);
        // The handlers are attached after the death has run its course, so the list holds only
        // what the revival raises.
        Pass(1.2f);
        var events = new List<string>();
        hero.onEndBuff += (_, buff) => events.Add($"end {buff.id}");
        hero.onRevive += _ => events.Add("revive");
        hero.onRegen += () => events.Add("regen");

        // An argument of 0 still brings back the full 1000 HP, as the check below shows.
        hero.Regen(0f);

        Assert.Equal(["end 2", "revive", "regen"], events);
        Assert.Equal((1000f, 20f, true, false), (hero.currentHP, hero.currentShield, hero.isAlive, hero.isDead));
        Assert.Equal((true, false), (hero.HasBuff(1), hero.HasBuff(2)));
    }

    // Skill damage 1.5 with bonus 0.5 doubles the attacker's damage; area damage adds its true part to the damage.
    [Theory]
    [InlineData("area", AttackType.Magical, 2.0, 7.0, 9.0)]
    [InlineData("list", AttackType.Physical, 2.0, 7.0, 9.0)]
    [InlineData("lasting", AttackType.Magical, 2.0, 0.0, 0.0)]
    public void A_skill_builds_its_record_from_the_attackers_damage(string kind, AttackType type, double factor, double trueDamage, double aggro)
    {
        var hero = Spawn(Heroes);
        var monster = Spawn<Recorder>(Monsters, x: 1);
        // The critical flag is set on the attacker, and the three ways of dealing damage must
        // carry it into the record.
        hero.isSkillCritical = true;
        var info = new SkillAttackInfo
        {
            targetArea = new() { party = TargetAreaInfo.Party.Enemy, target = TargetAreaInfo.Target.Enemy },
            damage = 1.5f,
            bonusDamage = 0.5f,
            trueDamage = 7,
            aggro = 9,
            attackType = AttackType.Magical,
            elementType = ElementType.Fire,
        };

        // The list call reports Physical although the info says Magical, and it must pass over the
        // null entry.
        if (kind == "area")
            hero.SkillAttack(info);
        else if (kind == "list")
            hero.SkillAttack(info, [null, monster]);
        else
            monster.SkillDamage(hero, 2f, 30f, AttackType.Magical, ElementType.Fire);

        // The expected damage is taken from the same calculator, so the test pins the factor and
        // not the hero's stats.
        var send = DamageCalculator.CalculateDamageSend(hero.statInfo!).damage;
        var record = Assert.Single(monster.taken);
        // Lasting damage folds its 30 into the damage itself and leaves the record's true damage
        // and aggro at 0.
        var lastingTrue = kind == "lasting" ? 30 : 0;
        Assert.Equal((type, send * factor + lastingTrue, trueDamage, aggro), (record.type, record.damage, record.trueDamage, record.aggro));
        Assert.Equal((true, true), (record.isCritical, record.isSkillDamage));
    }

    sealed class Recorder : ROdozUnit
    {
        public List<DamageInfo> taken { get; } = [];

        public override void Damage(ROdozUnit? from, DamageInfo damageInfo)
        {
            // Noting the record before the base call keeps nested hits in order, the outer one
            // first.
            taken.Add(damageInfo);
            base.Damage(from, damageInfo);
        }
    }
}
