using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ROdoz.Journeys;

/// <summary>An X display of a test's own, on which it starts programs, clicks and reads pixels from outside.</summary>
sealed class VirtualDisplay : IDisposable
{
    const string Library = "libX11.so.6";
    const int WholePixels = 2;

    readonly Stack<Process> _processes = [];
    readonly nint _connection;

    /// <param name="serverArguments">More for the X server, such as "-extension GLX" for a display without OpenGL.</param>
    public VirtualDisplay(int width, int height, params string[] serverArguments)
    {
        var server = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", .. serverArguments]);
        Name = $":{server.StandardOutput.ReadLine()}";
        _connection = XOpenDisplay(Name);
    }

    /// <summary>What the DISPLAY variable of a program on it holds.</summary>
    public string Name { get; }

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        _processes.Push(Process.Start(start)!);
        return _processes.Peek();
    }

    /// <summary>Presses and releases within a moment, which is the harder case for the window.</summary>
    public void Click(int x, int y) => Start("xdotool", "mousemove", $"{x}", $"{y}", "click", "1").WaitForExit();

    public Color PixelAt(int x, int y)
    {
        var image = XGetImage(_connection, XDefaultRootWindow(_connection), x, y, 1, 1, nuint.MaxValue, WholePixels);
        var rgb = (uint)XGetPixel(image, 0, 0) & 0xFFFFFF;
        _ = XDestroyImage(image);
        return Color.Hex(rgb);
    }

    /// <summary>Saves what the display shows as a PNG file.</summary>
    public void Screenshot(string path, int width, int height)
    {
        var image = XGetImage(_connection, XDefaultRootWindow(_connection), 0, 0, (uint)width, (uint)height, nuint.MaxValue, WholePixels);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var rgb = (uint)XGetPixel(image, x, y);
                var at = (y * width + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);
            }
        }

        _ = XDestroyImage(image);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new ROdoz.Engine.Rendering.Texture(width, height, pixels).ToPng());
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_connection);
        foreach (var process in _processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    [DllImport(Library)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    static extern nint XGetImage(nint display, nuint window, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport(Library)]
    static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Library)]
    static extern int XDestroyImage(nint image);
}
