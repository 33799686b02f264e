/*
 * Checks how ROdozController.ChooseMap turns a game mode, a round and a stage id into a map name.
 * ChooseMap reads tables of the shared DataManager.instance, so the constructor fills them and
 * Dispose empties them again. xUnit makes a new instance for each case, so every case starts from
 * the same rows.
 */
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

/// <summary>Which map a battle loads for its kind of content, its stage and its round.</summary>
public sealed class StageChoiceTests : IDisposable
{
    /// <summary>
    /// Expected when no row has the id, as with quest 99, or when the round's column is null, as
    /// with round 2 of quest 7.
    /// </summary>
    const string Fallback = "St_01_HeroTestGateway";

    static DataManager Data => DataManager.instance;

    public StageChoiceTests()
    {
        Data.GdQuestInfo.Set([
            new GdQuest { id = 7, battleStage1 = "Q1", battleStage2 = null!, battleStage3 = "Q3" },
            new GdQuest { id = 8, battleStage1 = "", battleStage2 = "", battleStage3 = "" },
        ]);
        // Only the first column is filled, yet Suppress in round 3 still expects B1: the round
        // does not choose the column here.
        Data.GdBossDungeonListInfo.Set([new GdBossDungeonList { id = 5, battleStage1 = "B1" }]);
        Data.GdDailyDungeonInfo.Set([new GdDailyDungeon { id = 3, battleStage1 = "D1", battleStage2 = "D2", battleStage3 = "D3" }]);
        Data.GdArenaInfo.Set([new GdArena { id = 1, battleStage1 = "" }]);
    }

    public void Dispose()
    {
        Data.GdQuestInfo.Set([]);
        Data.GdBossDungeonListInfo.Set([]);
        Data.GdDailyDungeonInfo.Set([]);
        Data.GdArenaInfo.Set([]);
    }

    [Theory]
    [InlineData(GameMode.Quest, 1, 7, "Q1")]
    [InlineData(GameMode.Quest, 2, 7, Fallback)]
    [InlineData(GameMode.Quest, 3, 7, "Q3")]
    [InlineData(GameMode.Quest, 4, 7, "Q1")]
    [InlineData(GameMode.Quest, 0, 7, "Q1")]
    [InlineData(GameMode.Quest, 1, 8, "")]
    [InlineData(GameMode.Quest, 1, 99, Fallback)]
    [InlineData(GameMode.EventDungeon, 3, 7, "Q3")]
    [InlineData(GameMode.Daily, 2, 3, "D2")]
    [InlineData(GameMode.Suppress, 3, 5, "B1")]
    [InlineData(GameMode.Intrusion, 1, 5, "B1")]
    [InlineData(GameMode.Raid, 1, 5, Fallback)]
    [InlineData(GameMode.Tutorial, 2, 7, "St03_HolyGalatea02_N02e")]
    [InlineData(GameMode.Arena, 1, 7, "Se01_Event03_A01d")]
    [InlineData(GameMode.none, 1, 7, Fallback)]
    public void TheRoundPicksTheMapOfTheStagesRow(GameMode mode, int round, int stageId, string map) =>
        Assert.Equal(map, ROdozController.ChooseMap(mode, round, stageId));

    [Fact]
    public void AnArenaRowWithAMapIsUsed()
    {
        // Found with stage id 0 and round 2, so the arena row is not looked up by the stage id.
        Data.GdArenaInfo.Set([new GdArena { id = 1, battleStage1 = "Ar1" }]);
        Assert.Equal("Ar1", ROdozController.ChooseMap(GameMode.Arena, 2, 0));
    }
}
