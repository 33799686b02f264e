namespace ROdoz.Game.UI;

/// <summary>Explains a skill while its icon is held.</summary>
public sealed class ROdozUISkillExplainPopUpHandler : Component
{
    /// <summary>What is pressed; by default the handler's own object.</summary>
    public SceneObject? button;

    public ROdozUISkillExplainPopUp? popUp;

    /// <summary>The skill explained; the handler hides itself when the skill table lacks it.</summary>
    public int id { get; private set; }

    ROdozSkill? skill;
    int skillLv;
    bool isSkillLock;

    public void Set(int id, int skillLv)
    {
        (isSkillLock, this.id, this.skillLv) = (false, id, skillLv);
        skill = Global.skillTriggerData.GetValueOrDefault(id);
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
            popUp.SetPosition(Input.TouchCount > 0 ? Input.Pointer.WithZ() : Vector3.Zero, ROdozUISkillExplainPopUp.Anchor.Auto);
        }
    }

    protected override void OnStarted()
    {
        button ??= Object;
        button.GetOrAdd<HitBox>().Pressed ??= (_, isPress) => _OnSkillExplainPress(isPress);
    }
}
