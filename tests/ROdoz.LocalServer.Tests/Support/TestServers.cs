using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace ROdoz.LocalServer.Tests;

/// <summary>Servers on a fresh store and a clock that stands at noon on a Wednesday. A fault of theirs fails the test.</summary>
sealed class TestServers : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    readonly ConcurrentQueue<Exception> _faults = [];
    readonly ServerOptions _options;
    LocalServers _servers;

    public TestServers(bool messagePack = false, string? content = null, ChatLimits? chat = null)
    {
        _options = new ServerOptions(_data.FullName, content ?? BuiltContent.Folder)
        {
            Clock = Clock,
            Seed = 1,
            MessagePack = messagePack,
            OnError = _faults.Enqueue,
            ChatLimits = chat ?? new(),
        };
        _servers = LocalServers.Start(_options);
    }

    public static Tables Tables { get; } = LoadTables();

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 3, 12, 0, 0, TimeSpan.Zero));

    public Backstage Backstage => _servers.Backstage;

    public JsonNode Configuration => JsonNode.Parse(_servers.ClientConfiguration)!;

    public string DataFolder => _data.FullName;

    /// <summary>A guest who has logged in, as a new player or as a ready-made one.</summary>
    public TestClient Join(PlayerPreset? preset = null, string nickname = "Rowan")
    {
        var client = new TestClient(Configuration);
        if (preset is { } ready)
            Backstage.MakePlayer(client.Id, ready, nickname);

        client.LogIn();
        return client;
    }

    public Player Stored(TestClient client) =>
        System.Text.Json.JsonSerializer.Deserialize<Player>(Backstage.ReadPlayer(client.Id), Wire.Json)!;

    /// <summary>Stops the servers and starts them again, after a change to their folder while they were stopped.</summary>
    public void Restart(Action<string>? whileStopped = null)
    {
        _servers.Dispose();
        whileStopped?.Invoke(_data.FullName);
        _servers = LocalServers.Start(_options);
    }

    public void Dispose()
    {
        _servers.Dispose();
        _data.Delete(recursive: true);
        Assert.True(_faults.IsEmpty, string.Join('\n', _faults));
    }

    /// <summary>The files are read up front, because tests share the tables across threads.</summary>
    static Tables LoadTables()
    {
        var tables = new Tables(BuiltContent.Folder);
        foreach (var name in tables.Files.Names)
            tables.Files.Rows(name);

        return tables;
    }
}
