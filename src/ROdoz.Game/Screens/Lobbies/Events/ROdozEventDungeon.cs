namespace ROdoz.Game.Screens;

/// <summary>The list of event dungeons.</summary>
public sealed class ROdozEventDungeon : Lobby
{
    GridLayout grid = null!;
    ROdozEventDungeon_Cell goCellResource = null!;

    public override void InitData()
    {
        base.InitData();
        var events = GdSpecialDungeonSchedule.GetDungeonSchedule(GdSpecialDungeonSchedule.EventDungeon);
        grid.Refill(goCellResource, events.Index(), (cell, entry) =>
        {
            cell.Object.Name = $"{entry.Index:000}";
            cell.Set(entry.Item);
        });
    }

    [Template("UI/EventDungeonCategory/EventDungeonCategory")]
    static Node Layout(ROdozEventDungeon ui) => Sheet("EventDungeonCategory", Depth, Kit.Screen("eventdungeon_title", ui.Back,
        ScrollSideways("List", Kit.BodyWidth, Kit.BodyHeight, Grid("Grid", (500, 560)).As(out ui.grid))
            .Set<ScrollView>(list => list.ContentPivot = Pivot.Center),
        ROdozEventDungeon_Cell.Layout().Hidden().As(out ui.goCellResource)));
}
