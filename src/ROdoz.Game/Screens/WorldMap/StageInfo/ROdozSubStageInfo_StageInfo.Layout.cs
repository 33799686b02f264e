/*
 * Builds the panel's node tree and ties it to the component that runs it. Layout creates the
 * component first and passes it to the helpers for the model, the details and the side, which
 * store the nodes in its fields through As, Then and Into. Many node names are also lookup keys:
 * the preview and the boosters find children by name or path at run time, so a renamed node must
 * be renamed there as well.
 */
namespace ROdoz.Game.Screens;

partial class ROdozSubStageInfo_StageInfo
{
    /// <summary>The room that the party bar leaves.</summary>
    public const float Height = 424f;

    public const float DetailsWidth = 528f;

    const float SideWidth = 288f;
    const float SideInner = SideWidth - 40f;
    const float StandWidth = 384f;
    /// <summary>
    /// 528 - 40 = 488, and a quarter of that makes an enemy cell 122 wide, which leaves room around
    /// a card of EnemyCardSize 100.
    /// </summary>
    const float Inner = DetailsWidth - 40f;
    const float HintWidth = 420f;

    // Four whole enemy cards fill the row, so the next one waits wholly past the edge instead of showing half its name.
    const float EnemyCellWidth = Inner / 4f;

    /// <summary>
    /// Each entry completes a sprite name, as in "state_knockback", and its position plus one names
    /// the slot that OnPressState parses. Keep the order equal to that of StateKeys.
    /// </summary>
    static readonly string[] StateIcons =
        ["knockback", "tornado", "lashing", "fascination", "transition", "freezing", "silence", "sleep", "fear"];

    /// <summary>
    /// Filled once while the tree is built, in the order of StateIcons; InitNpcObj relies on that
    /// order to match gauges with resistances.
    /// </summary>
    readonly List<SceneObject> stateObjects = [];

    /// <summary>
    /// These fields are null until Layout has built the tree, despite their types. A new one needs
    /// its own As or Then there, or its first use fails.
    /// </summary>
    ModelStand _stand = null!;
    SceneObject _noSkills = null!, enemyName = null!, elementalObject = null!, elementalPopup = null!, statePopup = null!;
    SceneObject _goBoosterInfo = null!, _goSPDungeonEnter = null!, objHeroEnter = null!;
    Label enemyNameLabel = null!, spDungeonEnterLabel = null!, heroEnterCountLabel = null!, weakenCountLabel = null!;
    Label _difficultyLabel = null!, _rewardGold = null!, _rewardExp = null!;
    GridLayout enemyGrid = null!, skillGrid = null!;
    ScrollView enemyScrollview = null!, skillScrollview = null!;
    Sprite elementalSprite = null!;
    ProgressBar weakenSprite = null!;

    /// <summary>
    /// The component must exist before the helpers run, because they write to its fields and bind
    /// its click handler. The intrusion panel is set in from the right by 288 + 16 = 304, which
    /// clears the side column.
    /// </summary>
    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_StageInfo();
        return Group("Obj_StageInfo",
            Row(16, Model(ui), Details(ui)).Dock(Pivot.Left),
            Kit.Panel("Obj_Side", SideWidth, Height).Dock(Pivot.Right).Holding(Side(ui).Dock(Pivot.Top, 0, 16)),
            ROdozSubStageInfo_IntrusionInfo.Layout().Dock(Pivot.Right, SideWidth + 16f).Hidden().As(out ui.intrusionInfo),
            Instance("Obj_DifficultyPopUp", Templates.Get("UI/SpecialStage/Obj_DifficultyPopUp")).Hidden().As(out ui.difficultyPopup))
            .Size(Kit.BodyWidth, Height).With(ui);
    }

    /// <summary>
    /// The heading is stored twice: as a Label to change its text, and as a SceneObject so that an
    /// intrusion can hide it.
    /// </summary>
    static Node Model(ROdozSubStageInfo_StageInfo ui) => Kit.Panel("Obj_Enemy", StandWidth, Height).Holding(
        Kit.Heading("Label_EnemyName").Tint(Theme.Gold).Width(StandWidth - 40f).Dock(Pivot.Top, 0, 16).As(out ui.enemyNameLabel)
            .Then(label => ui.enemyName = label),
        ModelStand.Layout("Obj_NpcPos", StandWidth - 32f, Height - 76f).Dock(Pivot.Bottom, 0, 16).As(out ui._stand));

    /// <summary>
    /// Sorting by name is what gives EnemyCardName its effect. The caption for no skills lies in
    /// the same 64-high stack as the skill row, so showing it moves nothing. The weakness row takes
    /// 52 + 9 × 44 + 9 × 4 = 484 of the 488 available, so another state would not fit at these
    /// sizes.
    /// </summary>
    static Node Details(ROdozSubStageInfo_StageInfo ui) => Kit.Panel("Obj_Details", DetailsWidth, Height).Holding(
        Column(6,
            Kit.Section("stage_info_enemies", Inner),
            ScrollSideways("Scroll_Enemies", Inner, 150, Grid("Grid_Enemies", (EnemyCellWidth, 150)).Set<GridLayout>(grid => grid.SortsByName = true)
                .As(out ui.enemyGrid)).As(out ui.enemyScrollview),
            Kit.Section("stage_info_skills", Inner),
            Stack(
                Kit.Caption("Label_NoSkills", "stage_info_no_skills").Width(Inner).Align(Pivot.Left).As(out ui._noSkills),
                ScrollSideways("Scroll_Skills", Inner, 64, Grid("Grid_Skills", (68, 64)).As(out ui.skillGrid)).As(out ui.skillScrollview))
                .Size(Inner, 64),
            Kit.Section("stage_info_weakness", Inner),
            Row(4, [
                Kit.Icon("Obj_Elemental", "", 52).Blocking().As(out ui.elementalSprite).Then(icon => ui.elementalObject = icon),
                .. StateIcons.Select((state, index) => StateIcon(index + 1, state).Into(ui.stateObjects))]).Height(56))
            .Dock(Pivot.Top, 0, 16),
        Hint("Obj_ElementalPopup").As(out ui.elementalPopup),
        Hint("Obj_StatePopup").As(out ui.statePopup));

    // The explanation of a weakness stands over the row of weaknesses while one of them is held.
    static Node Hint(string name) => Sheet(name, ScreenDepth.ToolTip,
        Kit.Tooltip("Sprite_Back", HintWidth, 120),
        Column(10,
            Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(HintWidth - 40f),
            Kit.Body("Label_Info").FontSize(18).Wrap(HintWidth - 40f))).At(0, -40).Hidden();

    /// <summary>
    /// The number becomes the object's name for OnPressState, and Sprite_Filled is the gauge that
    /// InitNpcObj sets, filled vertically behind the icon.
    /// </summary>
    static Node StateIcon(int number, string state) => Kit.Slot($"{number}", 44).Blocking().Holding(
        Image("Sprite_Filled", "kit_round").Fill(3).Tint(Theme.Green.WithAlpha(0.45f)).Set<Sprite>(bar => bar.FillMode = FillMode.Vertical),
        Kit.Icon("Sprite_Icon", $"state_{state}", 30));

    /// <summary>
    /// The path must equal SkillSlotTemplate, which ShowSkills loads, and the child must keep the
    /// name that it requires.
    /// </summary>
    [Template("UI/Battle/Obj_SkillSlot")]
    static Node SkillSlot() => Kit.Slot("Obj_SkillSlot", 60).Blocking().Holding(Image("Sprite_SkillImage").Fill(3));

    /// <summary>
    /// Boosters, daily entries and boss attempts share one stack 96 high, because the game mode
    /// shows at most one of them: quest, daily and suppress in turn. The difficulty row likewise
    /// stacks a plain label with two selectors that start hidden.
    /// </summary>
    static Node Side(ROdozSubStageInfo_StageInfo ui) => Column(10,
        Kit.Section("stage_info_battle", SideInner),
        Stack(
            Kit.Stat("stage_info_difficulty", SideInner, out ui._difficultyLabel),
            ROdozDifficultyListBox.Layout(SideInner / 2f).Dock(Pivot.Right).Hidden().As(out ui.diffcultyListBox),
            ROdozDifficultySelect.Layout("Obj_DifficultyInfo", SideInner * 0.6f, 36, 14).Dock(Pivot.Right).Hidden()
                .As(out ui.difficultyInfo)).Size(SideInner, 36),
        Kit.Stat("gold", SideInner, out ui._rewardGold),
        Kit.Stat("stage_info_hero_exp", SideInner, out ui._rewardExp),
        Stack(Boosters(ui), DailyEntries(ui), BossAttempts(ui)).Size(SideInner, 96),
        Kit.Section("stage_info_options", SideInner),
        Kit.Check("Toggle_SkillAuto", "stage_info_auto_skill", width: SideInner).As(out Toggle skillAuto)
            .Then(_ => ui._toggleSkillAuto = skillAuto),
        Kit.Check("Toggle_Scenario", "stage_info_story", width: SideInner).As(out Toggle scenario)
            .Then(_ => ui._toggleScenario = scenario));

    /// <summary>
    /// InitBoosterInfo finds the rows as "Obj_Grid/Obj_1_EXP" and "Obj_Grid/Obj_2_Gold", and the
    /// button by its name.
    /// </summary>
    static Node Boosters(ROdozSubStageInfo_StageInfo ui) => Group("Obj_BoosterInfo",
        Column(8, Booster("Obj_1_EXP", Theme.Green), Booster("Obj_2_Gold", Theme.Amber)).Named("Obj_Grid"),
        Kit.Secondary("stage_info_booster", null, SideInner, 48).Named("Button_Booster")).As(out ui._goBoosterInfo);

    /// <summary>
    /// The label's 248 - 88 = 160, the gap of 8 and the timer's 80 add up to the full inner width.
    /// </summary>
    static Node Booster(string name, Color tint) => Row(8,
        Kit.Body("Label").Tint(tint).Width(SideInner - 88f).Align(Pivot.Left),
        Group("Sprite_Back", Kit.Number("Label_Number", Theme.SmallSize).Tint(tint).Width(80).Align(Pivot.Right))).Named(name);

    static Node DailyEntries(ROdozSubStageInfo_StageInfo ui) =>
        Group("Obj_SPDungeonEnter", Kit.Stat("stage_info_entries", SideInner, out ui.spDungeonEnterLabel)).As(out ui._goSPDungeonEnter);

    /// <summary>
    /// The caption gives up 36 to the round guide button beside it. InitBossEnterCount fills both
    /// labels and the bar.
    /// </summary>
    static Node BossAttempts(ROdozSubStageInfo_StageInfo ui) => Column(6,
        Row(
            Kit.Caption("Label_Attempts").Width(SideInner - 36f).Align(Pivot.Left).As(out ui.heroEnterCountLabel),
            Kit.Round("Button_Guide", "kit_help", ui.OnClickBossDungeonGuide, 36)),
        Kit.Stat("stage_info_weakened", SideInner, out ui.weakenCountLabel),
        Kit.Bar("Bar_Weaken", SideInner, Theme.Red).As(out ui.weakenSprite)).Named("Obj_HeroEnter").As(out ui.objHeroEnter);
}
