namespace ROdoz.Game.Screens;

/// <summary>The list of event dungeons, one cell for each event of the schedule table, in its order.</summary>
public sealed class ROdozEventDungeon : Lobby
{
    GridLayout grid = null!;
    ScrollView scrollView = null!;
    ROdozEventDungeon_Cell goCellResource = null!;
    readonly List<ROdozEventDungeon_Cell> list = [], listTemp = [];

    public override void InitData()
    {
        base.InitData();
        DeleteUnitSlot();
        Init();
    }

    /// <summary>Builds the cells from the design table; the server is not asked.</summary>
    public void Init()
    {
        foreach (var (index, row) in GdSpecialDungeonSchedule.GetDungeonSchedule(GdSpecialDungeonSchedule.EventDungeon).Index())
        {
            var cell = CreateEventCell();
            cell.Object.Name = $"{index:000}";
            cell.Set(row);
        }

        Reposition();
    }

    public override void Hide()
    {
        base.Hide();
        DeleteUnitSlot();
    }

    public override void Back() => Hide();

    public void OnClose() => Hide();

    /// <summary>Lays the shown cells out by name, which closes the gap of an event that is over.</summary>
    public void Reposition()
    {
        grid.SortsByName = true;
        grid.Arrange();
        scrollView.ResetPosition();
    }

    public ROdozEventDungeon_Cell CreateEventCell() => listTemp.Reuse(list, () => grid.Object.AddChild(goCellResource));

    public void DeleteUnitSlot() => list.Recycle(listTemp);

    [Template("UI/EventDungeonCategory/EventDungeonCategory")]
    static Node Layout(ROdozEventDungeon ui) => Sheet("EventDungeonCategory", Depth, Kit.Screen("eventdungeon_title", ui.OnClose,
        ScrollSideways("List", Kit.BodyWidth, Kit.BodyHeight, Grid("Grid", (500, 560)).As(out ui.grid))
            .Set<ScrollView>(list => list.ContentPivot = Pivot.Center).As(out ui.scrollView),
        ROdozEventDungeon_Cell.Layout().Hidden().As(out ui.goCellResource)));
}
