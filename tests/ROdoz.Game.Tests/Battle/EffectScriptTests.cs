using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Rendering;
using ROdoz.FX;
using Color = ROdoz.Engine.Color;

namespace ROdoz.Game.Tests;

/// <summary>The effect scripts keep their own clocks, which decide when an effect's pieces come and go.</summary>
public sealed class EffectScriptTests : IDisposable
{
    const float Step = 0.25f;

    public void Dispose() => Scenes.CloseAll();

    [Fact]
    public void PiecesAppearAtTheirTimesAndTheControllerLeavesAtTheLast()
    {
        var root = new SceneObject("Effect");
        SceneObject[] pieces = [new("A", root), new("B", root), new("C", root)];
        root.Add(new FxShowTimeController { childObjs = pieces, objShowTime = [0f, 0.5f, 1f, 1.5f] });

        var shown = new List<string>();
        for (var time = 0f; time < 2f && root.Active; time += Step)
        {
            Frame.Step(Step);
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
        var renderers = colours.Select(colour =>
        {
            var material = new Material(Shading.Blended);
            material.SetColor(Material.TintColor, colour);
            return (Renderer)new SceneObject("Part", root).Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        }).ToArray();
        root.Add(new ShowTime { rend = renderers, lifeTime = 2f, isChangeAlpha = true, aCurve = Curve.Falling });

        var seconds = 0f;
        for (; root.Active && seconds < 5f; seconds += Step)
        {
            Frame.Step(Step);
            if (seconds == 1f)
                Assert.All(renderers, renderer => Assert.InRange(renderer.Material.GetColor(Material.TintColor).A, 0.3f, 0.7f));
        }

        Assert.Equal(2f, seconds, 0.3f);
        Assert.Equal(colours, renderers.Select(renderer => renderer.Material.GetColor(Material.TintColor)));
    }

    [Fact]
    public void AOneTimeBlinkStopsPulsingOnceItHasFaded()
    {
        var material = new Material(Shading.Blended);
        material.SetColor(Material.TintColor, Color.White);
        var renderer = new SceneObject("Ring").Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        renderer.Object.Add(new BlinkScaleScript { blinkSpeed = 2f, isJustOneTime = true, isFadeMat = true, fadeColor = Color.Clear });

        for (var frame = 0; frame < 8; frame++)
            Frame.Step(0.05f);
        var (scale, colour) = (renderer.Object.LocalScale, renderer.Material.GetColor(Material.TintColor));
        for (var frame = 0; frame < 10; frame++)
            Frame.Step(0.05f);

        Assert.Equal(Color.Clear, colour);
        Assert.Equal((scale, colour), (renderer.Object.LocalScale, renderer.Material.GetColor(Material.TintColor)));
    }
}
