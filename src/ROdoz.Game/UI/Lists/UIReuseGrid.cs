using ROdoz.Game.Screens;

namespace ROdoz.Game.UI;

/// <summary>
/// Shows a list of any length with only as many cells as fill its view: a cell that leaves one edge comes back at the other.
/// </summary>
public sealed partial class UIReuseGrid : Component
{
    readonly List<IReuseCellData> m_listData = [];

    public UIReuseScrollView? m_ReuseScrollView;
    public SceneObject? m_ScrollViewPrefab;
    public int m_cellWidth;
    public int m_cellHeight;
    public int m_Column = 1;
    public bool m_InitCreateData;

    UIReuseScrollViewCell[] m_cellList = [];
    ROdozArenaLobbyCell_BattleList?[]? _ArenaBattleCellList;
    UIReuseScrollView? m_ScrollView;
    Func<SceneObject>? create_fn;
    Vector3 defaultPos;
    float lastPos = -1f;
    bool m_Init;
    int m_maxLine;

    public int NumItems => m_listData.Count;

    public int MaxCellData => NumItems;

    public UIReuseScrollViewCell[] CellListData => m_cellList;

    public int MaxCellList => m_cellList.Length;

    /// <summary>The arena's opponent cells, in the order in which the grid made them; empty until it has made them.</summary>
    public List<ROdozArenaLobbyCell_BattleList> ArenaBattleCellList => [.. (_ArenaBattleCellList ?? []).OfType<ROdozArenaLobbyCell_BattleList>()];

    /// <summary>The cells of a line.</summary>
    public int Columns => Math.Max(m_Column, 1);

    public bool IsInit() => m_Init;

    /// <summary>Makes the cells, from the factory or else from the template. Only the first call counts.</summary>
    public void InitData(Func<SceneObject>? function = null)
    {
        if (m_Init || !FindView())
            return;

        (m_Init, create_fn) = (true, function);
        m_ScrollView ??= Object.GetInParent<UIReuseScrollView>();
        Reposition();
        m_cellList = [.. Enumerable.Range(0, m_maxLine * Columns).Select(CreateCell)];
        create_fn = null;
        _shownItems = [.. Enumerable.Repeat(NoItem, m_cellList.Length)];
    }

    public IReuseCellData? GetCellData(int index) => m_listData.ElementAtOrDefault(index);

    public void ChangeItem(IEnumerable<IReuseCellData>? list, bool Update)
    {
        IReuseCellData[] items = [.. list ?? []];
        m_listData.Clear();
        m_listData.AddRange(items);
        Changed(Update);
    }

    public void AddItem(IReuseCellData ListData, bool Update) => InsertItem(NumItems, ListData, Update);

    public void InsertItem(int idx, IReuseCellData ListData, bool Update)
    {
        m_listData.Insert(idx, ListData);
        Changed(Update);
    }

    public void RemoveItem(IReuseCellData? ListData, bool Update)
    {
        if (ListData is null)
            return;

        m_listData.Remove(ListData);
        Changed(Update);
    }

    public void ClearItem(bool Update) => ChangeItem(null, Update);

    public void RemoveCellAll()
    {
        m_listData.Clear();
        foreach (var cell in m_cellList)
            cell.Object.Destroy();
        (m_cellList, _ArenaBattleCellList) = ([], null);
    }

    public void UpdateAllCellData()
    {
        if (m_cellList.Length == 0)
            return;

        View.UpdateBounds(this, Maths.Ceiling((float)NumItems / Columns));
        Reposition();
        Validate(Scroll: false, RefreshAll: true);
    }

    public void UpdateCellData(int idx)
    {
        if (m_listData.Find(item => item.Index == idx) is { } item)
            UpdateCellData(idx, item);
    }

    public void UpdateCellData(int idx, IReuseCellData cellData) =>
        Array.Find(m_cellList, cell => cell.Object.Active && cell.Index == idx)?.UpdateData(cellData);

    /// <summary>Scrolls so that an item's line comes first, as far as a full last window allows; the bounds pull back the rest.</summary>
    public void SetPostion(int idx)
    {
        if (m_cellList.Length == 0)
            return;

        UpdateAllCellData();
        View.Amount = 0f;
        View.MoveBy((IsHorizontal ? -Vector2.UnitX : Vector2.UnitY) * FirstLineFor(idx) * Pitch);
        UpdateAllCellData();
    }

    /// <summary>
    /// The line to scroll to for an item. A sideways grid of several rows goes to the item's column, not to as many columns as
    /// the item's index, which would run past it.
    /// </summary>
    internal int FirstLineFor(int idx)
    {
        if (IsHorizontal || Columns == 1)
            return Math.Min(idx, NumItems + 1 - m_maxLine) / (IsHorizontal ? Columns : 1);

        var remainder = NumItems % Columns;
        var reserve = remainder != 0 ? (m_maxLine - 2) * Columns + remainder : (m_maxLine - 1) * Columns;
        return Maths.Floor((float)Math.Min(idx, NumItems - reserve) / Columns);
    }

    public void SendMessageFromCellList(string methodName) => Array.ForEach(m_cellList, cell => cell.Object.Send(methodName));

    public void SendMessageFromCellList(string methodName, int idx) => m_cellList.ElementAtOrDefault(idx)?.Object.Send(methodName);

    // Only a list with more items than cells has cells to move; a jump of more than one pitch refills them all.
    protected override void OnUpdate()
    {
        if (m_ScrollView == null)
            return;

        var position = ScrolledBy;
        if (position == lastPos)
            return;

        if (NumItems >= (IsHorizontal ? m_maxLine : MaxCellList))
            Validate(Scroll: true, RefreshAll: MathF.Abs(position - lastPos) > Pitch);
        lastPos = position;
    }

    protected override void OnCreated()
    {
        if (FindView() && m_cellWidth != 0 && m_InitCreateData)
            InitData();
    }

    void Changed(bool update)
    {
        if (update)
            UpdateAllCellData();
    }
}
