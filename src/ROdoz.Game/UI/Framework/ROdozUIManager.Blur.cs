/*
 * Counts blur requests, and fades the camera's ROdozBlurEffect in when the count leaves 0 and out
 * when it returns there. InitBlur picks the camera and the starting count, and UpdateBlurOfStacks
 * adds or takes back the stacks' own request. Both directions share one routine slot, so a new
 * fade replaces the running one.
 */
namespace ROdoz.Game.UI;

// The scene blurs while anyone asks for it. The two stacks together hold one request while either has a screen.
partial class ROdozUIManager
{
    const float BlurPerSecond = 6f;
    const float BlurSize = 6f;

    /// <summary>A camera on this layer is never blurred.</summary>
    const int SharpLayer = 8;

    Routine? _blurCoroutine;
    bool _isBlurringInUIManager;
    int _requestedShowingBlurCount;

    /// <summary>The camera that blurs; without one, the main camera does. The camera that it replaces is left sharp.</summary>
    public Camera? mainCamera
    {
        get;
        set
        {
            if (field != null && field != value && field.Object.Get<ROdozBlurEffect>() is { } blur)
                (blur.Opacity, blur.Enabled) = (0f, false);
            field = value;
        }
    }

    public void RequestShowBlurEffect()
    {
        if (_requestedShowingBlurCount++ == 0)
            StartBlurFade(to: 1f);
    }

    /// <summary>Takes back one request, or all of them.</summary>
    public void RequestHideBlurEffect(bool ignoresCounting = false)
    {
        if (_requestedShowingBlurCount < 1)
            return;

        _requestedShowingBlurCount = ignoresCounting ? 0 : _requestedShowingBlurCount - 1;
        if (_requestedShowingBlurCount != 0)
            return;

        Stop(_blurCoroutine);
        if (Object.ActiveInHierarchy)
            StartBlurFade(to: 0f);
    }

    void InitBlur()
    {
        mainCamera = Camera.Main
            ?? Scenes.Find("Main Camera")?.Get<Camera>()
            ?? Scenes.Find("Camera")?.Get<Camera>()
            ?? Camera.All.FirstOrDefault(camera => camera.Object.Name.Contains("main", StringComparison.OrdinalIgnoreCase));
        _isBlurringInUIManager = false;
        // A blur already enabled on the main camera counts as one request, so a single hide can
        // fade it out.
        _requestedShowingBlurCount = Camera.Main?.Object.Get<ROdozBlurEffect>() is { Enabled: true } ? 1 : 0;
    }

    void UpdateBlurOfStacks()
    {
        var anyStacked = _layer.depth + _popupLayer.depth > 0;
        // Acts only when the stacks turn from empty to filled or back; opening a second screen
        // adds no request.
        if (anyStacked == _isBlurringInUIManager)
            return;

        _isBlurringInUIManager = anyStacked;
        if (anyStacked)
            RequestShowBlurEffect();
        else
            RequestHideBlurEffect();
    }

    void StartBlurFade(float to)
    {
        Stop(_blurCoroutine);
        _blurCoroutine = Run(FadeBlur(to));
    }

    IEnumerator<Wait> FadeBlur(float to)
    {
        // A fade replaced within this frame never touches the camera.
        yield return Wait.Frame;

        var camera = mainCamera != null ? mainCamera : Camera.Main;
        if (Scenes.Active.Name == "Town" || camera == null || camera.Object.Layer == SharpLayer)
        {
            _blurCoroutine = null;
            yield break;
        }

        // A new effect starts at the opposite end, 0 for a fade to 1, while an existing one goes
        // on from its present opacity.
        var blur = camera.Object.Get<ROdozBlurEffect>() ?? camera.Object.Add(new ROdozBlurEffect { Opacity = 1f - to });
        (blur.Enabled, blur.blurSize) = (true, BlurSize);
        while (true)
        {
            // Unscaled time keeps the fade running while game time is stopped; a full one takes
            // 1/6 second. MoveTowards lands exactly on the target, so the equality test below ends
            // the loop.
            blur.Opacity = Maths.MoveTowards(blur.Opacity, to, BlurPerSecond * Time.UnscaledDelta);
            blur.Apply();
            if (blur.Opacity == to)
                break;

            yield return Wait.Frame;
        }

        if (to == 0f)
            blur.Enabled = false;
        _blurCoroutine = null;
    }
}
