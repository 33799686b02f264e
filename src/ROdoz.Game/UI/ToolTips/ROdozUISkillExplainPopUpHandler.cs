namespace ROdoz.Game.UI;

/// <summary>Explains a skill while its icon is held.</summary>
public sealed class ROdozUISkillExplainPopUpHandler : Component
{
    /// <summary>What is pressed; by default the handler's own object.</summary>
    public SceneObject? button;

    public ROdozUISkillExplainPopUp? popUp;

    ROdozSkill? skill;
    int skillLv;
    bool isSkillLock;

    public void Set(int id, int skillLv)
    {
        (isSkillLock, this.skillLv, skill) = (false, skillLv, Global.skillTriggerData.GetValueOrDefault(id));
        Object.Active = id != 0 && skill is not null;
    }

    public void setSkillLock(bool islock) => isSkillLock = islock;

    public void _OnSkillExplainPress(bool isPress)
    {
        if (popUp == null || !Object.Active || isSkillLock)
            return;

        if (!isPress)
        {
            popUp.Hide();
        }
        else if (skill is not null)
        {
            popUp.Show(skill.GetName(), skill.GetSkillExplanation(skillLv, false), "");
            popUp.SetPosition(Input.Pointer.WithZ(), ROdozUIToolTip.Anchor.Auto);
        }
    }

    protected override void OnStarted() => (button ?? Object).GetOrAdd<HitBox>().Pressed ??= (_, isPress) => _OnSkillExplainPress(isPress);
}
