namespace ROdoz.Game.Battle;

// TODO
public partial class ROdozBattleUIUnitSkillSlot : Component
{
    public ROdozSkillBase? skill;

    public void ShowToolTip(bool show, bool forced, float delay) { }
    public void SetCooldown(float time, float duration = 0f) { }
    public void SetActive(bool active, bool force = false) { }
    public void SetUsable(bool usable) { }
    public void StartSkill(float stopTime) { }
}
