using System.Runtime.InteropServices;

namespace ROdoz.Engine.Widgets;

/// <summary>Everything that is drawn or picked under a panel, from back to front.</summary>
static class DrawOrder
{
    static readonly List<Sheet> Sheets = [];
    static readonly Stack<Sheet> SpareSheets = [];
    static readonly List<Entry> Ordered = [];
    static bool _isStale;

    public static List<Entry> Entries
    {
        get
        {
            if (_isStale)
                Rebuild();
            return Ordered;
        }
    }

    public static void Invalidate() => _isStale = true;

    public static void Rebuild()
    {
        _isStale = false;
        Ordered.Clear();
        foreach (var panel in Panel.Running)
        {
            if (!HasPanelAbove(panel.Object) && !panel.Object.IsDoomed)
                Walk(panel.Object, sheet: null, Color.White);
        }

        Sheets.Sort(static (a, b) => (a.Panel.Depth, a.Panel.Turn).CompareTo((b.Panel.Depth, b.Panel.Turn)));
        foreach (var sheet in Sheets)
            Flatten(sheet);
        Sheets.Clear();
    }

    static bool HasPanelAbove(SceneObject holder) =>
        holder.Parent is { } parent && (parent.Get<Panel>() is { IsRunning: true } || HasPanelAbove(parent));

    static void Walk(SceneObject holder, Sheet? sheet, Color tint)
    {
        var depth = 0;
        foreach (var component in holder.Components)
        {
            if (component is not Element { IsRunning: true } element)
                continue;

            tint *= element.Shade.WithAlpha(element.Alpha);
            if (element is Widget widget)
                depth = widget.Depth;
            else if (element is Panel panel)
                sheet = Open(panel, sheet);
        }

        if (tint.A < Element.UnseenAlpha || sheet is null)
            return;

        foreach (var component in holder.Components)
        {
            if (component is (Widget or HitBox or Collider) and { IsRunning: true })
                sheet.Add(new Entry(component, sheet.Panel, depth, tint));
        }

        foreach (var child in holder.Children)
        {
            if (child.Active)
                Walk(child, sheet, tint);
        }
    }

    static Sheet Open(Panel panel, Sheet? outer)
    {
        var sheet = SpareSheets.TryPop(out var spare) ? spare : new Sheet();
        sheet.Panel = panel;
        if (panel.Inline && outer is not null)
            outer.Add(new Entry(panel, panel, panel.Depth, Color.White), sheet);
        else
            Sheets.Add(sheet);
        return sheet;
    }

    static void Flatten(Sheet sheet)
    {
        sheet.Sort();
        foreach (var (entry, inner, _) in sheet.Items)
        {
            if (inner is null)
                Ordered.Add(entry);
            else
                Flatten(inner);
        }

        // A spare sheet forgets its panel, which may belong to a scene that closes before the sheet is wanted again.
        sheet.Items.Clear();
        sheet.Panel = null!;
        SpareSheets.Push(sheet);
    }

    /// <summary>A widget, a hit box or a model's collider, with the shade and alpha that it inherits.</summary>
    public readonly record struct Entry(Component Component, Panel Panel, int Depth, Color Tint);

    /// <summary>
    /// What a panel draws, by depth, and in the order walked where the depths are equal. A crowd's bars walk depth after depth for
    /// each bar, so the items are put in order once, when the sheet is flattened, rather than each one slid into its place.
    /// </summary>
    sealed class Sheet
    {
        public Panel Panel { get; set; } = null!;

        public List<(Entry Entry, Sheet? Inner, int Turn)> Items { get; } = [];

        bool _isOutOfOrder;

        /// <summary>Each item's depth and turn in one number that orders as the pair does, kept for the next frame.</summary>
        long[] _keys = [];

        public void Add(Entry entry, Sheet? inner = null)
        {
            _isOutOfOrder |= Items.Count > 0 && Items[^1].Entry.Depth > entry.Depth;
            Items.Add((entry, inner, Items.Count));
        }

        public void Sort()
        {
            if (!_isOutOfOrder)
                return;

            _isOutOfOrder = false;
            if (_keys.Length < Items.Count)
                _keys = new long[Math.Max(Items.Count, 2 * _keys.Length)];
            var items = CollectionsMarshal.AsSpan(Items);
            var keys = _keys.AsSpan(0, items.Length);
            for (var i = 0; i < items.Length; i++)
                keys[i] = ((long)items[i].Entry.Depth << 32) | (uint)items[i].Turn;
            keys.Sort(items);
        }
    }
}
