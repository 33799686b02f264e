using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>Finds the driver's own functions that the window library does not pass on.</summary>
static unsafe class GlFunctions
{
    static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll"];

    /// <summary>The address of a function, or zero where it is not found; on Windows it needs the window's context.</summary>
    public static nint Find(string name)
    {
        foreach (var library in Libraries)
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (NativeLibrary.TryGetExport(handle, name, out var function))
                return function;

            // Windows' library exports only the oldest functions, and hands out the others through its look-up.
            if (NativeLibrary.TryGetExport(handle, "wglGetProcAddress", out var lookup))
                return FromLookup((delegate* unmanaged<byte*, nint>)lookup, name);
        }

        return 0;
    }

    /// <summary>Copies a rectangle of the read framebuffer into the drawn one, resolving samples on the way; the scissor applies.</summary>
    // The binding's own declaration lacks the parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    public static extern void BlitFramebuffer(
        int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    static nint FromLookup(delegate* unmanaged<byte*, nint> lookup, string name)
    {
        var text = Marshal.StringToHGlobalAnsi(name);
        try
        {
            // Some drivers answer a small number for a function they lack.
            var function = lookup((byte*)text);
            return function is >= -1 and <= 3 ? 0 : function;
        }
        finally
        {
            Marshal.FreeHGlobal(text);
        }
    }
}
