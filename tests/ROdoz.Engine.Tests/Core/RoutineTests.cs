/*
 * Checks how routines and timed calls of a component behave over frames, time scale, deactivation
 * and stopping. Noting makes a routine that records its beginning, yields one wait and records its
 * end, and the tests compare the order in _steps. Run carries a routine to its first yield at
 * once, so "begins" entries need no Step.
 */
namespace ROdoz.Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    readonly Host _host = new SceneObject().Add<Host>();
    readonly List<string> _steps = [];

    [Fact]
    public void ATimedWaitHoldsAtScaleZeroWhileAFrameWaitEnds()
    {
        Time.Scale = 0f;
        _host.Run(Noting("timed", Wait.Seconds(0.1f)));
        _host.Run(Noting("frame", Wait.Frame));
        Assert.Equal(["timed begins", "frame begins"], _steps);

        Step(30);
        Assert.Equal("frame ends", _steps[^1]);
        Time.Scale = 1f;
        // StepSeconds rounds up: 0.12 s at 60 frames a second is 7.2, so 8 frames run, enough for
        // the wait of 0.1 s.
        StepSeconds(0.12f);
        Assert.Equal("timed ends", _steps[^1]);
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotTimedCalls()
    {
        _host.Run(Noting("routine", Wait.Frame));
        _host.After(0f, () => _steps.Add("call"));
        _host.Object.Active = false;
        _host.Object.Active = true;
        Step(2);
        Assert.Equal(["routine begins", "call"], _steps);
    }

    [Fact]
    public void StoppingAllFromInsideLetsTheCallerReachItsNextWaitAndSparesLaterRoutines()
    {
        _host.Run(Stopper());
        _host.Run(Noting("other", Wait.Frame));
        Step(3);
        // "other ends" is missing because the stop reached that routine, while "next", run after
        // the stop, finishes.
        Assert.Equal(["other begins", "next begins", "stopper goes on", "next ends"], _steps);

        IEnumerator<Wait> Stopper()
        {
            yield return Wait.Frame;
            _host.StopRoutines();
            _host.Run(Noting("next", Wait.Frame));
            _steps.Add("stopper goes on");
            yield return Wait.Frame;
            _steps.Add("never");
        }
    }

    [Fact]
    public void AWaitingRoutineGoesOnInTheFrameInWhichTheOtherEnds()
    {
        _host.Run(Noting("outer", _host.Run(Noting("inner", Wait.Frame))));
        Step();
        // The inner routine is run first, as an argument, so the two "begins" entries fill places
        // 0 and 1.
        Assert.Equal(["inner ends", "outer ends"], _steps[2..]);
    }

    IEnumerator<Wait> Noting(string name, Wait wait)
    {
        _steps.Add($"{name} begins");
        yield return wait;
        _steps.Add($"{name} ends");
    }

    sealed class Host : Component;
}
