using System.Runtime.InteropServices;

namespace ROdoz.Desktop;

/// <summary>
/// Clears the stencil along with the colour and the depth, though nothing draws with it. Depth and stencil share one word per sample,
/// and the software renderer clears the depth alone by reading every word back to keep its stencil, where a whole word is only written.
/// </summary>
static unsafe class ScreenClear
{
    static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll"];

    /// <summary>The driver's own clear, which the window library passes only the colour and depth bits; null where it is not found.</summary>
    static readonly delegate* unmanaged<int, void> Clear = Find();

    /// <summary>Clears the buffers that the colour and depth masks let through.</summary>
    public static void ClearAll()
    {
        if (Clear is null)
            Rlgl.ClearScreenBuffers();
        else
            Clear(Gl.ColorBuffer | Gl.DepthBuffer | Gl.StencilBuffer);
    }

    static delegate* unmanaged<int, void> Find()
    {
        foreach (var name in Libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<int, void>)clear;
        }

        return null;
    }
}
