namespace ROdoz.Game.Screens;

partial class ROdozShopHeroCell
{
    const float StatWidth = 196f, SkillBoxWidth = 400f, SkillBoxHeight = 202f, SkillTextLeft = 20f - SkillBoxWidth / 2f;
    const float SkillBoxPadding = 18f, SkillLineGap = 8f;
    const float ModelX = 110f, PortraitLeft = 100f;
    // Past the depths that the grade's overlapping stars take, so that the portrait is drawn after everything else in the cell.
    const int PortraitDepth = 100;

    SceneObject modelParent = null!, _costItem = null!;
    Picture image = null!;
    Sprite classIcon = null!, sprite2DItem = null!;
    ROdozUIStarGrade grade = null!;
    Label labelItemCount = null!, heroName = null!, labelCharacterVoice = null!, labelEventNotice = null!, labelApText = null!;
    Label labelClass = null!, labelElemental = null!, labelMaxLv = null!, labelHP = null!, labelAP = null!, labelDF = null!,
        labelMR = null!;

    [Template(TemplatePath)]
    static Node Layout(ROdozShopHeroCell ui) => ui
        .Build("Obj_HeroCell", ui.Stage(), ui.Info(),
        Kit.Body("Label_Notice").FontSize(18).Wrap(SideWidth - 40).As(out ui.labelEventNotice), ui.OnPressPrevButton,
        ui.OnPressNextButton)
        .Holding(SkillBox().As(out ui.skillExplain));

    // The box hangs above its own origin, which the held icon places below and left of itself, so it never runs off the screen.
    static Node SkillBox() => Group("Obj_SkillExplain",
        Kit.Tooltip("Sprite_Frame", SkillBoxWidth, SkillBoxHeight).At(0, SkillBoxHeight / 2f),
        Kit.Body("Label_SkillName").Bold().Tint(Theme.Gold).Width(SkillBoxWidth - 40).Align(Pivot.Left).At(SkillTextLeft, SkillBoxHeight - 30),
        Kit.Body("Label_SkillExplan").FontSize(18).Size(SkillBoxWidth - 40, 104).Align(Pivot.TopLeft).At(SkillTextLeft, SkillBoxHeight - 56),
        Kit.Caption("Label_SkillComment").Width(SkillBoxWidth - 40).Align(Pivot.Left).At(SkillTextLeft, 24)).Hidden();

    Node Stage() => Image("Obj_Stage", "shop_stage", StageWidth, ROdozShop.PageHeight).Holding(
        Kit.Rays("Sprite_Rays", 520, Theme.Amber.WithAlpha(0.3f)).At(ModelX - 40, 0),
        Image("Sprite_Dais", "shop_dais", 340, 96).At(ModelX, -190),
        Area("Obj_ModelTouch", 240, 420).At(ModelX + 40, 0).OnClick(FocusModel),
        Group("Obj_Model").At(ModelX, -186).Z(-500).Scaled(112).Then(pivot => pivot.LocalAngles = new Vector3(0f, 195f, 0f))
            .As(out modelParent),
        // The portrait and the model share the stage, one before the other, so the one out of focus reads as standing back. A model
        // is drawn after the last of its panel's pieces that lie behind it, so the portrait is drawn after the whole cell.
        Area("Obj_Portrait", 420, 420).Dock(Pivot.BottomLeft, PortraitLeft, 4)
            .Holding(Art("Texture_Hero", 420, 420).Depth(PortraitDepth).OnClick(FocusImage).As(out image)),
        Row(8, Kit.Icon("Sprite_Class", "", 44).As(out classIcon), Kit.Title("Label_Name").Width(320).Align(Pivot.Left).As(out heroName))
            .Dock(Pivot.TopLeft, 20, 16),
        ROdozUIStarGrade.Layout("Obj_Grade", 48).At(-306, 190).As(out grade),
        Kit.Caption("Label_Voice").Width(280).Align(Pivot.Right).Dock(Pivot.BottomRight, 20, 12).As(out labelCharacterVoice),
        Kit.Amount("Obj_CostItem", "").Dock(Pivot.TopRight, 20, 20).As(out _costItem)
            .Then(item => (sprite2DItem, labelItemCount) = (item.Require<Sprite>("Sprite_Icon"), item.Require<Label>("Label_Amount"))));

    Node Info() => Column(10,
        Kit.Section("shop_hero_stats", SideWidth - 40),
        Row(24, Kit.Stat("shop_hero_class", StatWidth, out labelClass), Kit.Stat("shop_hero_element", StatWidth, out labelElemental)),
        Row(24, Kit.Stat("shop_hero_max_level", StatWidth, out labelMaxLv), Kit.Stat("st_hp", StatWidth, out labelHP)),
        Row(24, Kit.Stat("", StatWidth, out labelAP).Named("Obj_Attack").Then(row => labelApText = row.Require<Label>("Label_Name")),
            Kit.Stat("st_armor", StatWidth, out labelDF)),
        Row(24, Kit.Stat("st_resist", StatWidth, out labelMR), Area("Obj_Blank", StatWidth, 0)),
        Kit.Section("shop_hero_skills", SideWidth - 40),
        Row(24, SkillButton(1).As(out leaderSkillButton), SkillButton(2).As(out active1SkillButton),
            SkillButton(3).As(out active2SkillButton), SkillButton(4).As(out passiveSkillButton)));

    static Node SkillButton(int number) => Kit.Slot($"Button_Skill{number}", 72).Blocking().Holding(Image("Sprite_Image").Fill(4));
}
