namespace ROdoz.Game.Screens;

partial class ROdozHeroInfo
{
    const float InnerWidth = ROdozHeroList.Width - 48f;
    const float HalfWidth = InnerWidth / 2f - 4f;

    readonly List<ROdozHeroSkillCell> listskillCell = [];

    Sprite heroIcon = null!, classSprite = null!, elementSprite = null!;
    Label classLabel = null!, elementLabel = null!, tribeLabel = null!, levelLabel = null!, upgradeLabel = null!;
    Label statusHpNum = null!, statusAtk = null!, statusAtkNum = null!, statusAtkDefNum = null!, statusMgiDefNum = null!;
    Label skillName = null!, skillTip = null!, skillCoolTime = null!;
    SceneObject skillInfoPopup = null!;
    Arrangement skillGrid = null!;
    ROdozHeroEnchantInfoPopup enchantInfoPopup = null!;

    public static Node Layout()
    {
        var ui = new ROdozHeroInfo();
        var skills = Enumerable.Range(1, HeroLooks.SkillCount)
            .Select(slot => ROdozHeroSkillCell.Layout($"Obj_Skill{slot}").Into(ui.listskillCell));
        return Kit.Panel("Obj_HeroInfo", ROdozHeroList.Width, Kit.BodyHeight).With(ui).Holding(
            Column(10,
                ui.Traits(),
                Kit.Section("hero_collection_stats", InnerWidth),
                Row(8, Value("st_hp", out ui.statusHpNum), Value("", out ui.statusAtkNum).As(out ui.statusAtk)),
                Row(8, Value("st_armor", out ui.statusAtkDefNum), Value("st_resist", out ui.statusMgiDefNum)),
                Kit.Section("hero_tab_skills", InnerWidth),
                Grid("Grid_Skills", (InnerWidth / 4f, 124), 0, [.. skills]).Set<Arrangement>(grid => grid.Pivot = Pivot.Center)
                    .As(out ui.skillGrid))
                .Dock(Pivot.Top, 0, 24),
            Kit.Caption("Label_Hint", "hero_collection_skill_hint").Width(400).Align(Pivot.Left).Dock(Pivot.BottomLeft, 24, 36),
            Kit.Secondary("enhanced_potential", ui.OnEnchantShow, 260).Named("Button_Enchant").Dock(Pivot.BottomRight, 24, 20),
            ui.SkillTip().At(0, SkillTipTop - SkillTipHeight / 2f),
            ROdozHeroEnchantInfoPopup.Layout().As(out ui.enchantInfoPopup));
    }

    static Node Value(string key, out Label value, float width = HalfWidth) =>
        Kit.Inset($"Obj_Value_{key}", width, 44).Holding(Kit.Stat(key, width - 32f, out value));

    Node Traits() => Row(16,
        Kit.Slot("Sprite_Frame", 128).Holding(Image("Sprite_Icon").Fill(3).As(out heroIcon)),
        Column(20,
            Row(8,
                Kit.Amount("Obj_Class", "", 190).As(out classSprite).As(out classLabel),
                Kit.Amount("Obj_Element", "", 190).As(out elementSprite).As(out elementLabel),
                Kit.Number("Label_Tribe").Width(164).As(out tribeLabel)),
            Row(8, Value("hero_level", out levelLabel, 276), Value("hero_enhance_level", out upgradeLabel, 276))));

    // The skill tip hangs from a fixed top edge and is as tall as its explanation, so one line leaves no empty half below it.
    const float SkillTipTop = 168f;
    const float SkillTipHeight = 168f;
    const float SkillTipTextTop = 52f;
    const float SkillTipBottom = 20f;

    Node SkillTip() => Kit.Tooltip("Obj_SkillTip", 560, SkillTipHeight).Hidden().As(out skillInfoPopup).Holding(
        Kit.Body("Label_Name").Bold().Tint(Theme.Amber).Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 20, 16).As(out skillName),
        Kit.Caption("Label_CoolTime").Width(190).Align(Pivot.Right).Dock(Pivot.TopRight, 20, 18).As(out skillCoolTime),
        Kit.Paragraph("Label_Tip", 520).FontSize(18).Pivot(Pivot.TopLeft).Dock(Pivot.TopLeft, 20, SkillTipTextTop).As(out skillTip));

    /// <summary>Sizes the tip to its explanation and keeps its top edge, and with it the name and the text, where they were laid.</summary>
    void FitSkillTip()
    {
        var back = skillInfoPopup.Require<Sprite>();
        var height = SkillTipTextTop + skillTip.Height + SkillTipBottom;
        var lift = (height - back.Height) / 2f;
        back.Height = height;
        skillInfoPopup.LocalPosition = skillInfoPopup.LocalPosition with { Y = SkillTipTop - height / 2f };
        foreach (var part in skillInfoPopup.Children)
            part.LocalPosition = part.LocalPosition with { Y = part.LocalPosition.Y + lift };
    }
}
