/*
 * Builds the widget tree of the grade-up panel and fills the fields that the rest of the class
 * writes to. Layout makes the panel's object, and the small builders return nodes that register
 * themselves in its lists and fields as the tree is put together. InitSlot and Init work on those
 * fields, so Layout has to run before either. The before and after cards, stat lines, rune icons
 * and prices start without a hero's data.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitUpGrade_Info
{
    /// <summary>
    /// InitMaterial reads one id and one count from the cost row for each icon, so both arrays need
    /// at least this many entries. The rune area is sized from it too: (80 + 12) * 5 = 460.
    /// </summary>
    const int MaxRuneKinds = 5;
    const float InnerWidth = HeroScreens.SideWidth - 40f;
    const float IconSize = 80f, IconGap = 12f;

    const string NormalFace = ROdozEquipPanel.InnerButtonSprite;

    /// <summary>
    /// Position matters in both lists: a stat line's index picks its value in the before and after
    /// stats, and an icon's index picks its id and count.
    /// </summary>
    readonly List<SceneObject> _parentStatus = [], _materials = [];

    ROdozHeroSlot _unitSlotBefore = null!, _unitSlotAfter = null!;
    SceneObject _materialAllrune = null!;
    Sprite _spriteTopBtn = null!, _spriteBotBtn = null!;
    /// <summary>
    /// Each button and its sprite come from the same PayButton node.
    /// </summary>
    Button _btnUpgradeTop = null!, _btnUpgradeBot = null!;
    Label _labelCostGoldTop = null!, _labelCostGoldBot = null!;
    Arrangement _gridMaterialsTop = null!;

    /// <summary>
    /// The two lists belong to the caller. CopySlot adds two captions and two cards to them, the
    /// visible one first.
    /// </summary>
    public static Node Layout(ROdozUnitUpGrade screen, List<ROdozHeroSlot> materialUnitSlot, List<SceneObject> labelMaterial)
    {
        var ui = new ROdozUnitUpGrade_Info();
        // ToArray runs the selection once, so each icon enters _materials once. The names made
        // here last until InitMaterial replaces them with item ids, by which the grid then sorts.
        var runes = Enumerable.Range(0, MaxRuneKinds).Select(kind => ItemIcon($"Obj_Rune{kind}").Into(ui._materials)).ToArray();
        return Kit.Panel("Obj_UpgradeInfo", HeroScreens.SideWidth, Kit.BodyHeight).With(ui).Holding(Column(14,
            Row(6,
                Portrait("Obj_Before", out ui._unitSlotBefore),
                Kit.Icon("Sprite_Arrow", "kit_right", 28).Tint(Theme.Amber),
                Portrait("Obj_After", out ui._unitSlotAfter),
                Gap(4),
                Column(4, [.. BaseStats.Keys.Select(key => StatLine(key).Into(ui._parentStatus))])),
            Kit.Card("Obj_PriceTop", InnerWidth, 224).Holding(
                Kit.Section("hero_grade_with_copy", InnerWidth - 32f).Dock(Pivot.Top, 0, 12),
                Row(IconGap,
                    CopySlot(materialUnitSlot, labelMaterial),
                    Area("Obj_Runes", (IconSize + IconGap) * MaxRuneKinds, IconSize).Holding(
                        Grid("Grid_Materials", (IconSize + IconGap, IconSize), 0, runes).SortedByName()
                            .Set<Arrangement>(grid => grid.Pivot = Pivot.Left).Dock(Pivot.Left).As(out ui._gridMaterialsTop)))
                    .Dock(Pivot.TopLeft, 16, 56),
                PayButton(TopButton, () => screen.OnClickUpgrade(ui._btnUpgradeTop.Object), out ui._labelCostGoldTop)
                    .As(out ui._btnUpgradeTop).As(out ui._spriteTopBtn)),
            Kit.Card("Obj_PriceBot", InnerWidth, 156).Holding(
                Kit.Section("hero_grade_with_universal", InnerWidth - 32f).Dock(Pivot.Top, 0, 12),
                ItemIcon("Obj_AllRune").Dock(Pivot.TopLeft, 16, 58).As(out ui._materialAllrune),
                PayButton(BottomButton, () => screen.OnClickUpgrade(ui._btnUpgradeBot.Object), out ui._labelCostGoldBot)
                    .As(out ui._btnUpgradeBot).As(out ui._spriteBotBtn))));
    }

    /// <summary>
    /// The faint icon lies outside the card's own object, so it remains when InitSlot switches the
    /// card off.
    /// </summary>
    static Node Portrait(string name, out ROdozHeroSlot card) =>
        Kit.Inset(name, ROdozHeroSlot.MediumWidth, ROdozHeroSlot.MediumHeight).Holding(
            Kit.Icon("Sprite_Empty", "hero_menu_info", 72).Alpha(0.2f),
            ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.M).As(out card));

    /// <summary>
    /// InitStatus finds Label_Before and Label_AddValue by name, so renaming either breaks it.
    /// </summary>
    static Node StatLine(string key) => Kit.Inset($"Obj_{key}", 280, 36).Holding(Row(6,
        Kit.Caption("Label_Name", key).Width(112).Align(Pivot.Left),
        Kit.Number("Label_Before", 18).Width(60).Align(Pivot.Right),
        Kit.Icon("Sprite_Gain", "kit_plus", 14).Tint(Theme.Green),
        Kit.Number("Label_AddValue", 18).Tint(Theme.Green).Width(52).Align(Pivot.Left)));

    /// <summary>
    /// Serves the runes and the universal rune alike. InitItemIcon and ClearItemIcon look the parts
    /// up by name and path, so Sprite_ItemGrade has to stay a child of Sprite_Icon.
    /// </summary>
    static Node ItemIcon(string name) => Kit.Slot(name, IconSize).Blocking().Holding(
        Kit.Icon("Sprite_Icon", "", 60).Holding(Kit.Icon("Sprite_ItemGrade", "", 0).Size(70, 15).At(0, 30)),
        Kit.Number("Label_Amount", Theme.SmallSize).Width(IconSize - 8f).Dock(Pivot.Bottom, 0, 3));

    // The handler plays the button's sound.
    static Node PayButton(string name, Action onClick, out Label gold) =>
        Kit.Priced("hero_menu_grade_up", "Ui_Icon_Gold", onClick, out gold, 290, handlerSounds: true).Named(name)
            .Dock(Pivot.BottomRight, 16, 12);

    // The copy's place has a second card and caption, which stay hidden: one copy is ever used up.
    static Node CopySlot(List<ROdozHeroSlot> cards, List<SceneObject> captions) => Kit.Slot("Obj_MaterialUnit", IconSize).Holding(
        Kit.Caption("Label_Material", "hero_grade_copy").Wrap(IconSize - 8f).Height(IconSize - 8f).Into(captions),
        Kit.Caption("Label_Material2", "").Wrap(IconSize - 8f).Height(IconSize - 8f).Hidden().Into(captions),
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).Scaled(IconSize / ROdozHeroSlot.SmallSize).Into(cards),
        ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).Named("Obj_HeroSlot_S2").Scaled(IconSize / ROdozHeroSlot.SmallSize).Hidden()
            .Into(cards));
}
