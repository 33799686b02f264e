namespace ROdoz.Game.UI;

partial class UIReuseGrid
{
    const int NoItem = -1;

    /// <summary>For each cell, the index of the item that it was last filled with.</summary>
    int[] _shownItems = [];

    UIReuseScrollView View => m_ReuseScrollView!;

    int Pitch => View.Horizontal ? m_cellWidth : m_cellHeight;

    int FirstLineInView
    {
        get
        {
            var window = View.Panel.LocalRect.Carried(View.Object, Object);
            return Math.Max(0, Maths.Floor((View.Horizontal ? window.X : -window.YMax) / Pitch + 0.5f));
        }
    }

    bool FindView()
    {
        m_ReuseScrollView ??= Object.GetInParent<UIReuseScrollView>();
        if (m_ReuseScrollView == null)
            Log.Error("m_ReuseScrollView == null");
        return m_ReuseScrollView != null;
    }

    UIReuseScrollViewCell CreateCell(Func<SceneObject>? factory, int slot)
    {
        if (slot == 0)
            View.Moved += () => Validate(RefreshAll: false);

        var cell = factory?.Invoke() ?? Object.AddChild(m_ScrollViewPrefab!);
        cell.SetParent(Object);
        cell.ResetPose();
        cell.Name += Columns == 1 ? $": {slot}" : $": {slot % Columns}x{slot / Columns}";
        return cell.Require<UIReuseScrollViewCell>();
    }

    // An item always goes to the cell of its index modulo the number of cells, so scrolling refills only the cells that wrap.
    void Validate(bool RefreshAll)
    {
        if (RefreshAll)
            Array.Fill(_shownItems, NoItem);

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
        var (column, row) = View.Horizontal ? (line, place) : (place, line);
        var cell = m_cellList[slot];
        _shownItems[slot] = m_listData[index].Index = index;
        cell.Object.LocalPosition = cell.Object.LocalPosition with { X = column * m_cellWidth, Y = -row * m_cellHeight };
        cell.UpdateData(m_listData[index]);
    }
}
