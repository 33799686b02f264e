/*
 * Puts a left portrait on screen, gives it a second line, and checks where it ends up. Take stores
 * what a line asks, Show adds the tweens that lead there, and Finish jumps them to their end, so
 * no frames need to run.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Scenario;
using Action = ROdoz.Game.Scenario.ROdozScenarioScript.ImageAction;

namespace ROdoz.Game.Tests;

/// <summary>Where a portrait ends and how it is tinted, by what the line asks and who speaks.</summary>
public sealed class PortraitTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    /// <summary>
    /// Hiding gives the same end whether or not the portrait speaks; speaking matters only while it
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(Action.None, true, 0f, 1f)]
    [InlineData(Action.None, false, -50f, 0.9f)]
    [InlineData(Action.Hide, true, -50f, 0f)]
    [InlineData(Action.Hide, false, -50f, 0f)]
    public void TheLeftPortraitStepsAsideWhenItListensOrLeaves(Action second, bool speaks, float x, float alpha)
    {
        var portrait = new SceneObject("LeftImage").Add<Picture>().Object.Add(new ScenarioPicture { Side = -1 });
        var pictures = new Dictionary<string, Texture> { ["Hero"] = new Texture(4, 4) };
        List<Tweener> tweens = [];

        portrait.Take("Hero", Action.Show, 0f, isFlipped: false);
        portrait.Show(pictures, isSpeaking: true, tweens);
        Finish(tweens);
        // A null name keeps the picture already shown, as the last assertion checks.
        portrait.Take(null, second, 0f, isFlipped: false);
        portrait.Show(pictures, speaks, tweens);
        Finish(tweens);

        Assert.Equal(x, portrait.Object.LocalPosition.X, 3);
        Assert.Equal(alpha, portrait.Picture.Color.A, 3);
        Assert.Same(pictures["Hero"], portrait.Picture.Texture);
    }

    static void Finish(List<Tweener> tweens)
    {
        tweens.ForEach(tween => tween.SkipToEnd());
        // Emptied so that the next Show starts with no finished tweens in the list.
        tweens.Clear();
    }
}
