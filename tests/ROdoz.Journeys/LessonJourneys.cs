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

    [Fact]
    public void ANewAccountClearsTheFirstZoneWithWhatTheGameGives() => Journey.Play(Account.None, player =>
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Arrived);
        player.StartGame();
        player.FollowLessons(() => User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f);
        for (var stage = 4; stage <= 7; stage++)
        {
            WalkToTheMap(player);
            player.Tap($"StageIdx_110{stage}", "BattleFriendList/Button_Enter", "Button_Start", "Button_party_start_manual");
            player.Until(() => Scenes.Active.Name == "LevelScene");
            Global.skillAuto = true;
            var quest = 10100 + stage;
            player.FollowLessons(() => DataManager.instance.GetUdQuest(quest).clearCount > 0 || player.Sees("Defeat"), seconds: 300f);
            Assert.Equal(1, DataManager.instance.GetUdQuest(quest).clearCount);
        }
    });

    /// <summary>Follows whatever lessons come up, and leaves whatever screen they end on.</summary>
    static void WalkToTheMap(Player player)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var rest = Time.RealNow + 5f;
            player.FollowLessons(() => Time.RealNow > rest && ROdozScenarioUI.current is null, seconds: 90f);
            if (player.CanTap("Obj_WorldButton/Button_Town"))
                return;

            if (Array.Find(["Button_WorldMap", "Adventure"], player.CanTap) is { } way)
                player.Tap(way);
            else
                player.Hit(Key.Escape);
        }
    }

    static bool HasSeen(TutorialFlags lesson) => User.IsCompletedConditionalTutorial(lesson) && ROdozScenarioUI.current is null;
}
