/*
 * Steps the tutorial's prologue with "next" commands and checks which pictures are active and
 * which of their tweeners run. LoadPrologue opens the real scene from the registered templates,
 * and Part finds a picture by name anywhere below the prologue. Dispose closes the scenes after
 * each test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Tutorial;

namespace ROdoz.Game.Tests;

public sealed class PrologueTests : IDisposable
{
    /// <summary>
    /// The order matters: each digit of the expected strings stands for the part at the same
    /// position.
    /// </summary>
    static readonly string[] Parts = ["SM1", "SM1_Black2", "SM2", "SM2_Effect", "SM2_Black2", "S5", "SM3", "SM3_Black2"];

    public void Dispose() => Scenes.CloseAll();

    /// <summary>Which of the pictures are switched on after so many "next" commands, in the order of <see cref="Parts"/>.</summary>
    [Theory]
    [InlineData(0, "00010000")]
    [InlineData(1, "10010000")]
    [InlineData(2, "11010000")]
    [InlineData(3, "01100000")]
    [InlineData(4, "01111000")]
    [InlineData(5, "01011100")]
    [InlineData(6, "01011010")]
    [InlineData(7, "01011011")]
    [InlineData(8, "01011011")]
    public void EachNextTurnsTheCutScenesOnByOneStep(int nexts, string shown)
    {
        var prologue = LoadPrologue();
        for (var i = 0; i < nexts; i++)
            prologue.Run("next");
        // Neither "back" nor a null command may change the pictures, so both run before the check.
        // An eighth "next" has no effect either.
        prologue.Run("back");
        prologue.Run(null);

        Assert.Equal(shown, string.Concat(Parts.Select(part => Part(prologue, part).Active ? '1' : '0')));
    }

    [Fact]
    public void TheSecondCutSceneHoldsItsEffectUntilTheNextStepAndLeavesItsCoverRunning()
    {
        var prologue = LoadPrologue();
        // The tweeners are fetched once, before the first command, so the list records the same
        // two objects after each step.
        var (effect, cover) = (Part(prologue, "SM2_Effect").Require<Tweener>(), Part(prologue, "SM2_Black2").Require<Tweener>());
        var seen = new List<(bool Effect, bool Cover)>();
        for (var i = 0; i < 4; i++)
        {
            prologue.Run("next");
            seen.Add((effect.Enabled, cover.Enabled));
        }

        // The third "next" stops the effect's tweener and the fourth starts it again, while the
        // cover's stays enabled throughout.
        Assert.Equal([(true, true), (true, true), (false, true), (true, true)], seen);
    }

    static ROdozTutorialPrologue LoadPrologue()
    {
        // Templates have to be registered before the scene loads, and one short frame passes
        // before the prologue is looked up and handed to the test.
        Templates.Register(typeof(ROdozTutorialPrologue).Assembly);
        Scenes.Load(ROdozTutorialPrologue.SceneName);
        Frame.Step(0.01f);
        return Scenes.Find<ROdozTutorialPrologue>()!;
    }

    static SceneObject Part(ROdozTutorialPrologue prologue, string name) => prologue.Object.Descendants().First(part => part.Name == name);
}
