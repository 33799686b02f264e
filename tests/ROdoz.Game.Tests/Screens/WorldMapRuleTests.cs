using System.Numerics;
using ROdoz.Engine;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The world map's rules of place and order: the chart's drag bounds, the zone arrows, the hero's stand and the cells' fade.</summary>
public sealed class WorldMapRuleTests
{
    /// <summary>The drag bounds are ±11 across (a unit more while a drag runs) and ±5 up and down.</summary>
    [Theory]
    [InlineData(11.8f, 0f, 1f, 11.8f, 0f)]
    [InlineData(11.8f, 0f, 0f, 11f, 0f)]
    [InlineData(-12.5f, 6f, 1f, -12f, 5f)]
    [InlineData(3f, -7f, 0f, 3f, -5f)]
    [InlineData(-4f, 2f, 0f, -4f, 2f)]
    public void TheChartsCameraTargetStaysWithinItsBounds(float x, float y, float slack, float clampedX, float clampedY)
    {
        var clamped = ROdozWorldMap2D.ClampDrag(new Vector3(x, y, -2f), maxWidth: 11, maxHeight: 5, fVal: slack);
        Assert.Equal(new Vector3(clampedX, clampedY, -2f), clamped);
    }

    /// <summary>Left and right wrap round the zones on offer; with one zone the arrows lead nowhere.</summary>
    [Theory]
    [InlineData(1, 3, 3, 2)]
    [InlineData(2, 3, 1, 3)]
    [InlineData(3, 3, 2, 1)]
    [InlineData(1, 1, null, null)]
    [InlineData(5, 3, 4, 1)]
    public void TheArrowsWrapRoundTheZonesOnOffer(int zone, int last, int? left, int? right)
    {
        Assert.Equal(left, ROdozWorldMap3DStageObjUI.ZoneLeftOf(zone, last));
        Assert.Equal(right, ROdozWorldMap3DStageObjUI.ZoneRightOf(zone, last));
    }

    /// <summary>
    /// The hero stands 88 left, clear of the gate, 15 below and 90 before the cell; above a fifth of the screen's height it steps back.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 12f, 35f)]
    [InlineData(300f, 159f, 212f, 144f)]
    [InlineData(300f, 160f, 202f, 144f)]
    [InlineData(300f, 200f, 202f, 144f)]
    [InlineData(-400f, -200f, -488f, -215f)]
    public void TheHeroStandsBesideTheFurthestCellAndBelowTheTop(float cellX, float cellY, float x, float y)
    {
        Assert.Equal(new Vector3(x, y, -90f), ROdozWorldMap3DStageObjUI.HeroPlace(new Vector3(cellX, cellY, 0f), height: 720f));
    }

    /// <summary>Standing beside a cell, the hero is scaled 50 every way and turned half round.</summary>
    [Theory]
    [InlineData(100f, 50f, 12f, 35f)]
    [InlineData(300f, 200f, 202f, 144f)]
    public void TheHeroStandsAtScaleFiftyFacingThePlayer(float cellX, float cellY, float x, float y)
    {
        var hero = new SceneObject("Hero");
        ROdozWorldMap3DStageObjUI.Stand(hero, new Vector3(cellX, cellY, 10f), height: 720f);
        Assert.Equal((new Vector3(x, y, -80f), new Vector3(50f)), (hero.LocalPosition, hero.LocalScale));
        Assert.Equal(180f, hero.LocalAngles.Y, 3);
        Assert.Equal(0f, hero.LocalAngles.X, 3);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.0333f)]
    [InlineData(7, 0.1998f)]
    public void TheHeroWaitsUntilTheLastCellStartsToFadeIn(int cells, float seconds)
    {
        Assert.Equal(seconds, ROdozWorldMap3DStageObjUI.AnimationSeconds(cells), 4);
    }

    /// <summary>Each schedule counts by its earliest battle, whatever the order of the records.</summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(0, 3, true)]
    [InlineData(0, 0, true)]
    [InlineData(2, 5, false)]
    public void AnEventIsNewWhileTheEarliestBattleOfItsScheduleIsUncleared(int earlierClears, int laterClears, bool isNew)
    {
        var day = new DateTime(2027, 3, 1);
        UdEventDungeon[] dungeons =
        [
            new() { dungeonId = 2, scheduleId = 7, createDate = day.AddHours(1), clearCount = laterClears },
            new() { dungeonId = 1, scheduleId = 7, createDate = day, clearCount = earlierClears },
            new() { dungeonId = 3, scheduleId = 8, createDate = day, clearCount = 1 },
        ];

        Assert.Equal(isNew, ROdozCtrlBtn.HasNewEvent(dungeons));
    }

    /// <summary>Statuses 14 to 18 each start their lesson on the map; the party lesson at 14 depends on whether the party is empty.</summary>
    [Theory]
    [InlineData(12, true, "")]
    [InlineData(13, true, "")]
    [InlineData(14, true, "_Tutorial_PartySet")]
    [InlineData(14, false, "_Tutorial_PartySet2")]
    [InlineData(15, true, "_Tutorial_PartySet2")]
    [InlineData(16, false, "_Tutorial_PartySet_10103")]
    [InlineData(17, true, "_Tutorial_PartySet_10103")]
    [InlineData(18, false, "_Tutorial_GoTown")]
    [InlineData(19, true, "")]
    public void EachStatusOfTheMapTutorialStartsItsLesson(int status, bool partyEmpty, string step) =>
        Assert.Equal(step, ROdozWorldMap3DStageObjUI.MainLesson(status, partyEmpty)?.Method.Name ?? "");

    /// <summary>Past the tutorial, the town's lesson and the booster's last lesson may both be due on one visit.</summary>
    [Theory]
    [InlineData(true, false, false, true, "_Tutorial_GoTown2 _Tutorial_EXPBooster3")]
    [InlineData(true, false, false, false, "_Tutorial_GoTown2")]
    [InlineData(true, true, false, true, "_Tutorial_EXPBooster")]
    [InlineData(true, true, true, true, "_Tutorial_EXPBooster3")]
    [InlineData(true, true, true, false, "")]
    [InlineData(false, false, false, false, "")]
    public void ThePlayerPastTheTutorialIsShownTheLessonsDue(bool quest1_6, bool townEquip, bool expBooster, bool boosterRuns, string steps)
    {
        var due = ROdozWorldMap3DStageObjUI.FeatureLessons(quest1_6, townEquip, expBooster, boosterRuns);
        Assert.Equal(steps, string.Join(' ', due.Select(step => step.Method.Name)));
    }
}
