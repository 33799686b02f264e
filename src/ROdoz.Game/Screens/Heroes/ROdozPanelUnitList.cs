namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPanelUnitList : Component
{
}
