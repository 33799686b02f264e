/*
 * Parses the command line, starts the servers and keeps them running until the command is
 * cancelled. The configuration file is both input and output: its ports are read as preferences
 * for the new start, then it is rewritten with what the servers really use. Serve's result becomes
 * the exit code, 0 after a normal stop and 1 for an expected file or data error.
 */
using System.CommandLine;
using System.Net;
using ROdoz.LocalServer;

var data = new Option<DirectoryInfo>("--data") { Description = "The folder for the servers' store and keys.", Required = true };
var content = new Option<DirectoryInfo>("--content") { Description = "The built content. By default it lies beside the program." };
var command =
    new RootCommand("Runs ROdoz's servers on loopback and writes client.json, the file for the game's --config.") { data, content };
command.SetAction((arguments, stop) => Serve(
    new ServerOptions(arguments.GetRequiredValue(data).FullName,
        arguments.GetValue(content)?.FullName ?? Path.Combine(AppContext.BaseDirectory, "content")),
    stop));
return await command.Parse(args).InvokeAsync();

static async Task<int> Serve(ServerOptions options, CancellationToken stop)
{
    var configuration = Path.Combine(options.DataFolder, "client.json");
    try
    {
        using var servers = LocalServers.Start(options with { PreferredPorts = PortsIn(configuration) });
        Secrets.WriteForOwner(configuration, servers.ClientConfiguration);
        Console.WriteLine($"Listening. Start the game with --config {configuration}");
        // Cancelling ends the wait without an exception, so the method returns 0 and the using
        // disposes the servers.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}

// Games that were given the configuration of an earlier start find the servers again where it says.
static (int Api, int Chat) PortsIn(string configuration)
{
    try
    {
        var given = JsonNode.Parse(File.ReadAllText(configuration));
        // A port out of range becomes 0 by itself: 70000 and 8081 give (0, 8081). A value that is
        // no number throws instead, and the catch gives 0 for both.
        return (Usable((int?)given?["port"]), Usable((int?)given?["chatPort"]));
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or FormatException
        or InvalidOperationException)
    {
        return (0, 0);
    }

    static int Usable(int? port) => port is > 0 and <= IPEndPoint.MaxPort ? port.Value : 0;
}
