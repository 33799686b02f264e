namespace ROdoz.Game.UI;

public enum CameraType
{
    MainCamera,
    UICamera,
    CharacterCamera,
}

public enum SPIN_OBJECT_TYPE
{
    NORMAL,
    HERO_TOEHOLD,
    END,
}

/// <summary>Lets the player turn a model by dragging across it, and make it act with a short tap.</summary>
public sealed class SpinObject : Component
{
    const float DegreesPerPoint = 0.7f;
    const float TapTolerance = 2f;
    const float Blend = 0.1f;
    const float RayLength = 1000f;

    static readonly string[] _aniName = ["attack_01", "attack_02", "attack_03", "idle_02", "win"];
    static readonly string[] _soundName = ["Introduce_00", "Introduce_01", "Battle_Skill_01", "Battle_Win_00", "Scenario_00"];

    public CameraType _camType = CameraType.UICamera;
    public string _targetTag = "";
    public Camera? characterCam;

    /// <summary>The hero's design id, for voice lines. Without one it is found by the model's name.</summary>
    public int unitId;

    SPIN_OBJECT_TYPE _objType;
    SceneObject? _spinObject;
    SceneObject? _spinObjectToehold;
    Vector3 _touchPosition;
    bool _isDown;
    float _time;
    float _clickTime = 0.5f;
    Routine? _routine;
    Camera? _uiCam;

    /// <summary>The model that a touch on this object turns, when that is not the object itself.</summary>
    public SceneObject? Turned { get; set; }

    public SPIN_OBJECT_TYPE ObjType
    {
        get => _objType;
        set => _objType = value;
    }

    /// <summary>The camera of the screens; the UI root's own camera when there is one.</summary>
    public Camera? UiCam
    {
        get => _uiCam ??= Scenes.Find("UI Root/Camera")?.Get<Camera>() ?? UiCamera.Main;
        set => _uiCam = value;
    }

    public void OnClickDown()
    {
        _touchPosition = Pointer;
        var camera = _camType switch
        {
            CameraType.MainCamera => Camera.Main,
            CameraType.UICamera => UiCam,
            _ => characterCam,
        };
        if (camera == null)
            return;

        _spinObject = Touched(camera, _touchPosition);
        if (_spinObject != null)
            _spinObjectToehold = _spinObject.Parent?.Find("Toehold");
    }

    public void OnClickUp() => (_spinObject, _touchPosition) = (null, Vector3.Zero);

    public void UpdateRotateObject()
    {
        if (_spinObject == null)
            return;

        var turn = new Vector3(0f, (_touchPosition.X - Pointer.X) * DegreesPerPoint, 0f);
        _spinObject.Rotate(turn);
        _touchPosition = Pointer;
        if (_spinObjectToehold != null)
            _spinObjectToehold.Rotate(turn);
    }

    public void MoveCheck()
    {
        if (Vector2.Distance(Pointer.XY(), _touchPosition.XY()) > TapTolerance)
            _isDown = false;
    }

    /// <summary>Acts at once, at the release: a single step.</summary>
    public IEnumerator<Wait> PlayRandomAnimation()
    {
        PlayTapAnimation();
        yield break;
    }

    public string GetAniName() => Chance.Pick(_aniName);

    protected override void OnStarted()
    {
        var modelName = Object.Name.Split('(')[0];
        if (unitId <= 0 && DataManager.instance.GdUnitInfo.FindAll(row => row.objName == modelName) is [.., var hero])
            unitId = hero.id;
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed)
        {
            (_isDown, _time) = (true, Time.RealNow);
            OnClickDown();
        }

        if (Input.Released)
        {
            Stop(_routine);
            _routine = Run(PlayRandomAnimation());
            _isDown = false;
            OnClickUp();
        }

        UpdateRotateObject();
        if (_isDown)
            MoveCheck();
    }

    static Vector3 Pointer => new(Input.Pointer, 0f);

    // On a screen the model counts only where nothing covers it, and each spinner answers only for its own object: with
    // several models on one screen, any other reading would have them all turn the one that was touched.
    SceneObject? Touched(Camera? camera, Vector3 position)
    {
        if (camera == null)
            return null;

        var touched = camera == UiCamera.Main ? Picker.Top(position.XY())?.Object
            : Physics.Cast(camera.ScreenRay(position.XY()), out var hit, mask: camera.CullingMask, length: RayLength) ? hit.Object
            : null;
        return touched == Object && Object.Tag == _targetTag ? Turned ?? touched : null;
    }

    void PlayTapAnimation()
    {
        if (!_isDown || Time.RealNow > _time + _clickTime)
            return;

        if (Touched(UiCam, _touchPosition)?.Get<ClipPlayer>() is not { } player || !Array.Exists(_aniName, player.Has))
            return;

        var clip = GetAniName();
        while (!player.Has(clip))
            clip = GetAniName();
        player[clip]!.Wrap = Wrap.Once;
        player.CrossFade(clip, Blend);
        player.Queue("idle_01", Blend);
        if (!Shell.Manager.GetActiveUI(Kind.HeroInfo) && !Shell.Manager.GetActiveUI(Kind.Shop))
            return;

        Sound.StopAll();
        GlobalFunc.PlayVoice(unitId, Chance.Pick(_soundName));
    }
}
