/*
 * Connects a portrait and two skill buttons to a hero's battle events. Set swaps the hero: Release
 * lets go of the old one, the buttons are set up, and Follow subscribes to the new one. The
 * handlers then pass crowd control, casting, death and revival on to the buttons. A tap starts,
 * cancels or completes a control in the play manager, and a completed move or attack comes back
 * through _OnEndUnitControl as an order to the hero.
 */
using static ROdoz.Game.Battle.ROdozUnit;

namespace ROdoz.Game.Battle;

/// <summary>
/// A hero's portrait on the battle screen, with the hero's two skill buttons. A tap takes control of the hero or picks it as a target.
/// </summary>
public partial class ROdozBattleUIUnitSlot : Component
{
    static readonly Color _colorDead = new(0.33f, 0.33f, 0.33f);

    public Sprite iconTex = null!;
    public SceneObject silenceMark = null!;
    public Sprite elemental = null!;
    public ROdozBattleUIUnitSkillSlot skillSlot1 = null!;
    public ROdozBattleUIUnitSkillSlot skillSlot2 = null!;

    bool _active;
    bool _initEvents;

    public ROdozUnit? unit { get; private set; }

    /// <summary>
    /// Built at the first read and then kept, so it must not be read before the template has bound
    /// both buttons.
    /// </summary>
    ROdozBattleUIUnitSkillSlot[] SkillSlots => field ??= [skillSlot1, skillSlot2];

    public void Set(ROdozUnit? newUnit)
    {
        if (newUnit == unit)
            return;

        // Comes before the new hero is stored, since Release unsubscribes from the one that the
        // field still holds.
        Release();
        (unit, _active) = (newUnit, true);
        unit?.SetSlot(this);
        _InitIcon();
        _InitEvents();
        // The buttons need this link to show the hero's portrait in their tooltip.
        skillSlot1.unitSlot = skillSlot2.unitSlot = this;
        // An empty slot passes skill id 0, which leaves the button without a name or explanation.
        skillSlot1.Set(unit, unit?.activeSkillId01 ?? 0);
        skillSlot2.Set(unit, unit?.activeSkillId02 ?? 0);
        silenceMark.Active = false;
        Follow();
        iconTex.Color = Color.White;
        elemental.SpriteName = BattleViews.ElementSprite(unit?.element ?? ElementType.None);
    }

    /// <summary>Whether the portrait accepts taps.</summary>
    public void SetActive(bool active) => _active = active;

    public void SetActiveSkillSlot(bool active)
    {
        foreach (var button in SkillSlots)
            button.SetActive(active, force: false);
    }

    /// <summary>A button without an active skill stays hidden.</summary>
    public void ShowSkillSlots(bool show)
    {
        foreach (var button in SkillSlots)
            button.Object.Active = show && button.skill is { isActiveSkill: true };
    }

    public void UpdateGlobalCooldown(float progress)
    {
        foreach (var button in SkillSlots)
            button.SetGlobalCooldown(progress);
    }

    protected override void OnDestroyed()
    {
        Release();
        // This handler belongs to the slot and not to one hero, so Release leaves it alone and it
        // is removed here.
        if (_initEvents)
            ROdozController.sharedInstance?.onEndUnitControl -= _OnEndUnitControl;
    }

    /// <summary>
    /// True while a skill that targets a single ally is being aimed, when a tap on a portrait
    /// chooses that ally.
    /// </summary>
    static bool IsPickingAlly(ROdozPlayManager play) => play is
    {
        controlType: ROdozPlayManager.ControlType.Skill,
        controlSkillTargetArea: { target: TargetAreaInfo.Target.Ally, area: TargetAreaInfo.Area.Single },
    };

    void Follow()
    {
        if (unit == null)
            return;

        unit.onStartCC += _OnStartCC;
        unit.onEndCC += _OnEndCC;
        unit.onStartSkill += _OnStartSkill;
        unit.onEndSkill += _OnEndSkill;
        unit.onRevive += _OnRevive;
        unit.onDie += _OnDie;
        ROdozController.sharedInstance?.onRoundStart += _OnStart;
    }

    // Sprites draw their own frame of the character atlas, so the face needs no copy of the material to frame it.
    void _InitIcon() =>
        iconTex.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(DataManager.instance.GdUnitInfo.Find(unit?.infoId ?? 0).iconName);

    // The portrait's click is bound in the template.
    void _InitEvents()
    {
        if (_initEvents)
            return;

        _initEvents = true;
        ROdozController.sharedInstance?.onEndUnitControl += _OnEndUnitControl;
    }

    void Release()
    {
        if (unit is null)
            return;

        // The link is cleared only if it still points here, since another slot may have taken the
        // hero over by then.
        if (unit.GetSlot() == this)
            unit.SetSlot(null);
        unit.onStartCC -= _OnStartCC;
        unit.onEndCC -= _OnEndCC;
        unit.onStartSkill -= _OnStartSkill;
        unit.onEndSkill -= _OnEndSkill;
        unit.onRevive -= _OnRevive;
        unit.onDie -= _OnDie;
        // Does nothing if _OnStart has already removed itself, as removing an absent handler has
        // no effect.
        ROdozController.sharedInstance?.onRoundStart -= _OnStart;
    }

    void _OnClick()
    {
        if (unit == null || ROdozController.sharedInstance?.playManager is not { } play)
            return;
        // A portrait that is switched off still takes taps while a resurrection is being aimed.
        if (!_active && !(play.isControlling && play.isResurrection))
            return;

        // With no control running, a tap takes control of this hero. During one it picks the hero
        // if an ally is wanted and cancels otherwise; a living hero tapped for a resurrection is
        // ignored and the aiming goes on.
        if (!play.isControlling)
            play.BeginUnitControl(ROdozPlayManager.ControlType.MoveAttack, unit);
        else if (!IsPickingAlly(play))
            play.CancelUnitControl();
        else if (!(play.isResurrection && unit.isAlive))
            play.EndUnitControl(unit, unit.Position, false);
    }

    void _OnStart(int round)
    {
        // Set leaves the buttons disabled; the first round enables them, after which the handler
        // removes itself.
        if (round != 1)
            return;

        SetActiveSkillSlot(true);
        ROdozController.sharedInstance?.onRoundStart -= _OnStart;
    }

    void _OnEndUnitControl(
        bool cancel, ROdozUnit from, ROdozPlayManager.ControlType type, ROdozUnit[] targets, Vector3 position, int skillId)
    {
        // The event is shared by the slots, so only a completed move or attack of this slot's own
        // hero goes further.
        if (cancel || type != ROdozPlayManager.ControlType.MoveAttack || from != unit)
            return;

        // Any target makes it an attack on the first one; an empty list makes it a move to the
        // position.
        if (targets is [var target, ..])
            from.Attack(target);
        else
            from.Move(position, true);
    }

    void _OnStartCC(ROdozUnit me, CrowdControlType cc)
    {
        // Crowd control that takes away neither skills nor control leaves the slot as it is.
        if (me.canUseSkill && me.canControl)
            return;

        // Both buttons are blocked even if only one of the two abilities is lost, but the portrait
        // keeps taking taps as long as the hero can be controlled.
        Array.ForEach(SkillSlots, button => button.OnStartCC());
        (silenceMark.Active, _active) = (true, me.canControl);
    }

    void _OnEndCC(ROdozUnit me, CrowdControlType cc)
    {
        // Effects can overlap, so the block is lifted only when the hero has both skills and
        // control back.
        if (!me.canUseSkill || !me.canControl)
            return;

        Array.ForEach(SkillSlots, button => button.OnEndCC());
        (silenceMark.Active, _active) = (false, true);
    }

    /// <summary>
    /// Casting either skill disables both buttons until the skill ends.
    /// </summary>
    void _OnStartSkill(ROdozUnit me, int skillId, SkillTargetBufferInfo targets, bool critical) => SetActiveSkillSlot(false);

    /// <summary>
    /// A button whose cooldown is running stays disabled here, and the end of that cooldown enables
    /// it.
    /// </summary>
    void _OnEndSkill(ROdozUnit me, int skillId, SkillTargetBufferInfo targets, bool critical) => SetActiveSkillSlot(true);

    // A dead hero's portrait stays tappable, as the target of a revival; its silence mark goes, since no end of the crowd control
    // that a dead hero can still see would take it away.
    void _OnDie(ROdozUnit me, ROdozUnit? killer)
    {
        (iconTex.Color, _active, silenceMark.Active) = (_colorDead, true, false);
        Array.ForEach(SkillSlots, button => button.OnDie());
    }

    void _OnRevive(ROdozUnit me)
    {
        iconTex.Color = Color.White;
        // _OnDie has already left the portrait tappable, so only its colour and the buttons need
        // restoring.
        Array.ForEach(SkillSlots, button => button.OnRevive());
    }
}
