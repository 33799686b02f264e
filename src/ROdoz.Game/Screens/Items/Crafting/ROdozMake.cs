namespace ROdoz.Game.Screens;

/// <summary>Crafts equipment from designs, which are grouped by the kind and the type of what they make.</summary>
public sealed partial class ROdozMake : ROdozUI
{
    static readonly Tab[] MainTabs = [Tab.Main, Tab.Sub, Tab.Accessories];

    static readonly Dictionary<int, string> TypeKeys = new()
    {
        [101] = "equiptype_sword",
        [102] = "equiptype_axe",
        [103] = "equiptype_blade",
        [104] = "equiptype_dagger",
        [105] = "equiptype_staff",
        [106] = "equiptype_bow",
        [201] = "equiptype_shield",
        [203] = "equiptype_gauntlet",
        [204] = "equiptype_daggersub",
        [205] = "equiptype_orb",
        [401] = "equiptype_ring",
        [402] = "equiptype_necklace",
    };

    readonly List<Toggle> _mainTabs = [];
    CellList<Toggle> _listSubTab = null!;
    CellList<DesignCell> _listDesign = null!;
    ROdozMake_EquipInfo _equipInfo = null!;
    ROdozSortButton _sortButton = null!;
    SceneObject _leftSide = null!, _labelNoDesign = null!;
    Tab _nowTab = Tab.Main;
    int _productionId;

    /// <summary>The hundreds of an equipment type.</summary>
    public enum Tab
    {
        Main = 1,
        Sub = 2,
        Accessories = 4,
        End = 5,
    }

    static GdEquipProduction[] Recipes => DataManager.instance.GdEquipProductionInfo.Rows;

    public override void InitData()
    {
        _sortButton.onClick = OnClickSorting;
        _mainTabs.Choose(Array.IndexOf(MainTabs, _nowTab));

        int[] types = [.. Recipes.Select(recipe => TypeOf(recipe.equipId)).Where(type => TabOf(type) == _nowTab).Distinct().Order()];
        _listSubTab.Clear();
        foreach (var type in types)
        {
            var tab = _listSubTab.Take($"{type}").Object;
            tab.Require<Label>("Label_Text").Text = TypeKeys.TryGetValue(type, out var key) ? Shell.Say(key) : "";
            tab.Require<Button>().Clicked = () => OnClickTab(type);
        }

        _listSubTab.Reposition();
        OnClickTab(types.FirstOrDefault());
    }

    public override void Back() => Hide();

    public override void Hide()
    {
        base.Hide();
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        ItemScreens.CloseSideMenu();
    }

    /// <summary>The text key of the first thing that keeps the player from crafting a recipe; null when nothing does.</summary>
    public static string? Obstacle(GdEquipProduction recipe)
    {
        if (!DesignCell.IsHeld(recipe.id))
            return "production_designempty";

        var pieces = DataManager.instance.UdEquipInfo.Values.Count(piece => piece.equipId == recipe.materialEquipId);
        var lacksPieces = recipe.materialEquipId != 0 && pieces < recipe.materialEquipCount;
        var lacksItems = recipe.GetMaterialIdx().Zip(recipe.GetMaterialCount())
            .Any(need => need.First != 0 && SceneManager.CheckItemOwnToInt(need.First) < need.Second);
        if (lacksPieces || lacksItems)
            return "1011";

        return ItemScreens.Gold < recipe.costGold ? "error_code_1006" : null;
    }

    static int TypeOf(int equipId) => DataManager.instance.GdEquipInfo[equipId].equipType;

    static Tab TabOf(int equipType) => (Tab)(equipType / 100);

    static void ShowCrafted(UdEquip crafted)
    {
        ItemScreens.ShowEquipInfo(crafted, ROdozPanelHeroEquipInfo.BTN_TYPE.BTN_04, dims: true);
        DataManager.instance.UdEquipInfo[crafted.equipSeq] = crafted with { check = false };
    }

    void OnClickChangeValue(int index)
    {
        if (MainTabs[index] == _nowTab)
            return;

        _nowTab = MainTabs[index];
        InitData();
    }

    void OnClickTab(int equipType)
    {
        foreach (var tab in _listSubTab.Cells)
            tab.Set(tab.Object.Name == $"{equipType}", notify: false);

        _listDesign.Clear();
        foreach (var recipe in Recipes.Where(recipe => TypeOf(recipe.equipId) == equipType))
            _listDesign.Take($"{recipe.id}").Set(recipe, OnClickDesign);
        ShowNewMarks();
        OnClickSorting();
    }

    void ShowNewMarks()
    {
        var unseenTypes =
            DataManager.instance.UdScrollInfo.Values.Where(scroll => !scroll.check).Select(scroll => TypeOf(scroll.scrollId)).ToArray();
        foreach (var (toggle, tab) in _mainTabs.Zip(MainTabs))
            toggle.Object.Find("Sprite_ImgNew")!.Active = unseenTypes.Any(type => TabOf(type) == tab);
        foreach (var toggle in _listSubTab.Cells)
            toggle.Object.Find("Sprite_ImgNew")!.Active = unseenTypes.Contains(int.Parse(toggle.Object.Name));
    }

    void OnClickSorting()
    {
        _listDesign.ShowOnly(cell => _sortButton.NowSort == ROdozSortButton.SortOption.All || DesignCell.IsHeld(cell.ProductionId));
        var first = _listDesign.First;
        (_leftSide.Active, _labelNoDesign.Active) = (first != null, first == null);
        if (first != null)
            OnClickDesign(first.ProductionId);
    }

    void OnClickDesign(int productionId)
    {
        _equipInfo.ProductionId = _productionId = productionId;
        _equipInfo.InitData();
        foreach (var cell in _listDesign.Cells)
            cell.IsSelected = cell.ProductionId == productionId;
    }

    void OnClickMake()
    {
        var recipe = DataManager.instance.GdEquipProductionInfo[_productionId];
        if (Obstacle(recipe) is { } obstacle)
            Shell.Tell(Shell.Say(obstacle));
        else if (!Equips.HasRoom)
            Shell.Tell(Shell.Say("error_code_1031", UdTownStructure.GetInvenCount()));
        else
            NetworkManager.ProductEquip(ItemScreens.sNo, recipe.equipId, recipe.id, (_, response) => OnCrafted(response));
    }

    void OnCrafted(NetworkManager.APIResponse response)
    {
        if (!response.Succeeded(out NetworkManager.ProductEquipResult reply))
            return;

        ItemScreens.SettleGold(reply.userGold);
        foreach (var item in reply.UdItem)
            DataManager.instance.UdItemInfo[item.itemId] = item;
        DataManager.instance.UdEquipInfo.Clear();
        DataManager.instance.UpdateUdEquipInfo(reply.UdEquipList, true);

        Shell.Tell(Shell.Say("production_success"), () => ShowCrafted(reply.UdEquip));
        OnClickDesign(_productionId);
        ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
        ItemScreens.TownButtons?.CheckNewEquipItem();
        ItemScreens.TownButtons?.townQuestRenewal(ROdozTownQuest.TownMissionType.EquipProduction);
    }
}
