namespace ROdoz.Game.Battle;

// TODO
public partial class ROdozBattleUICutIn : Component
{
    public Picture textureUnit = null!;

    public void Show(ROdozUnit unit, ROdozSkillBase skill, float time) { }
    public void Hide() { }
}
