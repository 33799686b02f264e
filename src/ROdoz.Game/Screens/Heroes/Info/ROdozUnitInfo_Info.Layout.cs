/*
 * Builds the two halves of the hero tab: Stage with the name, stars, model and experience bar, and
 * Facts with class, power, stats, skills and equipment. The builders store the nodes that are
 * filled later in the object's fields, through As, Into, With and out arguments, so those fields
 * are unusable until Layout has run. Lists filled by Into follow the order of building, and the
 * filling code relies on that order to find a skill, slot or star by its index.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Info
{
    const float StageWidth = 420f;
    /// <summary>
    /// With StageWidth and the row's gap of 16, the tab is 420 + 16 + 444 = 880 wide.
    /// </summary>
    const float SheetWidth = 444f;
    const float InnerWidth = SheetWidth - 48f;
    const float SlotSize = 85f;
    const float StarSize = 32f;
    /// <summary>
    /// The number of stars built; a higher grade shows them all and no more.
    /// </summary>
    const int TopGrade = 6;
    /// <summary>
    /// Also the highest count EquipVisibility accepts and the number of entries InitEquip expects
    /// in _listEquip and _equipLock, so a change here needs a matching entry in LockKeys.
    /// </summary>
    const int EquipSlotCount = 4;
    const float ModelScale = 190f;
    const float ModelYaw = 195f;

    /// <summary>
    /// Indexes start at 0, so skill 1 is at _parentSkill[0]. _listEquip stays empty until the first
    /// Init adds one icon to each node of _parentEquip.
    /// </summary>
    readonly List<SceneObject> _parentSkill = [], _parentEquip = [], _listEquip = [], _goStar = [];
    readonly List<GradeLock> _equipLock = [];

    Arrangement _gridSkill = null!;
    Label _labelName = null!, _labelMaxLv = null!, _labelExp = null!, _labelJob = null!, _labelPower = null!;
    Label _labelAtkText = null!, _labelAtk = null!, _labelDef = null!, _labelRes = null!, _labelHP = null!, _labelEle = null!;
    Sprite _spriteEM = null!, _spriteEle = null!;
    ProgressBar _spriteExp = null!;
    GradeLock _skillLock = null!;
    ModelStand _stand = null!;
    SceneObject _heroModelParent = null!;
    ROdozUnitInfo_Camera unitCamera = null!;
    SceneObject _light = null!;
    ROdozUIToolTip skillPopUp = null!;

    public static Node Layout(ROdozUnitInfo screen)
    {
        // Created before the rows, because Stage and Facts write into its fields while they build.
        var ui = new ROdozUnitInfo_Info();
        return Row(16, ui.Stage(screen), ui.Facts(screen)).Named("Obj_HeroInfo").With(ui);
    }

    /// <summary>The model stands turned to the viewer, at the size of the heroes' models in this view.</summary>
    Node HeroParent() => Group("Obj_HeroParent")
        .Then(parent => (parent.LocalAngles, parent.LocalScale) = (new Vector3(0f, ModelYaw, 0f), new Vector3(ModelScale)))
        .As(out _heroModelParent);

    /// <summary>
    /// Each line is 396 / 2 - 4 = 194 wide, so two of them and the row's gap of 8 fill InnerWidth
    /// exactly.
    /// </summary>
    static Node StatLine(string name, Node caption, out Label value) => Kit.Inset(name, InnerWidth / 2f - 4f, 40).Holding(
        caption.Width(96).Align(Pivot.Left).Dock(Pivot.Left, 12),
        Kit.Number("Label_Value").Width(80).Align(Pivot.Right).Dock(Pivot.Right, 12).As(out value));

    /// <summary>
    /// The stars get a row of their own because InitStars moves their parent sideways to centre
    /// those shown. The tooltip stands outside the column, with a panel at its own depth.
    /// </summary>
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
                Kit.Bar("Obj_Exp", 260, Theme.Green, 22).As(out _spriteExp)
                    .Holding(Kit.Number("Label_Exp", 15).Width(80).As(out _labelExp))),
            Gap(4),
            Row(12,
                Kit.Primary("hero_use_potion", screen.OnClickItemUse).Named("Button_ItemUse"),
                Kit.Secondary("hero_skill_up", screen.OnClickSkillUpgrade).Named("Button_SkillUpgrade"))),

        // The leader button is blocked and only reports so, so it stays out of sight.
        Kit.Round("Btn_Leader", "kit_star", null, 44, handlerSounds: true).Hidden(),
        ROdozUIToolTip.SkillLayout("Obj_SkillPopUp").With(new Panel { Depth = ScreenDepth.ToolTip }).As(out skillPopUp)

            // The tab's tooltip names a skill without its picture.
            .Then(ROdozUIToolTip.DropSkillSlot))
        .Size(StageWidth, Kit.BodyHeight);

    /// <summary>
    /// Only the attack line's caption is kept in a field, since InitLeftInfo words it by class; the
    /// other captions are fixed. The skill grid must bear SkillRowName, as OnUpdate compares the
    /// name of the hovered node's parent with it to decide whether to close the tooltip.
    /// </summary>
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
                Kit.Number("Label_Power", Theme.TitleSize).Tint(Theme.Amber).Width(196).Align(Pivot.Left).As(out _labelPower)),
            Kit.Secondary("hero_details", null, 140, 48, handlerSounds: true).Named("Sprite_Look")),
        Column(8,
            Row(8,
                StatLine("Obj_StatHP", Kit.Caption("Label_HPTEXT", "st_hp"), out _labelHP),
                StatLine("Label", Kit.Caption("Label_ATKTEXT").As(out _labelAtkText), out _labelAtk)),
            Row(8,
                StatLine("Obj_StatDEF", Kit.Caption("Label_DEFTEXT", "st_armor"), out _labelDef),
                StatLine("Obj_StatRES", Kit.Caption("Label_RESTEXT", "st_resist"), out _labelRes))).Named("StatInfo"),
        Kit.Section("hero_tab_skills", InnerWidth),
        Grid(SkillRowName, (SlotSize + 18f, SlotSize), 0, [.. Enumerable.Range(1, HeroLooks.SkillCount).Select(SkillSlot)])
            .Set<Arrangement>(grid => grid.Pivot = Pivot.Center).As(out _gridSkill),
        Gap(30),
        Kit.Section("hero_tab_equipment", InnerWidth),
        Row(18, [.. Enumerable.Range(0, EquipSlotCount).Select(EquipSlot)])));

    /// <summary>
    /// The name starts from 85 / 2 + 4 = 46.5 below the slot's centre, outside its frame, and the
    /// gap under the grid leaves room for it. Only the last slot gets the lock, while SetSkill
    /// shows it for LockedSkillSlot, so that number and HeroLooks.SkillCount have to agree.
    /// </summary>
    Node SkillSlot(int number) => Kit.Slot($"Obj_Skill{number}", SlotSize).Blocking().Into(_parentSkill).Holding(
        Image("Sprite_FrameIcon").Fill(3),
        Kit.Caption("Label_SkillName").FontSize(14).Wrap(100).Height(36).Align(Pivot.Top).At(0, -SlotSize / 2f - 4f),
        number < HeroLooks.SkillCount
            ? null
            : GradeLock.Layout("Obj_Lock").As(out _skillLock));

    /// <summary>
    /// The first slot gets a lock too, though EquipVisibility never shows it, so that one index
    /// fits both _equipLock and _listEquip.
    /// </summary>
    Node EquipSlot(int index) =>
        Kit.Slot($"Obj_Equip{index + 1}", SlotSize).Into(_parentEquip).Holding(GradeLock.Layout("Obj_Lock").Into(_equipLock));
}
