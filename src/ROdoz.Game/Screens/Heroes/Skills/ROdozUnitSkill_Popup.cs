/*
 * Asks for consent to a skill upgrade, showing the next level beside its price. The screen calls
 * Set, then InitData, then Show, and Init draws from the values that Set stored. Confirming passes
 * the stored hero and slot to the screen's OnClickSkillUp; the popup stays open until a successful
 * reply makes the screen hide it. Cancelling sends nothing.
 */
namespace ROdoz.Game.Screens;

/// <summary>Shows a skill at its next level, and asks whether to pay for it.</summary>
public sealed class ROdozUnitSkill_Popup : ROdozUI
{
    static readonly Color PassiveColor = Color.Hex(0x26AAF6), ActiveColor = Color.Hex(0xF62626);

    Label _labelText = null!, _labelSkillType = null!, _labelSkillName = null!, _labelSkillLv = null!;
    Label _labelSkillBook = null!, _labelGoldCost = null!, _labelSkillExplanation = null!;
    Sprite _spriteIcon = null!, _bookIcon = null!;
    /// <summary>
    /// The confirm button reads these at the moment of the tap, so a new Set is enough to point it
    /// at another hero or skill without a new layout.
    /// </summary>
    long _unitSeq;
    int _skillType, _skillId, _skillNowLv;

    public static Node Layout(ROdozUnitSkill screen)
    {
        var ui = new ROdozUnitSkill_Popup();
        var summary = SkillSummary.Layout("Obj_Summary", 544, 104);
        // The summary's parts are bound by name, so these names must match the ones SkillSummary
        // gives them.
        summary.Part("Sprite_FrameIcon").As(out ui._spriteIcon);
        summary.Part("Label_SkillName").As(out ui._labelSkillName);
        summary.Part("Label_SkillInfo").As(out ui._labelSkillExplanation);
        return Sheet("Obj_SkillPopup", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Dialog("hero_skill_title", 640, ui.Hide,
                Kit.Inset("Obj_Skill", 576, 164).Holding(Column(8,
                    Row(
                        Kit.Number("Label_SkillType").Width(272).Align(Pivot.Left).As(out ui._labelSkillType),
                        Kit.Number("Label_SkillLv").Tint(Theme.Green).Width(272).Align(Pivot.Right).As(out ui._labelSkillLv)),
                    summary)),
                Kit.Body("Label_Text").Width(576).As(out ui._labelText),
                Kit.Inset("Obj_Cost", 400, 56).Holding(Row(16,
                    Kit.Amount("Obj_Book", "", 140).As(out ui._labelSkillBook).As(out ui._bookIcon),
                    Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 180).As(out ui._labelGoldCost))),
                Row(24,
                    Kit.Secondary("cancel", ui.Hide),
                    Kit.Primary("skillupgrade_upgrade", () => screen.OnClickSkillUp(ui._unitSeq, ui._skillType)).Named("Button_Confirm"))))
            .With(ui).Hidden();
    }

    /// <summary>Takes the skill to show before <see cref="InitData"/>.</summary>
    public void Set(long unitSeq, int skillType, int skillId, int skillNowLv) =>
        (_unitSeq, _skillType, _skillId, _skillNowLv) = (unitSeq, skillType, skillId, skillNowLv);

    public override void InitData()
    {
        base.InitData();
        Init();
    }

    public void Init()
    {
        // The price is looked up by the present level, as in the panel's rows: raising 3 to 4
        // reads the entry for 3.
        var cost = DataManager.instance.GdUnitSkillCostInfo.Find(_skillNowLv);
        var next = _skillNowLv + 1;
        // Both lookups must succeed, as the texts below need the hero's level and the skill's
        // data. Otherwise the error is logged and no label is changed.
        if (!DataManager.instance.UdUnitInfo.TryGetValue(_unitSeq, out var hero)
            || !Global.skillTriggerData.TryGetValue(_skillId, out var skill))
        {
            Log.Error("Error!");
            return;
        }

        // This cap comes from the hero's level, whereas the panel's rows take theirs from the
        // hero's grade.
        var cap = GdUnitSkillCost.MaxSkillLevel(hero.unitLevel);
        _spriteIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
        _labelText.Text = Shell.Say("skillupgrade_upgrade_question", next);
        _labelSkillName.Text = skill.GetName();
        // With a cap of 5, a skill at 4 shows "MAX" and a skill at 2 shows "Lv.3/5".
        _labelSkillLv.Text = cap == next ? "MAX" : $"Lv.{next}/{cap}";
        (_labelSkillBook.Text, _labelGoldCost.Text) = ($"{cost.needSkillBook:N0}", $"{cost.GetNeedGold(_skillType):N0}");
        _bookIcon.Frame = ROdozUnitSkill_Info.BookPicture;
        _labelSkillExplanation.Text = skill.GetSkillExplanation(next, false);
        (_labelSkillType.Text, _labelSkillType.Color) = _skillType == ROdozUnitSkill_Info.PassiveSlot
            ? (Shell.Say("skill_name_passive"), PassiveColor)
            : (Shell.Say("skill_name_active"), ActiveColor);
    }

    /// <summary>
    /// The sound belongs to the hiding itself, so it is heard on cancel, on Back and when the
    /// screen hides the popup after a successful upgrade.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }
}
