/*
 * Builds the boss panel's node tree and handles the buttons that open its stage, skills and drops.
 * Layout stores the child panels in fields that the class's other methods use, and wires the
 * buttons to ShowStage, OnClickSkillInfo and OnClickEquipInfo. The last two go through Swap, which
 * keeps at most one side panel opening at a time.
 */
namespace ROdoz.Game.Screens;

partial class ROdozRaidNew_BossInfo
{
    /// <summary>The raid level whose boss, skills and drops the panels show: the first of the fire dragon's.</summary>
    const int ShownLevel = 11;

    const float ButtonGap = 16f;

    /// <summary>
    /// The bottom buttons are placed from the right edge: enter, drops, skills, stage. Each step is
    /// a button width plus ButtonGap, and the extra 60 makes up for the wider enter button. So the
    /// skills button sits 24 + 2 * (Kit.ButtonWidth + 16) + 60 from the edge.
    /// </summary>
    public static Node Layout()
    {
        var ui = new ROdozRaidNew_BossInfo();
        // Node names are part of the contract: InitAddEvent finds the back and enter buttons by
        // path, and ButtonIntro finds Obj_Level and the Top and Bottom groups. Renaming one here
        // breaks those lookups.
        return Group("BossInfo",
            RaidBossPresentation.Layout("Agnios", new ROdozRaidNew_Agnios()).As(out ui._goBossObj[(int)ROTATION_ID.Agnios]),
            RaidBossPresentation.Layout("DeathTool", new ROdozRaieNew_DeathTool()).As(out ui._goBossObj[(int)ROTATION_ID.DeathTool]),
            ROdozRaidNew_BossExplanation.Layout(ShownLevel).As(out ui._uiBossExplanation),
            ROdozRaidNew_SkillInfo.Layout(ShownLevel).As(out ui._uiSkillInfo),
            ROdozRaidNew_EquipInfo.Layout(ShownLevel).As(out ui._uiEquipInfo),
            Group("Obj_Level",
                Kit.Pill("Sprite_Level", 200, 44).At(500, -126).Holding(Kit.Number("Label_Level", 22).Width(176).As(out ui._labelLevel))),
            Group("Obj_Buttons",
                Group("Top", RaidLobby.Header("special_raid"))
                    .Size(Display.Width, Display.Height),
                Group("Bottom",
                    Kit.Secondary("raid_stage", ui.ShowStage).Named("Button_Stage").Dock(Pivot.BottomRight, 24 + 3 * (Kit.ButtonWidth + ButtonGap) + 60, 24),
                    ButtonWithHighlight("Button_Skill", "lobby_boss_skills", ui.OnClickSkillInfo, out ui._spriteSkillEff).As(out ui._goSkillBtn)
                        .Dock(Pivot.BottomRight, 24 + 2 * (Kit.ButtonWidth + ButtonGap) + 60, 24),
                    ButtonWithHighlight("Button_Equip", "lobby_rewards", ui.OnClickEquipInfo, out ui._spriteEquipEff).As(out ui._goEquipBtn)
                        .Dock(Pivot.BottomRight, 24 + Kit.ButtonWidth + ButtonGap + 60, 24),
                    Kit.Primary("bossdungeon_enter", null, Kit.ButtonWidth + 60, 64).Named("Obj_Button_Enter").Dock(Pivot.BottomRight, 24, 24))
                    .Size(Display.Width, Display.Height))
                .Size(Display.Width, Display.Height),
            ROdozRaidNew_BossInfoBG.Layout().As(out ui._uiInfoBG)).Size(Display.Width, Display.Height).With(ui);
    }

    /// <summary>
    /// Hands the glow out separately so that the panel can recolour it when it hides.
    /// </summary>
    static Node ButtonWithHighlight(string name, string key, Action onClick, out Sprite highlight) =>
        Kit.Secondary(key, onClick).Named(name).Holding(Kit.Glow("Sprite_Eff", Kit.ButtonWidth + 40f, Theme.Amber).Alpha(0.45f).As(out highlight));

    Label _labelLevel = null!;

    /// <summary>Shows the boss's stage with its name.</summary>
    public void ShowStage()
    {
        Sound.Play("Snd_UI_Button_Click");
        var stage = (ROdozRaidNew_BossInfoBG)_uiInfoBG;
        // NowID must be set before InitData, which picks the visible boss name from it.
        stage.NowID = _nowId;
        stage.InitData();
        stage.Show();
    }

    void OnClickSkillInfo() => Swap((ROdozRaidNew_SkillInfo)_uiSkillInfo, ((ROdozRaidNew_EquipInfo)_uiEquipInfo).HideEffect);

    void OnClickEquipInfo() => Swap((ROdozRaidNew_EquipInfo)_uiEquipInfo, ((ROdozRaidNew_SkillInfo)_uiSkillInfo).HideEffect);

    /// <summary>
    /// Pressing a button toggles its own panel and closes the other. With the drops open, pressing
    /// skills slides the drops out and the skills in; pressing skills again slides them out.
    /// </summary>
    static void Swap(ROdozUI pressed, Action hideOther)
    {
        // Called without checking whether the other panel is open; the drops panel's HideEffect
        // returns at once when inactive.
        hideOther();
        // Matches concrete types because the drops panel's ShowEffect is declared new and cannot
        // be reached through ROdozUI. The active case of each type must come before its general
        // case.
        switch (pressed)
        {
            case ROdozRaidNew_SkillInfo { Object.Active: true } skills:
                skills.HideEffect();
                break;
            case ROdozRaidNew_SkillInfo skills:
                skills.InitData();
                skills.Show();
                skills.ShowEffect();
                break;
            case ROdozRaidNew_EquipInfo { Object.Active: true } drops:
                drops.HideEffect();
                break;
            case ROdozRaidNew_EquipInfo drops:
                drops.InitData();
                drops.Show();
                drops.ShowEffect();
                break;
        }
    }

    // The layout's level label names the shown boss's level.
    protected override void OnCreated() => _labelLevel.Text = $"Lv.{DataManager.instance.GdRaidDungeonListInfo[ShownLevel].bossLevel}";
}
