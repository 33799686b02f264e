namespace ROdoz.Engine.Navigation;

/// <summary>Walks its object to a target, searching for the way again at intervals.</summary>
public class PathFollower : Component
{
    readonly Queue<Vector3> _ahead = [];
    float _untilSearch;

    public SceneObject? Target { get; set; }

    public bool CanMove { get; set; } = true;

    public bool CanSearch { get; set; } = true;

    public float Speed { get; set; } = 3f;

    /// <summary>How quickly the object closes in on its heading, per second.</summary>
    public float TurnSpeed { get; set; } = 8f;

    public float SearchInterval { get; set; } = 0.5f;

    /// <summary>Within this distance of the path's end the follower has arrived, and its path is a single point.</summary>
    public float ArrivalDistance { get; set; } = 0.2f;

    public Vector3 Velocity { get; private set; }

    protected override void OnUpdate()
    {
        _untilSearch -= Time.Delta;
        if (CanSearch && Target != null && _untilSearch <= 0)
            Search(Target.Position);

        Velocity = Vector3.Zero;
        if (CanMove && Time.Delta > 0 && _ahead.TryPeek(out var next))
            WalkTowards(next);
    }

    /// <summary>Runs after every search.</summary>
    protected virtual void OnPathFound(WalkPath path)
    {
        _ahead.Clear();
        foreach (var point in path.Points.Skip(1))
            _ahead.Enqueue(point);
    }

    void Search(Vector3 goal)
    {
        _untilSearch = SearchInterval;
        var path = Ground.FindPath(Object.Position, goal);
        var arrived = !path.Failed && (path.Points[^1] - Object.Position).Flat().Length() <= ArrivalDistance;
        OnPathFound(arrived ? path with { Points = [path.Points[^1]] } : path);
    }

    void WalkTowards(Vector3 point)
    {
        var from = Object.Position;
        var to = Vectors.MoveTowards(from, point, Speed * Time.Delta);
        if (to == point)
            _ahead.Dequeue();

        (Object.Position, Velocity) = (to, (to - from) / Time.Delta);
        if (Velocity.Flat() != Vector3.Zero)
            Object.Rotation = Rotations.Slerp(Object.Rotation, Rotations.Look(Velocity.Flat()), TurnSpeed * Time.Delta);
    }
}
