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

    const float ValueWidth = 276f, ValueGap = 8f, TraitsWidth = 2f * ValueWidth + ValueGap;
    const float TraitWidth = 190f, TraitIcon = 32f, TraitIconGap = 6f, TribeWidth = 164f;

    SceneObject classTrait = null!, elementTrait = null!;

    Node Traits() => Row(16,
        Kit.Slot("Sprite_Frame", 128).Holding(Image("Sprite_Icon").Fill(3).As(out heroIcon)),
        Column(20,
            Group("Obj_Traits",
                    Kit.Amount("Obj_Class", "", TraitWidth).As(out classSprite).As(out classLabel).As(out classTrait),
                    Kit.Amount("Obj_Element", "", TraitWidth).As(out elementSprite).As(out elementLabel).As(out elementTrait),
                    Kit.Number("Label_Tribe").Width(TribeWidth).As(out tribeLabel))
                .Size(TraitsWidth, TraitIcon),
            Row(ValueGap, Value("hero_level", out levelLabel, ValueWidth), Value("hero_enhance_level", out upgradeLabel, ValueWidth))));

    /// <summary>
    /// Where each of a row's parts begins, from the row's left edge, when the first stands at the left, the last ends at the right
    /// and the gaps between them are equal.
    /// </summary>
    internal static float[] SpreadLefts(float width, IReadOnlyList<float> parts)
    {
        var gap = parts.Count < 2 ? 0f : (width - parts.Sum()) / (parts.Count - 1);
        var lefts = new float[parts.Count];
        for (var (index, left) = (0, 0f); index < parts.Count; left += parts[index] + gap, index++)
            lefts[index] = left;
        return lefts;
    }

    /// <summary>Spreads the class, the element and the kind over the width of the two values below them, with equal gaps.</summary>
    void SpreadTraits()
    {
        // Each trait's own middle stands this far right of where what it shows begins: an icon and its name begin at the left of
        // the trait, and the kind's name stands in the middle of its label.
        var tribe = tribeLabel.TextSize.X;
        var traits = new (SceneObject Part, float Used, float Middle)[]
        {
            (classTrait, TraitIcon + TraitIconGap + classLabel.TextSize.X, TraitWidth / 2f),
            (elementTrait, TraitIcon + TraitIconGap + elementLabel.TextSize.X, TraitWidth / 2f),
            (tribeLabel.Object, tribe, tribe / 2f),
        };
        var lefts = SpreadLefts(TraitsWidth, [.. traits.Select(trait => trait.Used)]);
        foreach (var ((part, _, middle), left) in traits.Zip(lefts))
            part.LocalPosition = part.LocalPosition with { X = left + middle - TraitsWidth / 2f };
    }

    // The skill tip stands on the skills, just over the held one, and is as tall as its explanation, so one line leaves no empty
    // half below it; as wide as the rows of stats, it covers whole rows of them rather than cut through one far from the skill.
    const float SkillTipTop = 168f;
    const float SkillTipHeight = 168f;
    const float SkillTipGap = 8f;
    const float SkillTipTextTop = 52f;
    const float SkillTipBottom = 20f;

    Node SkillTip() => Kit.Tooltip("Obj_SkillTip", InnerWidth, SkillTipHeight).Hidden().As(out skillInfoPopup).Holding(
        Kit.Body("Label_Name").Bold().Tint(Theme.Amber).Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 20, 16).As(out skillName),
        Kit.Caption("Label_CoolTime").Width(190).Align(Pivot.Right).Dock(Pivot.TopRight, 20, 18).As(out skillCoolTime),
        Kit.Paragraph("Label_Tip", InnerWidth - 40f).FontSize(18).Pivot(Pivot.TopLeft).Dock(Pivot.TopLeft, 20, SkillTipTextTop).As(out skillTip));

    /// <summary>
    /// Sizes the tip to its explanation, keeps the name and the text where they were laid from its top edge, and stands its lower edge
    /// just over the skills.
    /// </summary>
    void FitSkillTip()
    {
        var back = skillInfoPopup.Require<Sprite>();
        var height = SkillTipTextTop + skillTip.Height + SkillTipBottom;
        var lift = (height - back.Height) / 2f;
        back.Height = height;
        var bottom = WidgetBounds.Of(skillGrid.Object, skillInfoPopup.Parent) is { } skills ? skills.YMax + SkillTipGap : SkillTipTop - height;
        skillInfoPopup.LocalPosition = skillInfoPopup.LocalPosition with { Y = bottom + height / 2f };
        foreach (var part in skillInfoPopup.Children)
            part.LocalPosition = part.LocalPosition with { Y = part.LocalPosition.Y + lift };
    }
}
