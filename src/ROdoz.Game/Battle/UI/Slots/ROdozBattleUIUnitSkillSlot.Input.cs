/*
 * Handles touches on a skill button. A press starts a countdown that OnUpdate runs down to open
 * the shared tooltip, while a click toggles the lock under automatic skills and otherwise aims the
 * skill or gives a warning. Aim hands over to the play manager, and when its control ends
 * _OnEndUnitControl uses the skill at the chosen place.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIUnitSkillSlot
{
    const float HoldSeconds = 0.5f;

    string _explain = "";
    string _name = "";
    bool _show;
    float _showDelay = HoldSeconds;

    /// <summary>
    /// A tooltip without a controller counts as this button's own too, so any button may hide it.
    /// </summary>
    bool OwnsToolTip => uiManager?.skillToolTip is { } tip && (tip.controller == null || (tip.isShowing && tip.controller == Object));

    public void OnPress(bool pressed)
    {
        // The countdown is rearmed by a new press but not by the release, so OnClick can still
        // tell a tap from a hold: after 0.2 s about 0.3 is left, after 0.5 s nothing.
        if (pressed && !_show)
            _showDelay = HoldSeconds;
        else
            ShowToolTip(false);
        _show = pressed;
    }

    public void OnClick()
    {
        if (Global.skillAuto)
        {
            SetLock(_locked = !_locked);
        }
        else if (PlayManager is { canReceiveTouchEvent: true } play && isActive && _showDelay > 0f && skill is not null && _usable
            && !_onCC)
        {
            Aim(play, skill);
        }
        else
        {
            Sound.Play("Snd_SE_Open_Popup");
            uiManager?.ShowSkillWarning();
        }
    }

    /// <summary>The buttons share one tooltip, so unless forced a button hides only its own.</summary>
    public void ShowToolTip(bool show, bool forced = false, float delay = 0f)
    {
        if (uiManager?.skillToolTip is not { } tip)
            return;

        if (show && skill is not null)
        {
            var icon = unitSlot != null ? unitSlot.iconTex.Frame : iconSprite.Frame;
            tip.ShowSkillToolTip(_name, skill.cooldown, _explain, icon, Object);
            tip.Show();
        }
        else if (forced || OwnsToolTip)
        {
            // The delayed call is not forced, so it checks ownership again and leaves a tooltip
            // that another button has opened meanwhile.
            if (delay > 0f)
                ROdozController.sharedInstance?.After(delay, () => ShowToolTip(false));
            else
                tip.Hide();
        }
    }

    protected override void OnUpdate()
    {
        // The countdown passes zero only once in a press, so the tooltip opens in that frame and
        // is not reopened in later ones.
        if (_show && _showDelay > 0f && (_showDelay -= Time.Delta) <= 0f)
            ShowToolTip(true);
    }

    void Aim(ROdozPlayManager play, ROdozSkillBase aimed)
    {
        // A tap during any running control cancels it, even one begun for another hero or skill.
        if (play.isControlling)
        {
            play.CancelUnitControl();
        }
        else if (!IsCasting)
        {
            play.BeginUnitControl(ROdozPlayManager.ControlType.Skill, unit!, aimed.id, aimed.targetAreaInfo, aimed.hidePortrait);
            ShowToolTip(true);
        }
    }

    void _OnEndUnitControl(
        bool cancel, ROdozUnit from, ROdozPlayManager.ControlType type, ROdozUnit[] targets, Vector3 position, int skillId)
    {
        // The event is shared, so the kind of control, the hero and the skill must all match
        // before this button reacts.
        if (type != ROdozPlayManager.ControlType.Skill || from != unit || skillId != skill?.id)
            return;

        if (cancel)
            ShowToolTip(false);
        else if (skill.CanUsingSkill() && _usable)
            skill.ButtonPressed(position, targets.FirstOrDefault(), false);
    }
}
