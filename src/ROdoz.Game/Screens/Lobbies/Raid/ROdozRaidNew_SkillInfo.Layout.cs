/*
 * Builds the skill panel's node tree and gathers the boss's skills for it. Layout creates the
 * component first, so that the nodes can store table, row template and tooltip in its fields while
 * the tree is built. InitData later calls FillPhases to collect the skills by phase, then has
 * AddIcons fill a copy of the row for each phase.
 */
namespace ROdoz.Game.Screens;

partial class ROdozRaidNew_SkillInfo
{
    const float Width = 370f, Height = 360f;
    const float IconSize = 40f;
    const float RowHeight = 64f;
    const float LabelWidth = 68f;
    /// <summary>
    /// TooltipHeight is the upper limit: FitTooltip shrinks the box from it and leaves
    /// TooltipPadding under the last line.
    /// </summary>
    const float TooltipHeight = 150f, TooltipPadding = 14f;

    readonly List<List<ROdozSkill>> _phases = [];
    int _levelId;

    public static Node Layout(int levelId)
    {
        var ui = new ROdozRaidNew_SkillInfo { _levelId = levelId };
        // The grid's X counts from the row's centre: 68 for the label, plus half an icon, less
        // half the 330 wide row, 68 + 20 - 165 = -77. An icon centred there starts where the label
        // ends.
        var row = Area("Row", Width - 40f, RowHeight).Holding(
            Kit.Caption("Label").Width(LabelWidth).Align(Pivot.Left).Dock(Pivot.Left),
            Group("Skill_Grid",
                    Image("Temp", "", IconSize, IconSize).Blocking().Hidden())
                .With(new GridLayout { CellSize = new(IconSize + 3f, IconSize) }).At(LabelWidth + IconSize / 2f - (Width - 40f) / 2f, 0));
        return Sheet("SkillInfo", Lobby.Depth + 1,
            Kit.Panel("Sprite_Back", Width, Height).Blocking().Holding(
                Kit.Heading("Label_Title", "lobby_boss_skills").Dock(Pivot.Top, 0, 14),
                Table("Obj_Table", 4f, 1, Group("Temp").Hidden()).Dock(Pivot.Top, 20f - Width / 2f, 64).As(out ui._goTable),
                row.Hidden().As(out ui._tableTemp)),
            Kit.Tooltip("Obj_Tooltip", Width - 20f, TooltipHeight).Dock(Pivot.Top, 0, -TooltipHeight).Hidden().As(out ui._goTooltip).Holding(
                Kit.Heading("Label_SkillName").Width(Width - 60f).Dock(Pivot.Top, 0, TooltipPadding),
                Kit.Paragraph("Label_SkillInfo", Width - 60f).FontSize(16).Dock(Pivot.Top, 0, 48)))
            .With(ui).Hidden();
    }

    /// <summary>The layout's phases: those of the boss of the raid level that the lobby enters.</summary>
    void FillPhases()
    {
        var boss = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[_levelId]);
        NpcID = boss.id;
        // Empty phases are dropped before InitData numbers them, so phases of 2, 0 and 3 skills
        // show as 1 and 2. AddRange appends, so a second call would double the list.
        _phases.AddRange(ROdozUIStageSkillInfo.PhasesOf(boss.skillId).Where(skills => skills.Count > 0));
    }

    void AddIcons(SceneObject grid, SceneObject template, List<ROdozSkill> skills)
    {
        foreach (var skill in skills)
        {
            var icon = grid.AddChild(template);
            (icon.Name, icon.Active) = ($"Obj_{skill.id}", true);
            icon.Require<Sprite>().Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            icon.Require<HitBox>().Pressed = (_, isDown) =>
            {
                if (isDown)
                    OnClickIcon(skill.id);
                else
                    OnClickRelease();
            };
        }

        grid.Require<GridLayout>().Arrange();
    }
}
