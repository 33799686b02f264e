namespace ROdoz.Desktop;

/// <summary>The native window: it draws the engine's frames, and gives it input and a sound device.</summary>
public sealed class GameWindow : IDisposable
{
    const int UsualFrameRate = 60;

    readonly FrameRenderer _renderer;
    readonly WindowInput _input = new();
    bool _isMinimised;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(int width = Display.Width, int height = Display.Height)
    {
        if (OperatingSystem.IsLinux() && !XDisplay.CanConnect())
            throw new StartupException("There is no display to open a window on. Start the game from a desktop session.");

        // The window has one sample to a pixel: the renderer smooths the edges of the scene and of models in its own samples.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        WindowOpener.OpenOrExit(width, height, "ROdoz");
        if (OperatingSystem.IsLinux())
            XDisplay.WatchPresses();

        Raylib.SetWindowMinSize(Display.Width / 4, Display.Height / 4);
        Raylib.SetExitKey(KeyboardKey.Null);
        Display.Device = _renderer = new FrameRenderer();
        Display.Resize(Size);
        Input.Clipboard = _input;
        Engine.Audio.Sound.Output = SoundDevice.Open();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Hands the engine what the player has done since the last frame.</summary>
    public void ReadInput()
    {
        Display.Resize(Size);
        _input.Post(Size);
        if (Raylib.IsWindowMinimized() == _isMinimised)
            return;

        _isMinimised = !_isMinimised;
        Frame.NotifyPaused(_isMinimised);
    }

    /// <summary>Draws the frame and shows it. A paced frame then waits out its time.</summary>
    public void Present(bool paced = true)
    {
        var frameRate = Display.SyncInterval > 0 ? UsualFrameRate / Display.SyncInterval : Display.TargetFrameRate;
        Raylib.SetTargetFPS(!paced ? 0 : frameRate > 0 ? frameRate : UsualFrameRate);
        Raylib.BeginDrawing();
        if (!_isMinimised)
            _renderer.DrawFrame(Size);

        Raylib.EndDrawing();
    }

    /// <summary>Draws the frame and saves it as a PNG file.</summary>
    public unsafe void SaveScreenshot(string path)
    {
        _renderer.DrawFrame(Size);
        var image = Raylib.LoadImageFromScreen();
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * sizeof(uint)).ToArray();
        Raylib.UnloadImage(image);
        File.WriteAllBytes(path, new Texture(image.Width, image.Height, pixels).ToPng());
    }

    public void Dispose()
    {
        Display.Device = null;
        (Engine.Audio.Sound.Output as IDisposable)?.Dispose();
        Engine.Audio.Sound.Output = null;
        Raylib.CloseWindow();
    }
}
