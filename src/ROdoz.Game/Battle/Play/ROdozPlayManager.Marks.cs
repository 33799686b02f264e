namespace ROdoz.Game.Battle;

// The marks that answer a touch: on the unit under the finger, on a tapped unit and on the ground.
partial class ROdozPlayManager
{
    const string TargetEffectName = "_playmanager_indicator_target";

    SceneObject? _moveArrowPrefab;
    SceneObject? _moveArrowHold;

    /// <summary>The unit under the finger; a new one gets the target mark over its head.</summary>
    ROdozUnit? _pickUnit
    {
        get;
        set
        {
            if (value != null && value != field)
            {
                field?.HideEffect(TargetEffectName);
                ShowTargetMark(value);
            }

            field = value;
        }
    }

    /// <summary>Takes the arrow of the last move order off the ground.</summary>
    public void RemoveMoveArrowHold() => mode?.effectPool?.Despawn(_moveArrowHold);

    static void ShowTargetMark(ROdozUnit unit)
    {
        var template = ROdozResourceManager.Load<SceneObject>(TouchMarks.Target);
        if (unit.ShowEffect(TargetEffectName, template, time: 1.5f, effectDummyName: "HudPoint") is not { } mark)
            return;

        mark.Rotation = Quaternion.Identity;
        if (unit.IsMyParty())
            mark.GetInChildren<Renderer>()?.Material.Color = Color.Cyan;
    }

    static void _ShowSelectIndicator(ROdozUnit? pickUnit, bool heal)
    {
        if (pickUnit == null)
            return;

        var path = !pickUnit.IsMyParty() ? TouchMarks.SelectEnemy : heal ? TouchMarks.SelectHealing : TouchMarks.SelectHero;
        if (pickUnit.ShowInstantEffect(path, time: 1f, scale: 1f, "Effect") is not { } mark)
            return;

        if (pickUnit.selectRune != null)
            mark.LocalScale = pickUnit.selectRune.LocalScale;
        else if (pickUnit.partyRune is { } rune)
            mark.LocalScale = rune.LocalScale * (rune.Name.Contains("Boss") ? 2f : 1f);
        mark.LocalPosition += Vector3.UnitY * 0.07f;
    }

    void LoadTouchTemplates() => ROdozResourceManager.LoadAsync<SceneObject>("Eff_WhereChoice", arrow => _moveArrowPrefab = arrow);

    void PickAndHighlight(ROdozUnit? unit)
    {
        if (unit == _pickUnit)
            return;

        _pickUnit?.HideHighlight();
        _pickUnit = unit;
        if (unit != null && unit.GetParty(true).type != ROdozParty.Type.Unknown)
            unit.ShowHighlight(IsOwn(unit) ? Color.Cyan : Color.Red);
    }

    void ShowMoveArrow(Vector3 point)
    {
        RemoveMoveArrowHold();
        if (_moveArrowPrefab == null || mode?.effectPool is not { } pool)
            return;

        _moveArrowHold = pool.Spawn(_moveArrowPrefab, point, Quaternion.Identity);
        pool.Despawn(_moveArrowHold, 1f);
    }
}
