/*
 * Runs the three fights as coroutines that set up units and camera, start the battle through
 * BeginFight and later close it. _S4_3 opens Varodo's fight; _S5 ends it and summons the horde,
 * which _S6_1 and _S6_2 turn into the second fight; _S9 builds the one against Vozeru. Between
 * fights the heroes' AI is stopped and their slots are closed, and Release undoes both. Steps such
 * as _S6_2 create their units again with move: false, so that they can start without the walking
 * of the step before.
 */
using CrowdControlType = ROdoz.Game.Battle.ROdozUnit.CrowdControlType;

namespace ROdoz.Game.Tutorial;

// The steps of the three fights: Varodo alone, the four heroes against the horde, and the four against Vozeru.
partial class ROdozModeTutorial
{
    const int FinalBattleScene = 9;
    const int VozeruLevel = 10;
    const float FirstTargetAggro = 10000f;

    static readonly Vector3 BeforeTheGate = new(0f, 0f, 14f);

    public IEnumerator<Wait> _S4_3()
    {
        // A glide left over from _S4_2 would go on writing the camera's local pose after
        // MountCamera has reset it.
        _camRound1FOVTween?.Remove();
        _camRound1StartTween?.Remove();
        CloseCircle();
        Discard(ref _explosion);
        MountCamera(gameDirector.cameraMove.center);
        gameDirector.cameraMove.SetPlayEvent(false);
        helper.scene = 4;
        helper.sphere.Active = helper.sphereParticleEnabled = false;
        helper.UpdateSphere(immediate: true);
        SetRoundOne(cameraGlides: false);
        SetVarodoAttackSpeed(1f);
        yield return Wait.Seconds(0.333f);

        SendVozeruAway();
        yield return Wait.Seconds(1f);

        gameBattleUIManager.InitUnitSlots(myParty.members);
        // The aggro is added just before the round starts, and otherParty must hold at least two
        // enemies by then.
        BeginFight(stateHudFirst: true, beforeStart: () => Varodo?.aggro.AddAggro(otherParty[1], FirstTargetAggro));
        Music.Play("LevelScene");
        GlobalFunc.PlayVoice("Voice_00001_Varodo_Battle_Skill_01");
        yield return Wait.Seconds(4f);
    }

    public IEnumerator<Wait> _S5()
    {
        helper.scene = 5;
        Uncover();
        SetVarodoAttackSpeed(Data.GdUnitInfo[UNIT_1_ID].attackSpeed);
        Dismiss(otherParty);
        vozeru?.Active = false;
        // Varodo walks on only from near his station: 1.5 away he moves, 5 away he stays where the
        // fight took him.
        if (Varodo is { } varodo && Vector3.Distance(varodo.Position, VarodoStation) <= 2f)
            varodo.Move(helper.h2_0, usesNavMesh: false);
        gameDirector.autoFocusBattle = false;
        HideUnitHuds();
        EndRound();

        // EndFight returns early while this is false, so the flag lets it close the battle if the
        // story is cut short between the fights.
        gamePlayManager.inBattle = true;
        gameDirector.cameraMove.SetDistance(35f, animate: true);
        // The AI stays off until _S6_2 calls Release.
        myParty.members.ForEach(hero => hero.Get<ROdozAI>()?.StopAI());
        OpenCircle(helper.ep2);
        RaiseCircleSound(seconds: 1f);
        yield return Wait.Seconds(3f);

        _CreateMonsterRound2(move: true);
        LowerCircleSound();
        yield return Wait.Seconds(1f);

        CloseCircle();
        yield return Wait.Seconds(1f);
    }

    public IEnumerator<Wait> _S6_1()
    {
        helper.scene = 6;
        Uncover();
        _CreateColleague(move: true);
        _CreateMonsterRound2(move: false);
        myParty.members.ForEach(hero => SetSlotOpen(hero, false));
        yield return Wait.Seconds(2.5f);
    }

    public IEnumerator<Wait> _S6_2()
    {
        helper.scene = 6;
        _CreateColleague(move: false);
        _CreateMonsterRound2(move: false);
        Discard(ref teleport);
        if (Varodo is { } varodo)
            MakeVulnerable(varodo);
        myParty.members.ForEach(Release);
        foreach (var enemy in otherParty)
        {
            MakeVulnerable(enemy);
            enemy.Attack(Varodo);
        }

        NextRoundBegins();
        BeginFight();
        yield return Wait.Seconds(4f);
    }

    public IEnumerator<Wait> _S6_3()
    {
        Varodo?.StartCrowdControl(CrowdControlType.Durable);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> _S6_4()
    {
        helper.scene = 6;
        myParty.members.ForEach(hero => hero.Attack(null));
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> _S6_5()
    {
        CancelAiming();
        gameBattleUIManager.Hide();
        EndFight();
        gamePlayManager.MoveFormation(BeforeTheGate, hold: false, indicator: true);
        Music.Stop(Music.CrossFade);
        Cover.CameraFadeOut(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME + 0.5f);
    }

    public IEnumerator<Wait> _S9()
    {
        // Closes the cover at once, so that changing the picture for the battlefield and placing
        // the units go unseen until the fade-in below.
        Cover.CameraFadeInit(1f);
        helper.scene8.Object.Active = false;
        MainCamera.Enabled = true;
        helper.scene = FinalBattleScene;
        CancelAiming();
        _CreateVarodo(move: false);
        _CreateColleague(move: false);
        _SetCameraRound1(move: false);
        gameDirector.cameraMove.SetPlayEvent(false);
        MainCamera.Near = 1f;
        // Zip stops at the shorter list, so a hero without a matching entry in h3 would be neither
        // placed nor released.
        foreach (var (hero, station) in myParty.Zip(helper.h3))
        {
            Station(hero, station, helper.eb1);
            hero.Object.Layer = LAYER_ID_PLAYER;
            Release(hero);
            MakeVulnerable(hero);
            hero.StartCrowdControl(CrowdControlType.Durable);
        }

        var boss = AddEnemy(NPC_VOZERU_ID, VozeruLevel, helper.eb3);
        // _SetCameraRound1 aimed at the units before they were stationed and the boss was added,
        // so the middle is worked out again here, from 30 away instead of 40.
        LookAtUnits(distance: 30f);
        yield return Wait.Frame;

        Music.Play("LevelScene");
        Cover.CameraFadeIn(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME + 0.5f);

        NextRoundBegins();
        gameBattleUIManager.InitUnitSlots(myParty.members);
        BeginFight();
        myParty.members.ForEach(hero => hero.Attack(boss));
    }

    public IEnumerator<Wait> _S9_2()
    {
        myParty.members.ForEach(MakeVulnerable);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> _S9_3()
    {
        gameBattleUIManager.Hide();
        Cover.CameraFadeOut(FADE_TIME);
        yield return Wait.Seconds(FADE_TIME + 0.5f);
    }

    static void Release(ROdozUnit hero)
    {
        hero.Get<ROdozAI>()?.StartAI();
        SetSlotOpen(hero, true);
    }

    /// <summary>
    /// Closing also disables the hit boxes of both skill buttons, inactive ones included, so that
    /// they take no input. Opening enables them again and switches the skill slots on. A hero
    /// without a slot is passed over.
    /// </summary>
    static void SetSlotOpen(ROdozUnit hero, bool isOpen)
    {
        if (hero.GetSlot() is not { } slot)
            return;

        slot.SetActive(isOpen);
        if (isOpen)
            slot.SetActiveSkillSlot(true);
        foreach (var button in new[] { slot.skillSlot1, slot.skillSlot2 })
            button.Object.GetInChildren<HitBox>(includeInactive: true)?.Enabled = isOpen;
    }

    /// <summary>
    /// The input counts only once the totals are calculated again. _S4_3 sets 1 for the first
    /// fight, and _S5 puts back the value from the unit's data.
    /// </summary>
    void SetVarodoAttackSpeed(float seconds)
    {
        Varodo?.statInfo?.inputs[StatType.AttackSpeed] = seconds;
        Varodo?.CalculateTotalStats();
    }

    void SendVozeruAway()
    {
        if (vozeru is not { } figure)
            return;

        var clips = figure.Get<ClipPlayer>();
        clips?["walk"]?.Wrap = Wrap.Loop;
        clips?.CrossFade("walk", 0.1f);
        // The heading is the line from eb1 to eb2, not from where the figure stands. He turns to
        // it within the first quarter second of an eight-second walk.
        var (facing, away) = (figure.Rotation, Rotations.Look(helper.eb2 - helper.eb1));
        Keep(Tween.MoveInWorld(figure, helper.eb2, 8f));
        Keep(Tween.Value(0f, 1f, 0.25f, share => figure.Rotation = Rotations.Slerp(facing, away, share)));
        helper.Run(_DestroyVozeru(4.5f));

        // Each tween takes itself off the list when it ends, so _vozeruR1Tweens keeps only those
        // that still have to be stopped if the figure goes early.
        void Keep(Tween tween)
        {
            _vozeruR1Tweens.Add(tween);
            tween.Then(() => _vozeruR1Tweens.Remove(tween));
        }
    }
}
