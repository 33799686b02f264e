namespace ROdoz.Game.Scenario;

/// <summary>The screen that plays a story or a lesson, event by event.</summary>
public sealed partial class ROdozScenarioUI : ROdozUI
{
    const int Depth = 2200;
    const string SkipQuestion = "352";

    /// <summary>Where the skip button steps to clear a top bar, and the town's missions board that hangs below it on the right.</summary>
    static readonly Vector3 BelowTopBar = new(-337f, -76f, 0f);


    public SceneObject skipButton = null!, skipAllButton = null!;

    SceneObject nextButton = null!;
    Vector3 _skipHome;
    Action<bool>? _scenarioEndHandler;
    Action<int>? _scenarioSkipPointHandler;
    Action? _scenarioPlayHandler;
    Routine? _waitsecCoroutine;
    int _scriptIndex = -1;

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

    /// <summary>Runs after "skip all", in place of the end handler.</summary>
    public Action<bool>? scenarioAllEndHandler { get; set; }

    /// <summary>While it is off, the pointer reaches what lies behind the screen.</summary>
    public bool takesTaps { get => nextButton.Active; set => nextButton.Active = value; }

    public ROdozScenarioEvent? currentScript => Events.ElementAtOrDefault(_scriptIndex);

    public string scenarioName => _scenarioData?.name ?? "";

    public bool isTutorialScript => scenarioName.StartsWith("tutorial", StringComparison.OrdinalIgnoreCase);

    public List<string> preactions => _scenarioData?.preactions ?? [];

    static ROdozUIManager UI => ROdozUIManager.Inst;

    List<ROdozScenarioEvent> Events => _scenarioData?.scripts ?? [];

    /// <summary>Plays a scenario. The end handler hears whether it ran to its end, and is not called after a failed load.</summary>
    public static void Show(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Open(loadHandler, (screen, loaded) => screen.Load(name, loaded, scenarioEndHandler));

    /// <summary>Plays a scenario from its text, with built-in pictures and voices.</summary>
    public static void Show(string name, string? jsonText, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Open(loadHandler, (screen, loaded) => screen.Load(name, jsonText, loaded, scenarioEndHandler));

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

        current = null;
        if (UI.isDestroying)
            return;

        Pause();
        if ((currentScript ?? Events.LastOrDefault()) is ROdozScenarioScript)
            HideScript(_OnHide);
        else
            _OnHide();
    }

    public override void Back()
    {
        if (Global.gameMode != GameMode.Tutorial && !disablesSkipButton && skipButton.Active && !UI.IsShowing(ROdozUIManager.Kind.Popup))
            Skip(0, instant: false, allSkip: false);
    }

    public void Init()
    {
        _ClearPrevTweens();
        Array.ForEach(Pictures, picture => picture.Clear());
        frame.Object.Active = skipButton.Active = skipAllButton.Active = false;
        // Outside battle every screen's top bar keeps its chat, mail and menu buttons in the corner where the skip stands.
        var isClearOfTopBar = ROdozController.sharedInstance != null && !movesSkipBelowTopBar;
        skipButton.LocalPosition = isClearOfTopBar ? _skipHome : _skipHome + BelowTopBar;
        (focusTex.Alpha, _scriptIndex, current) = (0f, -1, this);
        Stop(_waitsecCoroutine);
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
        Stop(_waitsecCoroutine);
        _scriptIndex = Math.Min(_scriptIndex + 1, Events.Count);
        if (_scriptIndex < Events.Count)
            _ClearPrevTweens();
        while (currentScript is { } candidate && !ROdozScenarioCommandManager.CheckCondition(candidate.condition))
            _scriptIndex++;

        if (currentScript is not { } script)
        {
            Hide();
            return;
        }

        // An event that moves the scenario on by itself, or ends it, has settled what comes next.
        script.Run();
        if (currentScript == script && isShowing)
            _PerformWaitsecOrSkipAction(waitsec: script is not ROdozScenarioText);
    }

    /// <summary>Jumps to the next skip point, or with a tag to that one. Unless it is instant, the player is asked first.</summary>
    public void Skip(int tag, bool instant, bool allSkip)
    {
        if (_scriptIndex >= Events.Count)
            Hide();
        else if (instant)
            _Skip(tag);
        else
            Ask(skipMsgKey is [_, ..] key ? key : SkipQuestion, allSkip ? null : () => _Skip(tag));
    }

    public void OnClickSkip() => Skip(0, instant: false, allSkip: false);

    public void OnClickAllSkip() => Ask("tutorial_skipall", SkipAll);

    public void SetScenarioSkipPointHandler(Action<int>? handler) => _scenarioSkipPointHandler = handler;

    public void SetScenarioPlayHandler(Action? handler) => _scenarioPlayHandler = handler;

    public void CallSkipPointHandler(int tag) => _scenarioSkipPointHandler?.Invoke(tag);

    protected override void OnCreated()
    {
        _skipHome = skipButton.LocalPosition;
        focusHoleEffect.Init();
        focusTex.Texture = focusHoleEffect.rt;
    }

    protected override void OnUpdate() => _UpdateFocus();

    protected override void OnDestroyed() => Pause();

    static void Open(Action<bool>? loadHandler, Action<ROdozScenarioUI, Action<bool>> load) =>
        UI.ShowAsync(ROdozUIManager.Kind.Scenario, shown =>
    {
        if (shown is not ROdozScenarioUI screen)
        {
            loadHandler?.Invoke(false);
            return;
        }

        screen.Pause();
        screen.Init();
        load(screen, loaded =>
        {
            // A handler that falls back on another scenario opens it in a later frame, so this one is gone by then.
            loadHandler?.Invoke(loaded);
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
        Shell.Ask(Shell.Say(key), () => (isPlaying && _scenarioData == asked ? agreed : null)?.Invoke());
    }

    void _PerformWaitsecOrSkipAction(bool waitsec)
    {
        var next = currentScript?.next ?? "";
        if (next == "skip")
        {
            Next();
        }
        else if (waitsec && next.StartsWith("waitsec"))
        {
            ROdozScenarioCommandManager.SplitFuncNameAndParameters(next, out _, out var duration);
            if (EventKeys.ToNumber(duration) is > 0f and var seconds)
                _waitsecCoroutine = Run(_WaitSecAndNext(seconds));
            else
                Next();
        }
    }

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
        Stop(_waitsecCoroutine);
        var hasSkipPoint = Events.Skip(_scriptIndex).Any(script => script is ROdozScenarioSkipPoint);
        while (hasSkipPoint && ++_scriptIndex < Events.Count)
        {
            _ClearPrevTweens();
            if (currentScript is ROdozScenarioScript or ROdozScenarioCommandHideScript or ROdozScenarioCommandClearFocus)
            {
                currentScript.Run();
            }
            else if (currentScript is ROdozScenarioSkipPoint point && (tag == 0 || point.tag == tag))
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
        Close();
        (_scenarioSkipPointHandler, _scenarioPlayHandler, skipAllButton.Active) = (null, null, false);
        scenarioAllEndHandler?.Invoke(true);
    }

    void _OnHide()
    {
        var completed = !isShowing || _scriptIndex == Events.Count;
        Close();
        _scenarioEndHandler?.Invoke(completed);
    }

    void Close()
    {
        Stop(_waitsecCoroutine);
        Array.ForEach(Pictures, picture => picture.Forget());
        StopVoice();
        ReleaseResources();
        (skipMsgKey, disablesSkipButton, enablesSkipButtonOnHideScript, movesSkipBelowTopBar, takesTaps) = (null, false, false, false, true);
        base.Hide();
        SetBlur(false);
    }
}
