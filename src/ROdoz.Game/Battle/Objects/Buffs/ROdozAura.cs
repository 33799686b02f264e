namespace ROdoz.Game.Battle;

/// <summary>A buff that keeps a copy of its components on every unit in an area around its holder.</summary>
public sealed class ROdozAura : ROdozBuff
{
    HashSet<ROdozUnit> _appliedTargets = [];
    List<ROdozBuffComponent> _copiedComponents = [];

    public ROdozAura(int newId) : base(newId) => duplicateOption = DuplicateOption.Overwrite;

    public ROdozUnit.TargetAreaInfo targetArea { get; set; }

    public ROdozUnit[] targets => to == null ? [] : [.. to.FindTargets(targetArea, false)];

    public override void Start()
    {
        base.Start();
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
        var copy = (ROdozAura)base.Clone();
        (copy._appliedTargets, copy._copiedComponents) = ([], []);
        return copy;
    }

    // The holder is its own ally, so only an aura for allies also works on it.
    protected override bool _UpdateComponents(float deltaTime) =>
        targetArea.party != ROdozUnit.TargetAreaInfo.Party.Ally || base._UpdateComponents(deltaTime);

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var unit in _appliedTargets)
            unit.DisableBuff(id);
    }

    // A unit keeps its copy for the aura's whole life; leaving the area only switches it off.
    void Spread()
    {
        var inside = targets;
        foreach (var unit in _appliedTargets.Except(inside))
            unit.DisableBuff(id);

        foreach (var unit in inside.Where(unit => unit != to))
        {
            if (_appliedTargets.Add(unit))
                unit.AddBuff(NewCopy(), to!, 1, true);
            else
                unit.EnableBuff(id);
        }
    }

    ROdozBuff NewCopy()
    {
        var buff = new ROdozBuff(id) { duplicateOption = DuplicateOption.UseCurrent, duration = 0f };
        _copiedComponents.ForEach(component => buff.AddComponent(component.Clone()));
        return buff;
    }
}
