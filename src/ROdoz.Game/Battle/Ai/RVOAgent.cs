namespace ROdoz.Game.Battle;

/// <summary>Walks a unit along a path by steering its avoider, and tries a little farther when the unit is stuck.</summary>
public class RVOAgent : Component
{
    const int MostRetries = 3;
    const int StuckWindowFrames = 10;
    const float StuckWindowTime = 0.5f;
    const float HeadwayShare = 0.333f;
    const float PassedStepShare = 0.8f;
    const float CloseEnoughShare = 2f;
    const float ChaseStopDistance = 0.25f;
    const float ArrivedDistance = 0.01f;

    /// <summary>How long a chase follows its path before a target that moved a little is searched for again.</summary>
    const float SearchInterval = 0.4f;

    public Avoider controller = null!;

    /// <summary>Switched on while the unit stands, so that walking units route around it.</summary>
    public WalkCut? navCut;

    public Seeker seeker = null!;

    /// <summary>The destination of the last path request.</summary>
    public Vector3 target;

    /// <summary>No path is being followed.</summary>
    public bool TargetReached = true;

    /// <summary>A path answer has arrived since the last request.</summary>
    public bool canSearchAgain = true;

    public WalkPath? path;

    public readonly List<Vector3> vectorPath = [];

    public float checkTime;

    public readonly Vector3[] offsetBuffer = new Vector3[StuckWindowFrames];

    public int offsetBufferIdx;

    public int repathCount;

    /// <summary>The way point being approached.</summary>
    public int wp;

    Vector3 _prevPos;

    /// <summary>The radius within which a way point counts as reached, and the unit of the other distances.</summary>
    public float moveNextDist = 1.5f;

    Routine? _SetTargetMoveCoroutine;
    Action<WalkPath>? _onPathComplete;
    float _lastWayPointDistance = 1.5f;
    Vector3 _requestedTarget;

    /// <summary>
    /// The time since the last request, summed frame by frame: a difference of two readings of the game clock would round by how
    /// long the game had run, and a battle would go another way from a later start.
    /// </summary>
    float _sinceRequest;
    bool _chases;
    Vector3 _chaseTarget;

    /// <summary>How long a chaser that gave up stands before it chases the same spot again, counted down frame by frame.</summary>
    float _restLeft;

    protected override void OnCreated()
    {
        controller = Get<Avoider>()!;
        navCut = Get<WalkCut>();
        seeker = Get<Seeker>()!;
    }

    /// <summary>
    /// Starts for a point; the path is asked for in the next frame. A retry keeps the count of retries, and a chase goes the whole way.
    /// </summary>
    public void SetTarget(Vector3 target, bool repath, bool isChase = false)
    {
        if (!repath && KeepsRequest(target, isChase))
        {
            // A chase set again toward the spot it walks to is the same destination, and keeps its count of retries; were it
            // started anew in every frame, a chaser wedged among others would retry for ever and never stand to choose again.
            if (!(isChase && _chases))
                repathCount = 0;
            return;
        }

        if (!repath && isChase && GaveUpOn(target))
            return;

        TargetReached = false;
        canSearchAgain = false;

        // The controller is unlocked at once, as the unit would unlock it in its own step, so that the unit counts as moving from
        // the order on; a hand-sent hero's rest would otherwise end at an order given while it still swings.
        controller.Locked = false;
        navCut?.Enabled = false;
        if (!repath)
        {
            repathCount = 0;

            // A chase aims at arm's length from its target, and stopping a way point's reach short of that would leave the units of
            // the shortest attack ranges out of range for good, so the last way point of a chase counts as reached only close by.
            _lastWayPointDistance = isChase ? ChaseStopDistance : moveNextDist;
            (_chases, _chaseTarget) = (isChase, target);

            // Walking on along the old way points would arrive at the old destination and drop the new request with the path; a
            // chase walks on until its new path comes, since it is set again toward nearly the same point.
            if (!isChase)
                vectorPath.Clear();
        }

        // The superseded request is stopped, or its answer, coming first, would be taken and the newer one's ignored.
        Stop(_SetTargetMoveCoroutine);
        (_requestedTarget, _sinceRequest) = (target, 0f);
        _SetTargetMoveCoroutine = Run(SetTagetMove(target));
    }

    // A chase gives its target anew every frame, and searching each time would cost a crowd a search per unit and frame: a point
    // near the one asked for starts no search while that search waits for its answer, nor again until SearchInterval has passed.
    bool KeepsRequest(Vector3 target, bool isChase)
    {
        // A retry asks for a spot beyond the chase's, and the chase, set again, is measured from its own spot.
        var asked = isChase && _chases ? _chaseTarget : _requestedTarget;
        if (TargetReached || (target - asked).Flat().Length() >= moveNextDist)
            return false;

        return !canSearchAgain || target == _requestedTarget || _sinceRequest < SearchInterval;
    }

    // A chaser walled in by those who stand round its foe gives up, and its unit would chase again in the very next frame toward the
    // same spot, only to be walled in again and never stand long enough to choose another foe: it stands for SearchInterval first.
    bool GaveUpOn(Vector3 target) => _chases && _restLeft > 0f && (target - _chaseTarget).Flat().Length() < moveNextDist;

    /// <summary>Stops, and switches the unit's cut on or off.</summary>
    public void ClearPath(bool useNavmesh)
    {
        TargetReached = true;
        controller.Locked = true;
        controller.Move(Vector3.Zero);
        vectorPath.Clear();
        path = null;
        wp = 0;
        navCut?.Enabled = useNavmesh;
        RestartStuckWindow();
        Stop(_SetTargetMoveCoroutine);
        _SetTargetMoveCoroutine = null;
    }

    /// <summary>Issues the path request a frame after it was asked for.</summary>
    public IEnumerator<Wait> SetTagetMove(Vector3 target)
    {
        yield return Wait.Frame;

        this.target = target;
        seeker.StartPath(Object.Position, target, _onPathComplete ??= OnPathComplete);
    }

    /// <summary>The seeker's answer; one that comes after the agent was cleared is ignored.</summary>
    public void OnPathComplete(WalkPath p)
    {
        if (_SetTargetMoveCoroutine is null)
            return;

        // Paths are not pooled here, so keeping the answer is all that claiming it takes.
        _SetTargetMoveCoroutine = null;
        canSearchAgain = true;
        path = p;
        if (p.Failed)
        {
            wp = 0;
            vectorPath.Clear();
            return;
        }

        TargetReached = false;
        controller.Locked = false;
        var (start, current) = (p.Start, Object.Position);
        var madeWay = (current - start).Flat().Length();
        _prevPos = current;

        vectorPath.Clear();
        vectorPath.AddRange(p.Points);

        // The standing units' cuts may wall the target in, and the path then ends short of it; the last stretch squeezes between them.
        var end = Ground.Nearest(_requestedTarget);
        if ((end - vectorPath[^1]).Flat().Length() > ArrivedDistance)
            vectorPath.Add(end);
        if (vectorPath.Count > 1)
        {
            vectorPath[0] = current;
            wp = 1;
        }
        else
        {
            // A way point left over from the previous path would lie beyond a path of one point.
            wp = 0;
        }

        RestartStuckWindow();
        SkipPassedWayPoints(start, current, madeWay);
    }

    // The unit walked on while the path was searched; the points along that way show which way points it has passed.
    void SkipPassedWayPoints(Vector3 start, Vector3 current, float madeWay)
    {
        for (var t = 0f; t <= madeWay; t += PassedStepShare * moveNextDist)
        {
            var point = (start + (current - start) * t) with { Y = current.Y };
            while (wp < vectorPath.Count - 1 && (vectorPath[wp] - point).Flat().Length() < moveNextDist)
                wp++;
        }
    }

    protected override void OnUpdate()
    {
        (_restLeft, _sinceRequest) = (_restLeft - Time.Delta, _sinceRequest + Time.Delta);
        if (TargetReached)
        {
            if (!controller.Locked && controller.Velocity != Vector3.Zero)
            {
                controller.Locked = true;
                controller.Move(Vector3.Zero);
            }

            return;
        }

        if (controller.Locked)
            return;

        if (vectorPath.Count == 0)
        {
            if (canSearchAgain)
                ClearPath(true);
            return;
        }

        FollowPath();
        if (!TargetReached)
            CheckStuck();
        _prevPos = Object.Position;
    }

    void FollowPath()
    {
        var position = Object.Position;
        while (wp < vectorPath.Count - 1 && (vectorPath[wp] - position).Flat().Length() < moveNextDist)
            wp++;

        var offset = (vectorPath[wp] - position).Flat();
        controller.Move(offset.Limited(1f) * controller.MaxSpeed);
        if (wp == vectorPath.Count - 1 && offset.Length() < _lastWayPointDistance)
            ClearPath(true);
    }

    // The evaluation leaves the window running, so a unit that stays stuck is looked at again every frame until it moves.
    void CheckStuck()
    {
        // A clock that stands still, as in a paused battle, moves nobody, so it does not count toward being stuck.
        if (Time.Delta <= 0f)
            return;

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
        if (vectorPath.Count > 0 && remaining.Length() < CloseEnoughShare * moveNextDist)
        {
            GiveUp();
        }
        else if (repathCount < MostRetries)
        {
            SetTarget(target + remaining.Normalized() * moveNextDist, repath: true);
            repathCount++;
        }
        else
        {
            repathCount = 0;
            GiveUp();
        }
    }

    // A chase given up stands only until its unit chases again, SearchInterval later, so it leaves its cut off: a cut that comes and
    // goes would make every search round it cut the ground anew, twice.
    void GiveUp()
    {
        ClearPath(!_chases);
        if (_chases)
            _restLeft = SearchInterval;
    }

    void RestartStuckWindow() => (checkTime, offsetBufferIdx) = (0f, 0);
}
