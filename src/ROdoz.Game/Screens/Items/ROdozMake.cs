/*
 * Numbers the crafting tabs; the values skip 3, so they are no consecutive index.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozMake : ROdozUI
{
    public enum Tab { Main = 1, Sub = 2, Accessories = 4, End = 5 }
}
