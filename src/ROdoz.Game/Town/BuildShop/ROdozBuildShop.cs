namespace ROdoz.Game.Town;

/// <summary>The structures for sale on four tabs, and those in storage on a fifth.</summary>
public sealed partial class ROdozBuildShop : ROdozUI
{
    readonly List<Toggle> _toggle = [];
    readonly List<SceneObject> goNew = [];
    SceneObject _goResource = null!;
    public SceneObject _goGrid = null!;
    SceneObject noKeepText = null!;
    ScrollView _scrollView = null!;
    TAB _nowTab = TAB.Normal;
    bool _isShow;

    /// <summary>A market tab lists the structures whose type is one more than its number.</summary>
    public enum TAB
    {
        Basic,
        Normal,
        Job,
        Decoration,
        Storage,
    }

    public enum ResultValue
    {
        MaxValue,
        Level,
        MaxBuild,
        Ok,
    }

    CellPool Cells => new(_goResource, _goGrid);

    static DataManager Data => DataManager.instance;

    public static ResultValue IsMake(int structureID)
    {
        var limit = GdTownStructureLimit.GetLimit(structureID, Data.UdUserInfo.userRank);
        if (Data.UdUserInfo.userRank < limit.playerLimitRank)
            return ResultValue.Level;
        if (ROdozTownMgr.GetBuidlingCount(structureID) >= limit.maxBuyCount)
            return ResultValue.MaxValue;
        return ROdozTownMgr.IsMakeBuilding() ? ResultValue.Ok : ResultValue.MaxBuild;
    }

    public override void InitData()
    {
        InitTab(_nowTab);
        var newTypes = Global.dicTownMarketNewObj.Keys.Select(id => (int)Data.GdTownStructureInfo[id].structureType).ToList();
        foreach (var (tab, mark) in goNew.Index())
            mark.Active = newTypes.Contains(tab + 1);
    }

    public override void Show()
    {
        base.Show();
        _isShow = true;
        Reposition();
    }

    public override void Hide()
    {
        base.Hide();
        Cells.Clear();
        if (!_isShow)
            return;

        _isShow = false;
        Global.dicTownMarketNewObj.Clear();
        ROdozTownMainBtn.Current?.SetActiveNew();
    }

    static void OnClickClose() => ROdozTownMgr.Current?.Back();

    static void OnClickBuild(GdTownMarket market)
    {
        if (!ROdozShop.CheckCost(market.storeCost))
            return;

        var refusal = IsMake(market.id) switch
        {
            ResultValue.MaxBuild => "30105",
            ResultValue.Level => "30101",
            ResultValue.MaxValue => "30100",
            _ => null,
        };
        if (refusal is not null)
            Shell.Tell(Shell.Say(refusal));
        else
            ROdozTownMgr.Current?.OnClickStructureBuild(market.id);
    }

    static void OnClickInfo(int structureId, long structureSeq) =>
        ROdozTownMgr.Current?.ShowSubUI(ROdozTownMgr.KIND.TownInfo, structureId, structureSeq);

    void OnChageValue(Toggle toggle)
    {
        if (toggle.IsOn && (TAB)_toggle.IndexOf(toggle) is var tab && tab != _nowTab)
            InitTab(tab);
    }

    void InitTab(TAB tab)
    {
        _nowTab = tab;
        Cells.Clear();
        noKeepText.Active = tab == TAB.Storage && (ROdozTownMgr.Current?.ListStorage ?? []).Count == 0;
        if (tab == TAB.Storage)
            SetStorage();
        else
            SetTab((int)tab);
        Reposition();
    }

    void SetTab(int tabIdx)
    {
        foreach (var market in Data.GdTownMarketInfo.FindAll(market => market.structureType == tabIdx + 1))
        {
            var cell = Cells.Create($"{market.id}").Require<ROdozBuildShopCell>();
            cell.Set(market.id);
            cell.objSpriteInfo.Clicked = () => OnClickInfo(market.id, 0);
            cell.goButton1.Clicked = () => OnClickBuild(market);
        }
    }

    // Stored structures of one design share a cell, which places the first of them.
    void SetStorage()
    {
        foreach (var stack in (ROdozTownMgr.Current?.ListStorage ?? []).GroupBy(seq => Data.udTownStructureInfo[seq].structureId))
        {
            var cell = Cells.Create($"{stack.Key}_{stack.First()}").Require<ROdozBuildShopCell>();
            cell.SetStored(stack.Key, stack.Count());
            cell.objSpriteInfo.Clicked = () => OnClickInfo(stack.Key, stack.First());
            cell.goButton2.Clicked = () => ROdozTownMgr.Current?.BuildStorage(stack.First());
        }
    }

    void Reposition()
    {
        _goGrid.Require<Arrangement>().Arrange();
        _scrollView.ResetPosition();
    }
}
