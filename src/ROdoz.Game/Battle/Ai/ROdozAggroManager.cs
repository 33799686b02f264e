namespace ROdoz.Game.Battle;

/// <summary>Keeps every unit's list of attackers, clears the heroes' grudges between rounds, and passes aggro on to tables.</summary>
public class ROdozAggroManager : Component
{
    /// <summary>Kept for the units of neither side; none are placed in it.</summary>
    internal readonly List<ROdozUnit> _neutralParty = [];

    List<ROdozUnit> _myParty => ROdozController.sharedInstance?.playManager.myParty.members ?? [];

    List<ROdozUnit> _otherParty => ROdozController.sharedInstance?.playManager.otherParty.members ?? [];

    /// <summary>Does nothing: each unit sets up its own table.</summary>
    public void Init()
    {
    }

    /// <summary>Does nothing: the tables are emptied by their units and at a round's clear.</summary>
    public void Reset()
    {
    }

    /// <summary>Does nothing: a unit's table is made when the unit is generated.</summary>
    public void AddUnit(ROdozUnit unit)
    {
    }

    /// <summary>Enters a unit into another's table.</summary>
    public void AddUnit(ROdozUnit? unit, ROdozUnit? other)
    {
        if (unit != null)
            unit.aggro._CheckUnitInAggroList(other);
    }

    public void ChangeTracingTarget(ROdozUnit? unit, ROdozUnit? newTarget, ROdozUnit? oldTarget)
    {
        if (unit == null)
            return;

        if (newTarget != null)
            newTarget.aggro.AddAttacker(unit);
        if (oldTarget != null && oldTarget != newTarget)
            oldTarget.aggro.RemoveAttacker(unit);
    }

    public void OnUnitDie(ROdozUnit? unit)
    {
        if (unit != null && unit.tracingTarget != null)
            unit.tracingTarget.aggro.RemoveAttacker(unit);
    }

    public void OnRoundClear()
    {
        foreach (var hero in _myParty)
            hero.aggro.Reset();
    }

    public void Taunt(ROdozUnit? unit, ROdozUnit? taunter, float duration)
    {
        if (unit != null)
            unit.aggro.Taunt(taunter, duration);
    }

    public void SetAggro(ROdozUnit? unit, ROdozUnit? other, float aggro)
    {
        if (unit != null)
            unit.aggro._SetAggro(other, aggro);
    }

    public void AddAggro(ROdozUnit? unit, ROdozUnit? other, float aggro)
    {
        if (unit != null)
            unit.aggro.AddAggro(other, aggro);
    }

    /// <summary>The damaged unit counts the damage, and the other members of its party a tenth of it.</summary>
    public void GetDamage(ROdozUnit? unit, ROdozUnit? attacker, float damage)
    {
        if (unit == null)
            return;

        unit.aggro.GetDamage(attacker, damage);
        foreach (var member in PartnersOf(unit))
            member.aggro.GetDamage(attacker, damage * GlobalConstant.correctionPartyDamage);
    }

    /// <summary>The heal draws the attackers of the healed unit onto the healer, and those of its party members by a tenth.</summary>
    public void GetHeal(ROdozUnit? unit, ROdozUnit? healer, float heal)
    {
        if (unit == null)
            return;

        unit.aggro.GetHeal(healer, heal);
        foreach (var member in PartnersOf(unit))
            member.aggro.GetHeal(healer, heal * GlobalConstant.correctionPartyDamage);
    }

    public void ResetAggro(ROdozUnit? unit)
    {
        if (unit != null)
            unit.aggro.Reset();
    }

    /// <summary>Every member of a side counts the same aggro toward one unit.</summary>
    public void AddPartyAggro(ROdozParty.Type side, ROdozUnit? other, float aggro)
    {
        foreach (var member in side == ROdozParty.Type.My ? _myParty : _otherParty)
            member.aggro.AddAggro(other, aggro);
    }

    IEnumerable<ROdozUnit> PartnersOf(ROdozUnit unit) =>
        (unit.GetParty(false).type == ROdozParty.Type.My ? _myParty : _otherParty).Where(member => member != unit);
}
