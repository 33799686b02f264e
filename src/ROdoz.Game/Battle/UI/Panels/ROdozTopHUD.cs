namespace ROdoz.Game.Battle;

// TODO
public partial class ROdozTopHUD : Component
{
    public void SetPhase(int phase) { }
}
