using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using ROdoz.LocalServer;

namespace ROdoz.Bench;

/// <summary>The game server with a crowd of players in its store, and other clients calling all the while.</summary>
sealed class CrowdFigures : IDisposable
{
    const int Crowd = 100_000;
    const int OtherClients = 8;
    const int Rounds = 150;
    const int WarmUpRounds = 30;

    /// <summary>What the other clients call, round and round: the measured calls, and a look-up by short code.</summary>
    static readonly string[] Busywork = ["User/UserInfo", "User/CheckNickname", "Quest/StartQuest", "Friend/InviteShortSNo"];

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("rodoz-crowd-");
    readonly LocalServers _servers;

    /// <summary>The servers start again on the store once it is made, as they would after a day, with its log copied in.</summary>
    public CrowdFigures()
    {
        var options = new ServerOptions(_data.FullName, BuiltContent.Folder);
        var start = Stopwatch.GetTimestamp();
        using (var making = LocalServers.Start(options))
        {
            var crowd = Enumerable.Range(0, Crowd).Select(number => ($"crowd{number:000000}", $"Crowd{number:000000}"));
            making.Backstage.MakePlayers(crowd, PlayerPreset.Arrived);
        }

        StoreSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        _servers = LocalServers.Start(options);
    }

    /// <summary>How long the store of the crowd took to make.</summary>
    public double StoreSeconds { get; }

    /// <summary>The 99th percentile of a player's profile, nickname check and quest start, while the others call.</summary>
    public double SlowCall()
    {
        var player = Join("Rowan");
        var quest = $"{player.Call("Quest/InfoQuest")["UdMaxPlayed"]!["questId"]}";
        var helper = $"{player.Call("Friend/ListBattleFriend")["UdBattleFriendList"]!.AsArray()[^1]!["friendSNo"]}";
        var others = Enumerable.Range(0, OtherClients).Select(number => Join($"Other{number}")).ToList();

        using var stop = new CancellationTokenSource();
        // The other clients would be processes of their own, so they take threads of their own, not the servers' pool.
        var calling = others.ConvertAll(other => new Thread(() => CallAround(other, quest, stop.Token)));
        calling.ForEach(thread => thread.Start());

        // The first rounds, while the code of the calls is still being compiled, are not counted.
        List<double> times = [];
        for (var round = -WarmUpRounds; round < Rounds; round++)
        {
            double[] timed =
            [
                Measure.Once(() => player.Call("User/UserInfo")),
                Measure.Once(() => player.Call("User/CheckNickname", ("nickname", $"Crowd{(round + Rounds) * 613 % Crowd:000000}"))),
                Measure.Once(() => player.Call("Quest/StartQuest", ("questId", quest), ("partyId", "1"), ("friendSNo", helper))),
            ];
            if (round >= 0)
                times.AddRange(timed);
        }

        stop.Cancel();
        calling.ForEach(thread => thread.Join());
        return Measure.Percentile(times, 0.99);
    }

    public void Dispose()
    {
        _servers.Dispose();
        _data.Delete(recursive: true);
    }

    Client Join(string nickname)
    {
        var client = new Client(JsonNode.Parse(_servers.ClientConfiguration)!);
        _servers.Backstage.MakePlayer(client.Id, PlayerPreset.Plain, nickname);
        _servers.Backstage.ChangePlayer(client.Id, stored => stored["stamina"]!["staminaPoint"] = 100_000);
        client.LogIn();
        return client;
    }

    static void CallAround(Client client, string quest, CancellationToken stop)
    {
        for (var turn = 0; !stop.IsCancellationRequested; turn++)
        {
            client.Send(
                Busywork[turn % Busywork.Length],
                ("nickname", $"Crowd{turn * 7919 % Crowd:000000}"),
                ("shortSNo", $"NONE{turn:0000}"),
                ("questId", quest),
                ("partyId", "1"),
                ("friendSNo", ""));
        }
    }

    /// <summary>A guest who speaks the protocol, signing and enciphering its calls as the game does.</summary>
    sealed class Client
    {
        static readonly HttpClient Http = new();
        static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, NewLine = "\n" };

        readonly string _root;
        readonly byte[] _cipherKey;
        readonly byte[] _signatureKey;
        readonly string _token;
        string? _nonce;

        public Client(JsonNode configuration)
        {
            _root = $"http://{configuration["domain"]}:{configuration["port"]}/";
            (_cipherKey, _signatureKey) = (Key(configuration, "cipherKey"), Key(configuration, "signatureKey"));
            var account = Account("guest", new { });
            Id = $"{account["userId"]}";
            _token = $"{Account("token", new { refreshToken = $"{account["refreshToken"]}" })["idToken"]}";
        }

        public string Id { get; }

        public void LogIn() => Call("User/Login2", ("authTicket", _token), ("deviceUuid", "bench"), ("changeDevice", "Y"));

        /// <summary>A call that must succeed.</summary>
        public JsonNode Call(string path, params (string Name, string Value)[] parameters)
        {
            var reply = Send(path, parameters);
            return $"{reply["Code"]}" == "0" ? reply : throw new InvalidOperationException($"{path} answered {reply["Code"]}.");
        }

        public JsonNode Send(string path, params (string Name, string Value)[] parameters)
        {
            var members = new JsonObject { ["sNo"] = Id };
            foreach (var (name, value) in parameters)
                members[name] = value;

            members["nonce"] = _nonce;
            var unsigned = Encoding.UTF8.GetBytes("value=" + Encipher(members));
            members["signature"] = Convert.ToHexStringLower(HMACSHA1.HashData(_signatureKey, unsigned));
            var body = Http.GetByteArrayAsync($"{_root}{path}?value={Encipher(members)}").Result;
            using var cipher = Cipher();
            var reply = JsonNode.Parse(cipher.DecryptCbc(Convert.FromHexString(Encoding.ASCII.GetString(body)), _cipherKey[..16]))!;
            _nonce = reply["nonce"] is { } nonce ? $"{nonce}" : _nonce;
            return reply;
        }

        static byte[] Key(JsonNode configuration, string name) => Encoding.ASCII.GetBytes($"{configuration[name]}");

        JsonNode Account(string operation, object request) =>
            JsonNode.Parse(Http.PostAsJsonAsync($"{_root}accounts/{operation}", request).Result.Content.ReadAsStringAsync().Result)!;

        string Encipher(JsonObject members)
        {
            using var cipher = Cipher();
            return Convert.ToHexString(cipher.EncryptCbc(Encoding.UTF8.GetBytes(members.ToJsonString(Indented)), _cipherKey[..16]));
        }

        Aes Cipher()
        {
            var cipher = Aes.Create();
            cipher.Key = _cipherKey;
            return cipher;
        }
    }
}
