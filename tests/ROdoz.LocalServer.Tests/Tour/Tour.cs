/*
 * Runs one long scenario against test servers, once for each value of messagePack. The scenario
 * sets _servers and then _client, which the helpers read on each use, so neither may be used
 * earlier. A newcomer plays the tutorial first; then _client is switched to a rich player, who
 * goes through the families in turn.
 */
namespace ROdoz.LocalServer.Tests;

/// <summary>Plays through every call, reads each reply into the game's own record, and checks the rules on the way.</summary>
public sealed partial class Tour : IDisposable
{
    TestServers _servers = null!;
    TestClient _client = null!;

    static Tables Tables => TestServers.Tables;

    Player Stored => _servers.Stored(_client);

    public void Dispose() => _servers.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCallKeepsItsRules(bool messagePack)
    {
        _servers = new TestServers(messagePack);
        var newcomer = _client = _servers.Join();
        PlayTutorial();

        _client = _servers.Join(PlayerPreset.Rich);
        Action[] families =
        [
            EditProfile, GrowHeroes, ArrangeParties, UseItems, ForgeEquipment, Shop, PayRealMoney, Draw, BuildTown, PlayQuests, PlayEvent,
            PlayDailyDungeon, ClimbDimension, Raid, () => Befriend(newcomer), () => Intrude(newcomer), Compete, ClaimMissions, ReadMail,
        ];
        // Assert.All goes on to the remaining families after one throws and reports the failures
        // together, so a later failure may merely follow from an earlier one.
        Assert.All(families, family => family());
        // A path served to either player counts; one that neither called fails here.
        Assert.Empty(GameApi.Paths.Except(_client.Served).Except(newcomer.Served));
    }

    T Call<T>(string path, object? parameters = null) where T : APIResultData => _client.Call<T>(path, parameters);

    void Call(string path, object? parameters = null) => _client.Call(path, parameters);

    /// <summary>The call is answered with the code and leaves the player as they were.</summary>
    void Refused(string code, string path, object? parameters = null)
    {
        var before = _servers.Backstage.ReadPlayer(_client.Id).ToJsonString();
        // Pairing the code with the path makes a failure message name the call.
        Assert.Equal((path, code), (path, _client.CodeOf(path, parameters)));
        Assert.Equal(before, _servers.Backstage.ReadPlayer(_client.Id).ToJsonString());
    }

    void SetUser(string member, long value) => _servers.Backstage.ChangePlayer(_client.Id, player => player["user"]![member] = value);

    void Skip(double minutes = 0, int days = 0) => _servers.Backstage.SkipTime(TimeSpan.FromMinutes(minutes) + TimeSpan.FromDays(days));
}
