using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace ROdoz.LocalServer;

/// <summary>The game API, the accounts and the content over HTTP, and the chat over TCP, each on a free loopback port.</summary>
public sealed class LocalServers : IDisposable
{
    const string Host = "127.0.0.1";

    /// <summary>A call's parameters all travel in the request line, at twice their size.</summary>
    const int MaxRequestSize = 256 * 1024;

    readonly World _world;
    readonly WebApplication _web;

    LocalServers(ServerOptions options)
    {
        var secrets = Secrets.LoadOrCreate(Directory.CreateDirectory(options.DataFolder).FullName);
        var content = new ContentDelivery(options.ContentFolder, secrets.ContentPassword);
        _world = new World(options);
        Backstage = new Backstage(_world, content);
        _web = Listen(new GameApi(_world, secrets), new AccountServer(_world), content);

        var port = new Uri(_web.Urls.First()).Port;
        ClientConfiguration = JsonSerializer.Serialize(new
        {
            protocol = "http",
            domain = Host,
            port,
            chatDomain = Host,
            chatPort = _world.Chat.Port,
            cdnProtocol = "http",
            cdn = $"{Host}:{port}{ContentDelivery.Root}",
            cdnAssetAuthId = ContentDelivery.User,
            cdnAssetAuthPw = secrets.ContentPassword,
            msgpack = options.MessagePack,
            cipherKey = secrets.CipherKey,
            signatureKey = secrets.SignatureKey,
        });
    }

    /// <summary>The addresses and keys that a client needs, as JSON.</summary>
    public string ClientConfiguration { get; }

    public Backstage Backstage { get; }

    /// <exception cref="InvalidDataException">The store or the keys are damaged. They are left as they are.</exception>
    public static LocalServers Start(ServerOptions options)
    {
        try
        {
            return new(options);
        }
        catch (Exception error) when (error is SqliteException or JsonException)
        {
            throw new InvalidDataException($"The servers' data in {options.DataFolder} cannot be read: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        Task.Run(() => _web.DisposeAsync().AsTask()).Wait();
        _world.Dispose();
    }

    static WebApplication Listen(GameApi api, AccountServer accounts, ContentDelivery content)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnersLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = kestrel.Limits.MaxRequestLineSize = MaxRequestSize;
            kestrel.Listen(IPAddress.Loopback, 0);
        });

        var web = builder.Build();
        web.Run(http => http.Request.Path switch
        {
            var path when path.StartsWithSegments(AccountServer.Root, out var operation) => accounts.Serve(http, operation.Value ?? ""),
            var path when path.StartsWithSegments(ContentDelivery.Root, out var file) => content.Serve(http, file.Value ?? ""),
            _ => api.Serve(http),
        });
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        return web;
    }

    /// <summary>Leaves the process's signals to whoever started the servers.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
