namespace ROdoz.Game.App;

// The black fade over the scene, the lock on the screens' input, and the slides and templates of the side panels.
partial class GlobalFunc
{
    const string FadeName = "CameraFade";
    const string FadeTexture = "Ui_Nb_Background_01";
    const float FadeWidth = 1500;
    const float FadeHeight = 900;
    const float SlideSeconds = 0.2f;

    static readonly Vector3 PanelOutside = new(-1000, -30, -500);
    static readonly Vector3 PanelInside = new(-350, -30, -500);

    public UiCamera? uiCam;
    public Picture? camTex;

    Tween? _camFadeTween;

    /// <summary>The overlay, which goes with its scene and is made anew, transparent, on the next use.</summary>
    public Picture camfade
    {
        get => camTex != null ? camTex : camTex = CreateFade();
        set => camTex = value;
    }

    public float camTexFactor
    {
        get => camfade.Alpha;
        set => camfade.Alpha = value;
    }

    public static ROdozUnitEquipInfo CreateEquipInfo(SceneObject parent, Vector3 pos) =>
        CreatePanel<ROdozUnitEquipInfo>("Obj_UnitEquipInfo", parent, pos);

    public static ROdozEquipPanel CreateEquipPanel(SceneObject parent, Vector3 pos = default) =>
        CreatePanel<ROdozEquipPanel>("Obj_EquipPanel", parent, pos == Vector3.Zero ? new(77, -68, 0) : pos);

    public static ROdozPanelUnitList CreatePanelUnitList(SceneObject parent, Vector3 pos) =>
        CreatePanel<ROdozPanelUnitList>("Obj_UnitList", parent, pos);

    public static ROdozPanelEquipList CreatePanelEquipList(SceneObject parent, Vector3 pos) =>
        CreatePanel<ROdozPanelEquipList>("Obj_EquipList", parent, pos);

    public void CameraFadeInit(float alpha)
    {
        _CameraFadeStop();
        camTexFactor = alpha;
    }

    /// <summary>Stops a fade where it is; its handler is never called.</summary>
    public void _CameraFadeStop()
    {
        _camFadeTween?.Remove();
        _camFadeTween = null;
    }

    /// <summary>Makes the scene visible.</summary>
    public void CameraFadeIn(float duration, float delay = 0f, Action? onComplete = null) => FadeTo(0f, duration, delay, onComplete);

    /// <summary>Makes the scene black.</summary>
    public void CameraFadeOut(float duration, float delay = 0f, Action? onComplete = null) => FadeTo(1f, duration, delay, onComplete);

    // The screens' camera has one switch for all of its input, so keyboard, mouse, touch and controller go off and on together.
    public void InputSetActive(bool active)
    {
        if (uiCam == null)
            uiCam = UiRoot.First?.Camera.Get<UiCamera>();
        if (uiCam != null)
            uiCam.Enabled = active;
    }

    public void LeftToCenterShowUI(SceneObject? infoGO, Action<Tween>? onComplete = null)
    {
        if (infoGO == null)
            return;

        (infoGO.LocalPosition, infoGO.Active) = (PanelOutside, true);
        Slide(infoGO, PanelInside, SlideSeconds, onComplete, Ease.BackInOut);
    }

    /// <summary>Slides a visible panel out. It stays active.</summary>
    public void CenterToLeftHideUI(SceneObject? infoGO, Action<Tween>? onComplete = null)
    {
        if (infoGO != null && infoGO.ActiveInHierarchy)
            Slide(infoGO, PanelOutside, SlideSeconds, onComplete, Ease.BackInOut);
    }

    /// <summary>Slides a visible panel between two places; null for one that is not visible.</summary>
    public Tween? AtoZ(
        SceneObject? infoGO, Vector3 vStart, Vector3 vEnd, float duration, Action<Tween>? onComplete = null, Ease ease = Ease.Linear)
    {
        if (infoGO == null || !infoGO.ActiveInHierarchy)
            return null;

        infoGO.LocalPosition = vStart;
        return Slide(infoGO, vEnd, duration, onComplete, ease);
    }

    static Tween Slide(SceneObject panel, Vector3 to, float duration, Action<Tween>? onComplete, Ease ease)
    {
        var tween = Tween.Move(panel, to, duration).Ease(ease);
        return onComplete == null ? tween : tween.Then(() => onComplete(tween));
    }

    // The collider follows the overlay's size and stays off, as a trigger, so that the fade itself never takes a touch.
    static Picture CreateFade()
    {
        var overlay = Scenes.Find(FadeName)
            ?? Art(FadeName, FadeWidth, FadeHeight, BuiltIn.Load<Texture>(FadeTexture)).AddTo(UiRoot.First!.Camera.Object);
        overlay.LocalPosition = new(0, 0, -3000);
        var picture = overlay.Require<Picture>();
        (picture.Color, picture.Depth) = (Color.Clear, 0);
        var collider = overlay.GetOrAdd<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new(picture.Width, picture.Height, 0);
        collider.Enabled = false;
        return picture;
    }

    static T CreatePanel<T>(string name, SceneObject parent, Vector3 position) where T : Component
    {
        var panel = parent.AddChild(Templates.Get($"UI/Common/{name}"));
        panel.LocalPosition = position;
        return panel.Require<T>();
    }

    void FadeTo(float alpha, float duration, float delay, Action? onComplete)
    {
        _CameraFadeStop();
        _camFadeTween = Tween.Value(() => camTexFactor, value => camTexFactor = value, alpha, duration)
            .Delay(delay)
            .OwnedBy(camfade)
            .Then(onComplete);
    }
}
