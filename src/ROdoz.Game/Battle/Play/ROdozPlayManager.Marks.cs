namespace ROdoz.Game.Battle;

// The marks that answer a touch: on the unit under the finger, on a tapped unit and on the ground.
partial class ROdozPlayManager
{
    const string TargetEffectName = "_playmanager_indicator_target";
    const string TargetEffectDummy = "HudPoint";
    const float TargetEffectTime = 1.5f;
    const string SelectEffectDummy = "Effect";
    const float SelectEffectTime = 1f;
    const float SelectEffectLift = 0.07f;
    const float BossRuneScale = 2f;
    const float MoveArrowTime = 1f;

    SceneObject? _moveArrowPrefab;

    /// <summary>The arrow that would stand while heroes hold their place; no order places it yet.</summary>
    SceneObject? _holdMoveArrowPrefab;

    /// <summary>A held arrow standing on the ground; none stands while no order places one.</summary>
    readonly SceneObject? _moveArrowHold = null;

    SceneObject? _selectMyUnitPrefab;
    SceneObject? _selectEnemyUnitPrefab;
    SceneObject? _selectMyUnitHealPrefab;

    ROdozUnit? __pickUnit;

    /// <summary>The unit under the finger; a new one gets the target mark over its head.</summary>
    ROdozUnit? _pickUnit
    {
        get => __pickUnit;
        set
        {
            if (value == __pickUnit)
                return;

            if (__pickUnit != null && value != null)
                __pickUnit.HideEffect(TargetEffectName);
            __pickUnit = value;
            if (value != null)
                ShowTargetMark(value);
        }
    }

    /// <summary>Takes the held arrow off the ground, when one stands there.</summary>
    public void RemoveMoveArrowHold()
    {
        if (_moveArrowHold != null && mode?.effectPool is { } pool && pool.Owns(_moveArrowHold))
            pool.Despawn(_moveArrowHold);
    }

    void ShowTargetMark(ROdozUnit unit)
    {
        var template = ROdozResourceManager.Load<SceneObject>(TouchMarks.Target);
        if (template == null)
            return;

        var mark = unit.ShowEffect(
            TargetEffectName, template, TargetEffectTime, scale: 1f, TargetEffectDummy, isLocal: true, isInstant: false, billboard: false);
        if (mark == null)
            return;

        mark.Rotation = Quaternion.Identity;
        if (unit.IsMyParty())
            mark.GetInChildren<Renderer>()?.Material.Color = Color.Cyan;
    }

    void _ShowSelectIndicator(ROdozUnit? pickUnit, bool heal)
    {
        if (pickUnit == null)
            return;

        var template = !pickUnit.IsMyParty() ? _selectEnemyUnitPrefab : heal ? _selectMyUnitHealPrefab : _selectMyUnitPrefab;
        if (pickUnit.ShowInstantEffect(template, SelectEffectTime, scale: 1f, SelectEffectDummy) is not { } mark)
            return;

        if (pickUnit.selectRune != null)
            mark.LocalScale = pickUnit.selectRune.LocalScale;
        else if (pickUnit.partyRune is { } rune)
            mark.LocalScale = rune.LocalScale * (rune.Name.Contains("Boss") ? BossRuneScale : 1f);
        mark.LocalPosition += Vector3.UnitY * SelectEffectLift;
    }

    void LoadTouchTemplates()
    {
        if (_moveArrowPrefab == null)
            ROdozResourceManager.LoadAsync<SceneObject>("Eff_WhereChoice", arrow => _moveArrowPrefab = arrow ?? _moveArrowPrefab);
        if (_holdMoveArrowPrefab == null)
            ROdozResourceManager.LoadAsync<SceneObject>("Eff_WhereChoice_01", arrow => _holdMoveArrowPrefab = arrow ?? _holdMoveArrowPrefab);

        _selectMyUnitPrefab ??= ROdozResourceManager.Load<SceneObject>(TouchMarks.SelectHero);
        _selectEnemyUnitPrefab ??= ROdozResourceManager.Load<SceneObject>(TouchMarks.SelectEnemy);
        _selectMyUnitHealPrefab ??= ROdozResourceManager.Load<SceneObject>(TouchMarks.SelectHealing);
    }

    /// <summary>A unit of the other side shows red under the finger, one of the player's cyan, and a neutral one nothing.</summary>
    void PickAndHighlight(ROdozUnit? unit)
    {
        if (unit == _pickUnit)
            return;

        _pickUnit?.HideHighlight();
        _pickUnit = unit;
        switch (unit?.GetParty(true).type)
        {
            case ROdozParty.Type.Other:
                unit.ShowHighlight(Color.Red);
                break;
            case ROdozParty.Type.My:
                unit.ShowHighlight(Color.Cyan);
                break;
        }
    }

    /// <summary>The arrow marks where a move order sends the heroes and fades on its own a second later, held or not.</summary>
    void ShowMoveArrow(Vector3 point)
    {
        RemoveMoveArrowHold();
        if (_moveArrowPrefab == null || mode?.effectPool is not { } pool)
            return;

        pool.Despawn(pool.Spawn(_moveArrowPrefab, point, Quaternion.Identity), MoveArrowTime);
    }
}
