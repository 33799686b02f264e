namespace ROdoz.Game.Screens;

/// <summary>The chart of all open zones. It is either zoomed in on a zone, where it can be dragged, or shows the whole world.</summary>
public sealed class ROdozWorldMap2D : ROdozWorldMapBase
{
    public const string MapTag = "WorldMap";
    public const string NamePanelTag = "MainNamePanel";

    const float ZoneSize = 5f;
    const float WorldSize = 13.5f;
    const float ZoomSeconds = 0.5f;
    const float UnitsPerPoint = 0.15f;
    const float FollowRate = 5f;

    static readonly Vector2 Reach = new(11f, 5f);

    public SceneObject _goText = null!;

    readonly List<ROdozWorldMap2DNamePanel> _namePanels = [];

    SceneObject? _worldMapEffect;
    SceneObject? leaderUnitGO;
    Tween? _tween;
    Vector2 _cameraDrag;
    bool _isDragging;
    int _leaderRequest;

    /// <summary>Set while the whole world shows.</summary>
    public bool IsFocus { get; private set; }
    public bool IsTween => _tween is { IsRunning: true };

    SceneObject? Storm => _worldMapEffect?.Find("BCloud");

    public void Init()
    {
        _worldMapEffect = Object.AddChild(Templates.Get("UI/ETC/MapEffect"));
        _worldMapEffect.Name = "MapEffect";
        Gestures.Cameras.Clear();
        Gestures.Cameras.Add(mainCamera);
        Gestures.Tapped += On_SimpleTap;
        Gestures.DragStarted += On_DragStart;
        Gestures.Dragged += On_Drag;
        Gestures.DragEnded += On_DragEnd;
    }

    /// <summary>Shows the zones up to the last open one, with the player's hero on the one being played.</summary>
    public void ShowZones(int lastZoneId, int playerZoneId, bool isNewlyEntered)
    {
        _namePanels.ForEach(panel => panel.Object.Destroy());
        _namePanels.Clear();
        foreach (var (index, zone) in normalStageParent.Children.Index())
        {
            var zoneId = index + 1;
            zone.Active = zoneId <= lastZoneId;
            if (!zone.Active)
                continue;

            _namePanels.Add(ROdozWorldMap2DNamePanel.AddTo(zone));
            _namePanels[^1].Set(zoneId, isNewlyEntered && zoneId == playerZoneId);
        }

        if (ZoneObject(playerZoneId) is { } playerZone)
            ChangeLeaderUnit(DataManager.instance.UdUserInfo.userDelegateUnit, playerZone);
    }

    public void ClearNewMarks() => _namePanels.ForEach(panel => panel.Set(panel.ZoneId, isNew: false));

    /// <summary>Goes to the current zone, zooming in or at once.</summary>
    public void SetFocusMap(bool tween)
    {
        Sound.Play("Snd_SE_Chapter_Select");
        StopStorm();
        Sound.Play("Snd_SE_Worldmap_Lighting", loop: true, source: Storm);
        SetOverview(false);

        _cameraDrag = ZoneObject(ROdozWorldMapController.zoneId)?.LocalPosition.XY() ?? default;
        Zoom(tween ? WorldSize : ZoneSize, ZoneSize, tween ? ZoomSeconds : 0f);
    }

    /// <summary>Zooms out to the whole world.</summary>
    public void SetWorldMapTween(float duration)
    {
        SetOverview(true);
        _cameraDrag = default;
        camRoot.LocalPosition = default;
        Zoom(10f, WorldSize, duration);
    }

    /// <summary>Lets the clouds part over the chart.</summary>
    public void PlayEntrance() => _worldMapEffect?.Require<AlphaTweener>("Int").Restart();

    public void Leave()
    {
        IsFocus = _goText.Active = false;
        StopStorm();
    }

    protected override void OnUpdate()
    {
        // While it is dragged the map gives a little at its sides.
        var reach = Reach + (_isDragging ? Vector2.UnitX : Vector2.Zero);
        _cameraDrag = Vector2.Clamp(_cameraDrag, -reach, reach);
        camRoot.LocalPosition = Maths.Lerp(camRoot.LocalPosition, _cameraDrag.WithZ(), Time.Delta * FollowRate);
    }

    protected override void OnDestroyed()
    {
        Gestures.Tapped -= On_SimpleTap;
        Gestures.DragStarted -= On_DragStart;
        Gestures.Dragged -= On_Drag;
        Gestures.DragEnded -= On_DragEnd;
        StopStorm();
    }

    void SetOverview(bool isOverview)
    {
        IsFocus = _goText.Active = isOverview;
        leaderUnitGO?.Active = !isOverview;
        _namePanels.ForEach(panel => panel.Object.Active = !isOverview);
        foreach (var bar in new[] { Kind.CommonTopAdventure, Kind.Common_UserInfo, Kind.Obj_WorldButton })
        {
            if (isOverview)
                Shell.Manager.Hide(bar);
            else
                Shell.Manager.Show(bar);
        }
    }

    void Zoom(float from, float to, float seconds)
    {
        _tween?.Remove();
        mainCamera.OrthographicSize = from;
        _tween = seconds > 0 ? Tween.Value(from, to, seconds, size => mainCamera.OrthographicSize = size).OwnedBy(this) : null;
    }

    void StopStorm()
    {
        if (Storm is { } storm)
            Sound.Stop(storm);
    }

    void ChangeLeaderUnit(long unitSeq, SceneObject zone)
    {
        leaderUnitGO?.Destroy();
        var request = ++_leaderRequest;
        ROdozObjectMaker.MakeHeroAsync(DataManager.instance.GetUdUnit(unitSeq), model =>
        {
            if (model == null || this == null || request != _leaderRequest)
            {
                model?.Destroy();
                return;
            }

            leaderUnitGO = model;
            ModelStand.Stand(model, zone, new Vector3(0f, 0.1f, -3f), scale: 0.6f, pitch: 20f);
        });
    }

    void On_SimpleTap(Gesture gesture)
    {
        if (IsFocus)
        {
            SetFocusMap(true);
        }
        else if (mainCamera.Enabled && gesture.Picked?.Get<ROdozWorldMap2DNamePanel>() is { } panel)
        {
            Sound.Play("Click");
            ROdozWorldMapController.sharedInstance?.ChangeView(ROdozWorldMapController.ViewMode.World3D, panel.ZoneId);
        }
    }

    void On_DragStart(Gesture gesture)
    {
        _isDragging = !IsFocus && !IsTween && gesture.Picked?.Tag is MapTag or NamePanelTag;
        On_Drag(gesture);
    }

    void On_Drag(Gesture gesture)
    {
        if (_isDragging)
            _cameraDrag = camRoot.LocalPosition.XY() - gesture.Swipe * UnitsPerPoint;
    }

    void On_DragEnd(Gesture gesture) => _isDragging = false;
}
