using Raylib_cs;
using ROdoz.Desktop;
using Color = Raylib_cs.Color;

namespace ROdoz.Bench;

/// <summary>
/// What this machine's OpenGL makes of a bare scene of the game's size, so that frame times compare across machines. It is drawn in
/// the game's own window, between the game's frames, so that whatever else loads the machine weighs on both alike.
/// </summary>
sealed class Floor : IDisposable
{
    const int SpheresInRow = 20;
    const int Segments = 8;
    const int Sprites = 6;
    const int Width = 1280;
    const int Height = 720;

    /// <summary>
    /// The software renderer sorts each frame's triangles into blocks taken from the C heap, about 18 MB for this scene, and frees them
    /// once the frame is drawn. The game's heap keeps only a few megabytes free at its top, so the rest went back to the system every
    /// frame and the next frame faulted it in anew, some 4,600 pages and 10 ms or more on the drawing thread. A process of its own keeps
    /// them, as the C library raises that limit by itself up to this much, and so did the window of its own that the budgets were set
    /// against; the game's frames run under the game's own limit.
    /// </summary>
    const int KeptTop = 64 * 1024 * 1024;

    static readonly Camera3D Eye = new(new Vector3(0f, 14f, 20f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    // The budgets were set against this scene in a window of its own of four samples to a pixel; the game's window has one, so the
    // scene is drawn into four samples of that size and resolved into the window, as the game draws its own scene.
    static readonly Vector2 Size = new(Width, Height);

    readonly Model _sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.4f, Segments, Segments));
    readonly Texture2D _sprite = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(512, 256, 16, 16, Color.Gold, Color.Blank));
    readonly SampledPicture _samples = new();
    readonly RenderTexture2D _target;

    public Floor()
    {
        if (!_samples.Fit(Size))
            throw new InvalidOperationException("The driver makes no framebuffer of four samples for the bare scene.");

        _target = new RenderTexture2D { Id = _samples.Framebuffer, Texture = new Texture2D { Width = Width, Height = Height } };
    }

    /// <summary>The times of a run of frames.</summary>
    public List<double> Frames(int count)
    {
        Raylib.SetTargetFPS(0);
        NativeHeap.KeepTop(KeptTop);
        try
        {
            return Measure.Times(Draw, count);
        }
        finally
        {
            NativeHeap.ReturnLargeBlocks();
        }
    }

    public void Dispose()
    {
        _samples.Dispose();
        Raylib.UnloadModel(_sphere);
        Raylib.UnloadTexture(_sprite);
    }

    void Draw()
    {
        Raylib.BeginDrawing();
        Defaults();
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(Eye);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(60f), Color.Lime);
        for (var i = 0; i < SpheresInRow * SpheresInRow; i++)
            Raylib.DrawModel(_sphere, new Vector3(i % SpheresInRow - 10f, 0.4f, i / SpheresInRow - 10f), 1f, Color.Red);

        Raylib.EndMode3D();
        for (var i = 0; i < Sprites; i++)
            Raylib.DrawTexture(_sprite, i % 3 * 384, i / 3 * 464, Color.White);

        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        GlFunctions.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, Gl.ColorBuffer);
        Rlgl.DisableFramebuffer();
        Raylib.EndDrawing();
    }

    /// <summary>The state that a window of the scene's own would start from, which the game's last frame may have changed.</summary>
    static void Defaults()
    {
        Rlgl.DisableScissorTest();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(Gl.CullBack);
    }
}
