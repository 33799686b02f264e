namespace ROdoz.Game.UI;

partial class UIReuseGrid
{
    const int NoItem = -1;

    /// <summary>For each cell, the index of the item that it was last filled with.</summary>
    int[] _shownItems = [];

    UIReuseScrollView View => m_ReuseScrollView!;

    bool IsHorizontal => View.movement == UIReuseScrollView.Movement.Horizontal;

    int Pitch => IsHorizontal ? m_cellWidth : m_cellHeight;

    int FirstLineInView => Math.Max(0, Maths.Floor(ScrolledBy / Pitch + 0.5f));

    /// <summary>How far the view has scrolled into the grid along its axis; this kit moves the content, not the view.</summary>
    float ScrolledBy
    {
        get
        {
            var window = View.panel.LocalRect.Carried(View.Object, Object);
            return IsHorizontal ? window.X : -window.YMax;
        }
    }

    bool FindView()
    {
        m_ReuseScrollView ??= Object.GetInParent<UIReuseScrollView>();
        if (m_ReuseScrollView == null)
            Log.Error("m_ReuseScrollView == null");
        return m_ReuseScrollView != null;
    }

    /// <summary>Keeps as many lines as the view is long, rounded up, and one more; the start lies one pitch before the view.</summary>
    void Reposition()
    {
        m_ScrollView ??= m_ReuseScrollView;
        var view = m_ScrollView!;
        var window = view.panel.LocalRect;
        defaultPos = IsHorizontal
            ? view.Object.LocalPosition + new Vector3(m_cellWidth, 0f, 0f)
            : view.Object.LocalPosition - new Vector3(0f, m_cellHeight, 0f);
        m_maxLine = Maths.Ceiling((IsHorizontal ? window.Width : window.Height) / Pitch) + 1;
    }

    UIReuseScrollViewCell CreateCell(int slot)
    {
        var (line, column) = Math.DivRem(slot, Columns);
        var cell = create_fn?.Invoke() ?? Object.AddChild(m_ScrollViewPrefab!);
        cell.SetParent(Object);
        cell.ResetPose();
        if (Columns == 1)
        {
            cell.Active = false;
            cell.Name = $"{cell.Name}: {line}";
            if (cell.Get<ROdozArenaLobbyCell_BattleList>() is { } arenaCell)
                (_ArenaBattleCellList ??= new ROdozArenaLobbyCell_BattleList?[m_maxLine])[line] = arenaCell;
        }
        else
            cell.Name = $"{cell.Name}: {column}x{line}";

        return cell.Require<UIReuseScrollViewCell>();
    }

    // An item always goes to the cell of its index modulo the number of cells, so scrolling refills only the cells that wrap.
    void Validate(bool Scroll, bool RefreshAll)
    {
        if (RefreshAll)
            Array.Fill(_shownItems, NoItem);
        if (RefreshAll && !Scroll)
            View.DisableSpring();

        var first = FirstLineInView * Columns;
        for (var index = first; index < first + m_cellList.Length; index++)
        {
            var slot = index % m_cellList.Length;
            m_cellList[slot].Object.Active = index < NumItems;
            if (index < NumItems && _shownItems[slot] != index)
                Fill(slot, index);
        }
    }

    void Fill(int slot, int index)
    {
        var (line, place) = Math.DivRem(index, Columns);
        var (column, row) = IsHorizontal ? (line, place) : (place, line);
        var cell = m_cellList[slot];
        _shownItems[slot] = m_listData[index].Index = index;
        cell.Object.LocalPosition = cell.Object.LocalPosition with { X = column * m_cellWidth, Y = -row * m_cellHeight };
        cell.UpdateData(m_listData[index]);
    }
}
