namespace ROdoz.Engine;

/// <summary>A running iterator of waits. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    static readonly List<Routine> Running = [];

    readonly IEnumerator<Wait> _steps;
    Wait? _wait;
    int _suspendedInFrame;
    Routine? _waiter;

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsDone { get; private set; }

    public override bool keepWaiting => !IsDone;

    /// <summary>Drops the remaining steps.</summary>
    public void Stop() => IsDone = true;

    internal static void ResumeAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.IsDone && routine._suspendedInFrame != Time.FrameCount)
                routine.Resume();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal void Begin()
    {
        Resume();
        if (!IsDone)
            Running.Add(this);
    }

    void Resume()
    {
        try
        {
            if (_wait is { keepWaiting: true })
                return;

            Step();
        }
        catch (Exception error)
        {
            IsDone = true;
            Log.Error(error);
        }

        // A routine that waits for this one goes on in the same frame, so that nesting costs no time.
        if (IsDone && _waiter is { IsDone: false } waiter && waiter._wait == this)
            waiter.Resume();
    }

    void Step()
    {
        do
        {
            _wait = null;
            _suspendedInFrame = Time.FrameCount;
            if (!_steps.MoveNext())
                IsDone = true;
            else
                _wait = _steps.Current;
        }
        while (!IsDone && _wait is Routine { IsDone: true, _wait: null } finished && finished._suspendedInFrame == Time.FrameCount);

        if (_wait is Routine inner)
            inner._waiter = this;
    }
}
