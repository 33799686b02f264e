/*
 * Gives the main screen a link to the town manager, null until assigned.
 */
namespace ROdoz.Game.Town;

// TODO
public sealed partial class ROdozTownMain : ROdozUI
{
    public ROdozTownMgr? TownMgr { get; set; }

    public void InitMissionPeriodHelperPopup() { }

    public void GoQuest() { }

    public void TownQuestMoveGacha() { }
}
