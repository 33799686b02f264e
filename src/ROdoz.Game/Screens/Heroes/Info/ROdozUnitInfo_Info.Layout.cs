namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Info
{
    const float StageWidth = 420f;
    const float SheetWidth = 444f;
    const float InnerWidth = SheetWidth - 48f;
    const float SlotSize = 85f;
    const float StarSize = 32f;
    const int TopGrade = 6;
    const int MainStatCount = 4;

    readonly List<SceneObject> _parentSkill = [], _goStar = [], _statLines = [];
    readonly List<InventoryItemSlot> _listEquip = [];
    readonly List<GradeLock> _equipLock = [];

    Label _labelName = null!, _labelMaxLv = null!, _labelExp = null!, _labelJob = null!, _labelEle = null!;
    CountingLabel _labelPower = null!;
    Sprite _spriteEM = null!, _spriteEle = null!;
    ProgressBar _gaugeExp = null!;
    GradeLock _skillLock = null!;
    const float ModelScale = 190f;
    const float ModelYaw = 195f;

    ModelStand _stand = null!;
    SceneObject _heroModelParent = null!;
    ROdozUnitInfo_Camera unitCamera = null!;
    SceneObject _light = null!;
    ROdozUIToolTip skillPopUp = null!;

    public static Node Layout(ROdozUnitInfo screen)
    {
        var ui = new ROdozUnitInfo_Info();
        return Row(16, ui.Stage(screen), ui.Facts(screen)).Named("Obj_HeroInfo").With(ui);
    }

    /// <summary>The model stands turned to the viewer, at the size of the heroes' models in this view.</summary>
    Node HeroParent() => Group("Obj_HeroParent")
        .Then(parent => (parent.LocalAngles, parent.LocalScale) = (new Vector3(0f, ModelYaw, 0f), new Vector3(ModelScale)))
        .As(out _heroModelParent);

    static Node StatLine(int number) => Kit.Inset($"Obj_Stat{number}", InnerWidth / 2f - 4f, 40).Holding(
        Kit.Caption("Label_Name").Width(96).Align(Pivot.Left).Dock(Pivot.Left, 12),
        Kit.Number("Label_Value").Width(80).Align(Pivot.Right).Dock(Pivot.Right, 12).With<CountingLabel>());

    Node Stage(ROdozUnitInfo screen) => Stack(
        Column(4,
            Kit.Title("Label_Name").Width(StageWidth).As(out _labelName),
            Stack(Row([.. Enumerable.Range(1, TopGrade).Select(number => Kit.Icon($"Star{number}", "kit_star", StarSize).Into(_goStar))])
                .Named("Obj_Stars"))
                .Named("Obj_Grade"),
            ModelStand.Layout("Obj_Hero_Chara", StageWidth, 404, HeroParent()).As(out _stand)
                .Holding(Group("Obj_CameraRig").With(out unitCamera)
                    .Holding(Kit.Glow("Sprite_Light", 340, Color.Hex(0xFFE7B8, 0.8f)).As(out _light))),
            Row(8,
                Kit.Caption("Label_Caption", "hero_level").Width(48),
                Kit.Number("Label_MaxLv").Width(80).As(out _labelMaxLv),
                Kit.Bar("Obj_Exp", 260, Theme.Green, 22).As(out _gaugeExp)
                    .Holding(Kit.Number("Label_Exp", 15).Width(80).As(out _labelExp))),
            Gap(4),
            Row(12,
                Kit.Primary("hero_use_potion", screen.OnClickItemUse).Named("Button_ItemUse"),
                Kit.Secondary("hero_skill_up", screen.OnClickSkillUpgrade).Named("Button_SkillUpgrade"))),
        ROdozUIToolTip.SkillLayout("Obj_SkillPopUp").With(new Panel { Depth = ScreenDepth.ToolTip }).As(out skillPopUp))
        .Size(StageWidth, Kit.BodyHeight);

    Node Facts(ROdozUnitInfo screen) => Kit.Panel("Obj_EmInfo", SheetWidth, Kit.BodyHeight).Holding(Column(10,
        Row(8,
            Kit.Icon("Sprite_Class", "", 40).As(out _spriteEM),
            Kit.Body("Label_Job").Bold().Width(146).Align(Pivot.Left).As(out _labelJob),
            Kit.Icon("Sprite_Element", "", 40).As(out _spriteEle),
            Kit.Body("Label_Element").Bold().Width(146).Align(Pivot.Left).As(out _labelEle)),
        Row(8,
            Kit.Icon("Sprite_Power", "Icon_combat_power", 44),
            Column(
                Kit.Caption("Label_Caption", "hero_combat_power").Width(196).Align(Pivot.Left),
                Kit.Number("Label_Power", Theme.TitleSize).Tint(Theme.Amber).Width(196).Align(Pivot.Left).With(out _labelPower)),
            Kit.Secondary("hero_details", screen.OnClickLook, 140, 48).Named("Sprite_Look")),
        Column(8, [.. Enumerable.Range(1, MainStatCount).Select(number => StatLine(number).Into(_statLines)).Chunk(2)
            .Select(pair => Row(8, pair))]),
        Kit.Section("hero_tab_skills", InnerWidth),
        Row(18, [.. Enumerable.Range(1, HeroLooks.SkillCount).Select(SkillSlot)]).Named("Obj_SkillInfo"),
        Gap(30),
        Kit.Section("hero_tab_equipment", InnerWidth),
        Row(18, [.. EquipLockKeys.Select(EquipSlot)])));

    Node SkillSlot(int number) => Kit.Slot($"Obj_Skill{number}", SlotSize).Blocking().Into(_parentSkill).Holding(
        Image("Sprite_FrameIcon").Fill(3),
        Kit.Caption("Label_SkillName").FontSize(14).Wrap(100).Height(36).Align(Pivot.Top).At(0, -SlotSize / 2f - 4f),
        number < HeroLooks.SkillCount
            ? null
            : GradeLock.Layout("Obj_Lock").As(out _skillLock).OnTap(() => _OnClickLockButton("unit_popup_skill_error", _skillLock)));

    Node EquipSlot(string lockKey, int index) => Kit.Slot($"Obj_Equip{index + 1}", SlotSize).Holding(
        InventoryItemSlot.Layout("Obj_AllIcon", SlotSize).Into(_listEquip),
        GradeLock.Layout("Obj_Lock").Into(_equipLock).OnTap(() => _OnClickLockButton(lockKey, _equipLock[index])));
}
