/*
 * Steps the upgrade success effect frame by frame and checks its timing, its fades and the reuse
 * of its cards. Ring builds the hero ring alone for the tests of its sequence, while the last
 * screen tests show the whole effect through the manager. The constructor mounts the built-in
 * content, registers the templates and stores the heroes, all of which must precede any layout.
 * Time moves only through Frame.Step, so results are exact counts of sixtieths.
 */
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The success effect's hero ring, stepped by sixtieths of a second: its bursts are 0.7 s long and its cards fade 0.5 s earlier.</summary>
public sealed class UpgradeEffectTests : IDisposable
{
    const int Tick = 60;
    const long Hero = 1;

    /// <summary>
    /// A folder of its own for each test, deleted with its content in Dispose.
    /// </summary>
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public UpgradeEffectTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(ROdozUpGradeEffect).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.UdUnitInfo.Clear();
        // Hero 1 is the one upgraded, which leaves 2 to 6 for the largest case of five materials.
        foreach (var seq in Enumerable.Range(1, 6))
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = 1, unitLevel = 1 };
    }

    public void Dispose()
    {
        DataManager.instance.UdUnitInfo.Clear();
        Scenes.CloseAll();
        _data.Delete(true);
    }

    static ROdozUpGradeEffect_Unit Ring() => ROdozUpGradeEffect_Unit.Layout().AddTo(new SceneObject("Screen")).Require<ROdozUpGradeEffect_Unit>();

    // The end action waits half a second, then half a second per material, then one more second.
    [Theory]
    [InlineData(0, 90)]
    [InlineData(1, 120)]
    [InlineData(2, 150)]
    [InlineData(5, 240)]
    public void TheEndActionComesHalfASecondPerMaterialAfterTheFirstWait(int materials, int sixtieth)
    {
        var ring = Ring();
        var ranAt = -1;
        var now = 0;
        // The action runs inside a step that now has not counted yet, hence the + 1. Two materials
        // give 0.5 + 2 × 0.5 + 1 = 2.5 s, or step 150.
        ring.Set(Hero, [.. Enumerable.Range(2, materials).Select(seq => (long)seq)], () => ranAt = now + 1);
        // Stops after 300 steps, five seconds, so an action that never comes fails the test with
        // -1 instead of hanging it.
        for (; now < 300 && ranAt < 0; now++)
            Frame.Step(1f / Tick);

        Assert.Equal(sixtieth, ranAt);
    }

    // The second material bursts at 1.0 s; its card starts fading 0.2 s later and is gone 0.5 s after that (within a frame).
    [Theory]
    [InlineData(57, false, 1f)]
    [InlineData(63, true, 1f)]
    [InlineData(69, true, 1f)]
    [InlineData(90, true, 0.4f)]
    [InlineData(108, true, 0f)]
    public void EachMaterialBurstsInTurnAndItsCardFadesOut(int sixtieths, bool hasBurst, float alpha)
    {
        var ring = Ring();
        ring.Set(Hero, [2, 3, 4], null);
        for (var sixtieth = 0; sixtieth < sixtieths; sixtieth++)
            Frame.Step(1f / Tick);

        // Places count from 0, so this is the second material. At step 90, or 1.5 s, its fade has
        // run 0.3 of 0.5 s, leaving an alpha of 0.4.
        var place = ring.Object.Child("Obj_Material1");
        Assert.Equal(hasBurst, place.Child("Obj_Burst").Active);
        // One frame changes the alpha by about 0.033, so the tolerance of 0.05 allows a shift of
        // one frame.
        Assert.InRange(place.Child("Obj_Card").Children[0].Require<Widget>().Alpha, alpha - 0.05f, alpha + 0.05f);
    }

    [Fact]
    public void ASecondRunReusesItsCardsAndHidesThePlacesItDoesNotUse()
    {
        var ring = Ring();
        ring.Set(Hero, [2, 3, 4], null);
        var cards = ring.Object.GetAllInChildren<ROdozHeroSlot>(includeInactive: true);
        // Starts over without stepping a frame, so the second run has to replace the first while
        // that is still under way.
        ring.Set(5, [6], null);

        Assert.Equal(cards, ring.Object.GetAllInChildren<ROdozHeroSlot>(includeInactive: true));
        // Without includeInactive the search gives visible cards alone. The upgraded hero's card
        // comes first, so skipping it leaves the materials.
        Assert.Equal([6L], ring.Object.GetAllInChildren<ROdozHeroSlot>().Skip(1).Select(card => card.unitSeq));
        Assert.Equal(5L, ring.Object.GetAllInChildren<ROdozHeroSlot>()[0].unitSeq);
    }

    // With no material: half a second, one more, the success animation's 1.2 s and a last second.
    [Fact]
    public void TheEffectEndsAfterTheSuccessAnimationAndAnotherSecondAndHidesOnlyAfterItsEndAction()
    {
        var effect = Shell.Manager.Show<ROdozUpGradeEffect>(ROdozUIManager.Kind.Obj_UpgradeDirection)!;
        var (ranAt, wasShowing, now) = (-1, false, 0);
        // Notes whether the effect is showing at the moment of the call, which proves that hiding
        // comes after the end action.
        effect.SetUnit(ROdozUpGradeEffect.EffectType.Unit, Hero, [], () => (ranAt, wasShowing) = (now + 1, effect.isShowing));
        for (; now < 300 && ranAt < 0; now++)
            Frame.Step(1f / Tick);

        // 0.5 + 1 + 1.2 + 1 = 3.7 s, which is 222 steps.
        Assert.Equal((222, true), (ranAt, wasShowing));
        Assert.False(effect.isShowing);
    }

    [Fact]
    public void ASecondRunShowsOnlyItsOwnVariant()
    {
        var effect = Shell.Manager.Show<ROdozUpGradeEffect>(ROdozUIManager.Kind.Obj_UpgradeDirection)!;
        effect.SetUnit(ROdozUpGradeEffect.EffectType.Unit, Hero, [2], null);
        // The second call must switch the hero variant off as well as the equipment variant on,
        // since both live in the same effect.
        effect.SetEquip(ROdozUpGradeEffect.EffectType.Equip, 0, [], [1], null);

        var variants = (effect.Object.GetInChildren<ROdozUpGradeEffect_Unit>(includeInactive: true)!.Object.Active,
            effect.Object.GetInChildren<ROdozUpGradeEffect_Equip>(includeInactive: true)!.Object.Active);
        Assert.Equal((false, true), variants);
    }

    [Fact]
    public void ABurstLastsAsLongAsTheClipOfItsFirstPlayerOrElseOneSecond()
    {
        var bare = new SceneObject("Burst");
        var nested = new SceneObject("Burst");
        // The player sits on a child, so the length has to be found by searching below the burst's
        // root.
        new SceneObject("Spark", nested).Add(new ClipPlayer(new Clip("Spark", 0.3f)) { DefaultClip = "Spark" });

        Assert.Equal(1f, MaterialSequence.BurstLength(bare));
        Assert.Equal(0.3f, MaterialSequence.BurstLength(nested), 3);
    }
}
