namespace ROdoz.Game.Town;

// TODO
public sealed partial class ROdozBuildShop : ROdozUI
{
}
