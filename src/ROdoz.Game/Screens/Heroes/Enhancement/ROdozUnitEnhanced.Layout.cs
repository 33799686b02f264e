/*
 * Builds the node tree of the enhancement screen and fills the fields that the rest of the class
 * works through. Layout places the two hero lists on the left, the hero's details with skills,
 * materials and button on the right, and lays the confirmation and result popups over them. Its As
 * calls assign the fields, so they are null until the template has been built.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitEnhanced
{
    const float InnerWidth = HeroScreens.SideWidth - 40f;
    const float SkillListHeight = 176f;

    ROdozUnitEnhanced_TabMgr _tabMgr = null!;
    ROdozUnitEnhanced_UnitInfo _unitInfo = null!;
    ROdozUnitEnhanced_Confirm _confirm = null!;
    ROdozUnitenhanced_Result _result = null!;
    /// <summary>
    /// One small card at the material scale plus a gap of 8; a SmallSize of 100 would give 88, and
    /// a row of five 440.
    /// </summary>
    const float MaterialPitch = ROdozHeroSlot.SmallSize * MaterialScale + 8f;

    /// <summary>
    /// Index 0 is the idle button and 1 the working one; they are stacked in one place, and
    /// ShowEnchantButton turns one on as it turns the other off.
    /// </summary>
    readonly SceneObject[] _goEnchantBtn = new SceneObject[2];

    Arrangement _grid = null!;
    SceneObject _chooseHint = null!;
    Label _materialsHint = null!;
    Label _labelPotentialSkill = null!;
    Arrangement _enchantSkillGrid = null!;
    ScrollView _scrollViewSkillList = null!;

    [Template("UI/HeroManagement/HeroEnhanced")]
    static Node Layout(ROdozUnitEnhanced ui) => Sheet("HeroEnhanced", HeroScreens.Depth,
        Kit.Screen("hero_enhance_title", ui.Hide,
            ROdozUnitEnhanced_TabMgr.Layout(ui).Dock(Pivot.Left).As(out ui._tabMgr),
            ROdozUnitEnhanced_UnitInfo.Layout().Dock(Pivot.Right).As(out ui._unitInfo).Holding(
                ui.PotentialSkills().Dock(Pivot.Top, 0, 232),
                Row(16,
                    Kit.Caption("Label_Materials", "hero_materials").Width(InnerWidth - 432f).Align(Pivot.Left),
                    Area("Obj_Materials", MaterialPitch * MaxMaterials, MaterialPitch).Holding(
                        Kit.Caption("Label_MaterialsHint").Width(MaterialPitch * MaxMaterials).Align(Pivot.Left).As(out ui._materialsHint),
                        Grid("Grid", (MaterialPitch, MaterialPitch), MaxMaterials).Set<Arrangement>(grid => grid.Pivot = Pivot.Left)
                            .Dock(Pivot.Left).As(out ui._grid))).Dock(Pivot.Bottom, 0, 84),
                Stack(
                    Kit.Secondary("hero_menu_enhance", ui.OnBtnClickDisableEnchantUnit, 220).Named("Button_EnchantIdle").Alpha(0.6f)
                        .As(out ui._goEnchantBtn[0]),
                    Kit.Primary("hero_menu_enhance", ui.OnBtnClickEnchantUnit, 220, handlerSounds: true).Named("Button_Enchant").As(out ui._goEnchantBtn[1]))
                    .Dock(Pivot.BottomRight, 20, 16))),
        ROdozUnitEnhanced_Confirm.Layout(ui).As(out ui._confirm),
        ROdozUnitenhanced_Result.Layout().As(out ui._result));

    /// <summary>
    /// Kit.ScrollBar takes _scrollViewSkillList, which the As call in the argument before it
    /// assigns. Arguments are evaluated left to right, so moving the bar ahead of the scroll view
    /// would hand it a null.
    /// </summary>
    Node PotentialSkills() => Column(4,
        Kit.Body("Label_PotentialSkill").Bold().Tint(Theme.Gold).Width(InnerWidth).Align(Pivot.Left).As(out _labelPotentialSkill),
        Kit.Inset("Obj_Potential", InnerWidth, SkillListHeight).Holding(
            Kit.Caption("Label_Hint", "hero_enhance_hint").Width(InnerWidth - 48f).As(out _chooseHint),
            Scroll("ScrollView", InnerWidth - 16f, SkillListHeight - 4f, ROdozUnitEnhanced_SkillCell.GridLayout().As(out _enchantSkillGrid))
                .As(out _scrollViewSkillList),
            Kit.ScrollBar(_scrollViewSkillList, SkillListHeight - 16f).Dock(Pivot.Right, 5)));
}
