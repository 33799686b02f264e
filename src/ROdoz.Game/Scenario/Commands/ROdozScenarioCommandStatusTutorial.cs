namespace ROdoz.Game.Scenario;

/// <summary>Tells the server that the player has finished the tutorial's present step.</summary>
public sealed class ROdozScenarioCommandStatusTutorial : ROdozScenarioEvent
{
    public override void Run()
    {
        var user = DataManager.instance.UdUserInfo;
        NetworkManager.ChangeStatusTutorial(user.sNo, user.statusTutorial, static (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ChangeStatusTutorialResult reply))
                DataManager.instance.UdUserInfo.statusTutorial = reply.statusTutorial;
        });
    }
}
