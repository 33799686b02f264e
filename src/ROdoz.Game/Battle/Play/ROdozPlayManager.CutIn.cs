namespace ROdoz.Game.Battle;

// During a cut-in time stands still, and the hero's clip and its skill's effects are advanced by hand.
partial class ROdozPlayManager
{
    const string SmallCutInPath = "UI/BattleHeroSkillEffect/HeroSkillCutIn_new";
    const string LargeCutInPath = "UI/BattleHeroSkillEffect/HeroSkillCutIn";
    const float CutInMusicShare = 0.7f;

    ROdozBattleUICutIn? _smallCutinEffect;
    ROdozBattleUICutIn? _largeCutinEffect;
    Routine? _cutinCoroutine;
    _CutInInfo? _cutinInfo;

    public bool isPlayingCutIn { get; set; }

    /// <summary>Stops the battle to show a skill, for one second when no time is given. False when the battle has no room for it.</summary>
    public bool CutIn(ROdozUnit? gameUnit, ROdozSkillBase? skill, float time)
    {
        if (gameUnit == null || skill is null || !inBattle || isRunningSlowEffect || _smallCutinEffect == null)
            return false;

        StopCutIn();
        _cutinCoroutine = Run(_WaitCutIn(gameUnit, skill, time == 0f ? 1f : time));
        return true;
    }

    public void SkillButtonSFX(ROdozUnit? unit)
    {
        if (unit?.element is ElementType.Fire or ElementType.Water or ElementType.Earth or ElementType.Light or ElementType.Dark)
            Sound.Play($"SND_Battle_Skill_Start_{unit.element}_001");
    }

    static ROdozBattleUICutIn? MakeCutIn(string path, SceneObject holder)
    {
        if (ROdozResourceManager.Load<SceneObject>(path) is not { } template)
            return null;

        var cutIn = holder.AddChild(template);
        cutIn.Active = false;
        return cutIn.Get<ROdozBattleUICutIn>();
    }

    static void AdvanceByHand(SceneObject effect, float dt)
    {
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>())
            particles.Simulate(dt, withChildren: false);
        foreach (var player in effect.GetAllInChildren<ClipPlayer>())
            player.Advance(dt);
    }

    void CreateCutIns()
    {
        var holder = new SceneObject("_Cutin", UiRoot.First?.Object);
        _smallCutinEffect = MakeCutIn(SmallCutInPath, holder);
        _largeCutinEffect = MakeCutIn(LargeCutInPath, holder);
    }

    IEnumerator<Wait> _WaitCutIn(ROdozUnit unit, ROdozSkillBase skill, float time)
    {
        while (paused)
            yield return Wait.Frame;
        if (!inBattle)
            yield break;

        ignoresAnyDragsOnTouch |= isDragging;
        CancelAiming();
        _StartCutIn(unit, skill, time);
        Sound.Play("SkillButton");
        for (var elapsed = 0f; elapsed < time; elapsed += deltaTime)
        {
            AdvanceCutIn(unit, skill);
            yield return Wait.Frame;
        }

        _EndCutIn();
    }

    void _StartCutIn(ROdozUnit unit, ROdozSkillBase skill, float time)
    {
        unit.ignoresStun = true;
        unit.Get<ROdozUnitDamageEffect>()?.Clear();
        gameDirector?.Emphasize(unit, 0f, time, true);
        skill.SetIgnoreTimeScale(true);
        skill.button?.ShowToolTip(true, false, 0f);

        _cutinInfo = new _CutInInfo(unit, skill, time > 0f ? ShowCutInPanel(unit, skill, time) : null);
        gameBattleUIManager?.ShowDefaultFrame(time <= 0f, true);
        TouchBlocker.Show();
        Music.Volume *= CutInMusicShare;
        isPlayingCutIn = true;
    }

    ROdozBattleUICutIn? ShowCutInPanel(ROdozUnit unit, ROdozSkillBase skill, float time)
    {
        var panel = ROdozUserSettings.cutIn ? _smallCutinEffect : _largeCutinEffect;
        panel?.Show(unit, skill, time);
        if (Global.gameMode == GameMode.Tutorial && panel != _smallCutinEffect && panel is { textureUnit.Texture: null })
        {
            panel.Hide();
            panel = _smallCutinEffect;
            panel?.Show(unit, skill, time);
        }

        var isMirrored = panel == _largeCutinEffect && !IsOwn(unit);
        panel?.Object.Parent?.LocalScale = new Vector3(isMirrored ? -1f : 1f, 1f, 1f);
        return panel;
    }

    void AdvanceCutIn(ROdozUnit unit, ROdozSkillBase skill)
    {
        // In the cut-in's first frame the engine has not stopped yet and moves everything itself.
        var dt = MathF.Max(0f, deltaTime - Time.Delta);
        if (unit.GetSkillEffects(skill.id) is [_, ..] effects)
        {
            gameDirector?.Emphasize_Update([unit], [.. effects]);
            effects.ForEach(effect => AdvanceByHand(effect, dt));
        }

        unit.animator.Simulate(dt);
    }

    void StopCutIn()
    {
        _cutinCoroutine?.Stop();
        _EndCutIn();
    }

    void _EndCutIn()
    {
        if (_cutinInfo is not var (unit, skill, panel))
            return;

        (_cutinInfo, isPlayingCutIn) = (null, false);
        Music.Volume = ROdozUserSettings.bgmOn ? ROdozUserSettings.bgmVolume * GlobalConstant.volumeBGMMagnification : 0f;
        TouchBlocker.Hide();
        panel?.Hide();
        unit.ignoresStun = false;
        skill.SetIgnoreTimeScale(false);
        skill.button?.ShowToolTip(false, false, 2f);
        gameBattleUIManager?.ShowDefaultFrame(true, true);
        gameController?.OnEndCutIn(unit, skill);
    }

    sealed record _CutInInfo(ROdozUnit gameUnit, ROdozSkillBase skill, ROdozBattleUICutIn? cutinEffect);
}
