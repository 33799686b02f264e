/*
 * Copies the picture out of the window's framebuffer, draws the copy through the blur shader into
 * the first stage and each stage into the next, then lays the last over the picture at the given
 * opacity. What is to be blurred must therefore be in the window before Apply is called. The
 * stages, the copy and the quad are kept between calls.
 */
namespace ROdoz.Desktop;

/// <summary>Blurs what is on the screen by shrinking it in steps and laying the result over it.</summary>
sealed class BlurPass(Painter painter)
{
    /// <summary>The spreads at a size that reaches one pixel per 512 of the picture's width.</summary>
    static readonly (int Divisor, float Spread)[] Steps = [(4, 0.125f), (4, 0.75f), (8, 0.25f)];

    const float ReferenceWidth = 512f;

    readonly ShaderProgram _blur = new("flat.vert", "blur.frag");
    readonly QuadBatch _quad = new();
    readonly Texture[] _stages =
        [.. Steps.Select(step => Texture.RenderTarget(Display.Width / step.Divisor, Display.Height / step.Divisor))];
    Texture _screen = Texture.RenderTarget(1, 1);

    public void Apply(Rect picture, float opacity, float size, Vector2 offset)
    {
        // At size 2 on a picture 1024 wide this is 1, which leaves the spreads in Steps as they
        // stand.
        var reach = size * ReferenceWidth / picture.Width;
        var source = CopyScreen(picture);
        _quad.Vertices.Clear();

        // The copy has its bottom row first, so the quad stands on its head.
        _quad.Add(Vector3.Zero, Vector3.UnitX, -Vector3.UnitY, uint.MaxValue);
        _quad.Tint = Color.White;
        painter.SetView(Matrix4x4.Identity, Display.Size);
        foreach (var (stage, step, index) in _stages.Zip(Steps).Select((pair, index) => (pair.First, pair.Second, index)))
        {
            // The offset goes into the first stage alone, since the later ones read a picture that
            // already has it.
            var spread = (new Vector2(step.Spread * reach) + (index == 0 ? offset : Vector2.Zero)) / stage.Size;
            FrameRenderer.Aim(painter.Textures[stage].Framebuffer, Rect.Between(Vector2.Zero, stage.Size));
            _blur.Use().Set("spread", new Vector4(spread, spread.X, -spread.Y));
            _quad.Texture = source;
            painter.DrawQuads(_quad, program: _blur);
            source = stage;
        }

        FrameRenderer.Aim(FrameRenderer.Screen, picture);
        (_quad.Texture, _quad.Tint) = (source, Color.White.WithAlpha(opacity));
        painter.DrawQuads(_quad);
    }

    Texture CopyScreen(Rect picture)
    {
        if (_screen.Size != picture.Size)
            _screen = Texture.RenderTarget((int)picture.Width, (int)picture.Height);

        var framebuffer = painter.Textures[_screen].Framebuffer;
        // The blit obeys the scissor, which would otherwise cut the copy to the area aimed at
        // last.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, FrameRenderer.Screen);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        GlFunctions.BlitFramebuffer(
            (int)picture.X, (int)picture.Y, (int)picture.XMax, (int)picture.YMax, 0, 0, _screen.Width, _screen.Height, Gl.ColorBuffer);
        return _screen;
    }
}
