namespace ROdoz.Game.Battle;

partial class TriggerAction
{
    const int DefaultAlertSize = 32;

    /// <summary>Clip; loop time (0 plays once); delay; speed.</summary>
    bool PlayAnimation(TriggerFunction f, object?[] p)
    {
        switch (f.step)
        {
            case 0:
                TurnToAim(f.skill);
                return f.Pause(p.Float(2));

            // The speed is set before the clip plays, whose length then comes already divided by it: a clip still fast from an
            // earlier use would otherwise be divided twice.
            case 2:
                f.unit.animator.SetAnimationSpeed(p.Text(0), p.Float(3, fallback: 1f));
                return f.Pause(f.unit.PlayFor(p.Text(0), p.Float(1)));

            default:
                return f.step == 4 && Finish(f);
        }
    }

    /// <summary>Clip; speed; duration.</summary>
    bool AnimationClipScale(TriggerFunction f, object?[] p)
    {
        if (f.step == 0)
            f.unit.animator.SetAnimationSpeed(p.Text(0), p.Float(1));
        return Delayed(f, p.Float(2), () => f.unit.animator.SetAnimationSpeed(p.Text(0), 1f));
    }

    /// <summary>Delay; effect; time; scale; position point; attachment point; instant; on all targets.</summary>
    bool PlayVFX(TriggerFunction f, object?[] p)
    {
        var skill = f.skill;
        switch (f.step)
        {
            case 0:
                return f.Pause(p.Float(0));

            case 2 when skill.isActiveSkill ? skill.CheckCurrentSkill() : f.unit.GetCurrentSkillID(true) == 0:
                ShowVFX(skill, p);
                return f.Pause(p.Float(2));

            case 2:
                return f.GoTo(4);

            default:
                return f.step == 4 && EndVFX(skill);
        }
    }

    // Apart, so that the waiting frames of the action make no closure.
    static bool EndVFX(ROdozSkillBase skill)
    {
        Scenes.Find($"skill_effect_{skill.id}")?.Destroy();
        return true;
    }

    bool Deprecated_PlayVFX(TriggerFunction f, object?[] p) => true;

    /// <summary>Only carries the stop time of the cut-in.</summary>
    bool StopMotion(TriggerFunction f, object?[] p) => true;

    /// <summary>Sound; loop; delay.</summary>
    bool PlaySFX(TriggerFunction f, object?[] p) => f.IsDueAfter(p.Float(2)) && PlaySFXNow(f, p);

    // Apart from the wait, so that the waiting frames make no closure.
    static bool PlaySFXNow(TriggerFunction f, object?[] p)
    {
        if (!f.skill.CheckCurrentSkill())
            return true;

        if (p.Text(0).Contains("Voice_"))
            GlobalFunc.PlayVoice(p.Text(0));
        else
            SkillEffects.PlaySound(p.Text(0), loop: p.Flag(1));
        return true;
    }

    /// <summary>Delay; turning time; turning rate.</summary>
    bool FocusingTarget(TriggerFunction f, object?[] p)
    {
        if (f.step is 0 or 2)
            return f.Pause(p.Float(f.step / 2));

        // The caster turns toward the target's direction from it, not along the target's position from the world origin.
        var body = f.unit.Object;
        if (f.step == 3 && f.skill.Victim() is { } target)
            body.Rotation =
                Rotations.Slerp(body.Rotation, Rotations.Look((target.Object.Position - body.Position).Flat()), p.Float(2) * Time.Delta);
        return f.step == 4;
    }

    /// <summary>Delay; time; attached to the caster.</summary>
    bool ShowIndicator(TriggerFunction f, object?[] p) =>
        Delayed(f, p.Float(0), () => f.unit.ShowIndicator(f.skill.targetAreaInfo, p.Float(1), 0f, p.Flag(2), f.skill));

    /// <summary>Delay; time; text key, or with an "@" the text itself; font size.</summary>
    bool ShowAlert(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () =>
    {
        var text = p.Text(2).Contains('@') ? RemoveCharacter(p.Text(2), "@") : LocalizationManager.GT_Skill(p.Text(2));
        Controller.battleUIManager.ShowAlert(text, p.Int(3) is not 0 and var size ? size : DefaultAlertSize, p.Float(1));
    });

    /// <summary>Text; an empty one is the skill's shout.</summary>
    bool ShowSpeech(TriggerFunction f, object?[] p) => Done(() => f.skill.ShowSpeech(p.Text(0)));

    bool ShowSkillName(TriggerFunction f, object?[] p) =>
        Global.skillAuto || Done(() => SkillEffects.Director.Emphasize(f.unit, 0f, 1f, true));

    /// <summary>File; timeline; local; speed.</summary>
    bool PlayCameraAnimation(TriggerFunction f, object?[] p) =>
        Done(() => SkillEffects.Director.PlayCameraAnim(p.Text(0), (int)p.Float(1), p.Flag(2), p.Float(3, fallback: 1f), false));

    /// <summary>Delay; duration; strength.</summary>
    bool CameraShake(TriggerFunction f, object?[] p) => Delayed(f, p.Float(0), () => SkillEffects.Director.Shake(p.Float(1), p.Float(2)));

    /// <summary>Delay; time in; time held; time out; distance.</summary>
    bool CameraZoom(TriggerFunction f, object?[] p)
    {
        var director = SkillEffects.Director;
        switch (f.step)
        {
            case 0 when f.unit.npcType == NPCType.Monster || Global.gameMode == GameMode.Arena:
                return true;

            case 0:
                f.skill.zoom = true;
                director.SetCameraTarget(f.unit.Object, p.Float(1) + p.Float(2));
                return f.Pause(p.Float(0));

            case 2:
                director.CameraZoomBy(p.Float(4), p.Float(1), default, true, true);
                return f.Pause(p.Float(1) + p.Float(2));

            case 4:
                director.CameraZoomBy(-p.Float(4), p.Float(3), default, true, true);
                return f.Pause(p.Float(3));

            default:
                return f.step == 6 && Done(() => f.skill.zoom = false);
        }
    }

    static void ShowVFX(ROdozSkillBase skill, object?[] p)
    {
        var (caster, point) = (skill.unit, p.Point(4));
        var dummy = p.Text(5) is "" ? "effect" : p.Text(5);
        if (!point.AtTarget)
        {
            PlaceOnCaster(ShowOn(caster), point, caster, dummy);
            return;
        }

        foreach (var target in p.Flag(7) ? skill.Targets() : skill.Victim() is { } victim ? [victim] : [])
        {
            if (ShowOn(point.IsLocal ? target : caster) is not { } effect)
                continue;

            if (point.IsLocal)
                (effect.LocalPosition, effect.LocalRotation) = (point.Offset, Quaternion.Identity);
            else
                (effect.Position, effect.Rotation) = (target.Object.ToWorld(point.Offset), target.Object.Rotation);
        }

        SceneObject? ShowOn(ROdozUnit unit) =>
            unit.ShowEffect(p.Text(1), null, p.Float(2), p.Float(3), dummy, skill.id, point.IsLocal, p.Flag(6), false);
    }

    static void PlaceOnCaster(SceneObject? effect, PositionPoint point, ROdozUnit caster, string dummy)
    {
        effect?.Position = point.From(caster);
        if (!point.AtCaster)
            effect?.Rotation = Quaternion.Identity;
        if (!point.IsLocal && dummy == "Bip001")
            effect?.LocalAngles = new Vector3(0f, 90f, 90f);
    }
}
