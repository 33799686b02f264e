namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPanelEquipList : Component
{
}
