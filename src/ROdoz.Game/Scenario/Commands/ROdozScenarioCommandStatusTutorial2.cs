namespace ROdoz.Game.Scenario;

/// <summary>Tells the server that the player has seen the lesson of one feature.</summary>
public sealed class ROdozScenarioCommandStatusTutorial2 : ROdozScenarioEvent
{
    public TutorialFlags flag = TutorialFlags.None;

    public override void Parse(Dictionary<string, object?> d)
    {
        base.Parse(d);
        // A list of names or a number of no member would name a bit that no lesson owns.
        flag = Enum.TryParse(d.Text("flag"), ignoreCase: true, out TutorialFlags named) && Enum.IsDefined(named) ? named : TutorialFlags.None;
    }

    public override Dictionary<string, object?> ToDictionary() => new(base.ToDictionary()) { ["flag"] = flag.ToString() };

    public override void Run()
    {
        if (flag == TutorialFlags.None)
            return;

        NetworkManager.ChangeStatusTutorial2(DataManager.instance.UdUserInfo.sNo, (int)flag, static (_, response) =>
        {
            if (response.Succeeded(out NetworkManager.ChangeStatusTutorial2Result reply))
                DataManager.instance.UdUserInfo.statusTutorial2 = reply.statusTutorial2;
        });
    }
}
