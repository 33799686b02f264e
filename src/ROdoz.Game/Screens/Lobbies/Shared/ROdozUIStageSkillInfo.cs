namespace ROdoz.Game.Screens;

/// <summary>A boss's skills, one row for each phase, or a hero's in one row. Holding an icon explains its skill.</summary>
public sealed class ROdozUIStageSkillInfo : Component
{
    const float IconSize = 42f;

    GridLayout gridBossPhase = null!;
    Widget bossPhaseCell = null!;
    Sprite _icon = null!;

    public static Node Layout(float width, float height)
    {
        var ui = new ROdozUIStageSkillInfo();
        var phase = Area("Phase", width, IconSize).Holding(
            Kit.Caption("Label").Left(72).Dock(Pivot.Left),
            Grid("Obj_SkillGrid", (IconSize + 4f, IconSize)).Dock(Pivot.Left, 76));
        return Column(8,
                Kit.Section("lobby_boss_skills", width),
                Scroll("List", width, height - 40f, Grid("Grid", (width, IconSize + 8f), columns: 1).As(out ui.gridBossPhase)))
            .Named("SkillInfo").With(ui)
            .Holding(
                phase.Dock(Pivot.Center).Hidden().As(out ui.bossPhaseCell),
                Image("Skill", "", IconSize, IconSize).Dock(Pivot.Center).Hidden().As(out ui._icon));
    }

    /// <summary>The skills of each phase. A phase that begins with 0 is empty, and a skill whose name begins with @ is secret.</summary>
    public static List<List<ROdozSkill>> PhasesOf(string? skillText) =>
    [
        .. (skillText?.Split('|') ?? [])
            .Select(phase => phase.Split(','))
            .Where(entries => entries[0] != "0")
            .Select(entries => entries.Select(Find).OfType<ROdozSkill>().Where(skill => !skill.GetName().StartsWith('@')).ToList()),
    ];

    public void SetSkill(GdNpc npc, bool isNpc)
    {
        var phases = PhasesOf(npc.skillId);
        Object.Active = phases.Exists(skills => skills.Count > 0)
            && (Global.gameMode != GameMode.Quest || (NPCType)npc.npcType == NPCType.Raid);
        gridBossPhase.Refill(bossPhaseCell, phases.Index(), (cell, phase) =>
        {
            cell.Object.Require<Label>("Label").Text = isNpc ? Shell.Say("lobby_phase", phase.Index + 1) : "";
            cell.Object.Require<GridLayout>("Obj_SkillGrid").Refill(_icon, phase.Item, ShowSkill);
        });
    }

    static ROdozSkill? Find(string entry)
    {
        if (!int.TryParse(entry, out var id))
            Log.Error($"SkillNumber Error! {entry}");
        else if (id != 0 && !Global.skillTriggerData.ContainsKey(id))
            Log.Error($"KeyValue Error! {id}");
        return Global.skillTriggerData.GetValueOrDefault(id);
    }

    static void ShowSkill(Sprite icon, ROdozSkill skill)
    {
        icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
        icon.Object.OnPress((pressed, isDown) =>
        {
            if (isDown)
                Shell.Manager.ShowPressPopup(pressed, skill.GetName(), skill.GetSkillExplanation(1, false), null);
            else
                Shell.Manager.HidePressPopup();
        });
    }
}
