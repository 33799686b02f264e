namespace ROdoz.Game.Battle;

// The orders that a whole group of heroes takes.
partial class ROdozPlayManager
{
    /// <summary>Sends the selected heroes to a point, in formation when more than one is alive.</summary>
    public void MoveFormation(Vector3 touchPos, bool hold, bool indicator)
    {
        if (indicator)
            ShowMoveArrow(touchPos);

        foreach (var (slot, hero) in OrderableHeroes().Index())
            OrderToMove(hero, GetAliveHeroCount() > 1 && mode != null ? mode.VectorToFormationC(touchPos, slot) : touchPos, hold);
    }

    /// <summary>Pushes the units that stand within a distance of the group's middle out to that distance.</summary>
    public void SpreadFormation(List<ROdozUnit>? units, float maxDistance, bool hold)
    {
        if (units is null or [])
            return;

        RemoveMoveArrowHold();
        if (units.FindAll(unit => unit.isAlive) is not [var first, ..] living)
            return;

        var middle = living.Aggregate(new Bounds(first.Position, Vector3.Zero), (box, unit) => box.Including(unit.Position)).Center.Flat();
        foreach (var unit in living)
        {
            var offset = unit.Position.Flat() - middle;
            if (offset.Length() < maxDistance)
                OrderToMove(unit, middle + offset.Normalized() * maxDistance, hold);
        }
    }

    /// <summary>Releases units from holding their positions.</summary>
    public void AttackFormation(List<ROdozUnit>? units)
    {
        if (units is null or [])
            return;

        RemoveMoveArrowHold();
        foreach (var unit in units.Where(unit => unit.isAlive))
            unit.isHoldMove = false;
    }

    static void OrderToMove(ROdozUnit unit, Vector3 destination, bool hold)
    {
        (unit.isTouchAttack, unit.isTouchMove, unit.isHoldMove) = (false, true, hold);
        unit.Move(destination);
    }

    static bool TakesOrders(ROdozUnit? unit) => unit != null && unit.isAlive && unit.IsMyParty();

    List<ROdozUnit> OrderableHeroes() => GetHerosBySelectedGroup().FindAll(TakesOrders);
}
