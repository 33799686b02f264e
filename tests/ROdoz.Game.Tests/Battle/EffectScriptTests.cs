/*
 * Runs effect scripts on small hand-built scenes and checks what they do to objects and materials
 * over time. Most tests attach one script to an object, advance the engine with Frame.Step and
 * record Active flags, tints or texture offsets to compare with values worked out by hand. Several
 * scripts show their starting state in their first frame, so the expected values often lag the
 * stepped time by one frame. Dispose closes the scenes so that no object reaches the next test.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Rendering;
using ROdoz.FX;
using ROdoz.Game.Battle;
using Color = ROdoz.Engine.Color;

namespace ROdoz.Game.Tests;

/// <summary>The effect scripts keep their own clocks, which decide when an effect's pieces come and go.</summary>
public sealed class EffectScriptTests : IDisposable
{
    /// <summary>
    /// A quarter is exact in binary, so summed steps meet 0.5, 1 and 1.5 without rounding, which
    /// the time labels and the comparison with 1 below rely on.
    /// </summary>
    const float Step = 0.25f;

    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void PiecesAppearAtTheirTimesAndTheControllerLeavesAtTheLast()
    {
        var root = new SceneObject("Effect");
        SceneObject[] pieces = [new("A", root), new("B", root), new("C", root)];
        // There is one time more than there are pieces: the fourth, 1.5, switches off the
        // controller's own object.
        root.Add(new FxShowTimeController { childObjs = pieces, objShowTime = [0f, 0.5f, 1f, 1.5f] });

        var shown = new List<string>();
        for (var time = 0f; time < 2f && root.Active; time += Step)
        {
            Frame.Step(Step);
            // The label is the time before the step, so the first frame reads 0. A piece's Active
            // is its own flag, which is why the last entry still lists ABC though the root has
            // just gone inactive.
            shown.Add($"{time}:{string.Concat(pieces.Where(piece => piece.Active).Select(piece => piece.Name))}");
        }

        Assert.Equal(["0:A", "0.25:A", "0.5:AB", "0.75:AB", "1:ABC", "1.25:ABC", "1.5:ABC"], shown);
        Assert.False(root.Active);
    }

    [Fact]
    public void ALifetimeEndsTheEffectAndGivesEachRendererItsColoursBack()
    {
        var root = new SceneObject("Effect");
        Color[] colours = [new(1f, 0f, 0f), new(0f, 0f, 1f)];
        // ToArray builds the parts once; left lazy, the later checks would create new renderers
        // instead of reading those the script faded.
        var renderers = colours.Select(colour =>
        {
            var material = new Material(Shading.Blended);
            material.SetColor(Material.TintColor, colour);
            return (Renderer)new SceneObject("Part", root).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        }).ToArray();
        root.Add(new ShowTime { rend = renderers, lifeTime = 2f, isChangeAlpha = true, aCurve = Curve.Falling });

        var seconds = 0f;
        // The limit of 5 s ends the loop if the effect never leaves, and the check on the lifetime
        // then fails.
        for (; root.Active && seconds < 5f; seconds += Step)
        {
            Frame.Step(Step);
            // Half way through the lifetime the falling curve should have brought the alpha to
            // about a half.
            if (seconds == 1f)
                Assert.All(renderers, renderer => Assert.InRange(renderer.Material.GetColor(Material.TintColor).A, 0.3f, 0.7f));
        }

        // The tolerance is a little over one step, as the end may fall a frame early or late.
        Assert.Equal(2f, seconds, 0.3f);
        Assert.Equal(colours, renderers.Select(renderer => renderer.Material.GetColor(Material.TintColor)));
    }

    [Fact]
    public void AChestHidesItsPartsForItsDelayAndBringsThemFromTheStartColourToTheirOwn()
    {
        // The script sits on the chest while the lid is a separate object, so hiding the lid does
        // not stop the script that must bring it back.
        var (root, control) = (new SceneObject("Chest"), new SceneObject("Lid"));
        var material = new Material(Shading.Blended);
        material.SetColor(Material.TintColor, new Color(1f, 1f, 0f));
        var part = new SceneObject("Gold", control).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        root.Add(new ChestFx { controlObject = [control], startColor = new Color(0f, 0f, 1f), colorChageSpeed = 2f, delayTime = 1 });

        var seen = new List<string>();
        for (var frame = 0; frame < 10; frame++)
        {
            Frame.Step(Step);
            // Red and blue are enough to follow the change: the start colour reads 0,1 and the
            // part's own 1,0.
            var tint = part.Material.GetColor(Material.TintColor);
            seen.Add(control.Active ? $"{tint.R:0.##},{tint.B:0.##}" : "hidden");
        }

        // Black while hidden and on the frame it comes back; then from blue to yellow, halfway each quarter second at a speed of 2.
        Assert.Equal(["hidden", "hidden", "hidden", "hidden", "0,0", "0,1", "0.5,0.5", "1,0", "1,0", "1,0"], seen);
    }

    [Fact]
    public void AOneTimeBlinkStopsPulsingOnceItHasFaded()
    {
        var material = new Material(Shading.Blended);
        material.SetColor(Material.TintColor, Color.White);
        var renderer = new SceneObject("Ring").Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        renderer.Object.Add(new BlinkScaleScript { blinkSpeed = 2f, isJustOneTime = true, isFadeMat = true, fadeColor = Color.Clear });

        // These 0.4 s are enough for the fade to finish; the state taken here must then survive
        // another half second.
        for (var frame = 0; frame < 8; frame++)
            Frame.Step(0.05f);
        var (scale, colour) = (renderer.Object.LocalScale, renderer.Material.GetColor(Material.TintColor));
        for (var frame = 0; frame < 10; frame++)
            Frame.Step(0.05f);

        Assert.Equal(Color.Clear, colour);
        // The scale is compared along with the colour, since a ring already clear could go on
        // pulsing unseen.
        Assert.Equal((scale, colour), (renderer.Object.LocalScale, renderer.Material.GetColor(Material.TintColor)));
    }

    /// <summary>
    /// A flash of 1 s fills the view of a 60° camera 2 units away in 16 : 9, then runs from the end colour to the start colour at half
    /// time and back, stopping in the frame that reaches the full second.
    /// </summary>
    [Fact]
    public void AFlashFillsTheViewAndTurnsBackAtHalfTime()
    {
        var rig = new SceneObject("Rig");
        // The camera starts off centre so that the check below can show Run moving it back to the
        // origin.
        var camera = new SceneObject("Camera", rig) { LocalPosition = new Vector3(0.3f, 0.2f, 0f) }.Add(new Camera { FieldOfView = 60f });
        var flash = new SceneObject("Flash", rig) { LocalPosition = new Vector3(0f, 0f, 2f) };
        var panel = new SceneObject("Panel", flash).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended) });
        var control = flash.Add(new WhitePanelControl { duration = 1f });

        control.Run();
        // No frame has passed yet, so Run itself sizes the panel. The height is 2 × 2 × tan 30° =
        // 2.3094, and the width is that × 16 ÷ 9 = 4.1056.
        Assert.Equal((4.1056f, 2.3094f), (MathF.Round(panel.Object.LocalScale.X, 4), MathF.Round(panel.Object.LocalScale.Y, 4)));
        Assert.Equal(new Vector3(0f, 0f, 0f), camera.Object.LocalPosition);

        var towardStart = new List<float>();
        for (var frame = 0; frame < 10 && flash.Active; frame++)
        {
            Frame.Step(0.125f);
            towardStart.Add(panel.Material.GetColor(Material.TintColor).R);
        }

        // Red is 0 in the end colour and 1 in the start colour. Half time is 0.5 s, so each frame
        // of 0.125 s moves a quarter of the way, and the first frame shows the beginning. The
        // ninth frame reaches the full second, one short of the loop's limit.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f], towardStart);
        Assert.False(flash.Active);
    }

    /// <summary>Each named texture stretches and scrolls from where it stood, and a pause keeps what was done so far.</summary>
    [Fact]
    public void EachNamedTextureScrollsAndAPauseKeepsItsProgress()
    {
        var material = new Material(Shading.Blended);
        // The mask starts at x 0.5 to show that each texture moves on from its own offset and not
        // from a common one.
        material.SetTextureOffset("_MaskTex", new Vector2(0.5f, 0f));
        var renderer = new SceneObject("Water").Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        renderer.Object.Add(new UvTilingOffsetScript
        {
            texName = [Material.MainTexture, "_MaskTex"],
            tildAdd = new Vector2(1f, 0f),
            offsetSpeed = new Vector2(0f, 1f),
            spenTimeMax = 10f,
        });

        Frame.Step(0.25f);
        Frame.Step(0.25f);
        // After two frames the values stand for one quarter second: the tiling has grown by 0.25
        // across and the offset by 0.25 upward.
        Assert.Equal((new Vector2(1.25f, 1f), new Vector2(0f, 0.25f)), (renderer.Material.TextureScale, renderer.Material.TextureOffset));
        Assert.Equal(new Vector2(0.5f, 0.25f), renderer.Material.GetTextureOffset("_MaskTex"));

        // Switching the object off and on with no frame between adds no time; the next frame must
        // carry on from the progress made, not from 0.
        renderer.Object.Active = false;
        renderer.Object.Active = true;
        Frame.Step(0.25f);
        Assert.Equal(new Vector2(0.5f, 0.75f), renderer.Material.GetTextureOffset("_MaskTex"));
    }

    /// <summary>The start gives each texture a random sideways offset and leaves its height as it was.</summary>
    [Fact]
    public void ATwistKeepsItsTexturesHeight()
    {
        var material = new Material(Shading.Blended) { TextureOffset = new Vector2(0.2f, 0.3f) };
        var wing = new SceneObject("Base");
        new SceneObject("Wing", wing).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        // OnStart is called by hand, so no frame is needed and nothing but the start can have
        // moved the texture.
        new SceneObject("Twist").Add(new TwistMatAnim { twistBase = [wing] }).OnStart();

        // The first offset, 0.2, lies outside this range, so a start that changed nothing would
        // fail. The value is read from the material handed in, which the script must therefore
        // change itself.
        Assert.InRange(material.TextureOffset.X, -1f, 0f);
        Assert.Equal(0.3f, material.TextureOffset.Y);
    }

    /// <summary>The drawing order is set while the scene's clock stands at 0, and the changer leaves at the first later frame.</summary>
    [Fact]
    public void AQueueChangerWorksOnlyWhileItsSceneIsLoading()
    {
        // The assembly has to be registered before the load, which finds the scene method below by
        // the name in its attribute.
        Templates.Register(typeof(EffectScriptTests).Assembly);
        Scenes.Load(QueueScene);
        var seen = new List<(int Order, bool Present)>();
        for (var frame = 0; frame < 4; frame++)
        {
            Frame.Step(0.1f);
            var renderer = Scenes.Find("Rune")!.Require<MeshRenderer>();
            seen.Add((renderer.Material.Order, renderer.Object.Get<LV0_RQChanger>() != null));
        }

        // The order stays at 3100 after the changer has gone, so removing it does not undo its
        // work.
        Assert.Equal([(3100, true), (3100, true), (3100, false), (3100, false)], seen);
    }

    /// <summary>
    /// The attribute and the load share this constant, so the two names cannot drift apart.
    /// </summary>
    const string QueueScene = "QueueChangerScene";

    [Scene(QueueScene)]
    static void QueueChangerScene(SceneObject root)
    {
        var renderer = new SceneObject("Rune", root).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = new Material(Shading.Blended) });
        renderer.Object.Add(new LV0_RQChanger { _meshRender = renderer, _renderQueue = 3100 });
    }
}
