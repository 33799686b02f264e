namespace ROdoz.Game.Screens;

/// <summary>The chart of all open zones. It is either zoomed in on a zone, where it can be dragged, or shows the whole world.</summary>
public sealed class ROdozWorldMap2D : ROdozWorldMapBase
{
    public const string MapTag = "WorldMap";
    public const string NamePanelTag = "MainNamePanel";

    const string EffectPath = "UI/ETC/MapEffect";
    const string StormPath = "MapEffect/BCloud";
    const float ZoneSize = 5f;
    const float WorldSize = 13.5f;
    const float OverviewStartSize = 10f;
    const float UnitsPerPoint = 0.15f;

    static readonly Vector3 EffectPlace = new(-2.5f, -11.5f, -6f);

    public enum State
    {
        ZoomOut,
        ZoomIn,
        End,
    }

    public Panel _panelStage = null!;
    public int maxWidth = 11;
    public int maxHeight = 5;
    public MeshRenderer? _renderPlane;
    public SceneObject _goText = null!;
    public float fVal;
    public float workSpeed = 5f;
    public bool isCameraLock;
    public float _zoomDuration = 0.5f;

    readonly List<Tween> _tween = [];
    readonly State _nowState = State.ZoomOut;

    SceneObject? _stormy;
    Vector3 _cameraDrag;
    bool _isForcus;
    SceneObject? _worldMapEffect;
    SceneObject? _draggingObject;
    bool _isTween;

    public Vector3 CameraDrag
    {
        get => _cameraDrag;
        set => _cameraDrag = value;
    }

    /// <summary>Set while the whole world shows.</summary>
    public bool IsFocus
    {
        get => _isForcus;
        set => _isForcus = value;
    }

    /// <summary>Set from the start of a zoom; the overview holds it until it is left.</summary>
    public bool IsTween => _isTween;

    static ROdozWorldMapController? Controller => ROdozWorldMapController.sharedInstance;

    public void Init()
    {
        // The chart's model comes from its bundle as the view comes to life, after the ripples laid over it.
        _renderPlane ??= Object.Find("Chart")?.Children.FirstOrDefault(child => child.Name != "Shimmer")?.GetInChildren<MeshRenderer>();
        _LoadWorldMapEffect();
        Gestures.Tapped += On_SimpleTap;
        Gestures.DragStarted += On_DragStart;
        Gestures.Dragged += On_Drag;
        Gestures.DragEnded += On_DragEnd;
        Gestures.Cameras.Clear();
        Gestures.Cameras.Add(mainCamera);
    }

    /// <summary>Goes to the current zone, zooming in or at once.</summary>
    public void SetFocusMap(bool tween)
    {
        ClearTween();
        Sound.Play("Snd_SE_Chapter_Select");
        _stormy ??= Object.Find(StormPath);
        if (_stormy != null)
        {
            // The clouds make one sound at a time, so a new start replaces the lightning already rolling.
            Sound.Stop(_stormy);
            if (Sound.Play("Snd_SE_Worldmap_Lighting", loop: true, source: _stormy) is { } lightning)
                (lightning.SpatialBlend, lightning.MinDistance, lightning.MaxDistance) = (1f, 2f, 80f);
        }

        _renderPlane?.SharedMaterial?.Color = Color.White;
        (_isForcus, _isTween, _panelStage.Alpha) = (false, true, 1f);
        foreach (var bar in new[] { Kind.CommonTopAdventure, Kind.Common_UserInfo, Kind.Obj_WorldButton })
            Shell.Manager.Show(bar);
        leaderUnitGO?.Active = true;

        if (tween)
        {
            mainCamera.OrthographicSize = WorldSize;
            _tween.Add(Tween.Value(WorldSize, ZoneSize, _zoomDuration, size => mainCamera.OrthographicSize = size).OwnedBy(this)
                .Then(() => OnComplete(true)));
            if (ZoneObject(ROdozWorldMapController.zoneId) is { } zone)
                _cameraDrag = zone.Position;
        }
        else
        {
            mainCamera.OrthographicSize = ZoneSize;
            _isTween = false;
        }

        _goText.Active = false;
    }

    /// <summary>Zooms out to the whole world.</summary>
    public void SetWorldMapTween(float duration)
    {
        ClearTween();
        leaderUnitGO?.Active = false;
        (_isForcus, _isTween, _cameraDrag, camRoot.LocalPosition, _panelStage.Alpha) = (true, true, default, default, 0f);

        mainCamera.OrthographicSize = OverviewStartSize;
        _tween.Add(Tween.Value(OverviewStartSize, WorldSize, duration, size => mainCamera.OrthographicSize = size).OwnedBy(this)
            .Then(() => Controller?.OnWorldOverviewShown()));
        if (_renderPlane?.SharedMaterial is { } plane)
        {
            plane.Color = Color.White.WithAlpha(0f);
            _tween.Add(Tween.Value(() => plane.Color, color => plane.Color = color, Color.White, duration).OwnedBy(this));
        }

        foreach (var bar in new[] { Kind.CommonTopAdventure, Kind.Common_UserInfo, Kind.Obj_WorldButton })
            Shell.Manager.Hide(bar);
        _goText.Active = true;
    }

    /// <summary>Shows the whole world at once.</summary>
    public void SetWorldMap()
    {
        (_isForcus, _cameraDrag, camRoot.LocalPosition, _panelStage.Alpha) = (true, default, default, 0f);
        UiRoot.First?.Object.Get<Panel>()?.Alpha = 0f;
        leaderUnitGO?.Active = false;
        Camera.Main?.OrthographicSize = WorldSize;
    }

    /// <summary>
    /// The chart stands upright before its camera and its zones are a few units wide, so the leader stands larger, before the zone
    /// and turned to the viewer, instead of in the small pose made for the islands' slanting camera.
    /// </summary>
    public override void StandLeader(SceneObject model, SceneObject zone)
    {
        ModelStand.Stand(model, zone, Vector3.Zero, scale: 0.6f);
        (model.Position, model.Angles) = (zone.Position + new Vector3(0f, 0.1f, -3f), new Vector3(20f, 195f, 0f));
    }

    /// <summary>Ends a zoom, and lets the control bar take clicks again.</summary>
    public void OnComplete(bool isActive)
    {
        _isTween = false;
        Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton)?.SetActive(isActive);
    }

    public void ClearTween()
    {
        _tween.ForEach(tween => tween.Remove());
        _tween.Clear();
    }

    /// <summary>The camera's target, kept within the chart: a drag may pull it a unit past the sides, from which it springs back.</summary>
    public static Vector3 ClampDrag(Vector3 target, int maxWidth, int maxHeight, float fVal) => target with
    {
        X = Math.Max(Math.Min(target.X, maxWidth + fVal), -maxWidth - fVal),
        Y = Math.Min(Math.Max(target.Y, -maxHeight), maxHeight),
    };

    protected override void OnUpdate()
    {
        if (isCameraLock)
            return;

        _cameraDrag = ClampDrag(_cameraDrag, maxWidth, maxHeight, fVal);
        camRoot.LocalPosition = Maths.Lerp(camRoot.LocalPosition, _cameraDrag, Time.Delta * workSpeed);
    }

    protected override void OnDestroyed()
    {
        Gestures.Tapped -= On_SimpleTap;
        Gestures.DragStarted -= On_DragStart;
        Gestures.Dragged -= On_Drag;
        Gestures.DragEnded -= On_DragEnd;
        if (_stormy != null)
            Sound.Stop(_stormy);
    }

    void _LoadWorldMapEffect()
    {
        if (_worldMapEffect != null || Templates.Find(EffectPath) is not { } effect)
            return;

        _worldMapEffect = effect.Copy(EffectPlace, Quaternion.Identity);
        _worldMapEffect.Name = "MapEffect";
        _worldMapEffect.SetParent(Object, keepWorldPose: true);
        _worldMapEffect.SetLayerOfTree(Object.Layer);
    }

    void On_SimpleTap(Gesture gesture)
    {
        if (_nowState == State.ZoomOut && _isForcus)
        {
            SetFocusMap(true);
            return;
        }

        // The chart's camera stays off behind the zone view, where a tap is the zone view's own.
        if (!mainCamera.Enabled || gesture.Picked is not { Tag: NamePanelTag } picked)
            return;

        Sound.Play("Click");
        var name = picked.Parent?.Name ?? "";
        var zone = name[(name.LastIndexOf('_') + 1)..];
        if (Shell.Loaded<ROdozCtrlBtn>(Kind.Obj_WorldButton) == null || !int.TryParse(zone, out var zoneId))
            return;

        Controller?.ChangeView(ROdozWorldMapController.ViewMode.World3D, zoneId);
        if (_stormy != null)
            Sound.Stop(_stormy);
    }

    void On_DragStart(Gesture gesture)
    {
        if (_isForcus || _isTween || gesture.Picked is not { Tag: MapTag or NamePanelTag } picked)
            return;

        _draggingObject = picked;
        _cameraDrag = camRoot.LocalPosition - (gesture.Swipe * UnitsPerPoint).WithZ();
        fVal = 1f;
    }

    void On_Drag(Gesture gesture)
    {
        if (_draggingObject != null)
            _cameraDrag = camRoot.LocalPosition - (gesture.Swipe * UnitsPerPoint).WithZ();
    }

    void On_DragEnd(Gesture gesture)
    {
        _draggingObject = null;
        fVal = 0f;
    }
}
