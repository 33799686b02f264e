/*
 * Animates the strips inside a ball: they turn every frame, and their texture offset jumps each
 * time a little over 0.3 seconds has gathered. Switching the ball on fits the bolt texture if it
 * is available, records the strips at rest and makes a first jump; switching it off writes the
 * recorded state back. The recorded arrays share their indices with `lightningT`, so they have to
 * be refilled together, as `Record` does.
 */
namespace ROdoz.Game.Screens;

/// <summary>Makes a ball's lightning strips spin, and flicker by jumping through their texture.</summary>
public sealed class LightningBallScript : Component
{
    const int StripCount = 3;
    const float delayTime = 0.3f;
    const string BoltsName = "Lightning";

    static readonly Vector2 offsetDist = new(0.5f, 0.25f);
    static readonly Vector3 speedRot = new(0f, 0f, 10f);

    SceneObject lightningPool = null!;
    MeshRenderer[] lightningT = [];
    Vector3[] lightningPos = [], lightningRot = [];
    Vector2[] lightningUvOffset = [];
    int lightningCnt;
    float spendTime;
    int offsetDir = 1;
    bool _hasBolts;

    /// <summary>A ball, switched off.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var ball = new SceneObject("lightningBall", parent) { Active = false };
        RevealProps.Card("Halo", ball, "glow", 2f, RevealProps.Azure);
        RevealProps.Card("Core", ball, "glow", 0.8f, Color.White);
        var strips = ball.Add(new LightningBallScript { lightningPool = RevealProps.Point("Strips", ball) }).lightningPool;
        for (var i = 0; i < StripCount; i++)
        {
            // Turns of 0, 60 and 120 degrees make the three long strips cross as a six-armed star.
            var strip = RevealProps.Card($"Strip{i}", strips, "square", 1f, Color.White);
            (strip.LocalAngles, strip.LocalScale) = (new Vector3(0f, 0f, 60f * i), new Vector3(1.3f, 0.4f, 1f));
        }

        return ball;
    }

    /// <summary>The strips take their bolts from the reveal's bundle when the ball first lights, since the stage is built before it loads.</summary>
    protected override void OnCreated() => Record();

    protected override void OnEnabled()
    {
        // Tried again at each switching on until the bundle is loaded and the texture found; after
        // that `_hasBolts` skips the lookup.
        if (!_hasBolts && ROdozResourceManager.IsLoadedAssetBundle(ROdozGachaEvent.BundleName)
            && ROdozResourceManager.Load<Texture>($"{ROdozGachaEvent.BundleName}:{BoltsName}") is { } bolts)
        {
            (bolts.Repeats, _hasBolts) = (true, true);
            foreach (var strip in lightningPool.GetAllInChildren<MeshRenderer>(true))
                strip.Material.Texture = bolts;
        }

        // Recording has to come before the jump, or the shifted offset would be taken for the rest
        // state and the texture would wander further with each use.
        Record();
        Jump();
        // The new direction counts from the next jump on; the one just made used the earlier
        // value, 1 at first.
        offsetDir = Chance.Value < 0.5f ? -1 : 1;
    }

    protected override void OnUpdate()
    {
        if (spendTime > delayTime)
        {
            spendTime = 0f;
            Jump();
        }

        spendTime += Time.Delta;
        foreach (var strip in lightningT)
            strip.Object.Rotate(speedRot * Time.Delta);
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < lightningCnt; i++)
            (lightningT[i].Object.LocalPosition, lightningT[i].Object.Angles, lightningT[i].Material.TextureOffset) =
                (lightningPos[i], lightningRot[i], lightningUvOffset[i]);
    }

    /// <summary>Each strip's place, turn and texture offset at rest, to put it back when the ball goes out.</summary>
    void Record()
    {
        lightningT = [.. lightningPool.Children.Select(strip => strip.Get<MeshRenderer>()).OfType<MeshRenderer>()];
        lightningCnt = lightningT.Length;
        lightningPos = [.. lightningT.Select(strip => strip.Object.LocalPosition)];
        lightningRot = [.. lightningT.Select(strip => strip.Object.Angles)];
        lightningUvOffset = [.. lightningT.Select(strip => strip.Material.TextureOffset)];
    }

    void Jump()
    {
        // The step is drawn for each strip separately, so they flicker out of step. A draw of 2
        // with direction -1 shifts a strip by (-1, -0.5); the bolt texture is set to repeat, so
        // offsets may leave the range from 0 to 1.
        foreach (var strip in lightningT)
            strip.Material.TextureOffset += offsetDist * offsetDir * Chance.Range(1, 4);
    }
}
