namespace ROdoz.Game.Screens;

/// <summary>Opens a reveal: one ball of lightning for each result flies into a worm-hole while the view shakes.</summary>
public sealed class LightCave : Component
{
    const int BurstCount = 12, StartCount = 8;
    const float ballFirstDellayTime = 1f, ballShowIntervalTime = 0.5f, ballSpeed = 1f, ballRot = 30f, EndDelay = 0.3f;

    static readonly Vector3 bumpValue = new(0.04f, 0.04f, 0.02f);
    static readonly (float Start, float End) ballScale = (2.2f, 0.3f);

    public SceneObject nextBg = null!;

    SceneObject shakeObj = null!, ballPool = null!, lightningBall = null!, targetStartPool = null!, targetEndT = null!;
    SceneObject exporeGlowPool = null!, exporeRingPool = null!;
    Vector3 camPos;
    SoundHandle? _audio;
    Action? _onFinish;
    int ballCnt;

    /// <summary>Builds the cave, switched off, round the origin of a stage whose camera looks along z.</summary>
    public static LightCave Build(SceneObject stage, SceneObject camera, SceneObject nextBackground)
    {
        var root = new SceneObject("LightCave", stage) { Active = false };
        var cave = root.Add(new LightCave { shakeObj = camera, nextBg = nextBackground });
        cave.targetEndT = RevealProps.Vortex("End", root, 6f);
        cave.targetEndT.LocalPosition = new Vector3(0f, 0f, 10f);
        (cave.ballPool, cave.targetStartPool) = (RevealProps.Point("Balls", root), RevealProps.Point("Starts", root));
        (cave.exporeGlowPool, cave.exporeRingPool) =
            (RevealProps.Point("Glows", cave.targetEndT), RevealProps.Point("Rings", cave.targetEndT));
        cave.lightningBall = LightningBallScript.Build(root);
        for (var i = 0; i < StartCount; i++)
        {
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
    public void Set(List<int>? gachaList, Action? onFinish) =>
        (ballCnt, _onFinish) = (gachaList is [_, ..] ? gachaList.Count : ballCnt, onFinish);

    public void Run()
    {
        StopRoutines();
        CancelCalls();
        _audio?.Stop();
        (Object.Active, nextBg.Active, camPos) = (true, false, shakeObj.Position);
        _audio = Sound.Play("Snd_SE_Eff_Gatcha_Wormhole", loop: true);
        ballPool.DestroyChildren();
        foreach (var burst in exporeGlowPool.Children.Concat(exporeRingPool.Children))
            burst.Active = false;
        Run(Launch());
    }

    public void Stop() => (nextBg.Active, Object.Active) = (true, false);

    protected override void OnLateUpdate() =>
        shakeObj.Position = camPos + bumpValue * new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f));

    protected override void OnDisabled()
    {
        CancelCalls();
        _audio?.Stop();
        if (nextBg != null)
            nextBg.Active = true;
    }

    IEnumerator<Wait> Launch()
    {
        yield return Wait.Seconds(ballFirstDellayTime + ballShowIntervalTime);
        for (var i = 0; i < ballCnt; i++)
        {
            Run(Fly(i));
            yield return Wait.Seconds(ballShowIntervalTime);
        }
    }

    IEnumerator<Wait> Fly(int index)
    {
        var ball = lightningBall.Copy(ballPool);
        (ball.Name, ball.Active) = ($"lightningBall{index:00}", true);
        var start = Chance.Pick(targetStartPool.Children).Position;
        var (angle, roll) = (Chance.Range(0, 360), Chance.Value < 0.5f ? -ballRot : ballRot);
        Sound.Play("Snd_SE_Eff_Gatcha_Ballmove");
        for (var t = 0f; t < 1f; t += Time.Delta * ballSpeed)
        {
            (ball.Position, ball.Angles) = (Vector3.Lerp(start, targetEndT.Position, t), new Vector3(0f, 0f, angle + roll * t));
            ball.LocalScale = new Vector3(float.Lerp(ballScale.Start, ballScale.End, t));
            yield return Wait.Frame;
        }

        ball.Active = false;
        Sound.Play("Snd_SE_Eff_Gatcha_Ballenter");
        foreach (var pool in new[] { exporeGlowPool, exporeRingPool })
            pool.Children.FirstOrDefault(burst => !burst.Active)?.Active = true;
        if (index == ballCnt - 1)
            After(EndDelay, () => _onFinish?.Invoke());
    }
}
