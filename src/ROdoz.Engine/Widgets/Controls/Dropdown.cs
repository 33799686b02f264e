/*
 * A click builds a temporary list under the root object, with one button row per item, above a
 * display-sized area that closes it when tapped. Choosing a row closes the list, then sets Value,
 * which updates the label and runs Changed.
 */
namespace ROdoz.Engine.Widgets;

/// <summary>Opens a list of texts on a click, and keeps the one that was chosen.</summary>
public sealed class Dropdown : Component, IPointerListener
{
    const int ListDepth = 90_000;
    const int MostRowsInView = 10;
    const float RowHeight = 36f;
    const float TextInset = 12f;
    static readonly Color RowColor = Color.Hex(0x1F2A44);

    SceneObject? _list;
    string _value = "";

    public List<string> Items { get; } = [];

    /// <summary>Shows the chosen text.</summary>
    public Label? Label { get; set; }

    public Action<Dropdown>? Changed { get; set; }

    /// <summary>Setting it announces the choice, also when it is the same.</summary>
    public string Value
    {
        get => _value;
        set
        {
            _value = value;
            Label?.Text = value;
            Log.Guard(this, Changed);
        }
    }

    public void Close()
    {
        _list?.Destroy();
        _list = null;
    }

    void IPointerListener.OnClick()
    {
        var field = Object.Require<HitBox>().LocalRect.Carried(Object, Object.Root);
        var height = Math.Min(Items.Count, MostRowsInView) * RowHeight;
        // Opens below the field unless that passes the display's bottom: with half the display at
        // 360, field.Y at -300 and three rows (108), -408 is too low, so it opens above.
        var y = field.Y - height < -Display.Height / 2f ? field.YMax + height / 2f : field.Y - height / 2f;
        var rows = Nodes.Column([.. Items.Select(item => Row(item, field.Width))]);
        _list = Nodes.Sheet("Dropdown", ListDepth,
            Nodes.Area("Outside", Display.Width, Display.Height).OnTap(Close),
            Nodes.Scroll("List", field.Width, height, rows).At(field.Center.X, y)).AddTo(Object.Root);
    }

    /// <summary>
    /// The list hangs under the root, not this object, so disabling must close it explicitly.
    /// </summary>
    protected override void OnDisabled() => Close();

    Node Row(string item, float width) => Nodes.Solid(item, RowColor, width, RowHeight)
        .Holding(Nodes.Text("Label", item).Size(width - 2f * TextInset, RowHeight).Align(Pivot.Left))
        .OnClick(() =>
        {
            // Closing first lets Changed run with _list already cleared.
            Close();
            Value = item;
        });
}
