using ROdoz.Engine;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Tutorial;
using ROdoz.Game.UI;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tests;

/// <summary>What the first draw's replies leave as the local tutorial status.</summary>
public sealed class FirstDrawTests : LoggedScreenTest
{
    static UdUser User => DataManager.instance.UdUserInfo;

    static APIResponse Reply(string json) => new(ConnectionResult.Success, 200, json);

    /// <summary>A refusal, once its popup is answered, rolls nothing back: before any draw the status is 10, after one it stays 11.</summary>
    [Theory]
    [InlineData(10, false, 10)]
    [InlineData(11, false, 11)]
    [InlineData(11, true, 11)]
    public void ARefusedDrawOrKeepLeavesTheStatusTheDrawsSet(int status, bool isKeep, int after)
    {
        DataManager.instance.UdUserInfo = User with { statusTutorial = status };
        var refused = Reply("""{"Code":"1"}""");
        if (isKeep)
            ROdozTutorialGacha._ConfirmUnitGambleTutorial(null!, refused);
        else
            new ROdozTutorialGacha()._UnitGambleTutorial(null!, refused);
        Scenes.FindAll<ROdozUIPopup>().Last(popup => popup.isShowing).OK();

        Assert.Equal(after, User.statusTutorial);
    }

    [Fact]
    public void AKeptDrawTakesTheServersWholeRecord()
    {
        DataManager.instance.UdUserInfo = User with { statusTutorial = UdUser.TUTORIAL_RISEMARA, userRank = 1 };
        ROdozTutorialGacha._ConfirmUnitGambleTutorial(null!, Reply("""{"Code":"0","UdUser":{"statusTutorial":12,"userRank":2}}"""));

        Assert.Equal((12, 2), (User.statusTutorial, User.userRank));
    }
}
