namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPartyManagementUIHeroList : Component
{
    public void Init() { }
}
