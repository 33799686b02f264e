namespace ROdoz.Desktop;

/// <summary>
/// Clears the stencil along with the colour and the depth, though nothing draws with it. Depth and stencil share one word per sample,
/// and the software renderer clears the depth alone by reading every word back to keep its stencil, where a whole word is only written.
/// </summary>
static unsafe class ScreenClear
{
    /// <summary>The driver's own clear, which the window library passes only the colour and depth bits; null where it is not found.</summary>
    static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)GlFunctions.Find("glClear");

    /// <summary>Clears the buffers that the colour and depth masks let through, or the colour alone.</summary>
    public static void ClearAll(bool colorOnly = false)
    {
        if (Clear is null)
            Rlgl.ClearScreenBuffers();
        else
            Clear(colorOnly ? Gl.ColorBuffer : Gl.ColorBuffer | Gl.DepthBuffer | Gl.StencilBuffer);
    }
}
