using System.Text.Json.Nodes;
using ROdoz.LocalServer;

namespace ROdoz.Journeys;

/// <summary>Servers that the game reaches through relays, so that they can be stopped and started again on the same data.</summary>
sealed class Restartable : IDisposable
{
    readonly ServerOptions _options;
    readonly Relay _api;
    readonly Relay _chat;
    bool _isRunning = true;
    Task? _stopping;

    public Restartable(ServerOptions options)
    {
        _options = options;
        Servers = LocalServers.Start(options);
        (_api, var configuration) = Relay.Before(Servers.ClientConfiguration);
        _chat = new Relay((int)configuration["chatPort"]!);
        _chat.Start();
        configuration["chatPort"] = _chat.Port;
        ClientConfiguration = configuration.ToJsonString();
    }

    public LocalServers Servers { get; private set; }

    /// <summary>The servers' addresses as the game is to know them: those of the relays.</summary>
    public string ClientConfiguration { get; }

    /// <summary>Stops the servers once they have answered a call, before the game hears the answer.</summary>
    public void StopWhenAnswering(string path)
    {
        _api.Spoil(path, Fault.Drop);
        _api.OnSpoilt = () =>
        {
            _api.OnSpoilt = null;
            (_isRunning, _stopping) = (false, Task.Run(Servers.Dispose));
            _api.Stop();
            _chat.Stop();
        };
    }

    public void Stop()
    {
        _isRunning = false;
        _api.Stop();
        _chat.Stop();
        Servers.Dispose();
    }

    public void Start()
    {
        _stopping?.Wait();
        Servers = LocalServers.Start(_options);
        _isRunning = true;
        var configuration = JsonNode.Parse(Servers.ClientConfiguration)!;
        (_api.Target, _chat.Target) = ((int)configuration["port"]!, (int)configuration["chatPort"]!);
        _api.Start();
        _chat.Start();
    }

    public void Dispose()
    {
        if (_isRunning)
            Stop();
    }
}
