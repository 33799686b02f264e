/*
 * Checks what the servers accept over HTTP: signed queries, repeats, unreadable input, content
 * downloads and accounts. xUnit makes a new instance for each test, so each has its own servers,
 * which Dispose stops. TestClient builds a query with Query and sends it with Send; the two are
 * separate so that a test can spoil a query or send it twice. After a restart the clients are
 * handed the new configuration before they call again.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Newtonsoft.Json.Linq;

namespace ROdoz.LocalServer.Tests;

public sealed class ProtocolTests : IDisposable
{
    /// <summary>
    /// One purchase of this adds five of item 80001 and costs gold.
    /// </summary>
    static readonly object Potions = new { itemStoreId = 411 };

    readonly TestServers _servers = new();

    public void Dispose() => _servers.Dispose();

    [Fact]
    public void ACallWithoutItsProofIsRefusedAndChangesNothing()
    {
        // The thief is a player with a valid login of his own, so what is refused below is his use
        // of another's id.
        var (client, thief) = (_servers.Join(PlayerPreset.Plain), _servers.Join());
        var gold = _servers.Stored(client).User.UserGold;

        // Four ways to fail: a false signature, another player's id in a signed call, that id with
        // the thief's own token, and the right token from another device.
        Assert.Equal("6000", (string?)client.Send(client.Query("Store/BuyItem", Potions, signature: new string('0', 40)))["Code"]);
        Assert.Equal("6001", thief.CodeOf("Store/BuyItem", new { sNo = client.Id, itemStoreId = 411 }));
        Assert.Equal("8001", thief.CodeOf("User/ResetNonce", new { sNo = client.Id, authTicket = thief.Token, deviceUuid = "device" }));
        Assert.Equal("1244", client.CodeOf("User/ResetNonce", new { authTicket = client.Token, deviceUuid = "another" }));

        // Neither purchase was paid for.
        Assert.Equal(gold, _servers.Stored(client).User.UserGold);
        // The client can still call after those attempts, and its signature may also stand ahead
        // of the other parameters.
        Assert.Equal("0", (string?)client.Send(client.Query("User/UserInfo", signatureFirst: true))["Code"]);
    }

    // The signature is cut out of the text as it came; what stands on either side of it is signed as UTF-8, escapes included.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignatureCoversKoreanAndEscapedTextOnEitherSideOfIt(bool signatureFirst)
    {
        var client = _servers.Join(PlayerPreset.Plain);
        // Holds letters beyond ASCII as well as quotes and a backslash, which JSON must escape.
        const string Comment = "안녕 \"친구\" \\ é";

        var answer = client.Send(client.Query("User/ModifyUserComment", new { userComment = Comment }, signatureFirst: signatureFirst));

        // Comparing the stored comment shows that the text was not only accepted but also read
        // back unchanged.
        Assert.Equal(("0", Comment), ((string?)answer["Code"], _servers.Stored(client).User.UserComment));
    }

    [Fact]
    public void ARepeatGetsTheStoredReplyEvenAfterARestartButAnOlderQueryIsStale()
    {
        var client = _servers.Join(PlayerPreset.Plain);
        // The server's address is cut off, so the same query can go to wherever the restarted
        // servers listen.
        var query = client.Query("Store/BuyItem", Potions)[client.Root.Length..];
        var first = client.Send(client.Root + query);

        _servers.Restart();
        client.Configuration = _servers.Configuration;
        // The reply must have been stored with the purchase, as the servers that gave it are gone.
        Assert.True(JToken.DeepEquals(first, client.Send(client.Root + query)));

        // A newer call takes the place of the last one, after which the old query is no longer
        // answered from the store.
        client.Call("User/UserInfo");
        Assert.Equal("6001", (string?)client.Send(client.Root + query)["Code"]);
        // The query was sent three times but bought only once: five potions, not ten or fifteen.
        Assert.Equal(5, _servers.Stored(client).Items[80001]);
    }

    [Theory]
    [InlineData("User/UserInfo", HttpStatusCode.BadRequest)]
    [InlineData("User/UserInfo?value=XYZ", HttpStatusCode.BadRequest)]
    [InlineData("User/UserInfo?value=00112233445566778899AABBCCDDEEFF", HttpStatusCode.BadRequest)]
    [InlineData("User/Nothing", HttpStatusCode.NotFound)]
    public async Task AnUnreadableRequestIsNoFaultOfTheServer(string request, HttpStatusCode expected) =>
        Assert.Equal(expected, (await TestClient.Http.GetAsync(_servers.Join().Root + request)).StatusCode);

    /// <summary>
    /// Halves of surrogate pairs as value and as name, a name given twice, and a list where an
    /// object is due.
    /// </summary>
    [Theory]
    [InlineData("""{"sNo": "\ud800", "refreshToken": "\ud800"}""")]
    [InlineData("""{"\ud800": 1}""")]
    [InlineData("""{"sNo": "1", "sNo": "2"}""")]
    [InlineData("[]")]
    public async Task ParametersThatCannotBeReadAreABadRequest(string parameters)
    {
        var root = _servers.Join().Root;
        // Enciphered with the servers' own keys, so the request gets past deciphering and fails at
        // the parameters themselves.
        var value = new Wire(Secrets.LoadOrCreate(_servers.DataFolder), messagePack: false).Encipher(parameters);

        var login = await TestClient.Http.GetAsync($"{root}User/Login2?value={value}");
        // The accounts take the same text as a plain body.
        var token = await TestClient.Http.PostAsync($"{root}accounts/token", new StringContent(parameters));

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (login.StatusCode, token.StatusCode));
    }

    /// <summary>
    /// A game code as the answer shows that the long line reached the call, instead of being turned
    /// away by the web server for its length.
    /// </summary>
    [Fact]
    public void ALongRequestLineIsRead() =>
        Assert.Equal(Codes.BadParameter, _servers.Join().CodeOf("User/ModifyUserComment", new { userComment = new string('a', 20_000) }));

    [Fact]
    public async Task ContentIsListedWithItsChecksumAndNothingElseIsServed()
    {
        var configuration = _servers.Configuration;
        // The name and password for the content are those that the client's configuration carries.
        var password = Encoding.ASCII.GetBytes($"{configuration["cdnAssetAuthId"]}:{configuration["cdnAssetAuthPw"]}");
        using var http = new HttpClient { BaseAddress = new Uri($"http://{configuration["cdn"]}/1/Android/") };
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(password));

        var (name, entry) = ((IDictionary<string, JToken?>)JObject.Parse(await http.GetStringAsync("versions.txt"))["dict"]!).First();
        Assert.Equal((uint)entry!["crc"]!, System.IO.Hashing.Crc32.HashToUInt32(await http.GetByteArrayAsync(name + ".bin")));
        // The slashes are escaped because the client would otherwise resolve the dots itself, and
        // the server would never see them.
        foreach (var path in new[] { "..%2Ftables%2FGdUnit.json", "%2Fetc%2Fpasswd", "Nothing.bin" })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(path)).StatusCode);
    }

    [Fact]
    public void AccountsLinkOnceKeepNoSecretInTheClearAndLeaveNothingWhenDeleted()
    {
        var (first, second) = (_servers.Join(PlayerPreset.Plain), _servers.Join(PlayerPreset.Plain, "Linden"));
        Assert.Equal(first.Id, (string?)Link(first)["userId"]);
        // Both clients link the same subject, which already belongs to the first.
        Assert.Contains("already associated with a different user account", (string?)Link(second)["error"]);

        first.Account("signup", new { email = "a@b.c", password = "open sesame" });
        Assert.NotNull(first.Account("password", new { email = "a@b.c", password = "wrong one" })["error"]);
        Assert.NotNull(first.Account("password", new { email = "a@b.c", password = "open sesame" })["userId"]);

        _servers.Restart();
        first.Configuration = second.Configuration = _servers.Configuration;
        var store = File.ReadAllText(Path.Combine(_servers.DataFolder, "world.db"));
        // Finding the id proves that the file can be searched as text; without that, the missing
        // secrets would prove nothing.
        Assert.Contains(first.Id, store);
        Assert.All(new[] { first.Token, first.RefreshToken, "open sesame" }, secret => Assert.DoesNotContain(secret, store));

        // The invitation leaves a trace with the second player, which deleting the first must
        // remove.
        first.Call("Friend/InviteFriend", new { friendSNo = second.Id });
        first.Account("delete", new { refreshToken = first.RefreshToken });
        Assert.Equal("8001", first.CodeOf("User/Login2", new { authTicket = first.Token }));
        Assert.Empty(_servers.Stored(second).Circle.Received);

        static JObject Link(TestClient client) =>
            client.Account("link", new { refreshToken = client.RefreshToken, provider = "google", subject = "me" });
    }
}
