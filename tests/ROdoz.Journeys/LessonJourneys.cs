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
        player.FollowLessons(() => User.IsCompletedTutorial() && ROdozScenarioUI.current is null, seconds: 300f, takesShots: true);

        Assert.Equal("Town", Scenes.Active.Name);
        Assert.Equal(4, ROdozUserSettings.GetParty(ROdozUserSettings.partyNumber).Count(hero => hero != 0));
        Assert.Contains(DataManager.instance.udTownStructureInfo.Values, building => building.structureId == 1030010);
    });
}
