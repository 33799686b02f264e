/*
 * Makes 1,500 players in one go and checks that nickname and short code lookups find them in any
 * letter case, as they must for players who joined singly.
 */
using System.Text;

namespace ROdoz.LocalServer.Tests;

public sealed class CrowdTests
{
    [Fact]
    public void PlayersMadeInBulkAreFoundByNicknameAndShortCodeWhateverTheirCase()
    {
        using var servers = new TestServers();
        var crowd = Enumerable.Range(0, 1_500).Select(number => ($"crowd{number:0000}", $"Crowd{number:0000}"));
        servers.Backstage.MakePlayers(crowd, PlayerPreset.Arrived);
        var client = servers.Join(PlayerPreset.Plain);

        Assert.Equal(1, client.Call<CheckNicknameResult>("User/CheckNickname", new { nickname = "CROWD1499" }).Count);
        Assert.Equal(Codes.NicknameTaken, client.CodeOf("User/ModifyNickname", new { nickname = "crowd0007" }));
        var stranger = System.Text.Json.JsonSerializer.Deserialize<Player>(servers.Backstage.ReadPlayer("crowd1234"), Wire.Json)!;
        // The short code is stored as ASCII bytes. Lowering its case before the invitation makes
        // the lookup ignore case, and the reply must name the player it was read from.
        var code = Encoding.ASCII.GetString(stranger.User.ShortSNo).ToLowerInvariant();
        var sent = client.Call<InviteShortSNoResult>("Friend/InviteShortSNo", new { shortSNo = code }).UdFriendDomain;
        Assert.Equal("crowd1234", Assert.Single(sent).friendSNo);
    }
}
