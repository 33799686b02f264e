namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPartyManagementUI : ROdozUI
{
    public ROdozPartyManagementUIHeroList heroListView = null!;
}
