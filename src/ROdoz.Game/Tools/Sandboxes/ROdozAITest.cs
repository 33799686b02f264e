/*
 * Runs a sandbox in which heroes walk over a cell grid by touch while the camera changes between
 * two shots. Build waits for the content and puts the partition, the director and this component
 * on one object. OnStarted then enlists the units, loads the stage, shows the entry shot and
 * schedules the battle shot for 1.5 seconds later. A touch becomes a goal within the field, and
 * each active unit's entity finds the permitted cell for it. The entry shot and a new sweep each
 * remove the sweep still running.
 */
namespace ROdoz.Game.Tools;

/// <summary>Tries the walking of units on a partitioned field, under the battle camera's entry and battle shots.</summary>
public sealed class ROdozAITest : Component
{
    public SceneObject[] units = [];

    /// <summary>An object named after the map to load.</summary>
    public SceneObject? battleStage;

    readonly ROdozParty myParty = new("MyParty");
    string _battleStage = "";
    ParticleSystem? cursor;
    Tween? _camMoveTween;

    public ROdozCellPartition field => Object.Require<ROdozCellPartition>();

    public ROdozDirector gameDirector => Object.Require<ROdozDirector>();

    public ROdozStageManager stageManager => Object.GetOrAdd<ROdozStageManager>();

    public List<ROdozUnit> myUnits { get; } = [];

    ROdozDirectorCamera Orbit => gameDirector.cameraMove;

    /// <summary>Loads the map and switches its walkable area off, since the cells take its place.</summary>
    public bool StageLoad()
    {
        // Takes the name of battleStage, else the one kept from the last call, else Sandbox.Map.
        // The result is stored, so a second call without battleStage loads the same map again.
        _battleStage = battleStage?.Name ?? _battleStage;
        if (string.IsNullOrEmpty(_battleStage))
            _battleStage = Sandbox.Map;
        try
        {
            stageManager.Load(_battleStage, 1);
            Scenes.Find<WalkArea>()?.Enabled = false;
            return true;
        }
        catch (ROdozStageManager.StageLoadException error)
        {
            BattleLog.Error($"Could not load stage.\n{error}");
            return false;
        }
    }

    public void ShowEnterCamera()
    {
        // A sweep of the battle shot still under way would carry the camera off the entry shot.
        _camMoveTween?.Remove();
        Orbit.SetTarget(Object, animate: false);
        Orbit.Enabled = false;
        Frame(stageManager.camStartPos, fov: 10f, stageManager.camStartDist, stageManager.camStartAngle);
        gameDirector.SetCameraMoveEnable(false);
        Orbit.aiTest = this;
        gameDirector.mainCamera.FieldOfView = stageManager.camStartFOV;
    }

    public void ShowBattleCamera()
    {
        var camera = gameDirector.mainCamera.Object;
        // The clip is stopped before the pose is reset, since a clip still playing could write its
        // own pose over it.
        camera.GetOrAdd<ClipPlayer>().Stop();
        camera.ResetPose();
        Orbit.SetPlayEvent(false);

        Frame(stageManager.camBattlePos, stageManager.camBattleFOV, stageManager.camBattleDist, stageManager.camBattleAngle);
        Orbit.SetAngleYSwingRange(20f);
        gameDirector.SetCameraMoveEnable(true);
        gameDirector.SetCameraDistance(18f);
        // The raised speed spans only the setup of the sweep. The last line sets 1 whatever the
        // speed was before, so one chosen elsewhere does not outlast this call.
        Orbit.animationSpeed = 10000f;
        // An empty array or a null first unit skips the sweep. The start takes the height of the
        // battle position, so the glide stays level.
        if (units is [{ } first, ..] && first != null)
            SweepFrom(first.Position with { Y = stageManager.camBattlePos.Y });
        Orbit.animationSpeed = 1f;
    }

    /// <summary>The gestures follow one pointer, which stands for the first finger.</summary>
    public void On_TouchDown(Gesture gesture)
    {
        var walkers = myUnits.FindAll(unit => unit.Object.Active);
        if (Sandbox.Order(walkers, gesture) is not { } tapped)
            return;

        // Only clamps to the field's bounds: with the default 26 by 26 field around the origin, X
        // and Z end between -13 and 12, so a tap at X 40 gives 12. The circle is applied later by
        // each entity's MoveTo, which may choose the centre of another cell, so units can stop
        // away from the marker.
        var goal = field.GetMovalbleCoordinate(tapped.Flat());
        walkers.ForEach(unit => unit.entity?.MoveTo(goal));
        if (cursor == null)
            return;

        cursor.Object.Root.Position = goal;
        // Stopping first lets a marker still playing from the last tap start again at the new
        // place.
        cursor.Stop();
        cursor.Play();
    }

    /// <summary>
    /// Paired with OnDisabled, so a disabled test takes no touches and enabling it again does not
    /// attach the handler twice.
    /// </summary>
    protected override void OnEnabled() => Gestures.TouchEnded += On_TouchDown;

    protected override void OnStarted()
    {
        var mark = ROdozResourceManager.Load<SceneObject>("Eff_WhereChoice")?.Copy();
        mark?.Get<TimedEffect>()?.Enabled = false;
        cursor = mark?.GetInChildren<ParticleSystem>();

        var stats = Sandbox.Warrior(100, Sandbox.HeroStats());
        // AddRange draws the query at once, so each figure has its unit and entity before the
        // stage loads.
        myUnits.AddRange(units.Select(figure => Enlist(figure, stats)));
        StageLoad();
        ShowEnterCamera();
        After(1.5f, ShowBattleCamera);
    }

    protected override void OnOverlay()
    {
        if (Overlay.Button(new Rect(5f, 5f, 200f, 50f), "Battle"))
            ShowBattleCamera();
        if (Overlay.Button(new Rect(205f, 5f, 200f, 50f), "Enter"))
            ShowEnterCamera();
        if (Overlay.Button(new Rect(405f, 5f, 200f, 50f), "Reset"))
            field.Init();
    }

    protected override void OnDisabled() => Gestures.TouchEnded -= On_TouchDown;

    [Scene("AITest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolContent.Await(root, Sandbox.Bundles, () =>
        {
            // These components must share one object, because field and gameDirector look for
            // theirs on the test's own object.
            var test = ToolScene.Place(null, new ROdozCellPartition()).Object;
            test.Add<ROdozDirector>();
            test.Add(new ROdozAITest { units = Sandbox.AddHeroes(x: -6f) });
            ToolScene.AddHelp(null, "Tap the ground to walk there, within the permitted circle, or a hero to have the others attack it.");
        });
    }

    ROdozUnit Enlist(SceneObject figure, StatInfo stats)
    {
        var unit = figure.GetOrAdd<ROdozUnit>();
        Sandbox.Enlist(unit, stats, myParty);
        unit.enablesNavMeshComponent = false;

        // The entity's Init counts it as alive only with a unit and registers it in a cell only
        // with a field, so both must be set before it starts.
        var entity = figure.GetOrAdd<ROdozEntity>();
        (entity.fieldManager, entity.transform, entity.unit) = (field, figure, unit);
        return unit;
    }

    void Frame(Vector3 position, float fov, float distance, Vector3 angles)
    {
        Orbit.SetTargetPos(position, animate: false);
        Orbit.SetFOV(fov, animate: true);
        Orbit.SetDistance(distance, animate: false);
        Orbit.SetAngle(angles, animate: false);
    }

    /// <summary>Glides from a point toward the battle position while drawing back to the battle distance.</summary>
    void SweepFrom(Vector3 start)
    {
        const float LongestSweep = 12f, Speed = 8f;
        // The glide covers at most 12 units. A start 20 away stops 12 along the line after 12 / 8
        // = 1.5 seconds; one 4 away reaches the battle position in 0.5.
        var goal = Vectors.MoveTowards(start, stageManager.camBattlePos, LongestSweep);
        Orbit.position = start;

        var glide = Tween.Value(() => Orbit.position, point => Orbit.position = point, goal, Vector3.Distance(start, goal) / Speed);
        // With the delay of 0.5 below, this ends at 1.5, together with the longest glide.
        var drawBack = Tween.Value(() => Orbit.distance, distance => Orbit.distance = distance, stageManager.camBattleDist, 1f);
        // Two sweeps alive together would both write Orbit.position.
        _camMoveTween?.Remove();
        var sweep = Tween.Flow(glide.Ease(Ease.QuadInOut), drawBack.Ease(Ease.QuadInOut).Delay(0.5f)).OwnedBy(this);
        _camMoveTween = sweep.Then(() =>
        {
            // Clears the field only while it holds this sweep, so the end of an older one cannot
            // drop the reference to its successor.
            if (_camMoveTween == sweep)
                _camMoveTween = null;
        });
    }
}
