namespace ROdoz.Desktop;

/// <summary>
/// A framebuffer of four samples to a pixel, the size of the window, which smooths the edges of what is drawn into it: the scene and
/// the models inside screens. The window itself has one sample, so that the interface costs a quarter of the work.
/// </summary>
sealed unsafe class SampledPicture : IDisposable
{
    public const int Samples = 4;

    const int Renderbuffer = 0x8D41;
    const int Rgba8 = 0x8058;
    const int Depth24Stencil8 = 0x88F0;

    static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)GlFunctions.Find("glGenRenderbuffers");

    static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)GlFunctions.Find("glDeleteRenderbuffers");

    static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)GlFunctions.Find("glBindRenderbuffer");

    static readonly delegate* unmanaged<int, int, int, int, int, void> StorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)GlFunctions.Find("glRenderbufferStorageMultisample");

    uint _color;
    bool _isRefused;

    public uint Framebuffer { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The driver makes no such framebuffer, so everything is drawn into the window.</summary>
    public bool IsRefused => _isRefused;

    /// <summary>
    /// Makes the buffers for a window of this size, where they are missing or of another size, and tells whether there are any: a
    /// driver that makes no such framebuffer has everything drawn into the window.
    /// </summary>
    public bool Fit(Vector2 size)
    {
        if (Framebuffer != 0 && size == Size || _isRefused)
            return !_isRefused;

        // A window with no pixels has nothing to draw, and a framebuffer of no pixels would be refused for good.
        if (size.X < 1f || size.Y < 1f)
            return false;

        Dispose();
        if (GenRenderbuffers is null || DeleteRenderbuffers is null || BindRenderbuffer is null || StorageMultisample is null)
            return !(_isRefused = true);

        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        _color = Storage(Rgba8);
        var depth = Storage(Depth24Stencil8);
        Rlgl.FramebufferAttach(
            Framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Stencil, FramebufferAttachTextureType.Renderbuffer, 0);
        _isRefused = !Rlgl.FramebufferComplete(Framebuffer);
        if (_isRefused)
            Dispose();
        return !_isRefused;
    }

    /// <summary>Frees the buffers; the depth goes with the framebuffer.</summary>
    public void Dispose()
    {
        if (Framebuffer == 0)
            return;

        Rlgl.UnloadFramebuffer(Framebuffer);
        var color = _color;
        DeleteRenderbuffers(1, &color);
        (Framebuffer, _color) = (0, 0);
    }

    uint Storage(int format)
    {
        uint buffer;
        GenRenderbuffers(1, &buffer);
        BindRenderbuffer(Renderbuffer, buffer);
        StorageMultisample(Renderbuffer, Samples, format, (int)Size.X, (int)Size.Y);
        BindRenderbuffer(Renderbuffer, 0);
        return buffer;
    }
}
