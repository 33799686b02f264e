namespace ROdoz.Game.Scenario;

// What a line of dialogue and a typed text look like.
partial class ROdozScenarioUI
{
    public const float DEFAULT_TWEEN_TIME = 0.166f;
    public const float DEFAULT_TWEEN_VIBRATION_TIME = 0.4f;

    const float HalfTweenTime = DEFAULT_TWEEN_TIME / 2f;
    const float LineDelay = 0.15f;
    const float LineRise = 20f;

    readonly List<Tweener> _tweens = [];

    ScenarioPicture leftImage = null!, rightImage = null!, background = null!;
    Widget frame = null!;
    Label nameLabel = null!, scriptLabel = null!;
    TypedText textPanel = null!;
    ROdozScenarioScript.Active _activeImage;
    SoundHandle? _prevVoiceAudio;
    Tween? _camVibrateTween;
    int _prevNumberOfIncompleteTweens;

    ScenarioPicture[] Pictures => [leftImage, rightImage, background];

    /// <summary>Without a line, the portraits and the background are shown again as they were.</summary>
    public void ShowScript(ROdozScenarioScript? script)
    {
        if (script is not null)
            _SetScriptStates(script);

        leftImage.Show(_preloadedImages, _activeImage == ROdozScenarioScript.Active.Left, _tweens);
        rightImage.Show(_preloadedImages, _activeImage == ROdozScenarioScript.Active.Right, _tweens);
        background.Show(_preloadedImages, isSpeaking: true, _tweens);
        if (background is { Picture.Texture: null, Action: ROdozScenarioScript.ImageAction.Vibrate })
            ShakeCamera();
        if (script is null)
            return;

        skipButton.Active = !disablesSkipButton;
        ShowLine(script);
        if (script.voice is [_, ..] voice && Sound.Has(voice))
        {
            StopVoice();
            _prevVoiceAudio = Sound.Play(voice);
        }
    }

    public void HideScript(Action? handler = null)
    {
        Array.ForEach(Pictures, picture => picture.Hide(_tweens));
        StopVoice();
        skipButton.Active = enablesSkipButtonOnHideScript && !disablesSkipButton;
        if (frame.Object.Active)
            Track(Tweener.Fade(frame.Object, HalfTweenTime, 0f, handler), HalfTweenTime);
        else
            handler?.Invoke();
    }

    public void ShowText(ROdozScenarioText text)
    {
        HideScript();
        ClearFocus();
        skipButton.Active = !disablesSkipButton;
        textPanel.Show(text, () => _PerformWaitsecOrSkipAction(waitsec: true));
    }

    /// <summary>Shows the starry background, or hides whichever shows.</summary>
    public void OnBackground(bool isActive)
    {
        if (isActive)
            (background.Picture.Texture, background.Picture.Color) = (BuiltIn.Load<Texture>("Ui_Space_BG"), Color.White);
        background.Object.Active = isActive;
    }

    void _SetScriptStates(ROdozScenarioScript script)
    {
        leftImage.Take(script.leftImage, script.leftImageAction, script.leftImageTweenTime, script.leftImageFlip);
        rightImage.Take(script.rightImage, script.rightImageAction, script.rightImageTweenTime, script.rightImageFlip);
        background.Take(script.background, script.backgroundAction, script.backgroundTweenTime, isFlipped: false);
        _activeImage = script.active;
    }

    /// <summary>The box stands away from the speaker. An empty line takes it away.</summary>
    void ShowLine(ROdozScenarioScript script)
    {
        frame.Object.LocalPosition =
            frame.Object.LocalPosition with { X = script.active == ROdozScenarioScript.Active.Left ? BoxShift : -BoxShift };
        (nameLabel.Text, scriptLabel.Text) = (script.GetName(), script.GetScript());
        if (scriptLabel.Text == "")
        {
            Track(Tweener.Fade(frame.Object, HalfTweenTime, 0f, () => frame.Object.Active = false), HalfTweenTime);
            return;
        }

        if (!frame.IsVisible)
        {
            (frame.Object.Active, frame.Alpha) = (true, 0f);
            Track(Tweener.Fade(frame.Object, DEFAULT_TWEEN_TIME, 1f), DEFAULT_TWEEN_TIME + HalfTweenTime);
        }

        // A player who hurries gets each line at once.
        var (delay, place) = (_prevNumberOfIncompleteTweens == 0 ? LineDelay : 0f, scriptLabel.Object.LocalPosition);
        (scriptLabel.Alpha, scriptLabel.Object.LocalPosition) = (0f, place - Vector3.UnitY * LineRise);
        Track(Tweener.Fade(scriptLabel.Object, DEFAULT_TWEEN_TIME, 1f), delay);
        Track(Tweener.Move(scriptLabel.Object, DEFAULT_TWEEN_TIME, place), delay);
    }

    void Track(Tweener tween, float delay)
    {
        tween.Delay = delay;
        _tweens.Add(tween);
    }

    void ShakeCamera()
    {
        if (ROdozScenarioCommandManager.Battle is { } battle)
            battle.gameDirector.Shake(DEFAULT_TWEEN_VIBRATION_TIME, 0.6f);
        else if (Camera.Main is { } camera)
            _camVibrateTween = Tween.Shake(camera.Object, new(0.8f, 0.8f, 0f), DEFAULT_TWEEN_VIBRATION_TIME);
    }

    void StopVoice()
    {
        _prevVoiceAudio?.Stop();
        _prevVoiceAudio = null;
    }

    /// <summary>Brings all that the last event set going to its end.</summary>
    void _ClearPrevTweens()
    {
        var running = _tweens.FindAll(tween => tween.Enabled);
        running.ForEach(tween => tween.SkipToEnd());
        _prevNumberOfIncompleteTweens = running.Count;
        _tweens.Clear();

        _camVibrateTween?.Finish();
        _camVibrateTween = null;
        textPanel.Clear();
    }
}
