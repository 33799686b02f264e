namespace ROdoz.Game.Battle;

/// <summary>Keeps every unit's list of attackers, and clears the heroes' grudges between rounds.</summary>
public class ROdozAggroManager : Component
{
    List<ROdozUnit> _myParty => ROdozController.sharedInstance?.playManager.myParty.members ?? [];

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
        foreach (var hero in _myParty)
            hero.aggro.Reset();
    }
}
