using ROdoz.Game.Data;
using ROdoz.Game.Scenario;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

public class LessonJourneys
{
    static UdUser User => DataManager.instance.UdUserInfo;

    [Fact]
    public void TheHandLeadsFromTheTownThroughThreeStagesToTheFirstBuilding() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        player.FollowLessons(() => User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);

        Assert.Equal("Town", Scenes.Active.Name);
        Assert.Equal(4, ROdozUserSettings.GetParty(ROdozUserSettings.partyNumber).Count(hero => hero != 0));
        Assert.Contains(DataManager.instance.udTownStructureInfo.Values, building => building.structureId == 1030010);
    });

    [Fact]
    public void AfterTheSixthStageTheHandLeadsToANewWeaponAndABooster() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["statusTutorial2"] =
            (long)stored["user"]!["statusTutorial2"]! & ~(1L << (int)TutorialFlags.TownEquip | 1L << (int)TutorialFlags.EXPBooster));
        player.StartGame();
        player.FollowLessons(() => HasSeen(TutorialFlags.TownEquip), seconds: 90f);

        player.UntilSees("Change Equipment");
        player.Hit(Key.Escape);
        player.Tap("Obj_EquipItem/Button_Back");
        player.Wait(1f);
        player.Tap("Adventure");
        player.FollowLessons(() => HasSeen(TutorialFlags.EXPBooster), seconds: 90f);
        player.Until(() => UdItem.GetItemCount(Global.TUTORIAL_ITEM_EXP_BOOSTER_ID) > 0);
    });

    static bool HasSeen(TutorialFlags lesson) => User.IsCompletedConditionalTutorial(lesson) && ROdozScenarioUI.current is null;
}
