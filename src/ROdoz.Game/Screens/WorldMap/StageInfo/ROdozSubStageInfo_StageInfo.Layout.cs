namespace ROdoz.Game.Screens;

partial class ROdozSubStageInfo_StageInfo
{
    /// <summary>The room that the party bar leaves.</summary>
    public const float Height = 424f;

    const float SideWidth = 288f;
    const float SideInner = SideWidth - 40f;

    public static Node Layout()
    {
        var ui = new ROdozSubStageInfo_StageInfo();
        return Group("Obj_StageInfo",
            EnemyPreview.Layout().Dock(Pivot.Left).As(out ui._preview),
            Kit.Panel("Obj_Side", SideWidth, Height).Dock(Pivot.Right).Holding(Side(ui).Dock(Pivot.Top, 0, 16)),
            ROdozSubStageInfo_IntrusionInfo.Layout().Dock(Pivot.Right, SideWidth + 16f).Hidden().As(out ui.intrusionInfo),
            Instance("Obj_DifficultyPopUp", Templates.Get("UI/SpecialStage/Obj_DifficultyPopUp")).Hidden().As(out ui.difficultyPopup))
            .Size(Kit.BodyWidth, Height).With(ui);
    }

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
        Kit.Check("Toggle_SkillAuto", "stage_info_auto_skill", width: SideInner).As(out ui._toggleSkillAuto),
        Kit.Check("Toggle_Scenario", "stage_info_story", width: SideInner).As(out ui._toggleScenario));

    static Node Boosters(ROdozSubStageInfo_StageInfo ui) => Group("Obj_BoosterInfo",
        Column(8,
            Kit.Body("Label_ExpBooster").Tint(Theme.Green).Width(SideInner).As(out ui._expBooster),
            Kit.Body("Label_GoldBooster").Tint(Theme.Amber).Width(SideInner).As(out ui._goldBooster)),
        Kit.Secondary("stage_info_booster", () => Shell.Manager.Show(Kind.Booster), SideInner, 48).Named("Button_Booster")
            .As(out ui._boosterButton)).As(out ui._goBoosterInfo);

    static Node DailyEntries(ROdozSubStageInfo_StageInfo ui) =>
        Group("Obj_SPDungeonEnter", Kit.Stat("stage_info_entries", SideInner, out ui.spDungeonEnterLabel)).As(out ui._goSPDungeonEnter);

    static Node BossAttempts(ROdozSubStageInfo_StageInfo ui) => Column(6,
        Row(
            Kit.Caption("Label_Attempts").Width(SideInner - 36f).Align(Pivot.Left).As(out ui.heroEnterCountLabel),
            Kit.Round("Button_Guide", "kit_help", ui.OnClickBossDungeonGuide, 36)),
        Kit.Stat("stage_info_weakened", SideInner, out ui.weakenCountLabel),
        Kit.Bar("Bar_Weaken", SideInner, Theme.Red).As(out ui.weakenSprite)).Named("Obj_HeroEnter").As(out ui.objHeroEnter);
}
