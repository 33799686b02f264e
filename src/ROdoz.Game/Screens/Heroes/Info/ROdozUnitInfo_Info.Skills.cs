/*
 * Fills the skill slots of the hero tab and sets what they do when pressed. InitSkill matches
 * skill ids and levels by position and passes each pair to SetSkill, which gives an open slot a
 * tooltip and a locked one a message about the grade it needs. While a press lasts, _onSkillPopUp
 * keeps OnUpdate from hiding the tooltip.
 */
namespace ROdoz.Game.Screens;

partial class ROdozUnitInfo_Info
{
    void InitSkill(GdUnit gdUnit, UdUnit udUnit)
    {
        var (ids, levels) = (gdUnit.GetSkillId(), udUnit.GetSkillLv());
        for (var skillType = 1; skillType <= HeroLooks.SkillCount; skillType++)
        {
            var skill = Global.skillTriggerData.GetValueOrDefault(ids[skillType - 1]);
            SetSkill(udUnit, _parentSkill[skillType - 1], skillType, skill, levels[skillType - 1]);
        }

        // Runs after the loop, once it is settled which slots are shown, since those without a
        // skill have been hidden.
        _gridSkill.Arrange();
    }

    void SetSkill(UdUnit udUnit, SceneObject parent, int skillType, ROdozSkill? skill, int skillLv)
    {
        if (skill == null)
        {
            parent.Active = false;
            return;
        }

        parent.Active = true;
        var name = skill.GetName();
        parent.Require<Label>("Label_SkillName").Text = name;
        parent.Require<Sprite>("Sprite_FrameIcon").Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName);
        var (explanation, levelText) = (skill.GetSkillExplanation(skillLv, false), $"Lv.{skillLv}");

        // A slot is locked only if it is the fourth and the grade's heroSkillUnlock is 3 or less.
        if (skillType != LockedSkillSlot || GdHeroControl.GetGdHeroControlByID(udUnit.unitGrade).heroSkillUnlock > 3)
        {
            _skillLock.Object.Active = false;
            // Slots are reused from hero to hero, so each branch removes the other's handler; an
            // opened slot would otherwise still report its lock.
            parent.OnClick((Action<SceneObject>?)null);
            parent.OnPress((_, isPressed) => OnPressSkill(isPressed, name, (int)skill.GetCooldown(skillLv), explanation, levelText));
            return;
        }

        _skillLock.Object.Active = true;
        var grade = GdHeroControl.GetGdHeroControlByHeroSkillUnlock(LockedSkillSlot).id;
        _skillLock.ShowGrade(grade);
        _skillLock.Object.OnClick(() => _OnClickLockButton(SkillLockIndex, grade));
        parent.OnPress(null);
        parent.OnClick(() => _OnClickLockButton(SkillLockIndex, grade));
    }

    void OnPressSkill(bool isPressed, string name, int cooldown, string explanation, string levelText)
    {
        if (!isPressed)
        {
            // Letting go only clears the flag: the tooltip stays until OnUpdate sees the button
            // down over something outside the skill row.
            _onSkillPopUp = false;
            return;
        }

        if (skillPopUp == null)
            return;

        _onSkillPopUp = true;
        skillPopUp.ShowSkillToolTip(name, cooldown, explanation, null, null, levelText, ToolTipOffset);
        skillPopUp.SetActive(true);
    }

    void _OnClickLockButton(int lockIdx, int grade)
    {
        if (!_skillLock.Object.Active)
            return;

        Sound.Play("Click");
        Shell.Tell(LockKeys.TryGetValue(lockIdx, out var key) ? Shell.Say(key, grade) : "");
    }
}
