namespace ROdoz.Game.Screens;

/// <summary>A main tab of the category shop.</summary>
public sealed class ROdozMainCategory : Component
{
    public const string TemplatePath = "UI/Shop/Obj_MainCategory";

    const int ToggleGroup = 150;

    Label tabName = null!;
    Sprite tabIcon = null!;
    SceneObject eventTag = null!, newProductionFlag = null!;
    Action<MainTabType>? actionOnToggle;

    public MainTabType tabType { get; private set; }

    public void Init(MainTabData tab, Action<MainTabType> action)
    {
        (tabType, actionOnToggle) = ((MainTabType)tab.tabType, action);
        (tabName.Text, tabIcon.Frame) = (Shell.Say(tab.tabNameKey), ROdozResourceManager.LoadSpriteFromAtlasShop(tab.tabNameKey));
        (eventTag.Active, newProductionFlag.Active) = (tab.isEvent, tab.isNew);
    }

    public void Select() => Object.Require<Toggle>().Set(true, notify: false);

    internal static Node EventTag(out SceneObject tag) => Image("Obj_EventTag", "kit_round", 60, 22).Tint(Theme.Red)
        .Holding(Kit.Number("Label", 13, "shop_tab_event").Width(54)).Dock(Pivot.TopRight, -2, -4).As(out tag);

    [Template(TemplatePath)]
    static Node Layout(ROdozMainCategory ui) => Kit.Card("Obj_MainCategory", 200, 70)
        .Holding(
            Image("Sprite_On", "kit_button_primary").Fill(),
            Kit.Icon("Sprite_Icon", "", 52).Dock(Pivot.Left, 10).As(out ui.tabIcon),
            Kit.Number("Label").Width(124).Align(Pivot.Left).Dock(Pivot.Left, 68).As(out ui.tabName),
            EventTag(out ui.eventTag),
            Kit.Badge().As(out ui.newProductionFlag))
        .Toggles(ToggleGroup, ui.ClickToggle, on: "Sprite_On")
        .Clicks(null);

    void ClickToggle(Toggle toggle)
    {
        if (toggle.IsOn)
            actionOnToggle?.Invoke(tabType);
    }
}

/// <summary>A sub-tab of the category shop.</summary>
public sealed class ROdozSubCategory : Component
{
    public const string TemplatePath = "UI/Shop/Obj_SubCategory";

    const int ToggleGroup = 151;

    SceneObject eventTag = null!;
    Action<int>? actionOnToggle;
    int tabIndex;

    public void Init(int index, SubTabData subTabData, Action<int> action)
    {
        (tabIndex, actionOnToggle, eventTag.Active) = (index, action, subTabData.isEvent);
        Object.Require<Label>("Label").Text = Shell.Say(subTabData.tabNameKey);
    }

    public void Select() => Object.Require<Toggle>().Set(true, notify: false);

    [Template(TemplatePath)]
    static Node Layout(ROdozSubCategory ui) =>
        Kit.Tab("Obj_SubCategory", "", ToggleGroup, ui.ClickToggle)
            .Holding(ROdozMainCategory.EventTag(out ui.eventTag).Dock(Pivot.TopRight, -2, -12));

    void ClickToggle(Toggle toggle)
    {
        if (toggle.IsOn)
            actionOnToggle?.Invoke(tabIndex);
    }
}

/// <summary>The line that says when a sub-tab's sale ends.</summary>
public sealed class ROdozSubTabInfo : Component
{
    public void Refresh(string subTabName, string? endTime) => Object.Require<Label>().Text = DateTime.TryParse(endTime, out var end)
        ? Shell.Say("shop_buy_limittime", Shell.Say(subTabName), end.Year, end.Month, end.Day, end.Hour, end.Minute)
        : "";
}
