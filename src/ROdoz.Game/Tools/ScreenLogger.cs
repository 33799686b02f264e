namespace ROdoz.Game.Tools;

/// <summary>A console over the whole picture that shows the log. F1 or four fingers show and hide it.</summary>
public sealed class ScreenLogger : Component
{
    public const int kMaxLogSize = 15000;

    const int FontSize = 16;
    const int ToggleTouches = 4;
    const float ToggleDelay = 0.1f;

    static readonly LineLog Lines = new(kMaxLogSize);

    /// <summary>
    /// The consoles alive, oldest first. They share one text, so only the oldest takes the feed: a scene that places a
    /// console of its own while one from an earlier scene lives on does not get each message twice.
    /// </summary>
    static readonly List<ScreenLogger> Alive = [];

    [ThreadStatic]
    static bool _isHandling;

    /// <summary>Messages of a later type than this are left out.</summary>
    public LogType captureLevel = LogType.Log;

    /// <summary>Shared like the text, so that every console shows the end of it after a new line.</summary>
    static Vector2 scrollViewVector;

    readonly LogView _view = new();
    readonly GuiStyle guiStyle = new(FontSize, Color.White, MakeTex(32, 32, new Color(0f, 0f, 1f, 0.6f)));
    readonly ToggleRun _toggleRun = new(ToggleDelay);

    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    public static string logText => Lines.Text;

    public static Rect LogArea => new(0f, 0f, Display.Width, Display.Height);

    public bool UIEnabled { get; set; }

    public static void DebugLog(string s)
    {
        Log.Info(s);
        Lines.Append(s);
        scrollViewVector.Y = LogView.ToTheEnd;
    }

    public static Texture MakeTex(int width, int height, Color col)
    {
        var texture = new Texture(width, height);
        for (var pixel = 0; pixel < width * height; pixel++)
            texture.SetPixel(pixel % width, pixel / width, col);
        return texture;
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (type > captureLevel)
            return;

        _isHandling = true;
        Log.Guard($"{type}: {logString}", DebugLog);
        _isHandling = false;
    }

    protected override void OnCreated()
    {
        Object.KeepAcrossScenes();
        lock (Alive)
            Alive.Add(this);
        Log.Written += OnWritten;
    }

    /// <summary>Whether a frame asks to show or hide the console: exactly four touches, or F1 held.</summary>
    public static bool AsksToToggle(int touches, bool f1Held) => touches == ToggleTouches || f1Held;

    protected override void OnUpdate()
    {
        if (_toggleRun.Step(AsksToToggle(Input.TouchCount, Input.KeyHeld(Key.F1) || Input.KeyPressed(Key.F1)), Time.RealNow))
            UIEnabled = !UIEnabled;
    }

    protected override void OnOverlay()
    {
        if (!UIEnabled)
            return;

        guiStyle.Draw(LogArea, () => _view.Draw(LogArea, logText, ref scrollViewVector, guiStyle.textColor));
    }

    protected override void OnDestroyed()
    {
        Log.Written -= OnWritten;
        lock (Alive)
            Alive.Remove(this);
    }

    bool TakesTheFeed
    {
        get
        {
            lock (Alive)
                return Alive.Count > 0 && Alive[0] == this;
        }
    }

    [Scene("ScreenLogger")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolScene.AddHelp(root, "F1 shows and hides the log console.");
        ToolScene.Place(root, new ScreenLogger());
        ToolScene.Place(root, new MapNameTest());
    }

    static LogType TypeOf(LogEntry entry) => entry switch
    {
        { Level: LogLevel.Info } => LogType.Log,
        { Level: LogLevel.Warning } => LogType.Warning,
        { Stack: not "" } => LogType.Exception,
        _ => LogType.Error,
    };

    // Any thread may write to the log, while the console belongs to the main thread.
    void OnWritten(LogEntry entry)
    {
        if (!_isHandling && TakesTheFeed)
            Dispatcher.Post(() => HandleLog(entry.Message, entry.Stack, TypeOf(entry)));
    }

    /// <summary>Gathers the frames that ask for a toggle, and toggles once when none has asked for a while.</summary>
    public sealed class ToggleRun(float quietSeconds)
    {
        float? _lastAsked;

        /// <summary>Tells whether this frame ends a run of asking frames.</summary>
        public bool Step(bool asks, float now)
        {
            if (asks)
            {
                _lastAsked = now;
                return false;
            }

            if (!(now - _lastAsked >= quietSeconds))
                return false;

            _lastAsked = null;
            return true;
        }
    }
}
