/*
 * Accepts a party number to refresh and changes nothing on screen.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozArenaAttackParty : ROdozUI
{
    public void Refresh(int partyNumber) { }
}
