/*
 * Runs the crafting screen as a chain of choices: a main tab decides the sub tabs, a sub tab
 * decides the designs, and a design fills the details panel. Each step picks a first entry for the
 * next one, so an opening or a change of main tab runs from InitData through CreateTab,
 * OnClickTab, CreateDesign and CheckDesignList to OnClickDesign. Tabs and cells carry their number
 * as object name, which later steps parse back. Removed ones are hidden and kept in the Temp lists
 * for Create to reuse, so whatever a former use left on them must be set again.
 */
namespace ROdoz.Game.Screens;

/// <summary>Crafts equipment from designs, which are grouped by the kind and the type of what they make.</summary>
public sealed partial class ROdozMake : ROdozUI
{
    /// <summary>The most designs that the list shows without scrolling.</summary>
    const int ScrollingCount = 6;

    const string MainTabPath = "Obj_RightSide/Obj_Tab/";

    /// <summary>The main tab objects, in the order of <see cref="MainTabs"/>.</summary>
    static readonly string[] MainTabNames = ["Obj_Tab_01", "Obj_Tab_02", "Obj_Tab_03"];

    /// <summary>
    /// A type without an entry still gets a tab, but InitMainTab leaves its caption empty and logs
    /// the type.
    /// </summary>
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

    ROdozMake_EquipInfo _equipInfo = null!;
    SceneObject _leftSide = null!;
    SceneObject _goTabResource = null!, _goTabParent = null!;
    GridLayout _gridTab = null!;
    SceneObject _goDesignResource = null!, _goDesignParent = null!;
    ScrollView _scrollViewDesign = null!;
    GridLayout _gridDesign = null!;
    Label _labelNoDesign = null!;
    ROdozSortButton _sortButton = null!;
    /// <summary>
    /// The first list holds the cells in use, including those that the filter hides; the second
    /// holds spare ones. Delete moves cells to the spares and Create takes them back.
    /// </summary>
    readonly List<SceneObject> _listDesign = [], _listDesignTemp = [];
    readonly List<SceneObject> _listSubTab = [], _listSubTabTemp = [];
    Tab _nowTab = Tab.Main;
    /// <summary>
    /// The filter applied last, kept so that OnClickSorting can tell a real change from a repeat.
    /// </summary>
    ROdozSortButton.SortOption _sortTab = ROdozSortButton.SortOption.All;
    SceneObject? _goNowSubTab;
    int _productionId;
    SceneObject? _goNowDesign;

    /// <summary>The hundreds of an equipment type.</summary>
    public enum Tab
    {
        /// <summary>
        /// The values are what integer division of a type by 100 gives: 106 / 100 = 1 is Main and
        /// 203 / 100 = 2 is Sub.
        /// </summary>
        Main = 1,
        Sub = 2,
        Accessories = 4,
        End = 5,
    }

    public Tab NowTab => _nowTab;

    public int ProductionId => _productionId;

    static GdEquipProduction[] Recipes => DataManager.instance.GdEquipProductionInfo.Rows;

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public override void Back() => Hide();

    public override void Hide()
    {
        base.Hide();
        // While the game is being torn down only the base hiding runs, without the sound or the
        // side menu.
        if (Shell.Manager.isDestroying)
            return;

        Sound.Play("WindowClose");
        ItemScreens.CloseSideMenu();
    }

    /// <summary>
    /// Runs at each InitData, also after a change of main tab, so it must bear repetition on the
    /// same objects. The lists are emptied before CreateTab, which would otherwise take the old sub
    /// tabs for ones already made.
    /// </summary>
    public void Init()
    {
        _goTabResource.Active = false;
        _goDesignResource.Active = false;
        Object.Child("Obj_Button_Back").OnClick(Hide);
        _sortButton.onClick = OnClickSorting;
        foreach (var tab in MainTabNames)
        {
            var go = Object.Child($"{MainTabPath}{tab}");
            go.Require<Button>().Clicked = () => OnClickChangeValue(go);
        }

        // The craft button stands in the details panel that fills the left side.
        var craft = _leftSide.Child("Obj_EquipInfo/Obj_ButtonCraft");
        craft.Require<Button>().Clicked = () => OnClickMake(craft);
        Delete(_listDesign, _listDesignTemp);
        Delete(_listSubTab, _listSubTabTemp);
        // The toggle is set from _nowTab, so the tabs agree with the lists built next;
        // Accessories, for instance, is index 2.
        _mainTabs.Choose(Array.IndexOf(MainTabs, _nowTab));
        CreateTab();
    }

    /// <summary>
    /// Makes one sub tab for each type found among the recipes of the main tab in force, then opens
    /// the lowest. With Sub in force and recipes of types 203, 201, 203 and 101, it makes tabs 203
    /// and 201 and opens 201.
    /// </summary>
    public void CreateTab()
    {
        foreach (var recipe in Recipes)
        {
            var equipType = DataManager.instance.GdEquipInfo[recipe.equipId].equipType;
            if (equipType / 100 != (int)_nowTab || _listSubTab.Any(tab => tab.Name == $"{equipType}"))
                continue;

            var tab = Create(_goTabParent, _goTabResource, _listSubTab, _listSubTabTemp);
            InitMainTab(tab, equipType);
            tab.Require<Button>().Clicked = () => OnClickTab(tab, true);
        }

        // A reused tab may still be switched on from its former use, so they are all cleared
        // before one is chosen.
        foreach (var tab in _listSubTab)
            tab.Require<Toggle>().Set(false);
        // The names are compared as numbers. MinBy gives null for an empty list, which leads to
        // the branch without tabs.
        if (_listSubTab.MinBy(tab => int.Parse(tab.Name)) is { } lowest)
        {
            OnClickTab(lowest, false);
            lowest.Require<Toggle>().Set(true);
        }
        else
        {
            // The emptied design list is laid out too, so that a main tab without recipes says so and shows no details.
            RepositionDesign();
        }

        RepositionTab();
        // This comes last because it looks up the sub tabs made above, whose marks InitMainTab has
        // just put out.
        ShowNewMarks();
    }

    /// <summary>
    /// Fills a sub tab, not a main one. The type becomes its name, by which CreateTab spots
    /// duplicates and CreateDesign knows what to list.
    /// </summary>
    public void InitMainTab(SceneObject go, int equipType)
    {
        go.Name = $"{equipType}";
        if (TypeKeys.TryGetValue(equipType, out var key))
            go.Require<Label>("Label_Text").Text = LocalizationManager.GT_Etc(key);
        else
        {
            go.Require<Label>("Label_Text").Text = "";
            Log.Error($"{equipType}");
        }

        go.Find("Sprite_ImgNew")!.Active = false;
    }

    public void OnClickTab(SceneObject go, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Button_Click");
        // The former tab is switched off first and CreateDesign switches the new one on
        // afterwards, so the result is right even when both are the same object, as on a second
        // click or after reuse.
        if (_goNowSubTab != null)
            _goNowSubTab.Require<Toggle>().Set(false);

        _goNowSubTab = go;
        // Emptying the list before filling it lets the new designs reuse the cells just released.
        Delete(_listDesign, _listDesignTemp);
        CreateDesign(go);
    }

    /// <summary>
    /// Lists the designs of a sub tab, or of the current one when given null; with neither it does
    /// nothing. It does not empty the list itself, which OnClickTab does beforehand.
    /// </summary>
    public void CreateDesign(SceneObject? subTab)
    {
        subTab ??= _goNowSubTab;
        if (subTab == null)
            return;

        var equipType = int.Parse(subTab.Name);
        foreach (var recipe in Recipes)
        {
            var equipment = DataManager.instance.GdEquipInfo[recipe.equipId];
            var item = DataManager.instance.GdItemInfo[recipe.equipId];
            if (equipment.equipType == equipType)
                InitDesign(_goDesignParent, equipment, recipe, item);
        }

        subTab.Require<Toggle>().Set(true);
        RepositionDesign();
    }

    public void OnClickDesign(SceneObject? go, int productionId, bool isPlaySfx)
    {
        if (isPlaySfx)
            Sound.Play("Snd_UI_Select_Item");

        _productionId = productionId;
        // The old highlight goes out before the new one is lit, so choosing the same design again
        // leaves it highlighted.
        if (_goNowDesign != null)
            _goNowDesign.Find("Sprite_Selected")!.Active = false;
        if (go != null)
            go.Find("Sprite_Selected")!.Active = true;

        _goNowDesign = go;
        // The panel reads its recipe number during InitData, so the number has to be set first.
        _equipInfo.ProductionId = productionId;
        _equipInfo.InitData();
    }

    /// <summary>
    /// Filters rather than sorts: All shows every cell in the list, MyDesign only those whose
    /// number is a key of UdScrollInfo. Hidden cells stay in _listDesign, so going back to All
    /// needs no rebuilding.
    /// </summary>
    public void OnClickSorting()
    {
        var sort = _sortButton.NowSort;
        if (sort is not (ROdozSortButton.SortOption.All or ROdozSortButton.SortOption.MyDesign))
        {
            Log.Error($"{sort}");
            return;
        }

        if (sort == _sortTab)
            return;

        _sortTab = sort;
        foreach (var cell in _listDesign)
        {
            if (sort == ROdozSortButton.SortOption.All)
                cell.Active = true;
            else if (int.TryParse(cell.Name, out var id))
                cell.Active = DataManager.instance.UdScrollInfo.ContainsKey(id);
            else
                Log.Error(cell.Name);
        }

        RepositionDesign();
    }

    public void OnClickChangeValue(SceneObject go)
    {
        Sound.Play("Snd_UI_Button_Click");
        Tab? tab = go.Name switch
        {
            "Obj_Tab_01" => Tab.Main,
            "Obj_Tab_02" => Tab.Sub,
            "Obj_Tab_03" => Tab.Accessories,
            _ => null,
        };
        // An unknown name is logged before anything changes, so the screen keeps its current tab.
        if (tab is not { } chosen)
        {
            Log.Error(go.Name);
            return;
        }

        if (chosen == _nowTab)
            return;

        // The new tab must be in place before InitData, which builds the sub tabs from it.
        _nowTab = chosen;
        Delete(_listDesign, _listDesignTemp);
        Delete(_listSubTab, _listSubTabTemp);
        InitData();
    }

    /// <summary>
    /// Besides arranging both lists, this selects the first design again, through CheckDesignList,
    /// so an earlier choice is not kept.
    /// </summary>
    public void Reposition()
    {
        RepositionTab();
        RepositionDesign();
    }

    public void RepositionTab()
    {
        _gridTab.SortsByName = true;
        _gridTab.Arrange();
    }

    public void RepositionDesign()
    {
        _gridDesign.SortsByName = true;
        _gridDesign.Arrange();
        // This follows the arranging because it takes the first of the grid's cells as the design
        // to show.
        CheckDesignList();
    }

    /// <summary>
    /// Gives back an active object at the end of the list, a spare one if there is any, else a new
    /// copy of the resource. A spare one has only its position and scale reset; name, content and
    /// click handler are for the caller to set.
    /// </summary>
    public SceneObject Create(SceneObject goParent, SceneObject resource, List<SceneObject> list, List<SceneObject> listTemp)
    {
        SceneObject made;
        if (listTemp.Count > 0)
        {
            made = listTemp[^1];
            (made.LocalPosition, made.LocalScale) = (Vector3.Zero, Vector3.One);
            listTemp.RemoveAt(listTemp.Count - 1);
        }
        else
            made = goParent.AddChild(resource);

        made.Active = true;
        list.Add(made);
        return made;
    }

    /// <summary>
    /// Hides the objects and keeps them as spares without destroying them. The two lists must be a
    /// matching pair, since Create hands spares out under the parent they already have, and must
    /// not be the same list, which would change while it is walked.
    /// </summary>
    public void Delete(List<SceneObject> list, List<SceneObject> listTemp)
    {
        foreach (var made in list)
        {
            made.Active = false;
            listTemp.Add(made);
        }

        list.Clear();
    }

    public void DeleteAll()
    {
        Delete(_listDesign, _listDesignTemp);
        Delete(_listSubTab, _listSubTabTemp);
    }

    public void _SetSprite(Sprite sprite2d, string iconName) => sprite2d.Frame = ROdozResourceManager.LoadSpriteFromAtlasItem(iconName);

    /// <summary>The guide button shows nothing yet.</summary>
    public void OnClickGuide() { }

    /// <summary>
    /// Knows single types, not whole hundreds: 203 gives Sub, but 202 gives null, which
    /// ShowNewMarks logs.
    /// </summary>
    static Tab? MainTabOf(int equipType) => equipType switch
    {
        >= 101 and <= 106 => Tab.Main,
        201 or (>= 203 and <= 205) => Tab.Sub,
        401 or 402 => Tab.Accessories,
        _ => null,
    };

    /// <summary>
    /// A value outside MainTabs has index -1 and gives null, which callers must expect.
    /// </summary>
    SceneObject? MainTabObject(Tab tab) => Array.IndexOf(MainTabs, tab) is var index and >= 0
        ? Object.Find($"{MainTabPath}{MainTabNames[index]}")
        : null;

    /// <summary>Marks the tabs that lead to designs not seen yet, and remembers for each design where its tabs are.</summary>
    void ShowNewMarks()
    {
        var scrolls = DataManager.instance.UdScrollInfo;
        // The keys are copied first because the loop writes back into the collection it goes
        // through.
        foreach (var key in scrolls.Keys.ToArray())
        {
            var scroll = scrolls[key];
            var equipType = DataManager.instance.GdEquipInfo[scroll.scrollId].equipType;
            if (MainTabOf(equipType) is { } mainTab)
                scroll.mainTab = mainTab;
            else
                Log.Error($"{equipType}");

            // Only the sub tabs of the main tab in force exist, so a design of another main tab
            // gets null here and can light only its main tab's mark. A change of main tab runs
            // this again.
            scroll.subTab = _listSubTab.FirstOrDefault(tab => tab.Name == $"{equipType}");
            // Stored before the check below, so designs already seen also learn their tabs.
            scrolls[scroll.scrollId] = scroll;
            var mainTabObject = MainTabObject(scroll.mainTab);
            var mark = mainTabObject == null ? null : mainTabObject.Find("Sprite_ImgNew");
            if (scroll.check || mark == null)
                continue;

            mark.Active = true;
            if (scroll.subTab != null)
                scroll.subTab.Find("Sprite_ImgNew")!.Active = true;
        }
    }

    void CheckDesignList()
    {
        var first = _gridDesign.Cells.FirstOrDefault();
        // The notice and the details panel are opposites: exactly one of them shows.
        _labelNoDesign.Object.Active = first == null;
        _leftSide.Active = first != null;
        if (first != null)
            OnClickDesign(first, int.Parse(first.Name), false);

        // The last call may have left the view disabled, so it is enabled for the reset and only
        // then set by the count. Filtered-out cells do not count: 6 visible designs leave it off,
        // 7 turn it on.
        _scrollViewDesign.Enabled = true;
        _scrollViewDesign.ResetPosition();
        _scrollViewDesign.Enabled = _listDesign.Count(cell => cell.Active) > ScrollingCount;
    }
}
