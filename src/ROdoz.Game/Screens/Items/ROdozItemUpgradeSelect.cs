namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozItemUpgradeSelect : ROdozUI
{
    /// <summary>Switches the first tab's toggle on and runs OnClickTab(0, true).</summary>
    public void ShowHeroTab() { }
}
