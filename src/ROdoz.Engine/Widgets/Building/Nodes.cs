namespace ROdoz.Engine.Widgets;

/// <summary>The words that layouts are written in. Later nodes are drawn over earlier ones.</summary>
public static class Nodes
{
    const float ScrollFade = 6f;

    /// <summary>Children from left to right. It adds no object unless it is named.</summary>
    public static Node Row(float gap, params ReadOnlySpan<Node?> children) => new Node(Node.Flow.Row, gap).Holding(children);

    public static Node Row(params ReadOnlySpan<Node?> children) => Row(0f, children);

    /// <summary>Children from top to bottom. It adds no object unless it is named.</summary>
    public static Node Column(float gap, params ReadOnlySpan<Node?> children) => new Node(Node.Flow.Column, gap).Holding(children);

    public static Node Column(params ReadOnlySpan<Node?> children) => Column(0f, children);

    /// <summary>Children over each other. It adds no object unless it is named.</summary>
    public static Node Stack(params ReadOnlySpan<Node?> children) => new Node().Holding(children);

    /// <summary>Empty room in a row or column.</summary>
    public static Node Gap(float length) => Stack().Size(length);

    /// <summary>Pushes its neighbours apart in a row or column of a set size.</summary>
    public static Node Spacer() => Stack().Flex();

    /// <summary>A plain object.</summary>
    public static Node Group(string name, params ReadOnlySpan<Node?> children) => new Node().Named(name).Holding(children);

    /// <summary>An object with a panel.</summary>
    public static Node Sheet(string name, int depth, params ReadOnlySpan<Node?> children) =>
        Group(name, children).With(new Panel { Depth = depth });

    /// <summary>A widget that draws nothing.</summary>
    public static Node Area(string name, float width, float height) => Group(name).With<Widget>().Size(width, height);

    /// <summary>A label that grows with its text until it is given a size.</summary>
    public static Node Text(string name, string text = "", int size = 20) =>
        Group(name).With(new Label { Text = text, FontSize = size, Fit = TextFit.Grow });

    /// <summary>A label that asks for its text whenever it appears.</summary>
    public static Node Text(string name, Func<string> source, int size = 20) =>
        Text(name, "", size).With<Label>(label => label.Source = source);

    /// <summary>A sprite, as large as its children or else its picture until it is given a size.</summary>
    public static Node Image(string name, string sprite = "") => Group(name).With(new Sprite { SpriteName = sprite });

    public static Node Image(string name, string sprite, float width, float height) => Image(name, sprite).Size(width, height);

    /// <summary>A widget that shows a whole texture.</summary>
    public static Node Art(string name, float width, float height, Texture? texture = null) =>
        Group(name).With(new Picture { Texture = texture }).Size(width, height);

    /// <summary>A rectangle of one colour.</summary>
    public static Node Solid(string name, Color color, float width, float height) => Art(name, width, height, Texture.White).Tint(color);

    /// <summary>A copy of a template, under the given name and as large as its widgets.</summary>
    public static Node Instance(string name, SceneObject template)
    {
        var copy = template.Copy(SceneObject.Dormant(name));
        copy.SetParent(null, keepWorldPose: false);
        var size = (copy.Get<Widget>()?.LocalRect ?? WidgetBounds.Of(copy, copy) ?? default).Size;
        return new Node(copy).Named(name).Size(size.X, size.Y).Pivot(copy.Get<Widget>()?.Pivot ?? Pivot.Center);
    }

    /// <summary>
    /// A grid of so many columns, or of one endless row. Its first cell is at its position, and it takes one line's room.
    /// </summary>
    public static Node Grid(string name, (float Width, float Height) cell, int columns = 0, params ReadOnlySpan<Node?> cells) =>
        Group(name, cells)
            .With(new GridLayout { CellSize = new(cell.Width, cell.Height), PerLine = columns })
            .Size(cell.Width, cell.Height)
            .Then(PlaceCells);

    /// <summary>A table of so many columns, or of one endless row, that hangs right and down from its position.</summary>
    public static Node Table(string name, float gap, int columns = 1, params ReadOnlySpan<Node?> cells) =>
        Group(name, cells).With(new TableLayout { Gap = new(gap), PerLine = columns }).Then(PlaceCells);

    /// <summary>A list that scrolls up and down. A grid in it is centred across the view, and a table starts at its left.</summary>
    public static Node Scroll(string name, float width, float height, params ReadOnlySpan<Node?> content) =>
        Scroll(name, new ScrollView(), width, height, content);

    public static Node ScrollSideways(string name, float width, float height, params ReadOnlySpan<Node?> content) =>
        Scroll(name, new ScrollView { Horizontal = true }, width, height, content);

    /// <summary>A list that a given view scrolls.</summary>
    public static Node Scroll(string name, ScrollView view, float width, float height, params ReadOnlySpan<Node?> content)
    {
        view.Padding = ScrollFade;
        return Group(name, content)
            .Size(width, height)
            .Clipped()
            .With<Panel>(panel => panel.ClipSoftness = view.Horizontal ? new(ScrollFade, 0f) : new(0f, ScrollFade))
            .With(view)
            .Blocking()
            .Then(placed => StartListsAtEdge(placed, view.Horizontal));
    }

    static void PlaceCells(SceneObject holder)
    {
        var arrangement = holder.Require<Arrangement>();
        var cells = arrangement.Cells;
        foreach (var (cell, place) in cells.Zip(arrangement.Places(cells)))
            cell.LocalPosition = place.WithZ(cell.LocalPosition.Z);
    }

    static void StartListsAtEdge(SceneObject view, bool horizontal)
    {
        var room = view.Require<Panel>().LocalRect;
        foreach (var child in view.Children.Where(child => child.LocalPosition.XY() == Vector2.Zero))
        {
            child.LocalPosition = child.Get<Arrangement>() switch
            {
                GridLayout { Pivot: Pivot.TopLeft } grid => FirstCell(grid, room, horizontal).WithZ(),
                TableLayout table => room.PointAt(table.Pivot).WithZ(),
                _ => child.LocalPosition,
            };
        }
    }

    static Vector2 FirstCell(GridLayout grid, Rect room, bool horizontal)
    {
        var across = (Math.Max(grid.PerLine, 1) - 1) * grid.CellSize / 2f;
        return horizontal
            ? new(room.X + ScrollFade + grid.CellSize.X / 2f, room.Center.Y + (grid.Vertical ? across.Y : 0f))
            : new(room.Center.X - across.X, room.YMax - ScrollFade - grid.CellSize.Y / 2f);
    }
}
