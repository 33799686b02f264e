namespace ROdoz.Game.UI;

/// <summary>The base of every screen, overlay and popup. An override of Show or Hide calls the base, which tells the manager.</summary>
public class ROdozUI : Component
{
    const float FadeSeconds = 0.166f;
    const float ScaleSeconds = 0.2f;

    Tween? _uiTween1;
    Routine? _hideRoutine;
    bool _isFadingOut;

    public delegate void SimpleEventDelegate();

    /// <summary>Raised by every call of <see cref="Show"/>.</summary>
    public event SimpleEventDelegate? onShow;

    /// <summary>Raised by every call of <see cref="Hide"/>, also while its fade still runs.</summary>
    public event SimpleEventDelegate? onHide;

    /// <summary>Default screens and popups each have a stack in the manager; the others are shown without one.</summary>
    public enum Layer
    {
        Background,
        Default,
        Common,
        Loading,
        Popup,
    }

    /// <summary>Only Fade happens by itself. A FadeScale screen calls its two effects when it wants them.</summary>
    public enum ShowEffect
    {
        None,
        Fade,
        FadeScale,
        end,
    }

    /// <summary>The kind under which the manager loaded the screen; None for one that was placed by hand.</summary>
    public ROdozUIManager.Kind kind { get; set; }

    public virtual Layer layer => Layer.Default;

    public virtual ShowEffect showEff => ShowEffect.None;

    public virtual bool isShowing => Object.Active;

    public virtual bool isFullscreen => false;

    /// <summary>Fills the screen from the player's data. It runs before Show, while the screen may still be inactive.</summary>
    public virtual void InitData() { }

    public virtual IEnumerator<Wait> InitDataAsync()
    {
        InitData();
        yield return Wait.Frame;
    }

    public virtual void Show()
    {
        var wasShowing = isShowing;
        ROdozUIManager.Inst.Show(this);
        switch (showEff)
        {
            case ShowEffect.None or ShowEffect.FadeScale:
                break;
            // A screen shown again while it fades out fades back in, else the fade's end would hide it although it was just shown.
            case ShowEffect.Fade when !wasShowing || _isFadingOut:
                FadeInOut(true, FadeSeconds, null);
                break;
            case ShowEffect.Fade:
                break;
            default:
                Log.Error($"Error1!!!! {showEff}");
                break;
        }

        _isFadingOut = false;
        onShow?.Invoke();
    }

    public virtual void Hide()
    {
        switch (showEff)
        {
            case var _ when ROdozUIManager.Inst.isDestroying:
            case ShowEffect.None or ShowEffect.FadeScale:
                HideAtOnce();
                break;
            // A hidden screen runs no tween, so a fade on it would never reach the callback that tells the manager.
            case ShowEffect.Fade when isShowing:
                _isFadingOut = true;
                FadeInOut(false, FadeSeconds, HideAtOnce);
                break;
            case ShowEffect.Fade:
                HideAtOnce();
                break;
            default:
                Log.Error($"Error1!!!! {showEff}");
                HideAtOnce();
                break;
        }

        onHide?.Invoke();
    }

    /// <summary>What the back key does while this screen is in front.</summary>
    public virtual void Back() { }

    /// <summary>Switches the object alone: no manager, no stack, no event.</summary>
    public virtual void SetActive(bool isActive) => Object.Active = isActive;

    public virtual void SetOnHideEvent(SimpleEventDelegate? func) => onHide = func;

    public virtual void SetOnShowEvent(SimpleEventDelegate? func) => onShow = func;

    /// <summary>Fades the screen's panel from its present alpha. The action replaces that of a fade still running.</summary>
    public virtual void FadeInOut(bool isFadeIn, float duration, Action? action = null)
    {
        if (Get<Panel>() is not { } panel)
        {
            Log.Warning("null");
            return;
        }

        var target = isFadeIn ? 1f : 0f;
        if (duration > 0f)
        {
            Tweener.Fade(Object, duration, target, action);
            return;
        }

        Get<AlphaTweener>()?.Enabled = false;
        panel.Alpha = target;
        action?.Invoke();
    }

    public virtual void ShowEffectScale() => PlayScaleEffect(from: (0f, 0.925f), to: (1f, 1f));

    public virtual void HideEffect()
    {
        if (PlayScaleEffect(from: (1f, 1f), to: (0f, 0.02f))?.Then(HideAtOnce) is null)
            HideAtOnce();
    }

    /// <summary>Shows now, and hides after a delay in game time.</summary>
    public virtual void StartHideRoutine(float delay)
    {
        StopHideRoutine();
        Show();
        _hideRoutine = Run(_StartHideRoutine(delay));
    }

    public virtual void StopHideRoutine()
    {
        if (_hideRoutine is null)
            return;

        Stop(_hideRoutine);
        _hideRoutine = null;
        Hide();
    }

    protected void _RemoveTweens()
    {
        _uiTween1?.Remove();
        _uiTween1 = null;
    }

    void HideAtOnce()
    {
        _isFadingOut = false;
        ROdozUIManager.Inst.Hide(this);
    }

    /// <summary>Only a Default screen with a panel takes part; for any other this gives null.</summary>
    Tween? PlayScaleEffect((float Alpha, float Scale) from, (float Alpha, float Scale) to)
    {
        if (layer != Layer.Default || Get<Panel>() is not { } panel)
            return null;

        _RemoveTweens();
        (panel.Alpha, Object.LocalScale) = (from.Alpha, new(from.Scale));
        return _uiTween1 = Tween.Flow(
            Tween.Value(from.Alpha, to.Alpha, ScaleSeconds, alpha => panel.Alpha = alpha).Ease(Ease.ExpoOut),
            Tween.Scale(Object, new(to.Scale), ScaleSeconds).Ease(Ease.ExpoOut)).OwnedBy(this);
    }

    IEnumerator<Wait> _StartHideRoutine(float delay)
    {
        if (delay != 0f)
            yield return Wait.Seconds(delay);
        Hide();
    }
}
