/*
 * Drives the experience gauges frame by frame over a made-up level table and checks level,
 * percentage, bar and level-up effects. The constructor mounts the built-in resources, registers
 * the templates and fills the table; Gauge then builds a gauge on bare scene objects. A test moves
 * time with Frame.Step and calls AddExp once per frame, in that order, since the gain depends on
 * the length of the frame. AddExp returns true while the gauge still has to run. Dispose closes
 * the scenes before deleting the temporary data folder.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The experience gauge over a level table in which each level is 100 experience wide, but the first 200.</summary>
public sealed class ExpGaugeTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public ExpGaugeTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(stExpInfo).Assembly);
        // needExpSum is the total at which a level ends: 200 for level 1, 300 for level 2, 400 for
        // level 3. A level therefore starts at the sum of the row before it.
        DataManager.instance.GdUnitLevelExpInfo.Set(
            [.. Enumerable.Range(1, 120).Select(id => new GdUnitLevelExp { id = id, needExp = 100, needExpSum = 100 + 100 * id })]);
    }

    public void Dispose()
    {
        Scenes.CloseAll();
        _data.Delete(true);
    }

    /// <summary>
    /// nowDataExp has to be the row of the starting level, because the gauge reads the level's end
    /// from it. The bar sits under Obj_Gauge, where the level-up effects are added beside it.
    /// </summary>
    static stExpInfo Gauge(int level, float exp, int destLevel, float destExp, float speed, int maxLv = 50)
    {
        var card = new SceneObject("Card");
        return new stExpInfo
        {
            spriteGauge = new SceneObject("Sprite_Gauge", new SceneObject("Obj_Gauge", card)).Add<Sprite>(),
            labelLevel = new SceneObject("Label_Level", card).Add<Label>(),
            labelPercent = new SceneObject("Label_Percent", card).Add<Label>(),
            nowLevel = level,
            nowExp = exp,
            nowDataExp = DataManager.instance.GdUnitLevelExpInfo.Find(level),
            destLevel = destLevel,
            destExp = destExp,
            gaugeSpeed = speed,
            maxLv = maxLv,
        };
    }

    /// <summary>
    /// Level-up effects are the siblings of the bar that carry a ClipPlayer; the bar itself has
    /// none.
    /// </summary>
    static SceneObject[] LevelUps(stExpInfo gauge) => [.. gauge.spriteGauge.Object.Parent!.Children.Where(child => child.Get<ClipPlayer>() != null)];

    static int Effects(stExpInfo gauge) => LevelUps(gauge).Length;

    /// <summary>
    /// The speed is base × factor × level, with factor 0.5 below level 60, 0.25 from 60 to 99 and
    /// 0.15 from 100: 10 × 0.5 × 59 = 295, but 10 × 0.25 × 60 = 150. The rows stand on both sides
    /// of each change.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(59, 295f)]
    [InlineData(60, 150f)]
    [InlineData(99, 247.5f)]
    [InlineData(100, 150f)]
    [InlineData(120, 180f)]
    public void TheSpeedSlowsDownInTheHigherLevels(int level, float speed) => Assert.Equal(speed, stExpInfo.Speed(10f, level), 3);

    /// <summary>
    /// The share is (exp - expBack) / (needExpSum - expBack). At level 3, 99.9 / 100 fills the bar
    /// to 0.999, while the text is cut down to 99%. Level 50 equals the default maxLv and reads
    /// "Max" whatever the share.
    /// </summary>
    [Theory]
    // The first level runs from nothing to 200.
    [InlineData(1, 50f, 0L, "25%", 0.25f)]
    [InlineData(3, 399.9f, 300L, "99%", 0.999f)]
    [InlineData(50, 5050f, 5000L, "Max", 1f)]
    // A level as wide as nothing shows an empty bar.
    [InlineData(2, 310f, 300L, "0%", 0f)]
    public void TheBarShowsTheShareOfTheLevelOrMax(int level, float exp, long expBack, string text, float fill)
    {
        var gauge = Gauge(level, exp, level, exp, 0f);
        gauge._SetSprite(expBack);
        Assert.Equal(text, gauge.labelPercent.Text);
        Assert.Equal(fill, gauge.spriteGauge.Fill, 4);
    }

    [Fact]
    public void ATargetTwoLevelsUpIsReachedOneLevelAFrameWithAnEffectForEach()
    {
        // 3000 × 0.5 × the level a second: 50 a frame at level 2, 75 at level 3, 100 at level 4.
        var gauge = Gauge(2, 290f, 4, 480f, 3000f);
        Frame.Step(1f / 60f);
        // 290 + 50 = 340 passes the end of level 2 at 300, leaving 40 of 100 in level 3.
        Assert.True(gauge.AddExp());
        Assert.Equal(("Lv3", 3, "40%", 1), (gauge.labelLevel.Text, gauge.nowLevel, gauge.labelPercent.Text, Effects(gauge)));

        Frame.Step(1f / 60f);
        // 340 + 75 = 415 passes 400, so the gauge stands at 15% of level 4.
        Assert.True(gauge.AddExp());
        Assert.Equal(("Lv4", 4, "15%", 2), (gauge.labelLevel.Text, gauge.nowLevel, gauge.labelPercent.Text, Effects(gauge)));

        // 415 + 100 would be 515, so the gauge is held at the target of 480. The second round
        // shows that further calls leave it there.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Frame.Step(1f / 60f);
            Assert.False(gauge.AddExp());
            Assert.Equal(("Lv4", 4, 480f, "80%"), (gauge.labelLevel.Text, gauge.nowLevel, gauge.nowExp, gauge.labelPercent.Text));
        }
    }

    [Fact]
    public void AGaugeThatPassesItsTargetLevelStopsOnItAndShowsMaxAtTheCap()
    {
        // A target capped at level 3 stands a level's width past its end, so the gauge runs on into level 4 and comes back.
        var gauge = Gauge(3, 390f, 3, 500f, 2000f, maxLv: 3);
        Frame.Step(1f / 60f);
        // The step is 2000 × 0.5 × 3 / 60 = 50, so 440 passes 400 and the level reads 4 for this
        // frame. AddExp already returns false, and no effect is made for a level beyond the
        // target.
        Assert.False(gauge.AddExp());
        Assert.Equal((4, "Max", 1f, 0), (gauge.nowLevel, gauge.labelPercent.Text, gauge.spriteGauge.Fill, Effects(gauge)));
        Frame.Step(1f / 60f);
        // This call brings level and experience back to the target.
        gauge.AddExp();
        Assert.Equal((3, 500f, "Max"), (gauge.nowLevel, gauge.nowExp, gauge.labelPercent.Text));
    }

    [Fact]
    public void AnEmptyFirstLevelShowsAnEmptyBarAndLeavesThePercentageAlone()
    {
        // The label and the bar start from values the gauge would not produce, so it shows which
        // of them AddExp writes: the bar goes to 0 and the text stays.
        var gauge = Gauge(1, 0f, 1, 0f, 0f);
        (gauge.labelPercent.Text, gauge.spriteGauge.Fill) = ("7%", 0.5f);
        Frame.Step(1f / 60f);
        Assert.False(gauge.AddExp());
        Assert.Equal(("7%", 0f, "Lv1"), (gauge.labelPercent.Text, gauge.spriteGauge.Fill, gauge.labelLevel.Text));
    }

    [Fact]
    public void TheLevelUpEffectGoesOnceItsAnimationHasPlayed()
    {
        var gauge = Gauge(2, 290f, 3, 350f, 3000f);
        Frame.Step(1f / 60f);
        gauge.AddExp();
        Assert.Equal(new Vector3(0f, -20f, 0f), LevelUps(gauge).Single().LocalPosition);
        // The effect is still there after 42 frames (0.7 s) and gone after 48 (0.8 s), so its
        // animation has to end between the two.
        for (var frame = 0; frame < 42; frame++)
            Frame.Step(1f / 60f);
        Assert.Equal(1, Effects(gauge));
        for (var frame = 0; frame < 6; frame++)
            Frame.Step(1f / 60f);
        Assert.Equal(0, Effects(gauge));
    }

    [Fact]
    public void TheSecondGaugeRunsAtItsOwnSpeedAndNeverShowsMax()
    {
        var card = new SceneObject("Card");
        // This gauge has no level factor: 3000 / 60 = 50 a frame, where the first gauge would move
        // 75 at level 3.
        var gauge = new stExpInfo2
        {
            spriteGauge = new SceneObject("Sprite_Gauge", new SceneObject("Obj_Gauge", card)).Add<Sprite>(),
            labelLevel = new SceneObject("Label_Level", card).Add<Label>(),
            labelPercent = new SceneObject("Label_Percent", card).Add<Label>(),
            nowLevel = 3,
            nowExp = 390f,
            nowDataExp = DataManager.instance.GdUnitLevelExpInfo.Find(3),
            destLevel = 3,
            destExp = 500f,
            gaugeSpeed = 3000f,
        };

        // 50 a frame whatever the level; past level 3 it draws from the start of level 4, the end of the row it still holds (level 3's),
        // so the share is of a level as wide as nothing: empty, where the first gauge would read "Max".
        Frame.Step(1f / 60f);
        // It returns false with 440 still short of 500, because the level has already passed the
        // target level.
        Assert.False(gauge.AddExp());
        Assert.Equal((4, 440f, "0%", 0f), (gauge.nowLevel, gauge.nowExp, gauge.labelPercent.Text, gauge.spriteGauge.Fill));
    }
}
