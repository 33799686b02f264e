/*
 * Exposes two view flags: playTween starts true, townZoomIn false.
 */
namespace ROdoz.Game.Town;

// TODO
public sealed partial class ROdozTownMgr : ROdozUI
{
    public bool playTween = true;

    public void ResetRoamingUnits() { }

    public bool townZoomIn;

    public void MoveCancel() { }
}
