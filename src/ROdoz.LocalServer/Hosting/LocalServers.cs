using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace ROdoz.LocalServer;

/// <summary>
/// The game API, the accounts and the content over HTTP, and the chat over TCP, each on a loopback port: the one asked for when it is
/// free, or any free one. One set of servers at a time can use a data folder.
/// </summary>
public sealed class LocalServers : IDisposable
{
    const string Host = "127.0.0.1";

    /// <summary>A call's parameters all travel in the request line, at twice their size.</summary>
    const int MaxRequestSize = 256 * 1024;

    readonly FileStream _lock;
    readonly World _world;
    readonly WebApplication _web;
    readonly Secrets _secrets;

    /// <summary>The quest start rehearsed while the servers start, which the world outlasts.</summary>
    readonly Task _rehearsal;

    LocalServers(ServerOptions options, FileStream folderLock)
    {
        _lock = folderLock;

        // The web server and the world each take a good part of the start and need nothing of each other before the first request,
        // which no client can send before it is told the port; so the web server starts beside the world.
        var handlers = new TaskCompletionSource<Handlers>(TaskCreationOptions.RunContinuationsAsynchronously);
        var listening = Task.Run(() => Listen(handlers.Task, options.PreferredPorts.Api));
        try
        {
            var secrets = Secrets.LoadOrCreate(Directory.CreateDirectory(options.DataFolder).FullName);
            var content = new ContentDelivery(options.ContentFolder, secrets.ContentPassword);
            _world = new World(options);
            Backstage = new Backstage(_world, content);
            _secrets = secrets;
            var (api, accounts) = (new GameApi(_world, secrets), new AccountServer(_world));
            _rehearsal = Task.Run(() => api.Rehearse());
            handlers.SetResult(new Handlers(api, accounts, content));
        }
        catch
        {
            handlers.TrySetCanceled();
            _world?.Dispose();
            Abandon(listening);
            throw;
        }

        try
        {
            _web = listening.GetAwaiter().GetResult();
        }
        catch
        {
            _rehearsal.Wait();
            _world.Dispose();
            throw;
        }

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
            cdnAssetAuthPw = _secrets.ContentPassword,
            msgpack = options.MessagePack,
            cipherKey = _secrets.CipherKey,
            signatureKey = _secrets.SignatureKey,
        });
    }

    /// <summary>The addresses and keys that a client needs, as JSON.</summary>
    public string ClientConfiguration { get; }

    public Backstage Backstage { get; }

    /// <exception cref="InvalidDataException">The store or the keys are damaged. They are left as they are.</exception>
    /// <exception cref="IOException">Other servers are using the data folder, or it cannot be written to.</exception>
    public static LocalServers Start(ServerOptions options)
    {
        var folderLock = Lock(options.DataFolder);
        try
        {
            return new(options, folderLock);
        }
        catch (Exception error) when (error is SqliteException or JsonException)
        {
            folderLock.Dispose();
            throw new InvalidDataException($"The servers' data in {options.DataFolder} cannot be read: {error.Message}", error);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Task.Run(() => _web.DisposeAsync().AsTask()).Wait();
        _rehearsal.Wait();
        _world.Dispose();
        _lock.Dispose();
    }

    /// <summary>Holds the folder's lock file open for this process alone. The system lets go of it with the process, however that ends.</summary>
    static FileStream Lock(string folder)
    {
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, "lock");
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new IOException($"Other servers are already using the data folder {folder}.");
        }
    }

    /// <summary>Listens on the port asked for, or on any free one when it is taken.</summary>
    static WebApplication Listen(Task<Handlers> handlers, int port)
    {
        try
        {
            return StartWeb(handlers, port);
        }
        catch (IOException) when (port != 0)
        {
            return StartWeb(handlers, 0);
        }
    }

    /// <summary>Waits for a web server that was starting beside a world that failed, and stops it; its own failure is moot.</summary>
    static void Abandon(Task<WebApplication> listening)
    {
        try
        {
            var web = listening.GetAwaiter().GetResult();
            Task.Run(() => web.DisposeAsync().AsTask()).Wait();
        }
        catch (Exception)
        {
            // Nothing is listening, then, and the world's failure is the one to tell.
        }
    }

    static WebApplication StartWeb(Task<Handlers> handlers, int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, OwnersLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = kestrel.Limits.MaxRequestLineSize = MaxRequestSize;
            kestrel.Listen(IPAddress.Loopback, port);
        });

        var web = builder.Build();
        web.Run(http => handlers.IsCompletedSuccessfully ? handlers.Result.Serve(http) : ServeOnceReady(handlers, http));
        try
        {
            Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        }
        catch
        {
            Task.Run(() => web.DisposeAsync().AsTask()).Wait();
            throw;
        }

        return web;
    }

    static async Task ServeOnceReady(Task<Handlers> handlers, HttpContext http) => await (await handlers).Serve(http);

    /// <summary>What answers each path, once the world is ready.</summary>
    sealed record Handlers(GameApi Api, AccountServer Accounts, ContentDelivery Content)
    {
        public Task Serve(HttpContext http) => http.Request.Path switch
        {
            var path when path.StartsWithSegments(AccountServer.Root, out var operation) => Accounts.Serve(http, operation.Value ?? ""),
            var path when path.StartsWithSegments(ContentDelivery.Root, out var file) => Content.Serve(http, file.Value ?? ""),
            _ => Api.Serve(http),
        };
    }

    /// <summary>Leaves the process's signals to whoever started the servers.</summary>
    sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
