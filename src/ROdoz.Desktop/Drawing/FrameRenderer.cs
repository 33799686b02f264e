using ROdoz.Game.Battle;

namespace ROdoz.Desktop;

/// <summary>Draws the engine's draw list into the window.</summary>
sealed partial class FrameRenderer : IRenderDevice
{
    public const uint Screen = 0;

    const int SkyBands = 8;
    const float FarPlane = 1f;
    const int FramesBetweenSweeps = 300;

    readonly Painter _painter = new();
    readonly QuadBatch _sky = new();
    const string EmphasisShader = "Shader_ROdozEmphasis";
    const string EmphasisTexture = "_EmphasisTex";
    const string EmphasisAlpha = "_Alpha";
    const string EmphasisLerp = "_Lerp";

    readonly BlurPass _blur;
    readonly QuadBatch _through = new();
    Rect _picture;

    public FrameRenderer()
    {
        _blur = new BlurPass(_painter);
        Shader.Register(EmphasisShader);
        Shader.Register("Shader_ROdozEmphasis_DepthOnly", writesColor: false);
        Shader.Register(ROdozHighlightingEffect.ShaderName);
        Shader.Register(ROdozHighlightingEffect.LowShaderName);

        // A target's top row comes first, so the quad stands upright.
        _through.Add(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, uint.MaxValue);
    }

    /// <summary>The size in pixels of the viewport that drawing is aimed at.</summary>
    public static Vector2 AimedPixels { get; private set; }

    /// <summary>Confines drawing and clearing to a rectangle of pixels in a framebuffer.</summary>
    public static void Aim(uint framebuffer, Rect area)
    {
        var (x, y, width, height) = Pixels(area);
        AimedPixels = new Vector2(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    static (int X, int Y, int Width, int Height) Pixels(Rect area) =>
        (Maths.Round(area.X), Maths.Round(area.Y), Maths.Round(area.Width), Maths.Round(area.Height));

    /// <summary>The viewport in pixels that an aim at the area sets.</summary>
    static Rect Viewport(Rect area)
    {
        var (x, y, width, height) = Pixels(area);
        return new Rect(x, y, width, height);
    }

    public void DrawFrame(Vector2 window)
    {
        (_picture, _window) = (Display.Letterbox(window), window);
        (Resolves, CopiesIn, DrawnAhead) = (0, 0, 0);
        var passes = DrawList.Build();
        FitSamples(window, passes);
        Aim(Screen, Rect.Between(Vector2.Zero, window));

        // A cover, or a first camera's own clear, over a picture that fills the window writes every sample itself, so the software
        // renderer is spared a clear.
        if (!(DrawList.PaintsWholePicture || DrawList.FirstClearsWholePicture) || _picture.Size != window)
            ClearWindow(Color.Black);
        foreach (var pass in passes)
            Draw(pass);

        AimAtWindow(_picture);
        _painter.SetView(Matrix4x4.CreateOrthographicOffCenterLeftHanded(0f, Display.Width, 0f, Display.Height, -1f, 1f), Display.Size);
        foreach (var batch in DrawList.Overlay)
            _painter.DrawQuads(batch);

        Rlgl.DisableScissorTest();
        DrawList.Release();
        if (Time.FrameCount % FramesBetweenSweeps == 0)
            _painter.Sweep();
    }

    public void Draw(CameraPass pass)
    {
        var camera = pass.Camera;
        var onScreen = camera.Target is null;
        var area = onScreen
            ? Rect.Between(_picture.Min + camera.Viewport.Min * _picture.Size, _picture.Min + camera.Viewport.Max * _picture.Size)
            : camera.ScreenRect;
        var clears = camera.Backdrop is not (Backdrop.None or Backdrop.Unchanged);
        var sky = camera.Backdrop == Backdrop.Sky ? Sky.Current : null;

        // A backdrop is painted where the pass's first drawing goes: into the samples if anything of it tests depths.
        var inSamples = onScreen && clears && (sky is not null || pass.Items.Exists(static item => !item.IgnoresDepth));
        if (!onScreen)
            Aim(_painter.Textures[camera.Target!].Framebuffer, area);
        else if (inSamples)
            AimAtSamples(pass, area, Pixels(area), repaints: true);
        else if (!GoesOnInSamples(pass, clears))
            AimAtWindow(area);

        if (clears && onScreen && !inSamples)
            ClearWindow(camera.Background);
        else if (clears)
            Clear(camera.Background, keepsColor: HidesBackground(sky));
        SetView(pass);
        _painter.SetAtmosphere(camera, pass.Lighting);
        var depthIsStale = camera.Backdrop == Backdrop.None;

        // A sky wholly behind the opaque solids would change no sample, yet the software renderer would still test each of them.
        if (sky is not null && SkyCover.Hides(pass.ViewProjection, pass.Items))
            sky = null;
        for (var i = 0; i < pass.Items.Count; i++)
        {
            var item = pass.Items[i];
            // The sky waits for the opaque solids, so that it is only painted where none of them stands.
            if (sky is not null && !item.IsOpaqueSolid)
            {
                DrawSky(pass, sky, area, ref inSamples);
                sky = null;
            }

            depthIsStale |= item.StartsLayer;
            var reach = depthIsStale && !item.IgnoresDepth ? LayerReach(pass, i, area) : Pixels(area);
            if (onScreen && item.IgnoresDepth == inSamples)
            {
                if (inSamples)
                    Aim(Screen, area);
                else
                    AimAtSamples(pass, area, reach, repaints: false);
                inSamples = !inSamples;
            }

            if (onScreen && !inSamples)
                HandOverUnder(item, area);

            if (depthIsStale && !item.IgnoresDepth)
            {
                ClearDepth(reach, area);
                depthIsStale = false;
            }

            _painter.Draw(item);
        }

        if (sky is not null)
            DrawSky(pass, sky, area, ref inSamples);

        pass.FinishImage();
        if (camera is { Blur: > 0f, Target: null })
        {
            HandOver();
            _blur.Apply(_picture, camera.Blur, camera.BlurSize, camera.BlurOffset);
        }
    }

    /// <summary>
    /// A pass on the screen that clears nothing and first draws what tests depths, as the outlines of a chosen unit, is aimed at the
    /// samples by its first item, and so goes on in them where the pass before left the newest picture: aimed at the window first,
    /// it had them resolved into it and the window copied back into them.
    /// </summary>
    static bool GoesOnInSamples(CameraPass pass, bool clears) => !clears && pass.Items is [{ IgnoresDepth: false }, ..];

    public byte[] ReadPixels(Texture target) => _painter.Textures[target].ReadPixels();

    /// <summary>
    /// The emphasis shader lays its texture over the picture, as much of it as its alpha times its lerp; the picture's own colours
    /// are what is left over, so it needs no copy. Other shaders are not drawn through.
    /// </summary>
    public void DrawThrough(Texture? picture, Material material)
    {
        if (material.Shader?.Name != EmphasisShader || material.GetTexture(EmphasisTexture) is not { } emphasis)
            return;

        if (picture is null)
            AimAtWindow(_picture);
        else
            Aim(_painter.Textures[picture].Framebuffer, Rect.Between(Vector2.Zero, picture.Size));

        var strength = Maths.Clamp01(material.GetNumber(EmphasisAlpha) * material.GetNumber(EmphasisLerp));
        (_through.Texture, _through.Tint) = (emphasis, Color.White.WithAlpha(strength));
        _painter.SetView(Matrix4x4.Identity, Display.Size, upsideDown: picture is not null);
        _painter.DrawQuads(_through);
    }

    /// <summary>Clears where drawing is aimed: the colour alone, the depths alone or both.</summary>
    static void Clear(Color color, bool colorOnly = false, bool keepsColor = false)
    {
        var packed = color.ToPacked();
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
        if (keepsColor)
            Rlgl.ColorMask(false, false, false, false);
        ScreenClear.ClearAll(colorOnly);
        if (keepsColor)
            Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// An opaque sky is laid on every pixel that no opaque solid covers before anything see-through is drawn, so the colour of a clear
    /// under it never shows: at four samples a pixel, clearing it cost about a twentieth of a town frame.
    /// </summary>
    static bool HidesBackground(Sky? sky) => sky is { Top.A: >= 1f, Horizon.A: >= 1f };

    /// <summary>
    /// Clears the window where it is aimed. Beside the samples, nothing drawn straight into it tests depths, so its depth buffer is
    /// left alone, and the driver never needs to keep it in memory.
    /// </summary>
    void ClearWindow(Color color) => Clear(color, colorOnly: !_samples.IsRefused);

    /// <summary>The pixels that the layer starting at an item can test against the depth, which for a model inside a screen is its own rectangle.</summary>
    (int X, int Y, int Width, int Height) LayerReach(CameraPass pass, int first, Rect area)
    {
        var viewport = Viewport(area);

        // A highlighting line stands out of its mesh by up to the widest line, in the view's units.
        var perUnit = viewport.Size / pass.Camera.ScreenRect.Size;
        var margin = Painter.WidestLine * MathF.Max(perUnit.X, perUnit.Y) + 1f;
        var reach = LayerArea.Of(pass.Items, first, _painter.ViewProjection, viewport, margin);
        return ((int)reach.X, (int)reach.Y, (int)reach.Width, (int)reach.Height);
    }

    /// <summary>Forgets the depths of a layer's reach inside the area that is drawn.</summary>
    static void ClearDepth((int X, int Y, int Width, int Height) reach, Rect area)
    {
        if (reach.Width <= 0 || reach.Height <= 0)
            return;

        Rlgl.Scissor(reach.X, reach.Y, reach.Width, reach.Height);
        Clear(Color.Black, keepsColor: true);
        var (x, y, width, height) = Pixels(area);
        Rlgl.Scissor(x, y, width, height);
    }

    static QuadVertex SkyCorner(Camera camera, Sky sky, float x, float y)
    {
        var direction = camera.ViewportToWorld(new Vector3(0.5f, y, 1f)) - camera.Object.Position;
        var height = camera.Orthographic ? y : direction.Normalized().Y * 2.5f;
        return new QuadVertex(new Vector3(2f * x - 1f, 2f * y - 1f, FarPlane), default, Color.Lerp(sky.Horizon, sky.Top, height).ToPacked());
    }

    void SetView(CameraPass pass) =>
        _painter.SetView(pass.ViewProjection, pass.Camera.ScreenRect.Size, upsideDown: pass.Camera.Target is not null);

    /// <summary>Lays the sky on the far plane, behind the depths that are already drawn, which on the screen are in the samples.</summary>
    void DrawSky(CameraPass pass, Sky sky, Rect area, ref bool inSamples)
    {
        if (pass.Camera.Target is null && !inSamples)
        {
            AimAtSamples(pass, area, Pixels(area), repaints: false);
            inSamples = true;
        }

        _sky.Vertices.Clear();
        for (var band = 0f; band < SkyBands; band++)
        {
            var (bottom, top) = (band / SkyBands, (band + 1f) / SkyBands);
            _sky.Vertices.AddRange(SkyCorner(pass.Camera, sky, 0f, bottom), SkyCorner(pass.Camera, sky, 0f, top));
            _sky.Vertices.AddRange(SkyCorner(pass.Camera, sky, 1f, top), SkyCorner(pass.Camera, sky, 1f, bottom));
        }

        _painter.SetView(Matrix4x4.Identity, Display.Size, upsideDown: pass.Camera.Target is not null);
        _painter.DrawQuads(_sky, testsDepth: true);
        SetView(pass);
    }
}
