namespace ROdoz.Engine.Navigation;

/// <summary>
/// Asks for paths over the ground on behalf of its object. Searches run after the frame's routines and answer through their
/// callbacks, a few a frame in the order asked, so that a crowd that asks at once spreads its searches over several frames.
/// </summary>
public sealed class Seeker : Component
{
    /// <summary>The searches made in one frame at most.</summary>
    public const int SearchesPerFrame = 6;

    static readonly List<Seeker> Waiting = [];

    Vector3 _start;
    Vector3 _goal;
    Action<WalkPath>? _callback;

    /// <summary>No request is waiting for its answer.</summary>
    public bool IsDone => _callback is null;

    /// <summary>Asks for a path. A request still waiting is dropped unanswered, and the new one keeps its place in the order.</summary>
    public void StartPath(Vector3 start, Vector3 goal, Action<WalkPath> callback)
    {
        if (!IsRunning)
            return;

        if (IsDone)
            Waiting.Add(this);
        (_start, _goal, _callback) = (start, goal, callback);
    }

    internal static void AnswerAll()
    {
        var (visited, answered) = (0, 0);
        while (visited < Waiting.Count && answered < SearchesPerFrame)
        {
            if (Waiting[visited++].Answer())
                answered++;
        }

        Waiting.RemoveRange(0, visited);
    }

    /// <summary>Searches and answers; false for a request that was dropped while it waited.</summary>
    bool Answer()
    {
        if (_callback is not { } callback)
            return false;

        _callback = null;
        Log.Guard((callback, Ground.FindPath(_start, _goal)), static answer => answer.callback(answer.Item2));
        return true;
    }

    // The seeker stays in the order until its turn comes, since a callback may disable another seeker while the order is walked.
    protected override void OnDisabled() => _callback = null;
}
