namespace ROdoz.Game.Battle;

// During a cut-in time stands still, and the hero's clip and its skill's effects are advanced by hand.
partial class ROdozPlayManager
{
    const string SmallCutInPath = "UI/BattleHeroSkillEffect/HeroSkillCutIn_new";
    const string LargeCutInPath = "UI/BattleHeroSkillEffect/HeroSkillCutIn";
    const float CutInMusicShare = 0.7f;

    /// <summary>A cut-in shorter than this keeps the battle screen's frame.</summary>
    const float ShowsNoCutIn = 0.000001f;

    ROdozBattleUICutIn? _smallCutinEffect;
    ROdozBattleUICutIn? _largeCutinEffect;
    Routine? _cutinCoroutine;
    _CutInInfo? _cutinInfo;

    // Every frame of a cut-in looks up the skill's effects and what moves in them; the lists are kept for the next frame.
    readonly List<SceneObject> _cutInEffects = [];
    readonly List<ParticleSystem> _cutInParticles = [];
    readonly List<ClipPlayer> _cutInPlayers = [];
    readonly ROdozUnit[] _cutInHero = new ROdozUnit[1];

    public bool isPlayingCutIn { get; set; }

    /// <summary>Stops the battle to show a skill, for one second when no time is given. False when the battle has no room for it.</summary>
    public bool CutIn(ROdozUnit? gameUnit, ROdozSkillBase? skill, float time)
    {
        if (gameUnit == null || skill is null || !inBattle || isRunningSlowEffect || _smallCutinEffect == null)
            return false;

        if (time == 0f)
            time = 1f;
        StopCutIn();
        var template = ROdozUserSettings.cutIn ? _smallCutinEffect : _largeCutinEffect;
        _cutinCoroutine = gameController != null ? gameController.Run(_WaitCutIn(gameUnit, skill, template, time)) : null;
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

    // Each system and clip of the effect advances once, its own included, and a clip that plays once ends at its own length as it
    // would in running time, not at one second.
    void AdvanceByHand(SceneObject effect, float dt)
    {
        _cutInParticles.Clear();
        effect.CollectInChildren(_cutInParticles);
        foreach (var particles in _cutInParticles)
            particles.Simulate(dt, withChildren: false);
        _cutInPlayers.Clear();
        effect.CollectInChildren(_cutInPlayers);
        foreach (var player in _cutInPlayers)
            player.Advance(dt);
    }

    void CreateCutIns()
    {
        var holder = new SceneObject("_Cutin", UiRoot.First?.Object);
        _smallCutinEffect = MakeCutIn(SmallCutInPath, holder);
        _largeCutinEffect = MakeCutIn(LargeCutInPath, holder);
    }

    IEnumerator<Wait> _WaitCutIn(ROdozUnit unit, ROdozSkillBase skill, ROdozBattleUICutIn? template, float time)
    {
        while (paused)
            yield return Wait.Frame;
        if (!inBattle)
            yield break;

        ignoresAnyDragsOnTouch |= isDragging;
        CancelAiming();
        _cutinInfo = new _CutInInfo(unit, skill, template, time);
        _StartCutIn(_cutinInfo);
        Sound.Play("SkillButton");
        for (var elapsed = 0f; ; elapsed += deltaTime)
        {
            if (elapsed >= time)
            {
                _EndCutIn(false);
                yield break;
            }

            AdvanceCutIn(unit, skill);
            yield return Wait.Frame;
        }
    }

    void _StartCutIn(_CutInInfo info)
    {
        if (_cutinInfo == null)
            return;

        var (unit, skill, template, time) = _cutinInfo = info;
        unit.ignoresStun = true;
        unit.Get<ROdozUnitDamageEffect>()?.Clear();
        gameDirector?.Emphasize(unit, 0f, time, true);
        skill.SetIgnoreTimeScale(true);
        skill.button?.ShowToolTip(true, false, 0f);

        if (time > 0f && template != null)
            _cutinInfo = info with { cutinEffect = ShowCutInPanel(unit, skill, template, time) };
        gameBattleUIManager?.ShowDefaultFrame(time < ShowsNoCutIn, true);
        TouchBlocker.Show();
        Music.Volume *= CutInMusicShare;
        isPlayingCutIn = true;
    }

    /// <summary>Shows the panel and gives the one shown, which is the small one when the hero's picture is missing.</summary>
    ROdozBattleUICutIn ShowCutInPanel(ROdozUnit unit, ROdozSkillBase skill, ROdozBattleUICutIn template, float time)
    {
        var panel = template;
        panel.Show(unit, skill, time);
        if ((Global.gameMode == GameMode.Tutorial || ROdozUserSettings.cutIn) && panel is { textureUnit.Texture: null }
            && _smallCutinEffect != null)
        {
            panel.Hide();
            panel = _smallCutinEffect;
            panel.Show(unit, skill, time);
        }

        var isMirrored = panel == _largeCutinEffect && !IsOwn(unit);
        panel.Object.Parent?.LocalScale = new Vector3(isMirrored ? -1f : 1f, 1f, 1f);
        return panel;
    }

    void AdvanceCutIn(ROdozUnit unit, ROdozSkillBase skill)
    {
        // In the cut-in's first frame the engine has not stopped yet and moves everything itself.
        var dt = MathF.Max(0f, deltaTime - Time.Delta);
        _cutInEffects.Clear();
        unit.CollectSkillEffects(skill.id, _cutInEffects);
        if (_cutInEffects.Count > 0)
        {
            _cutInHero[0] = unit;
            gameDirector?.Emphasize_Update(_cutInHero, _cutInEffects);
            foreach (var effect in _cutInEffects)
                AdvanceByHand(effect, dt);
        }

        unit.animator.Simulate(dt);
    }

    void StopCutIn()
    {
        _EndCutIn(true);

        // A cut-in still waiting out a pause gives way too, or it would come on screen after the one that replaced it.
        _cutinCoroutine?.Stop();
        _cutinCoroutine = null;
    }

    void _EndCutIn(bool deleteCoroutine)
    {
        if (!isPlayingCutIn)
            return;

        var info = _cutinInfo;
        if (info != null)
        {
            Music.Volume = ROdozUserSettings.bgmOn ? ROdozUserSettings.bgmVolume * GlobalConstant.volumeBGMMagnification : 0f;
            TouchBlocker.Hide();
            _cutinInfo = null;
        }

        info?.cutinEffect?.Hide();
        if (info is var (unit, skill, _, _))
        {
            unit.ignoresStun = false;
            foreach (var effect in unit.GetSkillEffects(skill.id))
                effect.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Play(withChildren: false));
            skill.SetIgnoreTimeScale(false);
            skill.button?.ShowToolTip(false, false, 2f);
        }

        if (_cutinCoroutine != null)
        {
            if (deleteCoroutine)
                _cutinCoroutine.Stop();
            _cutinCoroutine = null;
        }

        gameBattleUIManager?.ShowDefaultFrame(true, true);
        isPlayingCutIn = false;
        if (info != null)
            gameController?.OnEndCutIn(info.gameUnit, info.skill);
    }

    sealed record _CutInInfo(ROdozUnit gameUnit, ROdozSkillBase skill, ROdozBattleUICutIn? cutinEffect, float time);
}
