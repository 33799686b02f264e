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
    const float LongestTap = 0.5f;
    const float TapTolerance = 2f;
    const float Blend = 0.1f;

    static readonly string[] _aniName = ["attack_01", "attack_02", "attack_03", "idle_02", "win"];
    static readonly string[] _soundName = ["Introduce_00", "Introduce_01", "Battle_Skill_01", "Battle_Win_00", "Scenario_00"];

    public CameraType _camType = CameraType.UICamera;
    public string _targetTag = "";
    public Camera? characterCam;

    /// <summary>The hero's design id, for voice lines. Without one it is found by the model's name.</summary>
    public int unitId;

    SceneObject? _spinObject;
    Vector2 _touchPosition;
    bool _isDown;
    float _time;

    /// <summary>The model that a touch on this object turns, when that is not the object itself.</summary>
    public SceneObject? Turned { get; set; }

    public SPIN_OBJECT_TYPE ObjType { get; set; }

    public Camera? UiCam
    {
        get => field == null ? UiCamera.Main : field;
        set;
    }

    protected override void OnStarted()
    {
        var modelName = Object.Name.Split('(')[0];
        if (unitId <= 0 && DataManager.instance.GdUnitInfo.FindAll(row => row.objName == modelName) is [.., var hero])
            unitId = hero.id;
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed)
            OnClickDown();
        if (Input.Released)
            OnClickUp();

        _isDown &= Vector2.Distance(Input.Pointer, _touchPosition) <= TapTolerance;
        UpdateRotateObject();
    }

    void OnClickDown()
    {
        (_isDown, _time, _touchPosition) = (true, Time.RealNow, Input.Pointer);
        var camera = _camType switch
        {
            CameraType.MainCamera => Camera.Main,
            CameraType.UICamera => UiCam,
            _ => characterCam,
        };
        _spinObject = Touched(camera);
    }

    void OnClickUp()
    {
        if (_isDown && Time.RealNow <= _time + LongestTap)
            PlayRandomAnimation();
        (_isDown, _spinObject) = (false, null);
    }

    // On a screen the model counts only where nothing covers it.
    SceneObject? Touched(Camera? camera)
    {
        if (camera == null)
            return null;

        var touched = camera == UiCamera.Main ? Picker.Top(Input.Pointer)?.Object
            : Physics.Cast(camera.ScreenRay(Input.Pointer), out var hit, mask: camera.CullingMask) ? hit.Object
            : null;
        return touched == Object && Object.Tag == _targetTag ? Turned ?? touched : null;
    }

    void UpdateRotateObject()
    {
        if (_spinObject == null)
            return;

        var turn = new Vector3(0f, -Input.PointerDelta.X * DegreesPerPoint, 0f);
        _spinObject.Rotate(turn);
        _spinObject.Parent?.Find("Toehold")?.Rotate(turn);
    }

    void PlayRandomAnimation()
    {
        if (_spinObject?.Get<ClipPlayer>() is not { } player || Array.FindAll(_aniName, player.Has) is not [_, ..] clips)
            return;

        var clip = Chance.Pick(clips);
        player[clip]!.Wrap = Wrap.Once;
        player.CrossFade(clip, Blend);
        player.Queue("idle_01", Blend);
        if (!Shell.Manager.GetActiveUI(Kind.HeroInfo) && !Shell.Manager.GetActiveUI(Kind.Shop))
            return;

        Sound.StopAll();
        GlobalFunc.PlayVoice(unitId, Chance.Pick(_soundName));
    }
}
