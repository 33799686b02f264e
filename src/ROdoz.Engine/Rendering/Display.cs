namespace ROdoz.Engine.Rendering;

/// <summary>The picture that the game sees, which is the same at any window size, and the settings that the host follows.</summary>
public static class Display
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The window's size has changed.</summary>
    public static event Action? Resized;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Window pixels for each screen point; text is rasterised at this scale.</summary>
    public static float PixelScale { get; private set; } = 1f;

    /// <summary>The names of the quality levels, from the lowest.</summary>
    public static IReadOnlyList<string> QualityNames { get; } = ["Lowest", "Low", "Plain", "Good", "Beautiful", "Fantastic"];

    public static int QualityLevel { get; set; } = 2;

    /// <summary>The name of the current quality level; empty past the named ones.</summary>
    public static string QualityName => QualityLevel >= 0 && QualityLevel < QualityNames.Count ? QualityNames[QualityLevel] : "";

    /// <summary>Frames a second that the host aims for; 0 or less leaves the choice to it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Screen refreshes for each frame; 0 leaves the pace to <see cref="TargetFrameRate"/>.</summary>
    public static int SyncInterval { get; set; }

    /// <summary>What draws off-screen pictures; none without a window.</summary>
    public static IRenderDevice? Device { get; set; }

    /// <summary>The largest rectangle of the picture's shape in the middle of a window, in whole pixels.</summary>
    public static Rect Letterbox(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height));
        var corner = Vector2.Truncate((window - size) / 2f);
        return Rect.Between(corner, corner + size);
    }

    public static void Resize(Vector2 window)
    {
        var scale = Letterbox(window).Width / Width;
        if (scale <= 0f || scale == PixelScale)
            return;

        PixelScale = scale;
        Log.Guard(Resized);
    }
}
