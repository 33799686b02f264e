/*
 * Turns the command line into HostOptions and plays until the host stops. The process ends with 0
 * after a normal run, 1 when the game cannot start and 2 for a bad option.
 */
using System.CommandLine;
using ROdoz.Desktop;

const int BadOption = 2;
const int CannotStart = 1;

var defaults = new HostOptions();
var data = new Option<string>("--data") { HelpName = "DIR", Description = $"Where progress is kept (default: {defaults.DataFolder})." };
var config =
    new Option<string>("--config") { HelpName = "FILE", Description = "A configuration that names servers to use instead of local ones." };
var scene = new Option<string>("--scene") { HelpName = "NAME", Description = "A development scene to open instead of the game." };
var command = new RootCommand("ROdoz, a hero-collecting role-playing game.") { data, config, scene };
// An option left out comes back null: the folder and scene then take their defaults, while a null
// configuration starts local servers.
command.SetAction(given => Play(defaults with
{
    DataFolder = given.GetValue(data) ?? defaults.DataFolder,
    ConfigurationFile = given.GetValue(config),
    Scene = given.GetValue(scene) ?? defaults.Scene,
}));

var parsed = command.Parse(args);
// Only the first parse error is reported; otherwise the exit code is what Play returns.
return parsed.Errors is [var error, ..] ? Fail($"{error.Message} See --help.", BadOption) : parsed.Invoke();

static int Play(HostOptions options)
{
    // Subscribed before the host exists, so that problems logged during its start are printed.
    Log.Written += Print;
    try
    {
        using var host = new GameHost(options);
        host.Run();
        return 0;
    }
    catch (StartupException refusal)
    {
        return Fail(refusal.Message, CannotStart);
    }
}

static void Print(LogEntry entry)
{
    if (entry.Level != LogLevel.Info)
        Console.Error.WriteLine($"{entry.Level}: {entry.Message}\n{entry.Stack}".TrimEnd());
}

static int Fail(string message, int exitCode)
{
    // Line breaks become spaces, which keeps a refusal to one line.
    Console.Error.WriteLine(message.ReplaceLineEndings(" "));
    return exitCode;
}
