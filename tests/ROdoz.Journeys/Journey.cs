using System.Diagnostics;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace ROdoz.Journeys;

/// <summary>
/// Runs the body of a test in a process of its own, because the game's managers are static. The body may use the game's types
/// directly, and may capture plain values such as a theory's arguments, but nothing flows back.
/// </summary>
static class Journey
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);

    /// <summary>Without a display the journeys still run, but save no screenshots.</summary>
    static bool HasDisplay => !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not (null or "");

    public static void Play(Action<Player> body) => Play(Account.Ready, body);

    public static void Play(Account account, Action<Player> body) => Play(new Session(account), body);

    public static void Play(Session session, Action<Player> body) => Play(session, new Dictionary<string, string>(), body);

    /// <summary>Plays with more variables in the game's environment, for what a process reads only when it starts.</summary>
    public static void Play(Session session, IReadOnlyDictionary<string, string> environment, Action<Player> body) =>
        Run(session, environment, body, expectedExit: 0);

    /// <summary>Plays a body that ends by killing its own process, which then has no chance to tidy up.</summary>
    public static void PlayUntilKilled(Session session, Action<Player> body) =>
        Run(session, new Dictionary<string, string>(), body, expectedExit: OperatingSystem.IsWindows() ? -1 : 128 + 9);

    /// <summary>Plays journeys that share one data folder of their own, which is removed after them however they end.</summary>
    public static void InAFolderOfItsOwn(Action<string> plays)
    {
        var folder = Directory.CreateTempSubdirectory("rodoz-");
        try
        {
            plays(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Ends the process at once, as a power cut or the system's task manager would.</summary>
    public static void Kill()
    {
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    static void Run(Session session, IReadOnlyDictionary<string, string> environment, Action<Player> body, int expectedExit)
    {
        var captured = CapturedBy(body.Method).ToDictionary(field => field.Name, field => field.GetValue(body.Target));
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList =
            {
                typeof(Journey).Assembly.Location,
                $"{body.Method.MetadataToken}",
                JsonConvert.SerializeObject(session with { HasWindow = session.HasWindow && HasDisplay }),
                JsonConvert.SerializeObject(captured),
            },
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var game = Process.Start(start)!;
        var faults = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
            game.Kill();

        game.WaitForExit();
        Assert.True(game.ExitCode == expectedExit, $"Exit code {game.ExitCode}\n{faults.Result}");
    }

    static int Main(string[] args)
    {
        var body = (MethodInfo)typeof(Journey).Module.ResolveMethod(int.Parse(args[0]))!;
        var target = body.IsStatic ? null : Activator.CreateInstance(body.DeclaringType!);
        var captured = JObject.Parse(args[2]);
        foreach (var field in CapturedBy(body))
            field.SetValue(target, captured[field.Name]!.ToObject(field.FieldType));

        var faults = JsonConvert.DeserializeObject<Session>(args[1])!.Play(body.CreateDelegate<Action<Player>>(target));
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    static IEnumerable<FieldInfo> CapturedBy(MethodInfo body) =>
        body.DeclaringType!.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(field => !field.Name.StartsWith('<'));
}
