using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>What the window library leaves undone under the X window system.</summary>
static unsafe class XDisplay
{
    const string Library = "libX11.so.6";
    const int ButtonPress = 4;
    const byte LeftButton = 1;

    static delegate* unmanaged<nint, nint, byte*, int> _convertEvent;
    static int _presses;

    /// <summary>
    /// Asked beforehand, because the window library crashes without a display. The connection stays open,
    /// since a server that loses its last client resets and would refuse the window meanwhile.
    /// </summary>
    public static bool CanConnect() => NativeLibrary.TryLoad(Library, out _) && XOpenDisplay(0) != 0;

    /// <summary>
    /// Counts presses as they arrive. The window library keeps only a button's last state,
    /// and so loses a click that begins and ends within one frame, as a touchpad's tap does.
    /// </summary>
    public static void WatchPresses()
    {
        if (NativeLibrary.TryLoad("libGL.so.1", out _) && glXGetCurrentDisplay() is var display and not 0)
            _convertEvent = XESetWireToEvent(display, ButtonPress, &OnButtonPress);
    }

    /// <summary>The presses of the left button since the last call.</summary>
    public static int TakePresses() => Interlocked.Exchange(ref _presses, 0);

    [UnmanagedCallersOnly]
    static int OnButtonPress(nint display, nint converted, byte* wire)
    {
        if (wire[1] == LeftButton)
            Interlocked.Increment(ref _presses);
        return _convertEvent(display, converted, wire);
    }

    [DllImport(Library)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    static extern delegate* unmanaged<nint, nint, byte*, int> XESetWireToEvent(
        nint display, int eventType, delegate* unmanaged<nint, nint, byte*, int> convert);

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();
}
