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

    readonly Vector3[] offsetBuffer = new Vector3[StuckWindowFrames];
    float checkTime;
    int offsetBufferIdx;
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
        if (TargetReached)
        {
            if (!controller.Locked && controller.Velocity != Vector3.Zero)
            {
                controller.Locked = true;
                controller.Move(Vector3.Zero);
            }

            return;
        }

        if (controller.Locked || Time.Delta <= 0f)
            return;

        if (_wantsPath)
            SearchPath();
        if (!FollowPath())
            ClearPath(true);
        else
            CheckStuck();
        _prevPos = Object.Position;
    }

    // The ground answers a search at once, so the agent searches in its own next step rather than waiting for an answer.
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

    // The evaluation leaves the window running, so a unit that stays stuck is looked at again every frame until it moves.
    void CheckStuck()
    {
        var headway = controller.MaxSpeed * Time.Delta * HeadwayShare;
        var movement = Object.Position - _prevPos;
        if (movement.Length() > headway)
        {
            RestartStuckWindow();
            return;
        }

        offsetBuffer[offsetBufferIdx++] = movement;
        checkTime += Time.Delta;
        var full = offsetBufferIdx >= offsetBuffer.Length;
        if (checkTime > StuckWindowTime || full)
        {
            if (full)
                offsetBufferIdx = 0;
            Retry();
            return;
        }

        var sum = Vector3.Zero;
        for (var i = 0; i < offsetBufferIdx; i++)
            sum += offsetBuffer[i];
        if (sum.Length() > headway)
            RestartStuckWindow();
    }

    void Retry()
    {
        var remaining = target - Object.Position;
        if (vectorPath.Count > 0 && remaining.Length() < 2f * moveNextDist)
        {
            ClearPath(true);
        }
        else if (repathCount < MostRetries)
        {
            SetTarget(target + remaining.Normalized() * moveNextDist, repath: true);
            repathCount++;
        }
        else
        {
            repathCount = 0;
            ClearPath(true);
        }
    }

    void RestartStuckWindow() => (checkTime, offsetBufferIdx) = (0f, 0);
}
