/*
 * Starts the built game as a separate process and judges it from outside, by the pixels on a
 * virtual display or by its exit code and error output. Apart from the click test, the cases end
 * in AssertRefusedOn, which expects a failing exit and exactly one line of explanation. Each test
 * works in a data folder of its own.
 */
using System.Diagnostics;
using ROdoz.Desktop;

namespace ROdoz.Journeys;

/// <summary>The real program, started as a player starts it.</summary>
public sealed class ProgramTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The .NET command line sets this variable for its child processes, so the game runs on the
    /// same host as the tests. Otherwise "dotnet" is looked up on the path.
    /// </summary>
    static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    /// <summary>
    /// Only the file name comes from the loaded assembly; the folder is that of the built program,
    /// not the tests' output.
    /// </summary>
    static readonly string Game = Path.Combine(BuiltContent.Program, Path.GetFileName(typeof(GameHost).Assembly.Location));

    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's data or lock.
    /// </summary>
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public void Dispose() => _data.Delete(recursive: true);

    [LinuxFact]
    public void ARealClickChangesThePictureAndASecondStartIsRefused()
    {
        // The amber face of the button that starts the gallery's flight, and hides itself when clicked.
        var (x, y) = (1065, 672);
        using var display = new VirtualDisplay(1280, 720);
        display.Start(Dotnet, Game, "--data", _data.FullName, "--scene", "EffectGallery");
        Assert.True(SpinWait.SpinUntil(ShowsButton, Patience), "The button never appeared.");

        display.Click(x, y);

        Assert.True(SpinWait.SpinUntil(() => !ShowsButton(), Patience), "The click did nothing.");
        // The first game is still running on this folder. The second gets no display, yet must
        // complain about the folder.
        AssertRefused("already using", "--data", _data.FullName);

        bool ShowsButton() => display.PixelAt(x, y) is { R: > 0.8f, B: < 0.5f };
    }

    [LinuxFact]
    public void WithoutADisplayItSaysSo() => AssertRefused("no display", "--data", _data.FullName);

    [LinuxFact]
    public void WithoutOpenGlItSaysWhatItNeeds()
    {
        using var display = new VirtualDisplay(1280, 720, "-extension", "GLX");
        AssertRefusedOn(display.Name, "needs OpenGL 3.3", "--data", _data.FullName);
    }

    [Theory]
    [InlineData("--help", "--colour", "red")]
    [InlineData("no scene", "--scene", "Nowhere")]
    [InlineData("configuration", "--config", "missing.json")]
    public void ABadOptionIsRefusedInOneLine(string expected, string option, string value) =>
        AssertRefused(expected, "--data", _data.FullName, option, value);

    [Fact]
    public void AFolderThatCannotBeMadeIsRefusedInOneLine()
    {
        var file = Path.Combine(_data.FullName, "file");
        File.WriteAllText(file, "");
        // A regular file stands where a parent folder is needed, so creating the path fails
        // whatever the user's rights.
        AssertRefused("cannot be written", "--data", Path.Combine(file, "below"));
    }

    [Theory]
    [InlineData("world.db")]
    [InlineData("keys.json")]
    public void DamagedServerDataIsReportedAndLeftAsItIs(string name)
    {
        var file = Path.Combine(_data.CreateSubdirectory("server").FullName, name);
        File.WriteAllText(file, "rot");
        AssertRefused("cannot be read", "--data", _data.FullName);
        // The refusal must not repair or replace the damaged file.
        Assert.Equal("rot", File.ReadAllText(file));
    }

    [Fact]
    public void AConfigurationWithoutKeysIsRefusedInOneLine()
    {
        var file = Path.Combine(_data.FullName, "client.json");
        File.WriteAllText(file, """{"domain": "127.0.0.1", "port": 9}""");
        AssertRefused("cipherKey", "--data", _data.FullName, "--config", file);
    }

    static void AssertRefused(string expected, params string[] arguments) => AssertRefusedOn(null, expected, arguments);

    static void AssertRefusedOn(string? display, string expected, params string[] arguments)
    {
        // A null display leaves DISPLAY out of the child's environment, even when the tests run on
        // a desktop.
        var start =
            new ProcessStartInfo(Dotnet, [Game, .. arguments]) { RedirectStandardError = true, Environment = { ["DISPLAY"] = display } };
        using var game = Process.Start(start)!;
        // The output is read to its end before waiting for the exit, since a child blocked on a
        // full pipe would never finish.
        var lines = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        // Single returns the only line, so a stack trace after the message fails the test too.
        Assert.Contains(expected, Assert.Single(lines));
    }

    sealed class LinuxFactAttribute : FactAttribute
    {
        /// <summary>
        /// A null Skip lets the test run; any text skips it with that reason.
        /// </summary>
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs the X window system.";
    }
}
