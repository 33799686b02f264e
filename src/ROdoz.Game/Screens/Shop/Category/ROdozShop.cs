namespace ROdoz.Game.Shop;

// TODO
public sealed partial class ROdozShop : ROdozUI
{
    public void StertMainCategory(MainTabType mainTabType) { }
}
