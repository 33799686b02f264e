/*
 * Keeps a skill button in step with its hero's cooldowns, crowd control, death and lock. The unit
 * slot calls Set first, which resets the state and loads the skill, and then passes battle events
 * on to the methods here. These meet in SetActive, which does not enable a button during a
 * cooldown unless forced. The click handling reads the same flags before it aims a skill.
 */
namespace ROdoz.Game.Battle;

/// <summary>The button of a hero's active skill: it shows cooldowns and locks, aims the skill on a tap and explains it on a hold.</summary>
public partial class ROdozBattleUIUnitSkillSlot : Component
{
    /// <summary>
    /// Up to this many seconds the label shows tenths, above it whole seconds.
    /// </summary>
    const float TenthsBelow = 1.5f;

    public Sprite iconSprite = null!;
    public Label cooltimeLabel = null!;
    public Sprite cooltimeBack = null!;
    public SceneObject objX = null!;
    public SceneObject objLock = null!;
    public ClipPlayer skillOnEffect = null!;
    public SceneObject objDisable = null!;
    public ROdozBattleUIUnitSlot unitSlot = null!;

    bool _isCooldown;
    bool _isGlobalCooldown;
    bool _dead;
    bool _usable;
    bool _onCC;
    bool _locked;

    public ROdozUnit? unit { get; private set; }

    public ROdozSkillBase? skill { get; private set; }

    public bool isActive { get; private set; } = true;

    public bool isCooldown => _isCooldown || _isGlobalCooldown;

    static ROdozPlayManager? PlayManager => ROdozController.sharedInstance?.playManager;

    static ROdozBattleUIManager? uiManager => ROdozController.sharedInstance?.battleUIManager;

    /// <summary>
    /// A missing hero (null) and a hero with no running skill (0) both count as not casting.
    /// </summary>
    bool IsCasting => unit?.GetCurrentSkillID(true) is not (null or 0);

    public void Set(ROdozUnit? newUnit, int skillId)
    {
        // Setting the same hero again changes nothing, so its running cooldowns and its lock
        // survive.
        if (newUnit == unit)
            return;

        unit = newUnit;
        if (unit != null)
            skill = ROdozController.sharedInstance?.triggerManager.GetSkill(unit.id, skillId);
        Object.Active = cooltimeLabel.Object.Active = objX.Active = objLock.Active = false;
        _onCC = _isCooldown = _isGlobalCooldown = _dead = _show = _locked = false;
        var design = skillId == 0 ? null : Global.skillTriggerData.GetValueOrDefault(skillId);
        _explain = design != null && unit != null ? design.GetSkillExplanation(unit.GetSkillLevel(skillId), false) : "";
        _name = design != null ? skill?.skillName ?? "" : "";
        SetSkill(skill);

        // Forced, so that a button that was already disabled for the previous hero still gets its cover.
        SetActive(false, force: true);
        SetUsable(true);
        ShowToolTip(false, forced: true);
        // Handlers are removed before they are added, so each is attached once however many heroes
        // the button has served.
        StopListening();
        ROdozController.sharedInstance?.onEndUnitControl += _OnEndUnitControl;
        uiManager?.onSkillAuto += _ToggleAutoEvent;
    }

    public void SetSkill(ROdozSkillBase? newSkill)
    {
        // Set has just hidden the button, so a missing or passive skill leaves it hidden.
        if (newSkill is not { isActiveSkill: true })
            return;

        (skill, Object.Active) = (newSkill, true);
        iconSprite.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(newSkill.skillIcon);
    }

    /// <summary>Unless forced, a button stays disabled while a cooldown runs.</summary>
    public void SetActive(bool active, bool force = false)
    {
        // Forcing skips the cooldown test, but also clears the crowd control flag and hides the
        // cooldown label.
        if (force)
            _onCC = cooltimeLabel.Object.Active = false;
        else if (active == isActive || (active && isCooldown))
            return;

        isActive = active;
        (cooltimeBack.Object.Active, cooltimeBack.Fill) = (!active, active ? 0f : 1f);
        if (force || !active)
            ShowOnEffect(false);
    }

    /// <summary>A duration of 0 means the skill's own cooldown.</summary>
    public void SetCooldown(float time, float duration)
    {
        if (_dead)
            return;

        // The share is set first, so that a button disabled by entering the cooldown starts from a full cover.
        var whole = duration == 0f ? skill?.cooldown ?? 0f : duration;
        // The cover shows the share still to run: 3 s left of 12 s gives 0.25. Without a length
        // the cover is empty, which also avoids a division by zero.
        cooltimeBack.Fill = whole > 0f ? time / whole : 0f;
        if (time > 0f)
            ShowCooldown(time);
        // The comparison with 0 binds first, so this block runs only in the call where the
        // cooldown starts or ends.
        if (_isCooldown != time > 0f)
        {
            cooltimeLabel.Object.Active = _isCooldown = time > 0f;
            // A cooldown that ends while the hero casts does not enable the button here; the unit
            // slot does so when the skill ends.
            if (_isCooldown || !IsCasting)
                SetActive(!_isCooldown);
            ShowOnEffect(!_isCooldown);
        }
    }

    // Written where it stands and turned into a string only when it changes, since the cooldown is shown again every frame.
    void ShowCooldown(float time)
    {
        // Room for the widest float written whole.
        Span<char> shown = stackalloc char[48];
        var length = 0;
        // Half a second is added before rounding, so whole seconds round up: 2.2 s shows 3 and 1.6
        // s shows 2, while 1.4 s is shown to the tenth.
        if (!(time > TenthsBelow ? (time + 0.5f).TryFormat(shown, out length, "0") : time.TryFormat(shown, out length, "0.0")))
            throw new InvalidOperationException($"A cooldown of {time} s does not fit its label.");

        if (!shown[..length].SequenceEqual(cooltimeLabel.Text))
            cooltimeLabel.Text = new string(shown[..length]);
    }

    public void SetGlobalCooldown(float progress)
    {
        if (_dead)
            return;

        if (_isGlobalCooldown != progress > 0f)
        {
            _isGlobalCooldown = progress > 0f;
            // Asked before SetActive changes isActive. The effect plays only when the global
            // cooldown ends and the skill's own is over too; otherwise SetActive keeps the button
            // disabled.
            if (!isActive && !isCooldown)
                ShowOnEffect(true);
            SetActive(!_isGlobalCooldown);
        }

        // While the skill's own cooldown runs, the cover belongs to it and the global progress
        // must not overwrite its share.
        if (!_isCooldown)
            cooltimeBack.Fill = progress;
    }

    public void SetUsable(bool usable) => (_usable, objDisable.Active) = (usable, !usable);

    /// <summary>A locked skill is left out of automatic use.</summary>
    public void SetLock(bool locked)
    {
        objLock.Active = locked;
        skill?.isLocked = locked;
    }

    public void StartSkill(float stopTime) => PlayManager?.CutIn(unit, skill, stopTime);

    public void _ButtonPressed(Vector3 position, ROdozUnit? target, bool critical) => skill?.ButtonPressed(position, target, critical);

    public void OnStartCC()
    {
        _onCC = objX.Active = true;
        SetActive(false);
        // If this very skill is being aimed for this hero, it is cancelled, and the default frame
        // comes back if it was hidden.
        if (skill is not null && PlayManager is { isControlling: true } play && play.getControlUnit == unit
            && play.controlSkillId == skill.id)
        {
            skill.Cancel();
            if (uiManager is { defaultFrame.Active: false } screen)
                screen.ShowDefaultFrame(true, true);
        }

        ShowToolTip(false);
    }

    public void OnEndCC()
    {
        _onCC = objX.Active = false;
        // Not forced, so a button still cooling down stays disabled until its cooldown ends.
        SetActive(true);
    }

    public void OnDie()
    {
        (objX.Active, _dead) = (false, true);
        // Forcing gives a full cover, and _dead makes both cooldown methods return at once, so
        // they cannot shrink it.
        SetActive(false, force: true);
    }

    public void OnRevive()
    {
        // With the flags cleared, a cooldown that still has time left is entered afresh at the
        // next SetCooldown call.
        objX.Active = _dead = _isCooldown = _isGlobalCooldown = false;
        SetActive(true, force: true);
        ShowOnEffect(true);
    }

    /// <summary>
    /// Otherwise the effect's object would still be switched on when the button is shown again.
    /// </summary>
    protected override void OnDisabled() => ShowOnEffect(false);

    protected override void OnDestroyed() => StopListening();

    void StopListening()
    {
        ROdozController.sharedInstance?.onEndUnitControl -= _OnEndUnitControl;
        uiManager?.onSkillAuto -= _ToggleAutoEvent;
    }

    /// <summary>
    /// Turning automatic skills off lifts the lock from the skill but keeps the choice in _locked,
    /// so turning them on again restores it.
    /// </summary>
    void _ToggleAutoEvent() => SetLock(Global.skillAuto && _locked);

    void ShowOnEffect(bool show)
    {
        skillOnEffect.Object.Active = show;
        if (show)
            skillOnEffect.Restart();
    }
}
