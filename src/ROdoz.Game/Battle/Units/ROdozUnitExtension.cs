namespace ROdoz.Game.Battle;

/// <summary>Operations on units that skills, hazards, modes and the battle screens share.</summary>
public static partial class ROdozUnitExtension
{
    static ROdozController? Controller => ROdozController.sharedInstance;

    public static bool IsMyParty(this ROdozUnit unit) => unit.party.type == ROdozParty.Type.My;

    public static bool IsOtherParty(this ROdozUnit unit) => unit.party.type == ROdozParty.Type.Other;

    public static bool IsBoss(this ROdozUnit unit) => unit.GetType() == typeof(ROdozBoss);

    public static bool IsRangedUnit(this ROdozUnit unit) => unit.job is JobType.Mage or JobType.Priest or JobType.Archer;

    /// <summary>Whether the unit belongs to the player, whichever side a charm makes it fight for.</summary>
    public static bool IsPlayerUnit(this ROdozUnit unit) => Controller?.playManager.playerUnits.Contains(unit) == true;

    public static ROdozParty? GetOtherParty(this ROdozUnit unit) =>
        unit.IsMyParty() ? Controller?.playManager.otherParty : Controller?.playManager.myParty;

    public static void ShowSpeech(this ROdozUnit unit, string text) => Controller?.battleUIManager?.unitHUD?.ShowSpeech(unit, text);

    public static int GetSkillLevel(this ROdozUnit unit, int skillID) => unit.skillDict.GetValueOrDefault(skillID);

    /// <summary>Nothing in the game grants bonus skill levels.</summary>
    public static int GetSkillLevelIncrement(this ROdozUnit unit) => 0;

    /// <summary>Puts a copy of a buff template on the unit. The copy is returned even when the unit refused it.</summary>
    public static ROdozBuff? AddBuff(this ROdozUnit? unit, int buffId, int level, ROdozUnit? from, int overlap = 1)
    {
        var buff = Controller?.buffManager?.GetBuffByID(buffId, level);
        if (unit != null)
            unit.AddBuff(buff, from, overlap, onlyInBattle: true);
        return buff;
    }

    /// <summary>Refills a list with the stat component of every enabled buff.</summary>
    public static void GetActiveBuffStats(this ROdozUnit unit, List<ROdozBuffStat> stats)
    {
        stats.Clear();
        stats.AddRange(
            unit.buffs.Where(buff => buff.enabled).Select(buff => buff.GetComponent(typeof(ROdozBuffStat))).OfType<ROdozBuffStat>());
    }

    public static void Apprehend(this ROdozUnit unit, ROdozUnit.TargetAreaInfo targetAreaInfo, float speed)
    {
        foreach (var target in unit.FindTargets(targetAreaInfo))
            unit.Apprehend(target, speed);
    }

    /// <summary>Pulls a target in a straight line to an arm's length from the unit.</summary>
    public static void Apprehend(this ROdozUnit unit, ROdozUnit? target, float speed)
    {
        if (target == null || !target.isAlive || !target.isMovable)
            return;

        var offset = (target.Position - unit.Position).Flat();
        var destination = offset.Length() > ROdozUnit.ArmsLength
            ? unit.Position + offset.Normalized() * ROdozUnit.ArmsLength
            : target.Position;
        target.RemoveAllBuffComponents(typeof(ROdozBuffAirborne));
        target.ForceMove(destination, speed, usesNavMesh: false);
    }

    /// <summary>Fires a projectile at each target of the attack's area, or at the given unit when the area is a single one.</summary>
    public static ROdozProjectile[] Shoot(
        this ROdozUnit unit,
        ROdozUnit.SkillAttackInfo skillAttackInfo,
        ROdozUnit.ProjectileInfo? projectileInfo,
        Vector3? fromPos = null,
        ROdozUnit? toUnit = null)
    {
        if (projectileInfo is null)
        {
            Log.Error("Unit.Shoot() : projectile info is null.");
            return [];
        }

        var isAimed = skillAttackInfo.targetArea.area == ROdozUnit.TargetAreaInfo.Area.Single && toUnit != null;
        return Array.ConvertAll(isAimed ? [toUnit!] : unit.FindTargets(skillAttackInfo.targetArea), target =>
        {
            var projectile = ROdozProjectile.Spawn();
            projectile.Set(unit, target, projectileInfo);
            projectile.fromPos = fromPos ?? ROdozProjectile.DEFAULT_POS;
            projectile.skillAttackInfo = skillAttackInfo;
            projectile.Reset();
            return projectile;
        });
    }
}
