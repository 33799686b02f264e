/*
 * Spreads a buff from its holder to the units around it. Start takes template copies of the
 * components, and each Update after the delay compares the units now in the area with those
 * already served. Newcomers get a buff under the aura's own id, which is why enabling, disabling
 * and removing by that id reaches them. End removes the copies.
 */
namespace ROdoz.Game.Battle;

/// <summary>A buff that keeps a copy of its components on every unit in an area around its holder.</summary>
public sealed class ROdozAura : ROdozBuff
{
    static readonly ROdozUnit[] _emptyUnitArray = [];

    HashSet<ROdozUnit> _unionTargets = [];
    HashSet<ROdozUnit> _appliedTargets = [];
    HashSet<ROdozUnit> _currentTargets = [];
    List<ROdozBuffComponent> _copiedComponents = [];

    public ROdozAura(int newId) : base(newId) => duplicateOption = DuplicateOption.Overwrite;

    public ROdozUnit.TargetAreaInfo targetArea { get; set; }

    public ROdozUnit[] targets => to == null ? _emptyUnitArray : to.FindTargets(targetArea, false);

    public override void Start()
    {
        base.Start();
        // Cloned before this run's updates, so ticks that the aura's own components count later in
        // the run do not reach new copies.
        _copiedComponents = CloneComponents();
    }

    public override bool Update(float deltaTime)
    {
        var keep = base.Update(deltaTime);
        if (currentTime > 0f)
            Spread();
        return keep;
    }

    public override void End()
    {
        base.End();
        foreach (var unit in _appliedTargets)
            unit.RemoveBuff(id);
        _appliedTargets.Clear();
    }

    public override ROdozAura Clone()
    {
        // The base copy shares these collections, and two auras must not track each other's units.
        var copy = (ROdozAura)base.Clone();
        (copy._unionTargets, copy._appliedTargets, copy._currentTargets, copy._copiedComponents) = ([], [], [], []);
        return copy;
    }

    // The holder is its own ally, so only an aura for allies also works on it.
    protected override bool _UpdateComponents(float deltaTime) =>
        targetArea.party != ROdozUnit.TargetAreaInfo.Party.Ally || base._UpdateComponents(deltaTime);

    protected override void OnDisable()
    {
        // The copies come back on through Spread, for the units still in the area.
        base.OnDisable();
        foreach (var unit in _appliedTargets)
            unit.DisableBuff(id);
    }

    // A unit keeps its copy for the aura's whole life; leaving the area only switches it off.
    void Spread()
    {
        _currentTargets.UnionWith(targets);
        _unionTargets.UnionWith(_appliedTargets);
        _unionTargets.UnionWith(_currentTargets);
        // With A and B served and B and C in the area, B is enabled, C gets a copy and A is
        // disabled.
        foreach (var unit in _unionTargets)
        {
            if (unit == to)
                continue;

            var (current, applied) = (_currentTargets.Contains(unit), _appliedTargets.Contains(unit));
            if (current && applied)
                unit.EnableBuff(id);
            else if (current)
            {
                // The holder cannot be null here, as targets is empty without one. Adding to
                // _appliedTargets is allowed because the loop walks the union.
                unit.AddBuff(NewCopy(), to!, 1, true);
                _appliedTargets.Add(unit);
            }
            else
                unit.DisableBuff(id);
        }

        _currentTargets.Clear();
        _unionTargets.Clear();
    }

    ROdozBuff NewCopy()
    {
        // A duration of 0 never runs out, so the copy's end is left to the aura.
        var buff = new ROdozBuff(id) { duplicateOption = DuplicateOption.UseCurrent, duration = 0f };
        _copiedComponents.ForEach(component => buff.AddComponent(component.Clone()));
        return buff;
    }
}
