/*
 * Signs in and plays through to the town against a second local server that answers in
 * MessagePack, then compares what the game holds with the server's own record.
 */
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

public class ServerJourneys
{
    [Fact]
    public void TheGameReachesTheTownOnRepliesInMessagePack() => Journey.Play(new Session(Account.None, HasWindow: false), player =>
    {
        var options = new ServerOptions(DataFolder.Locate("elsewhere"), BuiltContent.Folder) { MessagePack = true, Clock = Time.Clock };
        using var servers = LocalServers.Start(options);
        ROdozConfiguration.Supply(servers.ClientConfiguration);

        player.ReachTitle();
        ROdozLoginManager.Instance.LoginWithAnonymous((_, _, _) => { });
        player.Until(() => ROdozLoginManager.Instance.IsLoggedin);
        // The preset account is written under the id that the anonymous sign-in has just given, so
        // this comes after the login and before StartGame.
        servers.Backstage.MakePlayer(player.UserId, PlayerPreset.Rich, "하늘지기");
        ROdozUserSettings.prologue = 1;
        player.StartGame();
        player.UntilInTown();

        Assert.True(ROdozConfiguration.msgpack);
        Assert.Equal("하늘지기", DataManager.instance.UdUserInfo.nickname);
        Assert.Equal(servers.Backstage.ReadPlayer(player.UserId)["heroes"]!.AsArray().Count, DataManager.instance.UdUnitInfo.Count);
    });
}
