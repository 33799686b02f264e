using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;
using static ROdoz.Game.UI.ROdozUIManager;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The world map's screens: the marks of a stage's cell, the control bar's locks and the back key's steps.</summary>
public sealed class WorldMapScreenTests : IDisposable
{
    const int Arena = 12;

    public WorldMapScreenTests() => Templates.Register(typeof(LocalizationManager).Assembly);

    public void Dispose()
    {
        Scenes.CloseAll();
        (DataManager.instance.UdUserInfo.userRank, Global.openContents) = (0, 0);
    }

    /// <summary>
    /// A story stage is marked as such; a stage opened and not yet won is new; a battle won once or twice is cleared, one won at
    /// the top is complete, and so is any story stage that has been played.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "story new")]
    [InlineData(0, 1, 0, "story complete")]
    [InlineData(1, 0, 0, "new")]
    [InlineData(1, 0, 2, "")]
    [InlineData(1, 1, 1, "clear")]
    [InlineData(1, 2, 4, "clear")]
    [InlineData(1, 3, 6, "complete")]
    [InlineData(1, -1, 0, "")]
    public void AStagesCellShowsTheMarksOfTheProgressMade(byte stageMode, int clearType, int questClears, string marks)
    {
        var cell = Templates.Get("UI/WorldMap/WorldMapStageObj").Copy().Find("Obj_Parent/Temp")!;
        cell.Active = true;
        UdStage? record = clearType < 0 ? null : new UdStage { stageId = 1101, clearType = clearType };

        cell.Require<StageCell>().Set(new GdStage { id = 1101, stageMode = stageMode, stageUi = "Img_stage_slot_on" }, record, questClears, false);

        var shown = new[] { ("story", "Sprite_IconScenario"), ("new", "Sprite_New"), ("clear", "Sprite_Clear"), ("complete", "Sprite_Complete") }
            .Where(mark => cell.Find(mark.Item2)!.Active).Select(mark => mark.Item1);
        Assert.Equal(marks, string.Join(' ', shown));
    }

    /// <summary>A content stays locked below its rank, and with the announcement's check also while its opening waits to be announced.</summary>
    [Theory]
    [InlineData(10, false, false, true)]
    [InlineData(11, true, true, true)]
    [InlineData(12, false, false, false)]
    [InlineData(12, true, false, false)]
    [InlineData(12, true, true, true)]
    [InlineData(15, false, true, false)]
    public void AContentIsLockedBelowItsRankOrUntilItsOpeningIsAnnounced(int rank, bool waitsToBeAnnounced, bool check, bool locked)
    {
        var bar = Templates.Get("UI/WorldMap/Obj_WorldButton").Copy().Require<ROdozCtrlBtn>();
        DataManager.instance.UdUserInfo.userRank = rank;
        Global.openContents = waitsToBeAnnounced ? (int)OpenContents.Arena : 0;

        bar.SetOpenContents(bar.goArenasLock, Arena, OpenContents.Arena, check);

        Assert.Equal(locked, bar.goArenasLock.Active);
    }

    /// <summary>The back key waits out any zoom (the overview holds its flag), else steps out: overview, chart, zone, town.</summary>
    [Theory]
    [InlineData(true, true, true, WorldMapBack.None)]
    [InlineData(true, false, true, WorldMapBack.None)]
    [InlineData(false, true, true, WorldMapBack.ZoomIn)]
    [InlineData(false, false, true, WorldMapBack.ToZone)]
    [InlineData(false, false, false, WorldMapBack.ToTown)]
    public void TheBackKeyStepsOutOfTheWorldMap(bool isTween, bool isFocus, bool isWorld2D, WorldMapBack step)
    {
        Assert.Equal(step, WorldMapBackStep(isTween, isFocus, isWorld2D));
    }
}
