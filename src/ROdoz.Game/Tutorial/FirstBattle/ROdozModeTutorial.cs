namespace ROdoz.Game.Tutorial;

/// <summary>The scripted first battle. It has no rules of its own, only three phases: battle script, narration and first draw.</summary>
public sealed partial class ROdozModeTutorial : ROdozMode
{
    /// <summary>The status at which the battle is over and the narration is due.</summary>
    public const int StatusNarration = 9;

    /// <summary>The status at which only the first draw is left.</summary>
    public const int StatusDraw = 10;

    /// <summary>The key of the question before a story is skipped.</summary>
    public const string SkipQuestion = "353";

    const int FirstSkipPoint = 2;
    const int RoundCount = 3;
    const float OpeningFieldOfView = 18f;

    ROdozModeTutorial_Helper helper = null!;

    static GlobalFunc Cover => GlobalFunc.GetInstance();

    Camera MainCamera => gameDirector.mainCamera;

    bool OffersSkipAll => _currentStatus <= StatusDraw;

    public override void Init()
    {
        base.Init();
        helper = Scenes.Find<ROdozModeTutorial_Helper>()!;

        gameDirector.SetCameraMoveEnable(true);
        gameDirector.cameraMove.SetPlayEvent(true);
        gameDirector.autoFocusBattle = false;
        gameDirector.SetCameraRotation(0f, 0f);
        gameDirector.SetCameraPosition(Vector3.Zero);
        gameDirector.SetCameraDistance(0f);
        gameDirector.SetCameraFOV(OpeningFieldOfView);

        gamePlayManager.totalRound = RoundCount;
        var screen = gameBattleUIManager;
        screen.showsAutoAttackToggle = screen.showsAutoToggle = screen.showsSpeed2xToggle = screen.showsPauseButton = false;
        _StartTutorial();
    }

    /// <summary>Ends the battle part at once, when the player skips all of it.</summary>
    public void UnitDestroy()
    {
        helper.HideCutScenes();
        helper.scene13_black.Active = helper.scene8.Object.Active = helper.scene8_black2.Active = false;
        EndBattlePart();
    }

    /// <summary>Lets "skip all" lead straight to the draw.</summary>
    public void SetGachaTutorial() => Shell.Loaded<ROdozScenarioUI>(Kind.Scenario)?.scenarioAllEndHandler = _ =>
    {
        helper.HideCutScenes();
        LeaveTown();
        EndPhase(StatusDraw, _TutorialGacha2());
    };

    void _StartTutorial()
    {
        _currentStatus = Data.UdUserInfo.statusTutorial;
        Run(_currentStatus switch
        {
            StatusNarration => _TutorialNarration(),
            StatusDraw => _TutorialGacha2(),
            _ => _TutorialBattle(),
        });
    }

    IEnumerator<Wait> _TutorialBattle()
    {
        GlobalFunc.SetBGMBattleResources();
        GlobalFunc.InitSFXsInAssetBundle("Sound/Battle");
        yield return Wait.Frame;

        TutorialStory.Play("Tutorial_3_Battle", Prepare, () =>
        {
            helper.HideCutScenes();
            EndPhase(StatusNarration, _TutorialNarration());
        });

        void Prepare(ROdozScenarioUI story)
        {
            story.enablesSkipButtonOnHideScript = true;
            story.SetScenarioSkipPointHandler(_OnTutorialBattleSkip);
            story.SetScenarioPlayHandler(_OnTutorialBattlePlay);
            if (OffersSkipAll)
                SetGachaTutorial();
        }
    }

    /// <summary>A player who left in the middle of the battle goes on from the last skip point reached.</summary>
    void _OnTutorialBattlePlay()
    {
        if (_currentStatus is >= FirstSkipPoint and < StatusNarration)
            ROdozScenarioUI.current?.Skip(_currentStatus, instant: true, allSkip: false);
        if (OffersSkipAll)
            ROdozScenarioUI.current?.skipAllButton.Object.Active = true;
    }

    void _OnTutorialBattleSkip(int tag) => _SetCurrentStatus(tag);

    IEnumerator<Wait> _TutorialNarration()
    {
        yield return Wait.Seconds(0.5f);
        TutorialStory.Play("Tutorial_4_Narration", Prepare, () => EndPhase(StatusDraw, _TutorialGacha2()), () => Music.Play("Tutorial_1"));

        void Prepare(ROdozScenarioUI story)
        {
            story.SetScenarioSkipPointHandler(null);
            story.SetScenarioPlayHandler(null);
            if (OffersSkipAll)
                SetGachaTutorial();
        }
    }

    IEnumerator<Wait> _TutorialGacha2()
    {
        BlankCamera();
        Shell.Manager.ShowLoadingIndicator();
        while (_changeStatusTutorial)
            yield return Wait.Frame;

        Shell.Manager.HideLoadingIndicator();
        MainCamera.Object.Active = true;
        if (Data.UdUserInfo.IsCompletedGacha())
        {
            SceneManager.NextScene("Main", "Loading", null, null, GameMode.Quest);
            yield break;
        }

        helper.Object.Add<ROdozTutorialGacha>();
        Music.Stop();
    }

    void EndPhase(int status, IEnumerator<Wait> nextPhase)
    {
        helper.EndCoroutine();

        // A script cut short leaves the summoning circle's loop sounding through the narration and the draw.
        CloseCircle();
        _SetCurrentStatus(status);
        Run(nextPhase);
    }
}
