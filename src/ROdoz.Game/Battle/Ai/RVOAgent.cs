namespace ROdoz.Game.Battle;

/// <summary>Walks a unit along a path by steering its avoider, and tries a little farther when the unit is stuck.</summary>
public class RVOAgent : Component
{
    const int MostRetries = 3;
    const int StuckWindowFrames = 10;
    const float StuckWindowTime = 0.5f;
    const float HeadwayShare = 0.333f;
    const float ChaseStopDistance = 0.25f;

    /// <summary>A chased target is set anew every frame; its path is searched only this often while it stays near.</summary>
    const float SearchInterval = 0.4f;

    public Avoider controller = null!;

    /// <summary>Switched on while the unit stands, so that walking units route around it.</summary>
    public WalkCut? navCut;

    public Vector3 target;

    /// <summary>The radius within which a way point counts as reached.</summary>
    public float moveNextDist = 1.5f;

    readonly List<Vector3> vectorPath = [];
    int wp;
    int repathCount;
    float _stopDistance;
    bool _wantsPath;
    float _searchedAt;
    Vector3 _searchedTarget;

    float checkTime;
    int _stuckFrames;
    Vector3 _stuckMovement;
    Vector3 _prevPos;

    /// <summary>No path is being followed or waited for.</summary>
    public bool TargetReached { get; private set; } = true;

    /// <summary>Starts for a point; the path is searched in the agent's next step. A chase goes the whole way.</summary>
    public void SetTarget(Vector3 target, bool repath, bool isChase = false)
    {
        _stopDistance = repath ? _stopDistance : isChase ? ChaseStopDistance : moveNextDist;
        var staysNear = !TargetReached && !repath && (target - _searchedTarget).Flat().Length() < moveNextDist;
        _wantsPath |= !staysNear || (target != _searchedTarget && Time.Now - _searchedAt >= SearchInterval);
        this.target = target;
        TargetReached = false;
        controller.Locked = false;
        navCut?.Enabled = false;
        if (!repath)
            repathCount = 0;
    }

    /// <summary>Stops, and switches the unit's cut on or off.</summary>
    public void ClearPath(bool useNavmesh)
    {
        (TargetReached, _wantsPath, wp) = (true, false, 0);
        controller.Locked = true;
        controller.Move(Vector3.Zero);
        vectorPath.Clear();
        navCut?.Enabled = useNavmesh;
        RestartStuckWindow();
    }

    protected override void OnUpdate()
    {
        if (TargetReached || controller.Locked || Time.Delta <= 0f)
            return;

        if (_wantsPath)
            SearchPath();
        if (!FollowPath())
            ClearPath(true);
        else if (IsStuck())
            Retry();
        _prevPos = Object.Position;
    }

    void SearchPath()
    {
        (_wantsPath, _searchedAt, _searchedTarget, _prevPos) = (false, Time.Now, target, Object.Position);
        vectorPath.Clear();
        vectorPath.AddRange(Ground.FindPath(Object.Position, target).Points);

        // A crowd may wall the target in; the last stretch then squeezes between its members.
        vectorPath.Add(Ground.Nearest(target));
        wp = vectorPath.Count > 1 ? 1 : 0;
        RestartStuckWindow();
    }

    /// <summary>Steers toward the next way point; false at the path's end.</summary>
    bool FollowPath()
    {
        for (; wp < vectorPath.Count; wp++)
        {
            var offset = (vectorPath[wp] - Object.Position).Flat();
            if (offset.Length() < (wp == vectorPath.Count - 1 ? _stopDistance : moveNextDist))
                continue;

            controller.Move(offset.Limited(1f) * controller.MaxSpeed);
            return true;
        }

        return false;
    }

    bool IsStuck()
    {
        _stuckMovement += Object.Position - _prevPos;
        _stuckFrames++;
        checkTime += Time.Delta;
        if (_stuckMovement.Length() > controller.MaxSpeed * Time.Delta * HeadwayShare)
            RestartStuckWindow();
        return checkTime > StuckWindowTime || _stuckFrames >= StuckWindowFrames;
    }

    void Retry()
    {
        var remaining = target - Object.Position;
        if (remaining.Length() < 2f * moveNextDist || repathCount >= MostRetries)
        {
            ClearPath(true);
            return;
        }

        repathCount++;
        SetTarget(target + remaining.Normalized() * moveNextDist, repath: true);
    }

    void RestartStuckWindow() => (checkTime, _stuckFrames, _stuckMovement) = (0f, 0, Vector3.Zero);
}
