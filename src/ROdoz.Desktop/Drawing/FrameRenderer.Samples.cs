namespace ROdoz.Desktop;

/// <summary>
/// What of the screen is drawn through the samples. Whatever tests depths (the scene, its sky, a model inside a screen) is drawn into
/// them, and they hand the pixels they hold ahead to the window before anything is drawn straight into it: widgets, covers and what
/// lies over the whole picture.
/// </summary>
partial class FrameRenderer
{
    readonly SampledPicture _samples = new();
    readonly QuadBatch _copy = new();
    Texture _windowCopy = Texture.RenderTarget(1, 1);
    Vector2 _window;

    /// <summary>The pixels of the window whose newest picture is in the samples, if any.</summary>
    (int X, int Y, int Width, int Height)? _ahead;

    /// <summary>How often the frame drawn last resolved the samples into the window.</summary>
    internal int Resolves { get; private set; }

    /// <summary>How often the frame drawn last copied the window's pixels into the samples.</summary>
    internal int CopiesIn { get; private set; }

    /// <summary>How many items the frame drawn last sent into the window while the samples still held newer pixels elsewhere.</summary>
    internal int DrawnAhead { get; private set; }

    /// <summary>The samples' buffers are made, for a window that has pixels.</summary>
    internal bool HoldsSamples => _samples.Framebuffer != 0;

    /// <summary>
    /// Keeps the samples' buffers at the window's size for a frame that draws into them, and lets them go for one that does not: a
    /// screen over the whole window draws no scene under it, and the buffers of a large window take more memory than all the pictures
    /// on the card. The first frame that draws into them again makes them anew.
    /// </summary>
    void FitSamples(Vector2 window, IReadOnlyList<CameraPass> passes)
    {
        foreach (var pass in passes)
        {
            if (DrawsIntoSamples(pass))
            {
                _samples.Fit(window);
                return;
            }
        }

        _samples.Dispose();
    }

    /// <summary>A pass on the screen goes into the samples if anything of it tests depths, or it has a sky.</summary>
    static bool DrawsIntoSamples(CameraPass pass) =>
        pass.Camera.Target is null
        && (pass.Camera.Backdrop == Backdrop.Sky && Sky.Current is not null || pass.Items.Exists(static item => !item.IgnoresDepth));

    /// <summary>Aims at the window, once it has what the samples hold ahead of it.</summary>
    void AimAtWindow(Rect area)
    {
        HandOver();
        Aim(Screen, area);
    }

    /// <summary>
    /// Aims a pass at the samples, once they hold the newest picture of the pixels that it can reach, which need no copy from the
    /// window when the pass paints all of them anew.
    /// </summary>
    void AimAtSamples(CameraPass pass, Rect area, (int X, int Y, int Width, int Height) reach, bool repaints)
    {
        if (!_samples.Fit(_window))
        {
            Aim(Screen, area);
            return;
        }

        var isEmpty = reach.Width <= 0 || reach.Height <= 0;
        if (!(isEmpty || _ahead is { } ahead && Within(reach, ahead)))
        {
            if (!(repaints && _ahead is { } earlier && Within(earlier, reach)))
                HandOver();
            if (!repaints)
                CopyIn(pass, reach);
            _ahead = reach;
        }

        Aim(_samples.Framebuffer, area);
    }

    static bool Within((int X, int Y, int Width, int Height) inner, (int X, int Y, int Width, int Height) outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width
        && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Resolves the samples into the window before an item drawn into it, unless the item provably touches none of the pixels that they
    /// hold ahead: as the interface beside a model inside a screen, which is then sent while the renderer still draws the model, where
    /// otherwise the resolve would wait for that drawing first. The pixels are the same, as the resolve writes only the ones ahead.
    /// </summary>
    void HandOverUnder(in DrawItem item, Rect area)
    {
        if (_ahead is not var (x, y, width, height))
            return;

        if (item is { Shader: null, Quads: { } quads }
            && !LayerArea.OfQuads(quads, _painter.ViewProjection, Viewport(area)).Overlaps(new Rect(x, y, width, height)))
        {
            DrawnAhead++;
            return;
        }

        AimAtWindow(area);
    }

    /// <summary>Resolves the pixels that the samples hold ahead of the window into it.</summary>
    void HandOver()
    {
        if (_ahead is not var (x, y, width, height))
            return;

        _ahead = null;
        Resolves++;
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _samples.Framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, Screen);
        GlFunctions.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, Gl.ColorBuffer);
    }

    /// <summary>
    /// Lays the window's pixels into the samples, every sample of a pixel taking its colour. A framebuffer of one sample cannot be
    /// copied into one of four, so they go through a picture of their own, which grows to the largest rectangle copied: most are a
    /// small model's.
    /// </summary>
    void CopyIn(CameraPass pass, (int X, int Y, int Width, int Height) reach)
    {
        var (x, y, width, height) = reach;
        CopiesIn++;
        if (width > _windowCopy.Width || height > _windowCopy.Height)
            _windowCopy = Texture.RenderTarget(Math.Max(width, _windowCopy.Width), Math.Max(height, _windowCopy.Height));

        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, Screen);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, _painter.Textures[_windowCopy].Framebuffer);
        GlFunctions.BlitFramebuffer(x, y, x + width, y + height, 0, 0, width, height, Gl.ColorBuffer);

        // The copy's bottom row comes first, as the window's does.
        var (from, to) = (new Vector2(x, y) / _window * 2f - Vector2.One, new Vector2(x + width, y + height) / _window * 2f - Vector2.One);
        var used = new Vector2(width, height) / _windowCopy.Size;
        _copy.Vertices.Clear();
        _copy.Vertices.AddRange(
            new QuadVertex(new Vector3(from, 0f), Vector2.Zero, uint.MaxValue),
            new QuadVertex(new Vector3(from.X, to.Y, 0f), new Vector2(0f, used.Y), uint.MaxValue),
            new QuadVertex(new Vector3(to, 0f), used, uint.MaxValue),
            new QuadVertex(new Vector3(to.X, from.Y, 0f), new Vector2(used.X, 0f), uint.MaxValue));
        _copy.Texture = _windowCopy;

        Aim(_samples.Framebuffer, Rect.Between(Vector2.Zero, _window));
        Rlgl.Scissor(x, y, width, height);
        _painter.SetView(Matrix4x4.Identity, Display.Size);
        _painter.DrawQuads(_copy, cover: 0);
        SetView(pass);
    }
}
