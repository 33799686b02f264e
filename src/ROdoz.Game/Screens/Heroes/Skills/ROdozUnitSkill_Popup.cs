namespace ROdoz.Game.Screens;

/// <summary>Shows a skill at its next level, and asks whether to pay for it.</summary>
public sealed class ROdozUnitSkill_Popup : ROdozUI
{
    static readonly Color PassiveColor = Color.Hex(0x26AAF6), ActiveColor = Color.Hex(0xF62626);

    Label _labelText = null!, _labelSkillType = null!, _labelSkillLv = null!, _labelSkillBook = null!, _labelGoldCost = null!;
    SkillSummary _summary = null!;
    Sprite _bookIcon = null!;
    long _unitSeq;
    int _skillType;

    public static Node Layout(ROdozUnitSkill screen)
    {
        var ui = new ROdozUnitSkill_Popup();
        return Sheet("Obj_SkillPopup", HeroScreens.PopupDepth,
            Kit.Dimmer().OnTap(ui.Hide),
            Kit.Dialog("hero_skill_title", 640, ui.Hide,
                Kit.Inset("Obj_Skill", 576, 164).Holding(Column(8,
                    Row(
                        Kit.Number("Label_SkillType").Width(272).Align(Pivot.Left).As(out ui._labelSkillType),
                        Kit.Number("Label_SkillLv").Tint(Theme.Green).Width(272).Align(Pivot.Right).As(out ui._labelSkillLv)),
                    SkillSummary.Layout("Obj_Summary", 544, 104).As(out ui._summary))),
                Kit.Body("Label_Text").Width(576).As(out ui._labelText),
                Kit.Inset("Obj_Cost", 400, 56).Holding(Row(16,
                    Kit.Amount("Obj_Book", "", 140).As(out ui._labelSkillBook).As(out ui._bookIcon),
                    Kit.Amount("Obj_Gold", "Ui_Icon_Gold", 180).As(out ui._labelGoldCost))),
                Row(24,
                    Kit.Secondary("cancel", ui.Hide),
                    Kit.Primary("skillupgrade_upgrade", () => screen.OnClickSkillUp(ui._unitSeq, ui._skillType)).Named("Button_Confirm"))))
            .With(ui).Hidden();
    }

    public void Set(long unitSeq, int skillType, int skillId, int skillNowLv)
    {
        (_unitSeq, _skillType) = (unitSeq, skillType);
        if (!DataManager.instance.UdUnitInfo.TryGetValue(unitSeq, out var hero)
            || !Global.skillTriggerData.TryGetValue(skillId, out var skill))
        {
            Log.Error("Error!");
            return;
        }

        var (next, cap) = (skillNowLv + 1, GdUnitSkillCost.MaxSkillLevel(hero.unitLevel));
        _summary.Show(skill, next);
        _labelText.Text = Shell.Say("skillupgrade_upgrade_question", next);
        _labelSkillLv.Text = next == cap ? "MAX" : $"Lv.{next}/{cap}";
        (_labelSkillType.Text, _labelSkillType.Color) = skillType == ROdozUnitSkill_Info.PassiveSlot
            ? (Shell.Say("skill_name_passive"), PassiveColor)
            : (Shell.Say("skill_name_active"), ActiveColor);

        var cost = DataManager.instance.GdUnitSkillCostInfo.Find(skillNowLv);
        (_labelSkillBook.Text, _labelGoldCost.Text) = ($"{cost.needSkillBook:N0}", $"{cost.GetNeedGold(skillType):N0}");
        _bookIcon.Frame = ROdozUnitSkill_Info.BookPicture;
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
    }
}
