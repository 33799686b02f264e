/*
 * Runs the town's build shop: it sorts the market rows into tabs, fills a grid with reused cells
 * and answers the clicks on them. InitData leads to Init, which empties the grid before InitTab
 * fills it; a change of tab goes through OnChageValue, which takes the same two steps. Cells move
 * between _list, those on show, and _listTemp, those waiting for reuse. The click handlers know a
 * cell only by its object's name, which holds the structure's id and, in storage, its serial too.
 */
namespace ROdoz.Game.Town;

/// <summary>The structures for sale on four tabs, and those in storage on a fifth.</summary>
public sealed partial class ROdozBuildShop : ROdozUI
{
    /// <summary>The number of market tabs, one for each structure type from 1.</summary>
    public const int MAXTYPE = 4;

    static readonly Color CountColor = new(1f, 0.96f, 0.698f, 1f);

    SceneObject _goResource = null!;
    public SceneObject _goGrid = null!;
    /// <summary>
    /// Kept in the order of TAB, since OnChageValue casts a toggle's index straight to a tab.
    /// </summary>
    readonly List<Toggle> _toggle = [];
    ScrollView _scrollView = null!;
    readonly List<SceneObject> goNew = [];
    SceneObject? noKeepText;
    List<int>[] _listType = [];
    bool _isInit;
    readonly List<SceneObject> _list = [];
    readonly List<SceneObject> _listTemp = [];
    /// <summary>
    /// The first Init opens Normal, which lists structure type 2; a later one reopens the tab last
    /// chosen, because Hide leaves this value alone.
    /// </summary>
    TAB _nowTab = TAB.Normal;
    Color _colorLabel = CountColor;
    bool _isShow;

    /// <summary>A market tab lists the structures whose type is one more than its number.</summary>
    public enum TAB
    {
        Basic,
        Normal,
        Job,
        Decoration,
        Storage,
        End,
    }

    public enum ResultValue
    {
        MaxValue,
        Level,
        MaxBuild,
        Ok,
    }

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Tests the rank first, then the number owned, then IsMakeBuilding, and the first failure
    /// decides the answer. With a maxBuyCount of 2 and 2 counted, the result is MaxValue whatever
    /// IsMakeBuilding would say. The cost is not judged here; OnClickBuild checks it beforehand.
    /// </summary>
    public static ResultValue IsMake(int structureID)
    {
        var rank = Data.UdUserInfo.userRank;
        var limit = GdTownStructureLimit.GetLimit(structureID, rank);
        if (rank < limit.playerLimitRank)
            return ResultValue.Level;
        if (ROdozTownMgr.GetBuidlingCount(structureID) < limit.maxBuyCount)
            return ROdozTownMgr.IsMakeBuilding() ? ResultValue.Ok : ResultValue.MaxBuild;
        return ResultValue.MaxValue;
    }

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public void Init()
    {
        Clear();
        InitAddEvnet();
        InitSortTable();
        InitTab(_nowTab);
        InitNewObj();
    }

    public override void Show()
    {
        base.Show();
        _isShow = true;
    }

    public override void Hide()
    {
        base.Hide();
        Clear();
        // The cells are put away on every call, but the new marks are dropped only once after a
        // Show, so a Hide with no Show before it keeps them.
        if (!_isShow)
            return;

        if (Global.dicTownMarketNewObj.Count > 0)
            Global.dicTownMarketNewObj.Clear();
        ROdozTownMainBtn.Current?.SetActiveNew();
        _isShow = false;
    }

    public void InitAddEvnet()
    {
        // Init can run again, and a second handler would make one click call Back twice.
        if (_isInit)
            return;

        _isInit = true;
        var close = Object.Descendants().First(child => child.Name == "Obj_CloseBtn");
        close.Require<Button>().Clicked += () => OnClickClose(close);
    }

    public void InitSortTable()
    {
        // Fresh lists on each run keep a repeated Init from listing a structure twice.
        _listType = [.. Enumerable.Range(0, MAXTYPE).Select(_ => new List<int>())];
        foreach (var market in Data.GdTownMarketInfo.Rows)
        {
            // Type 1 goes to index 0 and type 4 to index 3. A row of type 0 would give index -1
            // and make the Add below throw, so it is logged and left out.
            if (market.structureType is 0 or > MAXTYPE)
            {
                Log.Error($"Type Error! {market.id}");
                continue;
            }

            _listType[market.structureType - 1].Add(market.id);
        }
    }

    public void InitTab(TAB tab)
    {
        _nowTab = tab;
        // Storage is number 4, one past the last index of _listType, so it cannot be filled like a
        // market tab.
        if (tab == TAB.Storage)
            SetStorage();
        else
            SetTab((int)tab);
        Reposition();
    }

    /// <summary>
    /// Takes the cell put away last, or adds one to the grid when none is waiting. A reused cell
    /// still has its old name and content, so the caller must set both.
    /// </summary>
    public SceneObject Create()
    {
        SceneObject cell;
        if (_listTemp.Count > 0)
        {
            cell = _listTemp[^1];
            _listTemp.RemoveAt(_listTemp.Count - 1);
        }
        else
        {
            cell = _goGrid.AddChild(_goResource);
        }

        cell.Active = true;
        _list.Add(cell);
        return cell;
    }

    public void Clear()
    {
        foreach (var cell in _list)
        {
            cell.Active = false;
            _listTemp.Add(cell);
        }

        _list.Clear();
    }

    public void InitNewObj()
    {
        goNew.ForEach(mark => mark.Active = false);
        foreach (var id in Global.dicTownMarketNewObj.Keys)
        {
            // The marks follow the order of the tabs, so type 3 lights goNew[2]. An index outside
            // the list yields null and is passed over.
            if (goNew.ElementAtOrDefault(Data.GdTownStructureInfo[id].structureType - 1) is { } mark)
                mark.Active = true;
        }
    }

    static void OnClickClose(SceneObject go) => ROdozTownMgr.Current?.Back();

    void OnChageValue(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        Sound.Play("Click");
        foreach (var other in _toggle)
            other.Set(other == toggle);

        var index = _toggle.IndexOf(toggle);
        if (index < 0)
        {
            Log.Error("Error!");
            return;
        }

        var tab = (TAB)index;
        // Choosing the open tab again keeps its cells and its scroll position.
        if (tab == _nowTab)
            return;

        Clear();
        if (tab != TAB.Storage)
            noKeepText?.Active = false;
        InitTab(tab);
    }

    static void OnClickBuild(SceneObject go)
    {
        Sound.Play("Click");
        // The button's parent must be the cell, named by the bare id; a storage name such as
        // 12_345 would make the parse throw.
        var id = int.Parse(go.Parent!.Name);
        if (!ROdozShop.CheckCost(Data.GdTownMarketInfo[id].storeCost))
            return;

        switch (IsMake(id))
        {
            case ResultValue.MaxBuild:
                Shell.Tell(Shell.Say("30105"));
                break;
            case ResultValue.Level:
                Shell.Tell(Shell.Say("30101"));
                break;
            case ResultValue.MaxValue:
                Shell.Tell(Shell.Say("30100"));
                break;
            case ResultValue.Ok:
                ROdozTownMgr.Current?.OnClickStructureBuild(id);
                break;
        }
    }

    static void OnClickStorage(SceneObject go)
    {
        Sound.Play("Click");
        ROdozTownMgr.Current?.BuildStorage(StoredSerial(go));
    }

    static void OnClickInfo(SceneObject go)
    {
        Sound.Play("Click");
        ROdozTownMgr.Current?.ShowSubUI(ROdozTownMgr.KIND.TownInfo, int.Parse(go.Parent!.Name), 0);
    }

    static void OnClickStorageInfo(SceneObject go)
    {
        Sound.Play("Click");
        var seq = StoredSerial(go);
        if (!Data.udTownStructureInfo.TryGetValue(seq, out var record))
        {
            Log.Error($"KeyValu Error!!{seq}");
            return;
        }

        ROdozTownMgr.Current?.ShowSubUI(ROdozTownMgr.KIND.TownInfo, record.structureId, record.structureSeq);
    }

    /// <summary>A storage cell is named by the structure's id and, after the first "_", the serial of the one it places.</summary>
    static long StoredSerial(SceneObject go)
    {
        var name = go.Parent!.Name;
        // For 1203_57 the slice starts after the underscore and gives 57. Without an underscore
        // IndexOf returns -1, so the slice starts at 0 and the whole name is parsed.
        return long.Parse(name[(name.IndexOf('_') + 1)..]);
    }

    void Reposition()
    {
        _goGrid.Require<Arrangement>().Arrange();
        _scrollView.ResetPosition();
    }
}
