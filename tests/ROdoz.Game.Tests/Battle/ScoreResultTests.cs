/*
 * Checks the boss dungeon's result screen against the global best score. Each case sets the best
 * first, because Set compares the damage with it, and then reads the labels and the record mark
 * out of a copied template.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The boss dungeon's result: the score and the best so far, and the new-record mark only for a better score.</summary>
public sealed class ScoreResultTests : BuiltInScreenTest
{
    public ScoreResultTests() => Templates.Register(typeof(LocalizationManager).Assembly);

    /// <summary>
    /// The best score is static, so it is zeroed here or the next test would inherit it.
    /// </summary>
    public override void Dispose()
    {
        Global.BossDungeonMaxScore = 0;
        base.Dispose();
    }

    [Theory]
    [InlineData(1234567, 1234567, "1,234,567", "1,234,567", false)]
    [InlineData(1234568, 1234567, "1,234,568", "1,234,567", true)]
    [InlineData(999, 0, "999", "0", true)]
    [InlineData(0, 0, "0", "0", false)]
    public void OnlyAScoreAboveTheBestIsANewRecord(int damage, int best, string score, string shownBest, bool isRecord)
    {
        Global.BossDungeonMaxScore = best;
        var result = Templates.Get("UI/Battle/Battle_Result_BossDungeon").Copy().Require<ROdozBattleUIResult_Suppress>();
        result.Set(damage, unitSeq: 0);

        SceneObject Part(string name) => result.Object.Descendants().First(child => child.Name == name);
        // Inactive labels count too, and one match is enough. After a record the text is still the
        // old best, 1,234,567.
        var bestTexts = Part("Sprite_Best").GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text);
        Assert.Equal(score, Part("Label_Score").Require<Label>().Text);
        Assert.Contains(shownBest, bestTexts);
        Assert.Equal(isRecord, Part("Sprite_Record").Active);
    }
}
