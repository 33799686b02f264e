/*
 * Steps the strengthening effect through its cycle with a fixed frame time and checks when its
 * action runs and whether the effect is still on. Panel builds the effect's layout on a bare scene
 * object, and the tests send requests through InitActiveEffect and move time with Frame.Step.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Screens;
using static ROdoz.Game.Screens.ROdozStrength_Ani.ANI_TYPE;

namespace ROdoz.Game.Tests;

/// <summary>The strengthening effect's cycle: a start ends by itself 3.5 s later, an end switches it off at once.</summary>
public sealed class StrengthAnimationTests : IDisposable
{
    /// <summary>
    /// Frames per second. An eighth is exact in binary, so 28 steps add up to 3.5 s without
    /// rounding error.
    /// </summary>
    const int Tick = 8;

    public void Dispose() => Scenes.CloseAll();

    // Each step is a request and the eighths of a second that follow it; the answer is the eighth at which each action ran.
    [Theory]
    [InlineData(new[] { Start }, new[] { 27 }, new int[0], true)]
    [InlineData(new[] { Start }, new[] { 29 }, new[] { 28 }, false)]
    [InlineData(new[] { Start, Start }, new[] { 8, 24 }, new[] { 28 }, false)]
    [InlineData(new[] { Start, End }, new[] { 8, 32 }, new int[0], false)]
    [InlineData(new[] { Start, Ready }, new[] { 8, 24 }, new[] { 28 }, false)]
    [InlineData(new[] { Start, Start }, new[] { 32, 32 }, new[] { 28, 60 }, false)]
    public void TheCycleRunsTheActionOfItsLastRequest(ROdozStrength_Ani.ANI_TYPE[] requests, int[] eighths, int[] ranAt, bool isOnAtEnd)
    {
        // A second start at eighth 8 does not restart the clock: the action still runs once, at
        // 28. After the first cycle has ended, a start at 32 begins a new one, which ends at 32 +
        // 28 = 60. An end request switches the effect off without running an action.
        var (panel, effect) = Panel();
        var (ran, now) = (new List<int>(), 0);
        foreach (var (request, wait) in requests.Zip(eighths))
        {
            // The counter goes up only after a step, so an action run during a step adds one to
            // record that step's number.
            panel.InitActiveEffect(request, false, () => ran.Add(now + 1));
            for (var eighth = 0; eighth < wait; eighth++, now++)
                Frame.Step(1f / Tick);
        }

        Assert.Equal(ranAt, ran);
        Assert.Equal(isOnAtEnd, effect.Active);
    }

    /// <summary>
    /// Only error entries are collected, so the start must raise none and the ready request exactly
    /// one. The clip length stays 0 until InitData measures it.
    /// </summary>
    [Fact]
    public void AReadyRequestIsAnErrorAndTheClipIsMeasuredOnlyByTheFill()
    {
        var (panel, _) = Panel();
        Assert.Equal(0f, panel.Anilength);
        var errors = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Hear;
        panel.InitActiveEffect(Start, false, null);
        panel.InitActiveEffect(Ready, false, null);
        Log.Written -= Hear;
        Assert.Equal(["Error!!!"], errors);

        panel.InitData();
        Assert.Equal(1.2f, panel.Anilength, 3);
    }

    static (ROdozStrength_Ani Panel, SceneObject Effect) Panel()
    {
        // The effect is built so that it does not play on being shown; only a request may switch
        // it on.
        var root = ROdozStrength_Ani.Layout("Obj_Animation", playsWhenShown: false).AddTo(new SceneObject("Screen"));
        return (root.Require<ROdozStrength_Ani>(), root.Child("Eff_MakeEnd"));
    }
}
