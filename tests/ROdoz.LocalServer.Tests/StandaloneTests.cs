/*
 * Runs the servers on a temporary data folder, mostly as a process of their own, and checks what a
 * kill, a damaged store, a signal or a second start leaves behind. StartServer launches the
 * process, waits for its first line of output and then reads client.json, from which a TestClient
 * connects. The field _server holds the latest process, so a test that starts another one first
 * ends the old one, as two cannot share a folder. Other tests call LocalServers.Start within the
 * test process, where the Backstage is at hand.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace ROdoz.LocalServer.Tests;

public sealed class StandaloneTests : IDisposable
{
    /// <summary>Long enough for a web server to have bound its port.</summary>
    static readonly TimeSpan WebStart = TimeSpan.FromSeconds(1.5);

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    Process? _server;

    public void Dispose()
    {
        _server?.Kill();
        // Kill does not wait for the end, and the folder should not be deleted under a process
        // that still uses it.
        _server?.WaitForExit();
        _data.Delete(recursive: true);
    }

    [Fact]
    public async Task KilledAmidPurchasesItKeepsEveryAcknowledgedOneAndNoHalfOfOne()
    {
        const int Price = 1500, PotionsEach = 5;
        TestClient client;
        // The rich player is made through the Backstage, and these servers are disposed before the
        // process starts on the same folder.
        using (var servers = LocalServers.Start(new ServerOptions(_data.FullName, BuiltContent.Folder)))
        {
            client = new TestClient(JsonNode.Parse(servers.ClientConfiguration)!);
            servers.Backstage.MakePlayer(client.Id, PlayerPreset.Rich);
        }

        client.Configuration = StartServer();
        var (goldBefore, potionsBefore) = Holdings(client);
        var (acknowledged, underWay) = (0, new TaskCompletionSource());
        var buying = Task.Run(() =>
        {
            // Ends by the exception that a call throws once the server is killed.
            while (true)
            {
                client.Call("Store/BuyItem", new { itemStoreId = 411 });
                // Exactly 20, since a second SetResult would throw and end the purchases early.
                if (++acknowledged == 20)
                    underWay.SetResult();
            }
        });
        // Waits for either task, so a purchase that fails early does not leave the test hanging.
        await Task.WhenAny(underWay.Task, buying);
        _server!.Kill();
        await _server.WaitForExitAsync();
        await Assert.ThrowsAsync<AggregateException>(() => buying);

        client.Configuration = StartServer();
        var (gold, potions) = Holdings(client);
        var stored = (potions - potionsBefore) / PotionsEach;
        // The kill may fall between storing a purchase and answering it: after 20 answers, 20 or
        // 21 purchases may be stored.
        Assert.InRange(stored, acknowledged, acknowledged + 1);
        // The gold must match the potions: 21 stored purchases cost 31500.
        Assert.Equal(goldBefore - stored * Price, gold);
    }

    [Fact]
    public void AStoreDamagedInsideIsReportedAndLeftAsItIsWithNothingListening()
    {
        var port = FreePort();
        var options = new ServerOptions(_data.FullName, BuiltContent.Folder);
        using (var servers = LocalServers.Start(options))
            servers.Backstage.MakePlayer("someone", PlayerPreset.Rich);
        var file = Path.Combine(_data.FullName, "world.db");
        var damaged = File.ReadAllBytes(file);
        // Overwrites 8192 bytes from the middle on, leaving the start of the file as it was.
        damaged.AsSpan(damaged.Length / 2, 8192).Fill((byte)'Z');
        File.WriteAllBytes(file, damaged);

        // If the start did succeed, Dispose would stop the servers, and the missing exception
        // would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => LocalServers.Start(options with { PreferredPorts = (port, 0) }).Dispose());

        Assert.Contains("cannot be read", error.Message);
        Assert.Equal(damaged, File.ReadAllBytes(file));

        // The web server starts beside the store's reading; one left behind would have bound its port by now.
        Thread.Sleep(WebStart);
        // Start throws if anything is still bound to the port.
        using var nothingListens = new TcpListener(IPAddress.Loopback, port);
        nothingListens.Start();
    }

    [UnixFact]
    public void ASignalStopsItWithItsStoreClosed()
    {
        new TestClient(StartServer()).LogIn();

        // The shell sends the signal because Process.Kill would end the process without letting it
        // close its store.
        Process.Start("/bin/sh", ["-c", $"kill -TERM {_server!.Id}"]).WaitForExit();

        Assert.True(_server.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, _server.ExitCode);
        // Nothing besides these four files may remain in the folder.
        Assert.Equal(["client.json", "keys.json", "lock", "world.db"], _data.GetFiles().Select(file => file.Name).Order());
    }

    [Fact]
    public void ASecondServerOnItsFolderIsRefusedAndARestartListensWhereTheGamesWereTold()
    {
        var configuration = StartServer();
        var client = new TestClient(configuration);
        client.LogIn();

        // Runs on the same folder while the first server is alive.
        using (var second = Launch(readsErrors: true))
        {
            Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)));
            Assert.Equal((1, ""), (second.ExitCode, second.StandardOutput.ReadToEnd()));
            Assert.Equal($"Other servers are already using the data folder {_data.FullName}.\n", second.StandardError.ReadToEnd());
        }

        _server!.Kill();
        _server.WaitForExit();
        var again = StartServer();
        // The same ports must come back, for the client below still uses the configuration from
        // before the kill.
        Assert.Equal(configuration.ToJsonString(), again.ToJsonString());
        client.LogIn();
    }

    [Fact]
    public void PortsThatAreTakenGiveWayToFreeOnes()
    {
        // Port 0 lets the system choose; both listeners stay open to the end of the test, so the
        // ports are surely taken.
        using var api = new TcpListener(IPAddress.Loopback, 0);
        using var chat = new TcpListener(IPAddress.Loopback, 0);
        api.Start();
        chat.Start();
        var taken = (((IPEndPoint)api.LocalEndpoint).Port, ((IPEndPoint)chat.LocalEndpoint).Port);

        using var servers = LocalServers.Start(new ServerOptions(_data.FullName, BuiltContent.Folder) { PreferredPorts = taken });
        var configuration = JsonNode.Parse(servers.ClientConfiguration)!;
        Assert.NotEqual(taken.Item1, (int)configuration["port"]!);
        Assert.NotEqual(taken.Item2, (int)configuration["chatPort"]!);
        new TestClient(configuration).LogIn();
    }

    static int FreePort()
    {
        // The system picks the port, and the probe gives it up on return.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// Logs in anew, as is needed after a restart. Single throws unless the player holds exactly
    /// one entry of item 80001.
    /// </summary>
    static (long Gold, int Potions) Holdings(TestClient client) =>
        (client.LogIn().UdUser.userGold,
            client.Call<ListItemResult>("Item/ListItem").UdItem.Single(item => item.itemId == 80001).itemCount);

    JsonNode StartServer()
    {
        _server = Launch();
        // If the process ends early, ReadLine gives null and the assertion fails. The
        // configuration is read only after this line.
        Assert.StartsWith("Listening", _server.StandardOutput.ReadLine());
        return JsonNode.Parse(File.ReadAllText(Path.Combine(_data.FullName, "client.json")))!;
    }

    Process Launch(bool readsErrors = false)
    {
        string[] arguments = [typeof(LocalServers).Assembly.Location, "--data", _data.FullName, "--content", BuiltContent.Folder];
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Errors are redirected only for a caller who reads them, as a full pipe that nobody
        // empties would block the process.
        return Process.Start(new ProcessStartInfo(dotnet, arguments) { RedirectStandardOutput = true, RedirectStandardError = readsErrors })!;
    }

    sealed class UnixFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run.
        /// </summary>
        public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "It needs signals." : null;
    }
}
