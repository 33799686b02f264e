/*
 * Builds the node tree of the strengthening screen and hands its live parts back through fields of
 * the ROdozStrength passed in. The left panel stacks the icon and info, the gauge, the chosen
 * materials and the priced button; the right side holds the main tabs and the item list. InitData
 * and the click handlers find nodes by the names given here, so a name must change in both places.
 */
namespace ROdoz.Game.Screens;

partial class ROdozStrength
{
    /// <summary>The room inside the left panel.</summary>
    public const float InnerWidth = HeroEquipView.Width - 48f;

    const int TabGroup = 142, EquipTabGroup = 143;
    const float MainIconSize = 148f;

    [Template("UI/Strength/Obj_ItemUpgrade")]
    static Node Layout(ROdozStrength ui)
    {
        // Built ahead of the sheet because the gauge row below takes its level caption from this
        // panel. The width leaves room for the icon and the row's gap of 24.
        var info = ROdozStrength_ItemInfo.Layout(InnerWidth - MainIconSize - 24f).As(out ui._uiPanel[(int)KIND.ITEM_INFO]);
        var tabs = Tabs(ItemScreens.ListWidth, TabGroup, "Toggle", 1, null, "inven_tab_all", "inven_tab_equip", "strength_tab_material")
            .Named("Obj_Tab");
        tabs.Part("Toggle_01").As(out ui._toggleMainTab);
        return Sheet("Obj_ItemUpgrade", ItemScreens.Depth, Kit.Screen("86", "Obj_CloseBtn",
            Kit.Panel("Obj_LeftSide", HeroEquipView.Width, Kit.BodyHeight).Dock(Pivot.Left).Holding(
                Kit.Glow("Sprite_Glow", 260, Theme.Amber.WithAlpha(0.3f)).At(-210, 204),
                Column(26,
                    Row(24, Area("Obj_MainIcon", MainIconSize, MainIconSize).As(out ui._parentMainIcon), info),
                    ROdozStrength_Gauge.Layout(InnerWidth, ((ROdozStrength_ItemInfo)ui._uiPanel[(int)KIND.ITEM_INFO]).LevelCaption())
                        .As(out ui._uiPanel[(int)KIND.GAUGE]),
                    Kit.Section("strength_materials", InnerWidth),
                    ROdozStrength_ItemSelectList.Layout(InnerWidth).As(out ui._uiPanel[(int)KIND.ITEM_SELECT_INFO])).Dock(Pivot.Top, 0, 24),
                Kit.Caption("Label_Hint", "strength_hint").Wrap(240).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 34),
                Kit.Priced("86", "Ui_Icon_Gold", null, out ui._labelGold, 310).Named("Obj_ButtonUpgrade").Dock(Pivot.BottomRight, 24, 20),
                ROdozStrength_Ani.Layout("Obj_Animation", playsWhenShown: false).At(-210, 204).As(out ui._uiPanel[(int)KIND.ANIMATION])),
            Column(10,
                tabs,
                ROdozStrength_ItemList.Layout(
                    Tabs(420, EquipTabGroup, "Obj_Button", 0, ui.OnClickSortTab, "strength_tab_any", "production_main", "production_sub")
                        .Named("Obj_EquipTab")).As(out ui._uiPanel[(int)KIND.ITEM_LIST]))
                .Named("Obj_ItemList").Dock(Pivot.Right)));
    }

    /// <summary>A row of silent tabs named by a prefix and a two-digit number; the screen plays their sounds.</summary>
    static Node Tabs(float width, int group, string prefix, int first, Action<SceneObject>? onClick, params string[] keys)
    {
        const float Gap = 6f;
        // Gaps lie only between tabs, so one extra gap is added before dividing and taken off each
        // share. For 420 and three keys: 426 / 3 - 6 = 136, and 3 * 136 + 2 * 6 = 420.
        var tabWidth = (width + Gap) / keys.Length - Gap;
        return Row(Gap, [.. keys.Select((key, index) =>
        {
            var tab = Kit.Tab($"{prefix}_{index + first:00}", key, group, isOn: index == 0, width: tabWidth, handlerSounds: true);
            return onClick is null ? tab : tab.OnClick(onClick);
        })]);
    }
}
