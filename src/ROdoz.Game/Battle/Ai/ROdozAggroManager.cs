namespace ROdoz.Game.Battle;

/// <summary>Keeps every unit's list of attackers, and clears the heroes' grudges between rounds.</summary>
public class ROdozAggroManager : Component
{
    public void ChangeTracingTarget(ROdozUnit? unit, ROdozUnit? newTarget, ROdozUnit? oldTarget)
    {
        if (unit == null)
            return;

        newTarget?.aggro.AddAttacker(unit);
        if (oldTarget != newTarget)
            oldTarget?.aggro.RemoveAttacker(unit);
    }

    public void OnUnitDie(ROdozUnit? unit) => unit?.tracingTarget?.aggro.RemoveAttacker(unit);

    public void OnRoundClear()
    {
        foreach (var hero in ROdozController.sharedInstance?.playManager.myParty.members ?? [])
            hero.aggro.Reset();
    }
}
