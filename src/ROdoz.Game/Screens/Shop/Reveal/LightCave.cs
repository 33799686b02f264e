/*
 * Plays the cave as a chain of routines: `Begin` makes one hidden ball per result and records the
 * rest positions, `Launch` starts a `Fly` for each ball in turn, and the flight with the last
 * index starts `End`, which calls the finish callback. Meanwhile `OnLateUpdate` shakes the camera
 * round its recorded position. `Set` has to come before `Run`, because it supplies both the number
 * of balls and the callback. `Stop`, or switching the object off, ends the routines and the sound
 * and brings the next background back.
 */
namespace ROdoz.Game.Screens;

/// <summary>Opens a reveal: one ball of lightning for each result flies into a worm-hole while the view shakes.</summary>
public sealed class LightCave : Component
{
    const int BurstCount = 12, StartCount = 8;
    const float ballFirstDellayTime = 1f, ballShowIntervalTime = 0.5f, ballSpeed = 1f, ballRot = 30f, EndDelay = 0.3f;

    static readonly Vector3 bumpValue = new(0.04f, 0.04f, 0.02f);
    static readonly (float Start, float End) ballScale = (2.2f, 0.3f);

    /// <summary>The effect and the background of the stage after the cave; both go off while the cave plays.</summary>
    public SceneObject nextFx = null!, nextBg = null!;

    SceneObject[] shakeObj = [];
    SceneObject ballPool = null!, lightningBall = null!, targetStartPool = null!, targetEndT = null!;
    SceneObject exporeGlowPool = null!, exporeRingPool = null!;
    /// <summary>
    /// `camPos` runs parallel to `shakeObj` and is empty until `Begin` fills it.
    /// </summary>
    Vector3[] camPos = [], targetStart = [];
    List<int> ballColorList = [];
    SoundHandle? _audio;
    Action? _onFinish;
    int ballCnt, shakeObjCnt;
    float xVal, yVal, zVal;

    /// <summary>Builds the cave, switched off, round the origin of a stage whose camera looks along z.</summary>
    public static LightCave Build(SceneObject stage, SceneObject camera, SceneObject nextEffect, SceneObject nextBackground)
    {
        var root = new SceneObject("LightCave", stage) { Active = false };
        var cave = root.Add(new LightCave { shakeObj = [camera], nextFx = nextEffect, nextBg = nextBackground });
        cave.targetEndT = RevealProps.Vortex("End", root, 6f);
        cave.targetEndT.LocalPosition = new Vector3(0f, 0f, 10f);
        (cave.ballPool, cave.targetStartPool) = (RevealProps.Point("Balls", root), RevealProps.Point("Starts", root));
        (cave.exporeGlowPool, cave.exporeRingPool) =
            (RevealProps.Point("Glows", cave.targetEndT), RevealProps.Point("Rings", cave.targetEndT));
        cave.lightningBall = LightningBallScript.Build(root);
        for (var i = 0; i < StartCount; i++)
        {
            // The start points lie on an ellipse on the near side of the origin: point 0 is at (6,
            // 0, -5) and point 2 at (0, 4, -5), while the worm-hole's end is at z = 10.
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / StartCount);
            RevealProps.Point($"Start{i}", cave.targetStartPool, new Vector3(6f * cos, 4f * sin, -5f));
        }

        for (var i = 0; i < BurstCount; i++)
        {
            RevealProps.Burst($"Glow{i}", cave.exporeGlowPool, "glow", 1, 14f, RevealProps.Azure);
            RevealProps.Burst($"Ring{i}", cave.exporeRingPool, "ring", 1, 22f, Theme.Amber);
        }

        return cave;
    }

    /// <summary>An empty list keeps the number of balls.</summary>
    public void Set(List<int>? gachaList, Action? onFinish)
    {
        // The callback is replaced even when the list is empty, so passing null clears the earlier
        // one.
        _onFinish = onFinish;
        if (gachaList is not [_, ..])
            return;

        (ballColorList, ballCnt) = (gachaList, gachaList.Count);
    }

    public void Run()
    {
        StopRoutines();
        Object.Active = true;
        Run(Begin());
    }

    public void Stop()
    {
        nextBg.Active = true;
        Object.Active = false;
        StopRoutines();
        _audio?.Stop();
    }

    protected override void OnLateUpdate()
    {
        // The offset is added to the recorded position and not to the current one, so the shake
        // cannot drift. `shakeObjCnt` is 0 until `Begin` has run, which keeps this loop off the
        // still empty `camPos`.
        for (var i = 0; i < shakeObjCnt; i++)
        {
            (xVal, yVal, zVal) = (Chance.Range(-bumpValue.X, bumpValue.X), Chance.Range(-bumpValue.Y, bumpValue.Y),
                Chance.Range(-bumpValue.Z, bumpValue.Z));
            shakeObj[i].Position = camPos[i] + new Vector3(xVal, yVal, zVal);
        }
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        _audio?.Stop();
        if (nextBg != null)
            nextBg.Active = true;
    }

    IEnumerator<Wait> Begin()
    {
        _audio?.Stop();
        _audio = Sound.Play("Snd_SE_Eff_Gatcha_Wormhole", loop: true);
        // `Fly` finds its ball by index in this pool, so balls left from an earlier run would
        // shift the indices.
        ballPool.DestroyChildren();
        (nextFx.Active, nextBg.Active) = (false, false);
        for (var i = 0; i < ballCnt; i++)
        {
            var ball = lightningBall.Copy(ballPool);
            (ball.Name, ball.Active) = ($"lightningBall{i:00}", false);
        }

        (shakeObjCnt, camPos) = (shakeObj.Length, [.. shakeObj.Select(shaken => shaken.Position)]);
        targetStart = [.. targetStartPool.Children.Select(start => start.Position)];
        yield return Wait.Seconds(ballFirstDellayTime);
        Run(Launch());
    }

    IEnumerator<Wait> Launch()
    {
        // With the wait in `Begin`, ball i leaves about 1 + 0.5 + 0.5 * i seconds after the start:
        // the first at 1.5 and the tenth at 6.
        yield return Wait.Seconds(ballShowIntervalTime);
        for (var i = 0; i < ballCnt; i++)
        {
            Run(Fly(i));
            yield return Wait.Seconds(ballShowIntervalTime);
        }
    }

    IEnumerator<Wait> Fly(int index)
    {
        var ball = ballPool.Children[index];
        ball.Active = true;
        var start = Chance.Pick(targetStart);
        ball.Angles = new Vector3(0f, 0f, Chance.Range(0, 360));
        var first = ball.Angles;
        var last = first + new Vector3(0f, 0f, Chance.Range(0, 100) < 50 ? -ballRot : ballRot);
        Sound.Play("Snd_SE_Eff_Gatcha_Ballmove");
        // At speed 1 a flight lasts about a second, twice the launch interval, so neighbouring
        // flights overlap. Halfway, at t = 0.5, the ball's scale is 1.25.
        for (var t = 0f; t < 1f; t += Time.Delta * ballSpeed)
        {
            (ball.Position, ball.Angles) = (Vector3.Lerp(start, targetEndT.Position, t), Vector3.Lerp(first, last, t));
            ball.LocalScale = new Vector3(float.Lerp(ballScale.Start, ballScale.End, t));
            yield return Wait.Frame;
        }

        ball.Active = false;
        Sound.Play("Snd_SE_Eff_Gatcha_Ballenter");
        // Each pool lends its first idle burst; while all twelve of a pool are active, the ball
        // goes in without one.
        foreach (var pool in new[] { exporeGlowPool, exporeRingPool })
            pool.Children.FirstOrDefault(burst => !burst.Active)?.Active = true;
        // Flights start in index order and advance at the same speed, so the last index marks the
        // end of the whole volley. The callback depends on this flight, so it needs at least one
        // ball.
        if (index == ballCnt - 1)
            Run(End());
    }

    IEnumerator<Wait> End()
    {
        yield return Wait.Seconds(EndDelay);
        _onFinish?.Invoke();
    }
}
