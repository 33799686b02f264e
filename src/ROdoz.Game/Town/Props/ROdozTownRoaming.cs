namespace ROdoz.Game.Town;

/// <summary>A hero who strolls between the town's waypoints, and greets the player when tapped.</summary>
public sealed class ROdozTownRoaming : PathFollower
{
    public const string Tag = "NPC";
    public const string TemplatePath = "UI/Town/Path/Player";
    public const string NodesPath = "A_/NodesNew";

    const string Idle = "idle_01", Walk = "run";
    const string Gesture = "idle_02", SpareGesture = "attack_03";
    const float WalkingSpeedSquared = 0.4f;
    const float ShadowGirth = 0.6f;

    static readonly Vector3 FacingPlayer = new(0f, 140f, 0f);
    static readonly Vector2[] Waypoints =
        [new(-7f, -1f), new(-3.3f, -2.6f), new(1.3f, 0.6f), new(-1f, 5f), new(-1f, -7f), new(5f, -1f), new(9f, -1f), new(-1f, 9f)];

    /// <summary>The waypoint that each hero stands on or heads for, by slot.</summary>
    static readonly Dictionary<int, int> _dicPos = [];

    /// <summary>The last voice line of any roaming hero, so that only one speaks at a time.</summary>
    static SoundHandle? townVoice;

    SceneObject _nodeParent = null!;
    ClipPlayer? _unit;
    Routine? _routine, _reaction;
    bool _isIdle;
    string _tempAniName = "";

    public int id;
    public int unitId;

    /// <summary>The waypoints are its children, in child order.</summary>
    public SceneObject NodeParent
    {
        get => _nodeParent;
        set => _nodeParent = value;
    }

    /// <summary>Builds the waypoints, and the roads and the square around the fountain that the heroes keep to.</summary>
    public static void BuildWalks(SceneObject parent)
    {
        var nodes = new SceneObject("NodesNew", parent);
        foreach (var point in Waypoints)
            _ = new SceneObject("Node", nodes) { LocalPosition = new(point.X, 0f, point.Y) };

        Rect[] walks = [new(-8f, -1.7f, 5f, 1.4f), new(1f, -1.7f, 22f, 1.4f), new(-1.7f, 1f, 1.4f, 20f), new(-1.7f, -23f, 1.4f, 20f)];
        foreach (var walk in walks)
            parent.Add(new WalkArea { Outline = WalkArea.Rectangle(walk) });
        parent.Add(new WalkArea
        {
            Outline = WalkArea.Rectangle(new(-3.6f, -3.6f, 5.2f, 5.2f)),
            Holes = [WalkArea.Rectangle(new(-2.6f, -2.6f, 3.2f, 3.2f))]
        });
    }

    public void OnClickUnit()
    {
        // A reaction cut off with its object counts as over.
        if (_reaction is not { keepWaiting: true })
            _reaction = Run(Greet());
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        (Object.Position, Object.LocalAngles) = (FreeWaypoint().LocalPosition + new Vector3(0f, 0.01f, 0f), FacingPlayer);
        Run(Linger());
        _unit = Object.Children[0].Get<ClipPlayer>();
        PlayLoop(Idle);
        // The spot lies at the hero's feet with the renderer's own small lift, which stands in for a hover height.
        (Object.Get<BlobShadow>() ?? Object.Add(new BlobShadow())).Radius = ShadowGirth;
        var box = Object.Get<BoxCollider>() ?? Object.Add(new BoxCollider());
        (box.Center, box.Size, box.IsTrigger) = (new(0f, 0.75f, 0f), new(1f, 1.5f, 1f), true);
        (Object.Layer, Object.Tag) = (0, Tag);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // A halt for the greeting would read as standing still and cut the gesture short, so the look changes only while it may move.
        if (!CanMove)
            return;

        var isStill = Velocity.LengthSquared() <= WalkingSpeedSquared;
        if (isStill == _isIdle)
            return;

        _isIdle = isStill;
        PlayLoop(isStill ? Idle : Walk);
    }

    protected override void OnPathFound(WalkPath path)
    {
        base.OnPathFound(path);
        if (path.Points.Count != 1 || _routine != null)
            return;

        _routine = Run(Linger());
        PlayLoop(Idle);
    }

    [Template(TemplatePath)]
    static void Build(ROdozTownRoaming hero) => hero.Speed = 2.5f;

    SceneObject FreeWaypoint()
    {
        var free = Enumerable.Range(0, NodeParent.Children.Length).Except(_dicPos.Values).ToList();
        return NodeParent.Children[_dicPos[id] = Chance.Pick(free)];
    }

    IEnumerator<Wait> Linger()
    {
        yield return Wait.Seconds(Chance.Range(1000, 3000) / 100f);
        (Target, _routine) = (FreeWaypoint(), null);
    }

    IEnumerator<Wait> Greet()
    {
        CanMove = CanSearch = false;
        townVoice?.Stop();
        townVoice = GlobalFunc.PlayVoice(unitId, "Town_00", 0f, Object);
        Object.LocalAngles = FacingPlayer;

        var wait = 0f;
        if (_unit != null)
        {
            _tempAniName = _unit.IsPlaying(Idle) ? Idle : Walk;
            if (_unit[_unit.Has(Gesture) ? Gesture : SpareGesture] is { } gesture)
            {
                gesture.Wrap = Wrap.Once;
                _unit.Restart(gesture.Name);
                if (_unit[_tempAniName] is { } loop)
                    loop.Wrap = Wrap.Loop;
                _unit.Queue(_tempAniName);
                wait = gesture.Length;
            }
        }

        yield return Wait.Seconds(wait);
        CanMove = CanSearch = true;
        _reaction = null;
    }

    void PlayLoop(string clip)
    {
        if (_unit?[clip] is not { } state)
            return;

        state.Wrap = Wrap.Loop;
        _unit.Play(clip);
    }
}
