using Raylib_cs;
using Color = Raylib_cs.Color;

namespace ROdoz.Bench;

/// <summary>What this machine's OpenGL makes of a bare scene of the game's size, so that frame times compare across machines.</summary>
static class Floor
{
    const int SpheresInRow = 20;
    const int Segments = 8;
    const int Sprites = 6;

    static readonly Camera3D Eye = new(new Vector3(0f, 14f, 20f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    public static double MedianFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // The bare scene keeps the window that the frame budgets were set against: four samples to a pixel, resizable and running
        // while unfocused. The window library adds these flags to those of the game's window, which it keeps.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(1280, 720, "Floor");
        Raylib.SetTargetFPS(0);
        var sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.4f, Segments, Segments));
        var sprite = Raylib.LoadTextureFromImage(Raylib.GenImageChecked(512, 256, 16, 16, Color.Gold, Color.Blank));
        var median = Measure.MedianFrame(() => Draw(sphere, sprite));
        Raylib.CloseWindow();
        return median;
    }

    static void Draw(Model sphere, Texture2D sprite)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(Eye);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(60f), Color.Lime);
        for (var i = 0; i < SpheresInRow * SpheresInRow; i++)
            Raylib.DrawModel(sphere, new Vector3(i % SpheresInRow - 10f, 0.4f, i / SpheresInRow - 10f), 1f, Color.Red);

        Raylib.EndMode3D();
        for (var i = 0; i < Sprites; i++)
            Raylib.DrawTexture(sprite, i % 3 * 384, i / 3 * 464, Color.White);

        Raylib.EndDrawing();
    }
}
