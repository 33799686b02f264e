namespace ROdoz.Game.Scenario;

/// <summary>The screen that plays a story or a lesson, event by event.</summary>
public sealed partial class ROdozScenarioUI : ROdozUI
{
    const int Depth = 2200;
    const string SkipQuestion = "352";
    const string SkipAllQuestion = "tutorial_skipall";
    const string ClickSound = "Click";

    /// <summary>Where the skip button steps to clear a top bar, and the town's missions board that hangs below it on the right.</summary>
    static readonly Vector3 BelowTopBar = new(-337f, -76f, 0f);

    public Button skipButton = null!, skipAllButton = null!;

    /// <summary>Runs after "skip all", in place of the end handler.</summary>
    public Action<bool>? _scenarioAllEndHandler;

    /// <summary>The handler of "skip all", as the tutorial sets it.</summary>
    public Action<bool>? scenarioAllEndHandler { get => _scenarioAllEndHandler; set => _scenarioAllEndHandler = value; }

    Vector3 _skipHome;
    Action<bool>? _scenarioEndHandler;
    Action<int>? _scenarioSkipPointHandler;
    Action? _scenarioPlayHandler;
    Routine? _waitsecCoroutine;
    int _scriptIndex = -1, _scriptLength;

    /// <summary>The screen that was last made ready, until it hides.</summary>
    public static ROdozScenarioUI? current { get => field != null ? field : null; private set; }

    public override Layer layer => Layer.Common;

    public bool isPlaying { get; private set; }

    /// <summary>The key of the question before a skip, if not the usual one.</summary>
    public string? skipMsgKey { get; set; }

    public bool disablesSkipButton { get; set; }

    /// <summary>Keeps the skip button clear of the top bar of the screen behind, for the play that sets it.</summary>
    public bool movesSkipBelowTopBar { get; set; }

    public bool enablesSkipButtonOnHideScript { get; set; }

    /// <summary>While it is off, the pointer reaches what lies behind the screen.</summary>
    public bool takesTaps { get => nextButton.Object.Active; set => nextButton.Object.Active = value; }

    public ROdozScenarioEvent? currentScript =>
        _scenarioData is { } data && _scriptIndex >= 0 && _scriptIndex < data.scripts.Count ? data.scripts[_scriptIndex] : null;

    public string? scenarioName => _scenarioData?.name;

    public bool isTutorialScript => _scenarioData is { } data && IsTutorialName(data.name);

    public List<string> preactions => _scenarioData?.preactions ?? [];

    static ROdozUIManager UI => ROdozUIManager.Inst;

    internal List<ROdozScenarioEvent> Events => _scenarioData?.scripts ?? [];

    /// <summary>Plays a scenario. The end handler hears whether it ran to its end, and is not called after a failed load.</summary>
    public static void Show(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Open(loadHandler, (screen, loaded) => screen.Load(name, loaded, scenarioEndHandler));

    /// <summary>Plays a scenario from its text, with pictures and voices found by their bare names.</summary>
    public static void Show(string name, string? jsonText, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Open(loadHandler, (screen, loaded) => screen._LoadScenarioData(name, jsonText, loaded, scenarioEndHandler));

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = Object.LocalPosition with { Z = -Depth };
    }

    /// <summary>A dialogue box fades out before the screen goes and the end handler runs.</summary>
    public override void Hide()
    {
        if (!isShowing)
            return;

        if (UI.isDestroying)
        {
            current = null;
            return;
        }

        Pause();
        current = null;
        _Hide();
    }

    /// <summary>The back key reaches the scenario before any box, so a question that stands is not asked a second time.</summary>
    public override void Back()
    {
        if (Global.gameMode != GameMode.Tutorial && !disablesSkipButton && skipButton.Object.Active && !UI.IsShowing(ROdozUIManager.Kind.Popup))
            Skip(0, instant: false, allSkip: false);
    }

    public void Init()
    {
        Array.ForEach([background, leftImage, rightImage], picture => (picture.Texture, picture.Object.Active) = (null, false));
        frame.Object.Active = skipButton.Object.Active = skipAllButton.Object.Active = false;
        PlaceSkipButton(onBox: false);
        focusTex.Alpha = 0f;
        _tweens.Clear();
        _camVibrateTween?.Rewind();
        _camVibrateTween = null;
        if (_scenarioData is { } data)
            (_scriptIndex, _scriptLength) = (-1, data.scripts.Count);
        current = this;
        ClearFocus();
    }

    public void Play()
    {
        ROdozScenarioCommandManager.Start();
        isPlaying = true;
        Next();
        _scenarioPlayHandler?.Invoke();
    }

    public void Pause()
    {
        ROdozScenarioCommandManager.Stop();
        isPlaying = false;
    }

    /// <summary>Runs the next event whose condition holds, or hides when none is left.</summary>
    public void Next()
    {
        _scriptIndex++;
        if (_scriptIndex < _scriptLength)
        {
            _ClearPrevTweens();
            while (_scriptIndex < _scriptLength && !ROdozScenarioCommandManager.CheckCondition(Events[_scriptIndex].condition))
                _scriptIndex++;
        }

        if (_scriptIndex >= _scriptLength || currentScript is not { } script)
        {
            Hide();
            return;
        }

        script.Run();
        // An event that moved the scenario on by itself, or ended it, has settled what comes next.
        if (currentScript == script && isShowing)
            _PerformWaitsecOrSkipAction(waitsec: script.type != "text");
    }

    /// <summary>Jumps to the next skip point, or with a tag to that one. Unless it is instant, the player is asked first.</summary>
    public void Skip(int tag, bool instant, bool allSkip)
    {
        if (_scriptIndex >= _scriptLength)
            Hide();
        else if (instant)
            _Skip(tag);
        else
            Ask(string.IsNullOrEmpty(skipMsgKey) ? SkipQuestion : skipMsgKey, allSkip ? null : () => _Skip(tag));
    }

    public void OnClickSkip()
    {
        Sound.Play(ClickSound);
        Skip(0, instant: false, allSkip: false);
    }

    public void OnClickAllSkip()
    {
        Sound.Play(ClickSound);
        Ask(SkipAllQuestion, SkipAll);
    }

    public void SetScenarioSkipPointHandler(Action<int>? handler) => _scenarioSkipPointHandler = handler;

    public void SetScenarioPlayHandler(Action? handler) => _scenarioPlayHandler = handler;

    public void CallSkipPointHandler(int tag) => _scenarioSkipPointHandler?.Invoke(tag);

    protected override void OnCreated()
    {
        (_leftImageOriginalPos, _rightImageOriginalPos) = (leftImage.Object.LocalPosition, rightImage.Object.LocalPosition);
        _rightTextBoxPosition = frame.Object.LocalPosition;
        _leftTextBoxPosition = _rightTextBoxPosition with { X = -640f - _rightTextBoxPosition.X };
        _skipHome = skipButton.Object.LocalPosition;
        focusHoleEffect.Init();
        focusTex.Texture = focusHoleEffect.rt;
    }

    protected override void OnUpdate()
    {
        _UpdateFocus();
        _UpdateText();
        FollowBoxWithShade();
        QuietPromptUnderTip();
    }

    protected override void OnDestroyed() => Pause();

    static bool IsTutorialName(string name) => name.StartsWith("tutorial", StringComparison.OrdinalIgnoreCase);

    static void Open(Action<bool>? loadHandler, Action<ROdozScenarioUI, Action<bool>> load) =>
        UI.ShowAsync(ROdozUIManager.Kind.Scenario, shown =>
    {
        if (shown is not ROdozScenarioUI screen)
        {
            loadHandler?.Invoke(false);
            return;
        }

        // A scenario that is replaced stops first, so that none of its waits moves the new one on while it loads.
        screen.Pause();
        screen.Stop(screen._waitsecCoroutine);
        screen.Init();
        load(screen, loaded =>
        {
            // A handler that falls back on another scenario opens it in a later frame, so this one is gone by then.
            if (loadHandler is not null)
            {
                loadHandler(loaded);
                if (screen.disablesSkipButton)
                    screen.skipButton.Object.Active = false;
            }

            if (!loaded)
            {
                screen.Hide();
                return;
            }

            screen.Init();
            screen.Play();
        });
    });

    /// <summary>The scenario may end while the question stands, and then the answer means nothing.</summary>
    void Ask(string key, Action? agreed)
    {
        var asked = _scenarioData;
        Shell.Ask(LocalizationManager.GT_Etc(key), () => (isPlaying && _scenarioData == asked ? agreed : null)?.Invoke());
    }

    void _PerformWaitsecOrSkipAction(bool waitsec)
    {
        Stop(_waitsecCoroutine);
        _waitsecCoroutine = null;
        var next = currentScript?.next ?? "";
        if (next.StartsWith("waitsec"))
        {
            if (!waitsec)
                return;

            ROdozScenarioCommandManager.SplitFuncNameAndParameters(next, out _, out var duration);
            if (float.TryParse(duration, out var seconds) && seconds > 0f)
                _waitsecCoroutine = Run(_WaitSecAndNext(seconds));
            else
                Next();
        }
        else if (next == "skip")
        {
            Next();
        }
    }

    /// <summary>
    /// Counts real time, so that a paused or slowed battle does not hold the scenario. A wait of no time is not started, as the event
    /// after it would run inside it and lose its own wait's handle.
    /// </summary>
    IEnumerator<Wait> _WaitSecAndNext(float duration)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.CappedDelta)
            yield return Wait.Frame;

        _waitsecCoroutine = null;
        Next();
    }

    /// <summary>Of the events that are passed, only those run that leave the pictures and the focus as they would have been.</summary>
    void _Skip(int tag)
    {
        if (_scenarioData is null)
            return;

        if (!Events.Skip(Math.Max(_scriptIndex, 0)).Any(script => script.type == "skippoint"))
        {
            Hide();
            return;
        }

        while (++_scriptIndex < _scriptLength)
        {
            _ClearPrevTweens();
            Stop(_waitsecCoroutine);
            _waitsecCoroutine = null;
            var script = Events[_scriptIndex];
            if (script.type is "script" or "hidescript" or "clearfocus")
            {
                script.Run();
            }
            else if (script is ROdozScenarioSkipPoint { type: "skippoint" } point && (tag == 0 || point.tag == tag))
            {
                point.Run();
                Next();
                return;
            }
        }

        Hide();
    }

    void SkipAll()
    {
        Pause();
        (ROdozScenarioCommandManager.Battle?.playManager.mode as ROdozModeTutorial)?.UnitDestroy();
        var releasesBlur = _scenarioData is { } data && !IsTutorialName(data.name);
        CleanUp();
        base.Hide();
        if (releasesBlur)
            SetBlur(false);
        (_scenarioSkipPointHandler, _scenarioPlayHandler) = (null, null);
        _scenarioAllEndHandler?.Invoke(true);
        skipAllButton.Object.Active = false;
    }

    void _Hide()
    {
        var last = currentScript ?? Events.LastOrDefault();
        if (last?.type == "script")
            HideScript(_OnHide);
        else
            _OnHide();
    }

    void _OnHide()
    {
        var releasesBlur = _scenarioData is { } data && !IsTutorialName(data.name);
        CleanUp();
        var completed = !isShowing || _scriptIndex == _scriptLength;
        base.Hide();
        if (releasesBlur)
            SetBlur(false);
        _scenarioEndHandler?.Invoke(completed);
    }

    /// <summary>Lets go of what the play set up and loaded, before the screen goes.</summary>
    void CleanUp()
    {
        Stop(_waitsecCoroutine);
        _waitsecCoroutine = null;
        _SetScriptStates(null);
        _preloadedImages.Clear();
        StopVoice();
        ReleaseVoices();
        (skipMsgKey, disablesSkipButton, enablesSkipButtonOnHideScript, movesSkipBelowTopBar) = (null, false, false, false);
        takesTaps = true;
    }
}
