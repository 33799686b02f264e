using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

/// <summary>Achievements, daily tasks and the banner that announces them.</summary>
public class MissionJourneys
{
    static DataManager Data => DataManager.instance;

    [Fact]
    public void AnAchievementPaysItsRewardAndMakesWayForTheNext() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Missions");
        player.UntilSees("Reach rank 5");
        player.Screenshot("missions");
        player.Tap("mission_cell_0_1_02/Button_mission_receive", "Foot/Button_OK");
        player.UntilSees("30,050");
        Assert.DoesNotContain("Reach rank 5", player.Texts());

        var allClear = Shell.Manager.GetUI(Kind.Mission)!.Object.GetInChildren<ROdozUIMissionTab>(includeInactive: true)!;
        allClear.Set(new ROdozUIMission.MissionData { type = ROdozUIMission.MissionData.AllClearType, rewardType = 8, rewardCount = 20 });
        var reward = allClear.Object.GetAllInChildren<Label>(includeInactive: true).Single(label => label.Object.Name == "Label_Reward");
        Assert.Equal("Friendship points x 20", reward.Text);
    });

    [Fact]
    public void TheTownBoardLeadsToTheDaysFirstTask() => Journey.Play(Account.Rich, player =>
    {
        player.UntilSees("Clear 3 quests");
        player.Tap("QuestFrame/Button_mission_go");
        player.Until(() => player.CanTap("Obj_WorldButton/Button_Town"));
    });

    [Fact]
    public void TheBannerOfAnArenaAchievementNamesItsTier() => Journey.Play(Account.Rich, player =>
    {
        var mission = Data.GdMissionGeneralInfo.FindAll(row => row.missionType == 160)[0];
        ROdozUIMissionCleared.CheckNewMission(mission.id, mission.missionType, 1, showImmediately: true);
        player.UntilShown(Kind.Mission_MissionClear);
        player.Wait(1f);
        player.Screenshot("mission-cleared");
        Assert.True(player.Sees(Global.arenaTierString((ArenaTier)mission.missionKey)));
    });
}
