/*
 * Accepts refresh calls with empty bodies, so calling them changes nothing.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUnitList : ROdozUI
{
    public void RefreshLeader(long before, long after, int partyNumber) { }

    public void RefreshUnitInven() { }
}
