using ROdoz.Engine;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The template countdown: winding it up, running, pausing and expiring.</summary>
public sealed class CountdownTests : IDisposable
{
    const float Step = 0.25f;

    readonly ROdozTimer _timer = new SceneObject("Timer").Add<ROdozTimer>();

    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void WindingUpWithNothingToTakeLeavesTheTimerAsItWas()
    {
        (_timer.fTime, _timer.isResume) = (3f, true);

        _timer.TimerInit(0f);

        Assert.Equal((3f, true), (_timer.fTime, _timer.isResume));
    }

    /// <summary>
    /// Wound up at 5, armed and running, it has 3 s left after 2 s, stands still while paused, and 5 s of running in all expire it:
    /// it is back at 5 and still running, but counts no more until armed again. A wind-up with 0 takes the 5 again, and stops it.
    /// </summary>
    [Fact]
    public void ItRunsOnlyArmedAndRunningAndExpiresBackToItsStart()
    {
        _timer.TimerInit(5f);
        Pass(1f);
        Assert.Equal(5f, _timer.fTime);

        _timer.Active();
        _timer.Resume();
        Pass(2f);
        Assert.Equal(3f, _timer.fTime, 3);

        _timer.Stop();
        Pass(1f);
        Assert.Equal(3f, _timer.fTime, 3);

        _timer.Resume();
        Pass(3f);
        Assert.Equal((5f, true), (_timer.fTime, _timer.isResume));
        Pass(1f);
        Assert.Equal(5f, _timer.fTime);

        _timer.Active();
        Pass(1f);
        _timer.TimerInit(0f);
        Assert.Equal((5f, false), (_timer.fTime, _timer.isResume));
    }

    static void Pass(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds / Step); frame++)
            Frame.Step(Step);
    }
}
