/*
 * Fills a panel with the skills of one npc and explains a skill while its icon is held down.
 * Layout builds the panel with two grids, a hidden template for each and a hidden popup. SetSkill
 * then picks one of the grids: SetBossPhases copies a row per phase and an icon per skill, and
 * SetHeroSkills copies a captioned cell per skill. Both turn ids into skills through Find and wire
 * each icon to the shared popup through Explains, and the count of icons they return decides
 * whether the panel shows.
 */
namespace ROdoz.Game.Screens;

/// <summary>A boss's skills, one row for each phase, or a hero's in one row. Holding an icon explains its skill in the popup.</summary>
public sealed class ROdozUIStageSkillInfo : Component
{
    const float IconSize = 42f;
    const float PopupWidth = 360f;
    /// <summary>
    /// The height of the popup beyond that of its explanation text; Explains adds it to the
    /// measured text.
    /// </summary>
    const float PopupFrame = 120f;
    const int RaidMonster = 91;

    GridLayout gridHero = null!;
    GridLayout gridBossPhase = null!;
    SceneObject heroSkillCell = null!;
    SceneObject bossPhaseCell = null!;
    SceneObject skillInfo = null!;
    SceneObject skillPopup = null!;
    /// <summary>
    /// Holds the phase rows that SetBossPhases made, so that its next call can destroy them before
    /// it builds new ones.
    /// </summary>
    readonly List<SceneObject> _cells = [];

    public static Node Layout(float width, float height)
    {
        var ui = new ROdozUIStageSkillInfo();
        var phase = Area("Phase", width, IconSize).Holding(
            Kit.Caption("Label").Left(72).Dock(Pivot.Left),
            Grid("Obj_SkillGrid", (IconSize + 4f, IconSize),
                    0,
                    Image("Temp", "kit_slot", IconSize, IconSize).Blocking().With<Button>().Hidden()
                        .Holding(Image("Sprite_SkillImage", "", IconSize, IconSize)))
                .Dock(Pivot.Left, 76));
        var heroCell = Area("HeroSkill", 96, IconSize + 28f).Blocking().Holding(
            Group("Obj_SkillSlot", Image("Sprite_SkillImage", "", IconSize, IconSize)).Dock(Pivot.Top),
            Kit.Caption("Label").Width(96).Dock(Pivot.Bottom));
        return Column(8,
                Kit.Section("lobby_boss_skills", width),
                Scroll("List", width, height - 40f,
                    Grid("Grid", (width, IconSize + 8f), columns: 1).As(out ui.gridBossPhase),
                    Grid("Grid_Hero", (104, IconSize + 32f)).Hidden().As(out ui.gridHero)))
            .Named("SkillInfo").With(ui).As(out ui.skillInfo)
            .Holding(
                phase.Dock(Pivot.Center).Hidden().As(out ui.bossPhaseCell),
                heroCell.Dock(Pivot.Center).Hidden().As(out ui.heroSkillCell),
                Area("Obj_SkillPopup", PopupWidth, PopupFrame).Holding(
                        Kit.Tooltip("Sprite_Back", PopupWidth, PopupFrame).Dock(Pivot.Top),
                        Kit.Heading("Label_SkillName").Width(PopupWidth - 32f).Dock(Pivot.Top, 0, 16),
                        Kit.Paragraph("Label_SkillInfo", PopupWidth - 32f).FontSize(16).Dock(Pivot.Top, 0, 52))
                    .Dock(Pivot.Top, 0, 48).Hidden().As(out ui.skillPopup));
    }

    /// <summary>The skills of each phase, none for a phase that begins with 0; a skill whose name begins with @ is secret.</summary>
    public static List<List<ROdozSkill>> PhasesOf(string? skillText) =>
    [
        .. (skillText?.Split('|') ?? [])
            .Select(phase => phase.Split(','))
            .Where(entries => entries.Length > 0 && entries[0] != "0")
            .Select(entries => entries.Select(Find).OfType<ROdozSkill>().Where(skill => !skill.GetName().StartsWith('@')).ToList()),
    ];

    /// <summary>
    /// Needs the fields that Layout fills. A null skillId yields no icons and so a hidden panel.
    /// </summary>
    public void SetSkill(GdNpc npc, bool isNpc)
    {
        // Otherwise only the release of an icon closes the popup, so one still open for the
        // previous npc would stay over the new skills.
        skillPopup.Active = false;
        var made = isNpc ? SetBossPhases(npc) : SetHeroSkills(npc);
        // One icon is enough to show the panel outside Quest mode; within it the npc must also be
        // of type RaidMonster.
        skillInfo.Active = made > 0 && (Global.gameMode != GameMode.Quest || npc.npcType == RaidMonster);
    }

    int SetBossPhases(GdNpc npc)
    {
        gridHero.Object.Active = false;
        gridBossPhase.Object.Active = true;
        foreach (var cell in _cells)
        {
            cell.Active = false;
            cell.Destroy();
        }

        _cells.Clear();
        bossPhaseCell.Active = false;
        var made = 0;
        // PhasesOf has already dropped the phases that begin with 0, so index counts the kept
        // ones: "11,12|0|13" gives two rows, and the row of 13 is labelled with 2. A phase whose
        // skills are all unknown or secret still gets a row, but adds nothing to made.
        foreach (var (index, skills) in PhasesOf(npc.skillId).Index())
        {
            var cell = gridBossPhase.Object.AddChild(bossPhaseCell);
            _cells.Add(cell);
            cell.Active = true;
            cell.Require<Label>("Label").Text = Shell.Say("lobby_phase", index + 1);
            var grid = cell.Require<GridLayout>("Obj_SkillGrid");
            // Each copied row brings its own Temp, which stays off and serves only as the pattern
            // for the icons of that row.
            var template = grid.Object.Child("Temp");
            template.Active = false;
            foreach (var skill in skills)
            {
                var icon = grid.Object.AddChild(template);
                (icon.Active, icon.Name, icon.LocalScale) = (true, $"Obj_{skill.id}", template.LocalScale);
                icon.Require<Sprite>("Sprite_SkillImage").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
                // A button here has no sprites of its own to take the icon's name; the icon's image shows the skill.
                Explains(icon, skill.GetName(), skill.GetSkillExplanation(1, false));
                made++;
            }

            // The icons are placed once they all exist; the outer grid does the same with the
            // finished rows after the loop.
            grid.Arrange();
        }

        gridBossPhase.Arrange();
        return made;
    }

    /// <summary>
    /// Reads skillId as one flat list split at commas, without phases. Names that begin with @ are
    /// not filtered here, as they are in PhasesOf.
    /// </summary>
    int SetHeroSkills(GdNpc npc)
    {
        gridHero.Object.Active = true;
        gridBossPhase.Object.Active = false;
        heroSkillCell.Active = false;
        var made = 0;
        foreach (var entry in npc.skillId?.Split(',') ?? [])
        {
            // The "0" entry is tested before Find, so it is passed over without a lookup or an
            // error in the log. An id that Find does not know is logged there and skipped here.
            if (entry == "0" || Find(entry) is not { } skill)
                continue;

            var cell = gridHero.Object.AddChild(heroSkillCell);
            (cell.Active, cell.Name) = (true, $"Obj_{entry}");
            cell.Require<Label>("Label").Text = skill.GetName();
            cell.Require<Sprite>("Obj_SkillSlot/Sprite_SkillImage").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
            Explains(cell, skill.GetName(), skill.GetExplanation() ?? "");
            made++;
        }

        gridHero.ArrangeLater();
        return made;
    }

    /// <summary>
    /// Problems are logged, not thrown. The result is null when the table has no skill for the id,
    /// and both callers drop a null, so one bad entry does not stop the rest of the list.
    /// </summary>
    static ROdozSkill? Find(string entry)
    {
        if (!int.TryParse(entry, out var id))
            Log.Error($"SkillNumber Error! {entry}");
        else if (!Global.skillTriggerData.ContainsKey(id))
            Log.Error($"KeyValue Error! {id}");
        return Global.skillTriggerData.GetValueOrDefault(id);
    }

    /// <summary>
    /// The handler runs on press and on release: the press fills and shows the popup, the release
    /// hides it. All icons share the one popup, so its texts are written anew at each press.
    /// </summary>
    void Explains(SceneObject icon, string name, string explanation) => icon.Require<HitBox>().Pressed = (_, isDown) =>
    {
        if (!isDown)
        {
            skillPopup.Active = false;
            return;
        }

        skillPopup.Active = true;
        skillPopup.Require<Label>("Label_SkillName").Text = name;
        var info = skillPopup.Require<Label>("Label_SkillInfo");
        info.Text = explanation;
        // The text must be set first, because the background follows its measured height: a text
        // 60 high gives a background of 60 + 120 = 180.
        skillPopup.Require<Widget>("Sprite_Back").Height = info.Block.Size.Y + PopupFrame;
    };
}
