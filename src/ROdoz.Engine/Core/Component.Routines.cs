namespace ROdoz.Engine;

partial class Component
{
    List<Routine>? _routines;

    /// <summary>
    /// Runs a routine up to its first wait, and from there on in later frames.
    /// It ends when the object becomes inactive; on an inactive object it never begins.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (_dismantling || !Object.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static earlier => earlier.IsDone);
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops this component's routines. One that calls this still runs on to its next wait.</summary>
    public void StopRoutines()
    {
        if (_routines is null)
            return;

        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    /// <summary>Calls an action after a delay in game time. Unlike a routine, the call outlives a deactivation.</summary>
    public TimedCall After(float delay, Action action) => TimedCall.Schedule(this, action, delay, period: null);

    /// <summary>Calls an action after a first delay and then once every period, until it is cancelled.</summary>
    public TimedCall Every(float period, Action action, float firstDelay = 0f) => TimedCall.Schedule(this, action, firstDelay, period);

    /// <summary>Cancels the scheduled calls of one action, or all of them.</summary>
    public void CancelCalls(Action? action = null)
    {
        foreach (var call in TimedCall.Of(this, action))
            call.Cancel();
    }
}
