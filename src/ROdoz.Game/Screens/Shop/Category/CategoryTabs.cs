
/*
 * Holds the two kinds of tab cell that a category shop makes from templates. The shop calls Init
 * with the tab's data and a callback; when the cell's toggle is switched on, ClickToggle passes
 * the cell's tab type or index to that callback, and the shop builds the next level from it. The
 * cells keep only that key and not the catalogue data, so new data has to be pushed in through
 * Init or Refresh.
 */
namespace ROdoz.Game.Screens.Shop;

/// <summary>A main tab of the category shop.</summary>
public sealed class ROdozMainCategory : Component
{
    public const string TemplatePath = "UI/Shop/Obj_MainCategory";

    /// <summary>
    /// Differs from the sub-tabs' group, so that a main tab and a sub-tab can be on together.
    /// </summary>
    const int ToggleGroup = 150;

    Label tabName = null!;
    Sprite tabIcon = null!;
    SceneObject eventTag = null!, newProductionFlag = null!;
    Label eventTagInfo = null!;

    public MainTabType tabType { get; private set; }

    public Action<MainTabType>? actionOnToggle { get; private set; }

    public void Init(KeyValuePair<MainTabType, MainTabData> tab, Action<MainTabType> callback)
    {
        tabType = tab.Key;
        tabName.Text = LocalizationManager.GT_Etc(tab.Value.tabNameKey);
        // One key serves both as the key of the text and as the sprite's name in the shop atlas.
        tabIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasShop(tab.Value.tabNameKey);
        (eventTag.Active, newProductionFlag.Active) = (tab.Value.isEvent, tab.Value.isNew);
        actionOnToggle = callback;
    }

    /// <summary>
    /// Shared by both kinds of cell; the sub-tab docks the tag again at its own offset.
    /// </summary>
    internal static Node EventTag(out SceneObject tag, out Label info) => Image("Obj_EventTag", "kit_round", 60, 22).Tint(Theme.Red)
        .Holding(Kit.Number("Label", 13, "shop_tab_event").Width(54).As(out info)).Dock(Pivot.TopRight, -2, -4).As(out tag);

    [Template(TemplatePath)]
    static Node Layout(ROdozMainCategory ui) => Kit.Card("Obj_MainCategory", 200, 70)
        .Holding(
            Image("Sprite_On", "kit_button_primary").Fill(),
            Kit.Icon("Sprite_Icon", "", 52).Dock(Pivot.Left, 10).As(out ui.tabIcon),
            Kit.Number("Label").Width(124).Align(Pivot.Left).Dock(Pivot.Left, 68).As(out ui.tabName),
            EventTag(out ui.eventTag, out ui.eventTagInfo),
            Kit.Badge().As(out ui.newProductionFlag))
        .Toggles(ToggleGroup, ui.ClickToggle, on: "Sprite_On")
        .Clicks(null);

    /// <summary>The toggle's change handler: a tab switched on opens its sub-tabs.</summary>
    public void ClickToggle(Toggle toggle)
    {
        // The handler may run for a toggle that goes off, or before Init has set a callback;
        // neither may open a tab.
        if (actionOnToggle is not null && toggle.IsOn)
            actionOnToggle(tabType);
    }
}

/// <summary>A sub-tab of the category shop.</summary>
public sealed class ROdozSubCategory : Component
{
    public const string TemplatePath = "UI/Shop/Obj_SubCategory";

    const int ToggleGroup = 151;

    Label tabName = null!;
    SceneObject eventTag = null!;
    Label eventTagInfo = null!;

    /// <summary>
    /// The cell's position among the shop's sub-tab cells, which doubles as the index into the
    /// current main tab's sub-tab array.
    /// </summary>
    public int tabIndex { get; private set; }

    public Action<int>? actionOnToggle { get; private set; }

    public void Init(int tabIndex, SubTabData subTabData, Action<int> callback)
    {
        (this.tabIndex, actionOnToggle) = (tabIndex, callback);
        Refresh(subTabData);
    }

    /// <summary>Sets the name and the event tag only, so that a reused cell keeps its index and action.</summary>
    public void Refresh(SubTabData subTabData)
    {
        tabName.Text = LocalizationManager.GT_Etc(subTabData.tabNameKey);
        eventTag.Active = subTabData.isEvent;
    }

    [Template(TemplatePath)]
    static Node Layout(ROdozSubCategory ui) =>
        Kit.Tab("Obj_SubCategory", "", ToggleGroup, ui.ClickToggle)
            .Holding(ROdozMainCategory.EventTag(out ui.eventTag, out ui.eventTagInfo).Dock(Pivot.TopRight, -2, -12))
            .Then(cell => ui.tabName = cell.Require<Label>("Label"));

    public void ClickToggle(Toggle toggle)
    {
        if (actionOnToggle is not null && toggle.IsOn)
            actionOnToggle(tabIndex);
    }
}
