/*
 * Checks how a daily dungeon cell takes its data from a schedule row and the dungeon tables. The
 * constructor fills both tables with one dungeon and its schedule, and each test builds a cell
 * from its layout under a grid and calls SetData on it.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public sealed class DailyDungeonCellTests : IDisposable
{
    static readonly GdDailyDungeon Trial = new() { id = 1011, groupNo = 101, difficultyType = 1, name = "Trial" };

    public DailyDungeonCellTests()
    {
        DataManager.instance.GdDailyDungeonInfo.Set([Trial]);
        DataManager.instance.GdDailyDungeonScheduleInfo.Set([Schedule(101, 101, 3)]);
    }

    public void Dispose()
    {
        DataManager.instance.GdDailyDungeonInfo.Set(null);
        DataManager.instance.GdDailyDungeonScheduleInfo.Set(null);
        Scenes.CloseAll();
    }

    /// <summary>
    /// The row's dungeonInfo holds a group number, which leads to the dungeon with the same
    /// groupNo: 101 finds Trial, whose id is 1011.
    /// </summary>
    static GdDailyDungeonSchedule Schedule(int id, int group, int displayOrder) =>
        new() { id = id, dungeonInfo = group, displayOrder = displayOrder, dungeonType = (int)SPDungeonType.Class, playDay = 1 };

    [Fact]
    public void ACellHoldsTheIdsOfItsDungeonAndSortsOpenOnesFirstByDisplayOrder()
    {
        var cell = ROdozSpDungeon_Cell.Layout().AddTo(new SceneObject("Grid")).Get<ROdozSpDungeon_Cell>()!;

        cell.SetData(Schedule(101, 101, 3), isOpen: false);

        Assert.Equal(("1_3", 1011, 101, 101, (int)SPDungeonType.Class, 3, false),
            (cell.Object.Name, cell.dungeonId, cell.groupId, cell.scheduleId, cell.dungeonType, cell.displayOrder, cell.isOpen));
        Assert.Equal(Trial.name, cell.Name);
        Assert.True(cell.Object.Child("Obj_Closed").Active);
    }

    [Fact]
    public void ACellWhoseGroupTheTablesLackIsRenamedButKeepsWhatItShowed()
    {
        var cell = ROdozSpDungeon_Cell.Layout().AddTo(new SceneObject("Grid")).Get<ROdozSpDungeon_Cell>()!;
        cell.SetData(Schedule(101, 101, 3), isOpen: true);

        // Group 999 is in neither table. The object's name still becomes "1_7", 1 for closed and 7
        // for the display order, but the ids, the order and the open state stay as the first call
        // left them.
        cell.SetData(Schedule(999, 999, 7), isOpen: false);

        Assert.Equal(("1_7", 101, 101, 3, true), (cell.Object.Name, cell.groupId, cell.scheduleId, cell.displayOrder, cell.isOpen));
        Assert.Equal(Trial.name, cell.Name);
        Assert.False(cell.Object.Child("Obj_Closed").Active);
    }
}
