/*
 * Keeps the state of a hero waiting for the player to pick a target, either for a move-attack or
 * for a skill. BeginUnitControl refuses or stores the hero and the kind of control, and each pass
 * of _UpdateUnitControl then rebuilds the list of candidates, shows them and moves the aim or
 * highlight. EndUnitControl and CancelUnitControl both run through _EndUnitControl, which checks
 * the pick against that list, tells the controller and clears the state. Controls and drags
 * exclude each other: a control is refused while a unit is dragged, and BeginDrag returns at once
 * during a control.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

// A control is begun from the battle screen for one hero and ends at the unit or point that the player picks.
// It gives no order itself: the listeners of the controller's event do.
partial class ROdozPlayManager
{
    /// <summary>
    /// Rebuilt on each pass that updates an aim. IsValidSkillTarget reads it at the end, so a pick
    /// is judged by the candidates of the latest pass.
    /// </summary>
    readonly List<ROdozUnit> _controlEmphasisTargets = [];
    ControlType _controlType;
    ROdozUnit? _controlUnit;
    int _controlSkillId;
    TargetAreaInfo _controlSkillTargetArea;
    float _controlTimeScale;

    public enum ControlType
    {
        None,
        MoveAttack,
        Skill,
    }

    public bool isControlling { get; set; }

    public ControlType controlType => _controlType;

    public ROdozUnit? getControlUnit => _controlUnit;

    public int controlSkillId => _controlSkillId;

    public TargetAreaInfo controlSkillTargetArea => _controlSkillTargetArea;

    /// <summary>The skill wants a fallen hero, so a tap on a living unit does not end the control.</summary>
    public bool isResurrection { get; set; }

    public bool BeginUnitControl(ControlType controlType, ROdozUnit? gameUnit)
    {
        if (ReasonToRefuseControl(controlType, gameUnit) is { } reason)
        {
            BattleLog.Warning($"PlayManager.BeginUnitControl() : {reason}");
            return false;
        }

        // A move-attack control takes any living target, whatever the last skill control wanted.
        (_controlUnit, _controlType, _controlSkillId, isControlling, isResurrection) = (gameUnit, controlType, 0, true, false);
        // Starts with no targets; ShowControlTargets supplies them once updates run.
        gameDirector?.Emphasize_Tutorial_On([]);
        if (controlType == ControlType.MoveAttack)
        {
            // The hero can't be null here, since ReasonToRefuseControl has already turned null
            // away.
            gameBattleUIManager?.ShowSelectTargetMessage(true, gameUnit!.job == JobType.Priest);
            gameBattleUIManager?.ShowDefaultFrame(false, true);
        }

        return true;
    }

    public bool BeginUnitControl(ControlType controlType, ROdozUnit? gameUnit, int skillId, TargetAreaInfo info, bool hideUI)
    {
        _controlSkillTargetArea = info;
        var began = BeginUnitControl(controlType, gameUnit);
        // The inner call sets the id to 0, so the skill's id has to be written after it.
        _controlSkillId = began ? skillId : 0;
        // Has to follow the inner call too, which resets the flag to false. With hideUI false this
        // becomes true.
        isResurrection = !hideUI;
        if (began && controlType == ControlType.Skill)
        {
            gameBattleUIManager?.ShowDefaultFrame(false, hideUI);
            gameBattleUIManager?.ShowSelectTargetMessage(true, info);
        }

        return began;
    }

    /// <summary>
    /// With cancel set, the check of the target is skipped, so the missing unit logs no warning.
    /// </summary>
    public void CancelUnitControl() => _EndUnitControl(null, ROdozSkillBase.defaultPosition, cancel: true);

    /// <summary>Ends the control at a unit or a point; a skill whose target is invalid ends as cancelled.</summary>
    public void EndUnitControl(ROdozUnit? pickUnit, Vector3 toPos, bool cancel) => _EndUnitControl(pickUnit, toPos, cancel);

    void _EndUnitControl(ROdozUnit? pickUnit, Vector3 toPos, bool cancel)
    {
        gameBattleUIManager?.unitHUD.ShowTargetHUD(false, true, true, true);
        // Ending without a running control only gives the screen its frame back and reports
        // nothing to the controller.
        if (!isControlling || getControlUnit is not { } unit)
        {
            gameBattleUIManager?.ShowDefaultFrame(true, true);
            return;
        }

        isControlling = false;
        gameBattleUIManager?.unitHUD.ShowTargetHUD(false, true, true, true);
        gameDirector?.Emphasize_Tutorial_Off();
        gameBattleUIManager?.ShowSelectTargetMessage(false, false);
        if (controlType == ControlType.Skill && gameController != null && gameBattleUIManager != null)
        {
            skillIndicator.Hide();
            cancel = cancel || !IsValidSkillTarget(pickUnit);
        }

        // A skill on the caster or on a point reports no unit. Released over an enemy, a Position
        // skill passes an empty list and toPos.
        if (controlType == ControlType.Skill && !AimsAtUnit)
            pickUnit = null;

        // A skill that goes ahead gets its frame back when its cut-in ends.
        if (controlType == ControlType.MoveAttack || cancel)
            gameBattleUIManager?.ShowDefaultFrame(true, true);
        // Comes before the fields are cleared, so listeners can still read the hero, the control
        // type and the skill id, though isControlling is already false. A cancelled control may
        // still pass a unit here, so cancel has to be looked at first.
        gameController?.OnEndUnitControl(cancel, unit, controlType, pickUnit != null ? [pickUnit] : [], toPos, controlSkillId);
        (_controlUnit, _controlType, _controlSkillId) = (null, ControlType.None, 0);
    }

    bool AimsAtUnit => controlSkillTargetArea.target is not (TargetAreaInfo.Target.Self or TargetAreaInfo.Target.Position);

    /// <summary>
    /// An area of All needs no aim whatever its target, while Self needs none only with Single. A
    /// Self skill with another area still shows its aim and waits for the player.
    /// </summary>
    bool NeedsNoAim => controlSkillTargetArea is { area: TargetAreaInfo.Area.All }
        or { area: TargetAreaInfo.Area.Single, target: TargetAreaInfo.Target.Self };

    /// <summary>
    /// Gives the first reason that applies, or null when the control may begin. The order matters
    /// only for which warning is logged.
    /// </summary>
    string? ReasonToRefuseControl(ControlType type, ROdozUnit? unit)
    {
        if (!canReceiveTouchEvent)
            return "can't control unless play manager can receive touch events.";
        if (isControlling)
            return $"unit({getControlUnit?.Name}) is already being controlled.";
        if (draggingUnit != null)
            return $"can't control unit while dragging. unit({draggingUnit.Name}) is already being dragged.";
        if (unit == null)
            return "game unit is null.";
        return type == ControlType.None ? "control type is not specified." : null;
    }

    /// <summary>
    /// Self and Position accept anything, and All accepts a missing unit. In other cases the pick
    /// must be among the current candidates.
    /// </summary>
    bool IsValidSkillTarget(ROdozUnit? target)
    {
        if (!AimsAtUnit || (target == null && controlSkillTargetArea.area == TargetAreaInfo.Area.All))
            return true;

        // UpdateSkillControl puts the caster in the list for every skill, so a skill aimed at
        // enemies has to refuse it here.
        var turnsOnItself = target == getControlUnit && controlSkillTargetArea.target == TargetAreaInfo.Target.Enemy;
        if (target != null && _controlEmphasisTargets.Contains(target) && !turnsOnItself)
            return true;

        var detail = target == null ? " (pickUnit is null but skill target is not single or position)" : "";
        BattleLog.Warning($"PlayManager.EndUnitControl() : target is invalid{detail}. skill will be canceled.");
        return false;
    }

    void _UpdateUnitControl()
    {
        if (!isControlling)
            return;

        // Losing control of the hero, the end of the battle or an event cancels the control. A
        // pause does too, except in the tutorial.
        if (getControlUnit is not { canControl: true } unit || !inBattle || inEvent || (paused && Global.gameMode != GameMode.Tutorial))
        {
            CancelUnitControl();
            return;
        }

        _controlTimeScale = AimingTimeScale;
        // A skill that needs no aim ends on its first update, uncancelled and without a unit;
        // IsValidSkillTarget lets that through for both forms of NeedsNoAim.
        if (controlType == ControlType.MoveAttack)
            UpdateMoveAttackControl(unit);
        else if (NeedsNoAim)
            EndUnitControl(null, ROdozSkillBase.defaultPosition, cancel: false);
        else
            UpdateSkillControl(unit);
    }

    void UpdateMoveAttackControl(ROdozUnit unit)
    {
        _controlEmphasisTargets.Clear();
        _controlEmphasisTargets.AddRange(otherParty.members.Where(enemy => enemy.isAlive && !enemy.isInvincible));
        // Allies become targets only for a hero able to attack its own party, and the hero itself
        // is left out.
        if (unit.canAttackMyParty)
            _controlEmphasisTargets.AddRange(myParty.members.Where(ally => ally.isAlive && ally != unit));
        ShowControlTargets(heroes: unit.job == JobType.Priest, enemies: true, touchable: true);

        // A unit under the finger that is not a candidate counts as no unit.
        if (_touchDown)
            PickAndHighlight(
                Gestures.Pointed?.Get<ROdozUnit>() is { } pointed && _controlEmphasisTargets.Contains(pointed) ? pointed : null);
    }

    void UpdateSkillControl(ROdozUnit unit)
    {
        var onAllies = controlSkillTargetArea.party == TargetAreaInfo.Party.Ally;
        var aroundItself = controlSkillTargetArea.target == TargetAreaInfo.Target.Self;
        _controlEmphasisTargets.Clear();
        _controlEmphasisTargets.Add(unit);
        // Unlike the move-attack list, this one doesn't filter by isAlive, so a skill for fallen
        // heroes can find them.
        _controlEmphasisTargets.AddRange(onAllies ? myParty.members : otherParty.members.Where(enemy => !enemy.isInvincible));
        ShowControlTargets(heroes: onAllies, enemies: !onAllies, touchable: !aroundItself);

        // With no finger down, an aim at others is hidden, while one around the caster stays in
        // view. Once a finger is down and the aim shows, FollowPointer moves it and only the pick
        // is updated here.
        if (!_touchDown && !aroundItself)
        {
            ShowSkillAim(null, default);
        }
        else if (!_touchDown || !skillIndicator.isActive)
        {
            ShowSkillAim(unit, controlSkillTargetArea);
            // Places the point one forward vector ahead: a hero at (2, 0, 3) facing (0, 0, 1) aims
            // at (2, 0, 4).
            skillIndicator.toPos = unit.Position + unit.Object.Forward;
            skillIndicator.Refresh();
        }
        else if (skillIndicator.to != _pickUnit)
        {
            // The aim follows the finger, so the release picks the unit that the aim shows rather than the one first touched.
            _pickUnit?.HideHighlight();
            _pickUnit = skillIndicator.to;
        }
    }

    /// <summary>
    /// UpdateSkillControl calls this before it shows or hides the aim, so a newly shown indicator
    /// joins the emphasis on the next pass.
    /// </summary>
    void ShowControlTargets(bool heroes, bool enemies, bool touchable)
    {
        gameBattleUIManager?.unitHUD.ShowTargetHUD(true, heroes, enemies, touchable);
        gameDirector?.Emphasize_Tutorial_Update(_controlEmphasisTargets, skillIndicator.isActive ? [skillIndicator.cachedGameObject] : []);
    }
}
