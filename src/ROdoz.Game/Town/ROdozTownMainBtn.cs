/*
 * Keeps the quest object and an optional link to the main screen; townQuest starts as null despite
 * its type, so assign it before use.
 */
namespace ROdoz.Game.Town;

// TODO
public sealed partial class ROdozTownMainBtn : ROdozUI
{
    public void ShowNotice(string text, float duration) { }

    public ROdozTownMain? _uiButton;

    public ROdozTownQuest townQuest = null!;

    public void townQuestRenewal(ROdozTownQuest.TownMissionType type) { }

    public void CheckNewMission() { }

    public void CheckNewFriend() { }

    public void CheckNewHeroUnit() { }

    public void CheckNewEquipItem() { }
}
