using ImageAction = ROdoz.Game.Scenario.ROdozScenarioScript.ImageAction;

namespace ROdoz.Game.Scenario;

// What a line of dialogue looks like: the portraits, the background, the box with the speaker and the line, and the voice.
partial class ROdozScenarioUI
{
    public const float DEFAULT_TWEEN_TIME = 0.166f;
    public const float DEFAULT_TWEEN_VIBRATION_TIME = 0.4f;

    const float BoxFadeTime = 0.083f;
    const float BoxShowDelay = 0.249f;
    const float LineDelay = 0.15f;
    const float LineRise = 20f;
    const float PortraitSlide = 50f;
    const float PortraitShake = 30f, BackgroundShake = 24f;
    const float BattleShakeStrength = 0.6f;
    const string SpaceBackground = "Ui_Space_BG";

    static readonly Color Listening = new(0.25f, 0.25f, 0.25f, 0.9f);
    static readonly Vector3 CameraShake = new(0.8f, 0.8f, 0f);

    readonly List<Tweener> _tweens = [];

    /// <summary>Eases the portraits' slides.</summary>
    public Curve linearCurve = Curve.Rising;

    /// <summary>Eases the shake of a vibrating portrait or background.</summary>
    public Curve vibrationCurve = Curve.Rising;

    Picture leftImage = null!, rightImage = null!, background = null!, menuShade = null!, sceneShade = null!;
    Picture leftBacking = null!, rightBacking = null!, leftHalo = null!, rightHalo = null!, boxHalo = null!;
    Widget frame = null!;
    Label nameLabel = null!, scriptLabel = null!;
    Vector3 _leftImageOriginalPos, _rightImageOriginalPos, _leftTextBoxPosition, _rightTextBoxPosition;
    string _leftImageName = "", _rightImageName = "", _backgroundImageName = "";
    ImageAction _leftImageAction, _rightImageAction, _backgroundImageAction;
    bool _leftImageFlip, _rightImageFlip;
    ROdozScenarioScript.Active _activeImage;
    float _leftImageTweenTime = DEFAULT_TWEEN_TIME, _rightImageTweenTime = DEFAULT_TWEEN_TIME, _backgroundTweenTime = DEFAULT_TWEEN_TIME;
    SoundHandle? _prevVoiceAudio;
    Tween? _camVibrateTween;
    int _prevNumberOfIncompleteTweens;

    /// <summary>The box of a spoken line shows, and nothing is pointed at.</summary>
    internal bool showsDialogue => frame.IsVisible && _focusInfoList.Count == 0;

    /// <summary>
    /// The shade behind a line comes and goes with the box and the portraits, as they fade in and out. A line that no portrait
    /// speaks is told over the scene itself, a battle or a story's picture whose figures are the speakers, so the shade stays
    /// away and leaves them in view. While a lesson's veil is up, the veil dims the screen itself and the shade stays away too, so
    /// that it never darkens the hole that the lesson points through. Over another screen's buttons the screen is dimmed evenly
    /// and a dark stands round the portraits and the box; over the scene alone the light shade stands at the foot.
    /// </summary>
    void FollowBoxWithShade()
    {
        var strength = frame.Object.ActiveInHierarchy && focusTex.Color.A <= 0f
            ? MathF.Min(frame.Alpha, MathF.Max(Presence(leftImage), Presence(rightImage)))
            : 0f;
        var overScreen = strength > 0f && ScreenBehind();
        (menuShade.Alpha, sceneShade.Alpha) = overScreen ? (strength * ScreenDim, 0f) : (0f, strength);
        boxHalo.Alpha = overScreen ? strength : 0f;
        boxHalo.Object.LocalPosition = frame.Object.LocalPosition + Vector3.UnitX * BoxHolderX;
        Back(leftImage, leftBacking, leftHalo, overScreen);
        Back(rightImage, rightBacking, rightHalo, overScreen);
    }

    /// <summary>
    /// A listening portrait is drawn greyed and a little see-through; an opaque dark figure of its own outline stands behind it, so
    /// that it looks only darker and nothing behind it shows through. Over another screen the portrait's dark halo stands there too.
    /// </summary>
    static void Back(Picture portrait, Picture backing, Picture halo, bool overScreen)
    {
        var presence = Presence(portrait);
        var (place, scale) = (portrait.Object.LocalPosition, portrait.Object.LocalScale);
        backing.Texture = portrait.Texture;
        (backing.Alpha, backing.Object.LocalPosition, backing.Object.LocalScale) = (presence, place, scale);
        var haloed = overScreen && presence > 0f;
        if (haloed && portrait.Texture is { } figure)
            halo.Texture = HaloOf(figure);
        (halo.Alpha, halo.Object.LocalPosition, halo.Object.LocalScale) = (haloed ? presence : 0f, place, scale);
    }

    /// <summary>
    /// Whether another screen stands drawn behind this one, the town's buttons, a shop or a map's stages, and no picture of the
    /// story's own covers it. A battle holds its view over the field itself, apart from the screens the manager shows, and a
    /// prologue's scene has none.
    /// </summary>
    bool ScreenBehind() => background is not { IsVisible: true, Texture: not null, Color.A: >= 1f }
        && ROdozUIManager.Inst.showingScreens.Any(screen => screen != this && Draws(screen));

    /// <summary>Whether a screen draws anything now: some text or picture of it is in sight.</summary>
    static bool Draws(ROdozUI screen) => screen.Object.Descendants(includeInactive: false).Any(part => part.Get<Widget>()
        is Label { Text.Length: > 0, IsVisible: true } or Picture { Texture: not null, IsVisible: true } or Sprite { IsVisible: true });

    /// <summary>How far a portrait has come in, a listening one as much as the speaker.</summary>
    static float Presence(Picture portrait) =>
        portrait.Texture is null || !portrait.Object.ActiveInHierarchy ? 0f : Maths.Clamp01(portrait.Alpha / Listening.A);

    /// <summary>Without a line, the portraits and the background are shown again as they stand.</summary>
    public void ShowScript(ROdozScenarioScript? script)
    {
        if (script is not null)
            _SetScriptStates(script);

        _SetPortraitImage(leftImage, _leftImageName, _leftImageAction, _leftImageTweenTime, _activeImage == ROdozScenarioScript.Active.Left,
            _leftImageFlip);
        _SetPortraitImage(rightImage, _rightImageName, _rightImageAction, _rightImageTweenTime,
            _activeImage == ROdozScenarioScript.Active.Right, _rightImageFlip);
        _SetPortraitImage(background, _backgroundImageName, _backgroundImageAction, _backgroundTweenTime, active: true, flip: false);
        if (script is null)
            return;

        frame.Object.LocalPosition = script.active == ROdozScenarioScript.Active.Left ? _leftTextBoxPosition : _rightTextBoxPosition;
        var isEmpty = script.GetScript() == "";
        skipButton.Object.Active = !disablesSkipButton;
        PlaceSkipButton(onBox: !isEmpty);
        if (isEmpty && frame.IsVisible)
        {
            var fade = Tweener.Fade(frame.Object, BoxFadeTime, 0f, () => frame.Object.Active = false);
            Track(fade, BoxFadeTime);
        }
        else if (!isEmpty && !frame.IsVisible)
        {
            (frame.Object.Active, frame.Alpha) = (true, 0f);
            Track(Tweener.Fade(frame.Object, DEFAULT_TWEEN_TIME, 1f), BoxShowDelay);
        }

        (nameLabel.Text, scriptLabel.Text) = (script.GetName(), script.GetScript());
        if (!isEmpty)
        {
            // A player who hurries gets each line at once.
            var (delay, place) = (_prevNumberOfIncompleteTweens == 0 ? LineDelay : 0f, scriptLabel.Object.LocalPosition);
            (scriptLabel.Alpha, scriptLabel.Object.LocalPosition) = (0f, place - Vector3.UnitY * LineRise);
            Track(Tweener.Fade(scriptLabel.Object, DEFAULT_TWEEN_TIME, 1f), delay);
            Track(Tweener.Move(scriptLabel.Object, DEFAULT_TWEEN_TIME, place), delay);
        }

        if (script.voice is [_, ..] voice && _preloadedSounds.ContainsKey(voice))
        {
            StopVoice();
            _prevVoiceAudio = Sound.Play(voice);
        }
    }

    /// <summary>The box vanishes after a moment but stays active; the handler runs then, or at once when there is no box.</summary>
    public void HideScript(Action? handler = null)
    {
        _SetPortraitImage(leftImage, "", ImageAction.Hide, _leftImageTweenTime, active: false, _leftImageFlip);
        _SetPortraitImage(rightImage, "", ImageAction.Hide, _rightImageTweenTime, active: false, _rightImageFlip);
        _SetPortraitImage(background, "", ImageAction.Hide, _backgroundTweenTime, active: false, flip: false);
        StopVoice();
        skipButton.Object.Active = enablesSkipButtonOnHideScript && !disablesSkipButton;
        PlaceSkipButton(onBox: false);
        if (!frame.Object.Active)
        {
            handler?.Invoke();
            return;
        }

        var vanish = Tweener.Fade(frame.Object, BoxFadeTime, 0f);
        vanish.From = 0f;
        vanish.Finished = () =>
        {
            vanish.Finished = null;
            handler?.Invoke();
        };
        Track(vanish, BoxFadeTime);
    }

    /// <summary>Shows the starry background, or hides whichever shows.</summary>
    public void OnBackground(bool isActive)
    {
        // The tint is reset too, as the line before may have faded the background out.
        if (isActive)
            (background.Texture, background.Color) = (BuiltIn.Load<Texture>(SpaceBackground), Color.White);
        background.Object.Active = isActive;
    }

    /// <summary>Takes what a line asks of the portraits. Names carry over from line to line, unless the picture was hidden.</summary>
    void _SetScriptStates(ROdozScenarioScript? script)
    {
        if (script is null)
        {
            (_leftImageFlip, _rightImageFlip, _activeImage) = (false, false, ROdozScenarioScript.Active.Left);
            (_leftImageAction, _rightImageAction, _backgroundImageAction) = (ImageAction.None, ImageAction.None, ImageAction.None);
            (_leftImageTweenTime, _rightImageTweenTime, _backgroundTweenTime) = (DEFAULT_TWEEN_TIME, DEFAULT_TWEEN_TIME, DEFAULT_TWEEN_TIME);
            (_leftImageName, _rightImageName, _backgroundImageName) = ("", "", "");
            return;
        }

        (_leftImageFlip, _rightImageFlip) = (script.leftImageFlip, script.rightImageFlip);
        _leftImageName = _leftImageAction == ImageAction.Hide ? "" : _leftImageName;
        _rightImageName = _rightImageAction == ImageAction.Hide ? "" : _rightImageName;
        _backgroundImageName = _backgroundImageAction == ImageAction.Hide ? "" : _backgroundImageName;
        (_leftImageAction, _rightImageAction, _backgroundImageAction) = (script.leftImageAction, script.rightImageAction, script.backgroundAction);
        _leftImageName = script.leftImage is [_, ..] left ? left : _leftImageName;
        _rightImageName = script.rightImage is [_, ..] right ? right : _rightImageName;
        _backgroundImageName = script.background is [_, ..] back ? back : _backgroundImageName;
        _activeImage = script.active;
        _leftImageTweenTime = script.leftImageTweenTime > 0f ? script.leftImageTweenTime : DEFAULT_TWEEN_TIME;
        _rightImageTweenTime = script.rightImageTweenTime > 0f ? script.rightImageTweenTime : DEFAULT_TWEEN_TIME;
        _backgroundTweenTime = script.backgroundTweenTime > 0f ? script.backgroundTweenTime : DEFAULT_TWEEN_TIME;
    }

    /// <summary>
    /// Slides and tints a portrait, or the background, as the action asks: a listener is greyed and steps aside, an appearing one
    /// comes in from outside. A background without a picture shakes the camera instead.
    /// </summary>
    void _SetPortraitImage(Picture img, string imgName, ImageAction action, float tweenTime, bool active, bool flip, bool isPortrait = true)
    {
        if (imgName != "")
            img.Texture = _preloadedImages.GetValueOrDefault(imgName);
        var wasVisible = img.IsVisible;
        if (img.Texture is null)
        {
            if (img == background && action == ImageAction.Vibrate)
                ShakeCamera();
            return;
        }

        var (from, to, appearing) = (img.Color, active ? Color.White : Listening, action == ImageAction.Show && !wasVisible);
        var (start, end) = (Vector3.Zero, Vector3.Zero);
        var current = img.Object.LocalPosition;
        if (img == leftImage || img == rightImage)
        {
            // The left portrait steps out to the left and is drawn mirrored unless flipped; the right one the other way.
            var (home, outward) = img == leftImage ? (_leftImageOriginalPos, -1f) : (_rightImageOriginalPos, 1f);
            var aside = home + Vector3.UnitX * (outward * PortraitSlide);
            (start, end) = action == ImageAction.Vibrate
                ? (home, home + Vector3.UnitX * PortraitShake)
                : (appearing ? aside : current, action == ImageAction.Hide || !active ? aside : home);
            Mirror(img, img == leftImage ? !flip : flip);
        }
        else
        {
            if (action == ImageAction.Vibrate)
                end = Vector3.UnitX * BackgroundShake;
            Mirror(img, flip);
        }

        if (appearing)
            (from, img.Object.Active) = (to.WithAlpha(0f), true);
        else if (action is ImageAction.Show or ImageAction.Vibrate)
            img.Object.Active = true;
        else if (action == ImageAction.Hide)
            to = from.WithAlpha(0f);
        else if (action == ImageAction.None && img.Alpha == 0f)
            to = to.WithAlpha(0f);

        if (from != to)
        {
            img.Color = from;
            var fades = to.A < Element.UnseenAlpha;
            _tweens.Add(Tweener.Tint(img.Object, tweenTime, to, fades ? () => img.Object.Active = false : null));
        }

        if (start != end)
        {
            img.Object.LocalPosition = start;
            var vibrates = action == ImageAction.Vibrate;
            var move = Tweener.Move(img.Object, vibrates ? DEFAULT_TWEEN_VIBRATION_TIME : tweenTime, end);
            move.Curve = (vibrates ? vibrationCurve : linearCurve).Evaluate;
            _tweens.Add(move);
        }
    }

    /// <summary>A picture is mirrored by turning its scale over, as pictures have no flip of their own.</summary>
    static void Mirror(Picture img, bool isMirrored) => img.Object.LocalScale = img.Object.LocalScale with { X = isMirrored ? -1f : 1f };

    /// <summary>
    /// The skip button keeps its corner unless a top bar holds its chat, mail and menu buttons there. Then it rides in the corner
    /// of the dialogue box, where it hides nothing of the screen behind, whose panels differ from screen to screen, and without a
    /// box it stands below the bar.
    /// </summary>
    void PlaceSkipButton(bool onBox)
    {
        if (!SkipMeetsTopBar)
        {
            skipButton.Object.LocalPosition = _skipHome;
            return;
        }

        var corner = frame.Object.Parent!.LocalPosition + frame.Object.LocalPosition + new Vector3(BoxWidth / 2f, BoxHeight / 2f, 0f);
        skipButton.Object.LocalPosition = onBox ? corner + SkipInBox : _skipHome + BelowTopBar;
    }

    /// <summary>A battle's own bar leaves the corner free; a play may ask to stay clear of a bar all the same.</summary>
    bool SkipMeetsTopBar => movesSkipBelowTopBar || ROdozScenarioCommandManager.Battle == null && TopBarShows;

    static bool TopBarShows =>
        ((ROdozUIManager.Kind[])[ROdozUIManager.Kind.Common_CommonTop, ROdozUIManager.Kind.CommonTopAdventure])
        .Any(kind => UI.GetUI(kind) is { isShowing: true } bar && bar.Object.ActiveInHierarchy);

    void Track(Tweener tween, float delay)
    {
        tween.Delay = delay;
        _tweens.Add(tween);
    }

    void ShakeCamera()
    {
        if (ROdozScenarioCommandManager.Battle is { } battle)
            battle.gameDirector.Shake(DEFAULT_TWEEN_VIBRATION_TIME, BattleShakeStrength);
        else if (Camera.Main is { } camera)
            _camVibrateTween = Tween.Shake(camera.Object, CameraShake, DEFAULT_TWEEN_VIBRATION_TIME);
    }

    void StopVoice()
    {
        _prevVoiceAudio?.Stop();
        _prevVoiceAudio = null;
    }

    /// <summary>Brings all that the last event set going to its end, without what would have run at its end.</summary>
    internal void _ClearPrevTweens()
    {
        _prevNumberOfIncompleteTweens = 0;
        foreach (var tween in _tweens.Where(tween => tween.Enabled))
        {
            tween.SkipToEnd();
            _prevNumberOfIncompleteTweens++;
        }

        _tweens.Clear();
        _camVibrateTween?.Rewind();
        _camVibrateTween = null;
        _textLines = null;
        _textLineLabels.ForEach(label => label.Object.Active = false);
        _textCurrentTime = 0f;
        // A text that is cut short takes its dark panel along, which would otherwise veil the events after it.
        textPanel.Object.Active = false;
    }
}
