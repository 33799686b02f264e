using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>
/// Opens the native window. The window library only logs that it got none, and then crashes before it returns,
/// so its log is the last place from which to tell the player why.
/// </summary>
static unsafe class WindowOpener
{
    /// <summary>The errors for no OpenGL at all, for too old a version, and for no fitting pixel format.</summary>
    static readonly string[] FatalErrors = ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    public static void OpenOrExit(int width, int height, string title)
    {
        Raylib.SetTraceLogCallback(&OnLogged);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (!Raylib.IsWindowReady())
            Exit();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLogged(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (FatalErrors.Any(message.StartsWith))
            Exit();
    }

    static void Exit()
    {
        Console.Error.WriteLine("The window could not be opened. The game needs OpenGL 3.3.");
        Environment.Exit(1);
    }
}
