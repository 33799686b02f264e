namespace ROdoz.Game.Battle;

// TODO
public partial class ROdozBattleUIUnitSlot : Component
{
    public ROdozBattleUIUnitSkillSlot skillSlot1 = null!, skillSlot2 = null!;

    public void UpdateGlobalCooldown(float progress) { }
}
