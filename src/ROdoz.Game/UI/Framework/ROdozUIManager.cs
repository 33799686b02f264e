namespace ROdoz.Game.UI;

/// <summary>
/// The screens of one scene: it loads them by kind, keeps them, and stacks those that are shown. It is made on first use and ends
/// with its scene.
/// </summary>
public sealed partial class ROdozUIManager : Component
{
    static readonly Kind[] _persistentUIKinds = [Kind.Common_Push];
    static readonly Dictionary<Kind, ROdozUI> _persistentUIs = [];
    static ROdozUIManager? _instance;

    /// <summary>Holds the parked screens while one scene gives way to the next.</summary>
    static SceneObject? _persistentContainer;

    readonly Dictionary<Kind, ROdozUI> _dict = [];
    LayerInfo _layer = new(), _popupLayer = new();
    bool _initialized;
    UiRoot? _uiRoot;
    string _levelName = "";
    Light? _lightUI;

    /// <summary>Raised when the manager activates a screen.</summary>
    public static event Action<Kind, ROdozUI>? onShow;

    /// <summary>Raised when the manager deactivates a screen, unless its scene is ending.</summary>
    public static event Action<Kind, ROdozUI>? onHide;

    public static ROdozUIManager Inst
    {
        get
        {
            if (_instance == null)
                (_instance = new SceneObject(nameof(ROdozUIManager)).Add<ROdozUIManager>()).Init(false);
            return _instance!;
        }
    }

    public bool isDestroying { get; private set; }

    /// <summary>The light for models in screens. It starts disabled.</summary>
    public Light LightUI
    {
        get => _lightUI != null ? _lightUI : _lightUI = Templates.Get(LightTemplate).Copy().Require<Light>();
        set => _lightUI = value;
    }

    SceneObject Root => (_uiRoot != null ? _uiRoot : _uiRoot = FindUiRoot() ?? UiRoot.Create()).Object;

    public void Init(bool forceInit)
    {
        if (_initialized && !forceInit)
            return;

        _initialized = true;
        StopRoutines();
        _dict.Clear();
        (_layer, _popupLayer) = (new(), new());
        _uiRoot = FindUiRoot();
        _levelName = Scenes.Active.Name;
        InitBlur();
        if (_persistentContainer == null)
        {
            _persistentContainer = new SceneObject("_uimanager_persistent");
            _persistentContainer.KeepAcrossScenes();
        }

        if (_uiRoot != null)
            _persistentContainer.Position = _uiRoot.Object.Position;

        foreach (var (kind, screen) in _persistentUIs.Where(parked => parked.Value != null))
        {
            _dict[kind] = screen;
            screen.Object.SetParent(Root, keepWorldPose: false);
        }

        _persistentUIs.Clear();
    }

    static UiRoot? FindUiRoot() => UiRoot.First ?? Scenes.Find<UiRoot>();

    /// <summary>Parks the screens that outlive a scene, for the next scene's manager to take over.</summary>
    public void MakeUIPersistent()
    {
        foreach (var kind in _persistentUIKinds.Where(kind => GetUI(kind) != null))
        {
            _persistentUIs[kind] = _dict[kind];
            _dict[kind].Object.SetParent(_persistentContainer, keepWorldPose: false);
        }
    }

    /// <summary>Shows the screen of a kind, loading it on first use. Null when the kind has no template.</summary>
    public ROdozUI? Show(Kind kind, bool isInit = true)
    {
        var screen = Prepare(GetOrLoad(kind), isInit);
        screen?.Show();
        return screen;
    }

    /// <inheritdoc cref="Show(Kind, bool)"/>
    public T? Show<T>(Kind kind, bool isInit = true) where T : ROdozUI => Show(kind, isInit) as T;

    /// <summary>
    /// Like Show, but a screen that is not loaded yet comes in a later frame, under the loading indicator. When none comes, the
    /// indicator stays for the caller to hide.
    /// </summary>
    public void ShowAsync(Kind kind, Action<ROdozUI?>? completion = null)
    {
        RefuseMessageBox(kind);
        if (GetUI(kind) != null)
        {
            var screen = Show(kind);
            completion?.Invoke(screen);
            return;
        }

        ShowLoadingIndicator();
        LoadAsync(kind, screen =>
        {
            if (screen == null)
            {
                if (Global.useDebugLog)
                    Log.Warning($"Could not load UI \"{kind}\"!");
                completion?.Invoke(null);
                return;
            }

            if (GetUI(kind) == null)
                _dict[kind] = screen;
            Prepare(screen, isInit: true);
            HideLoadingIndicator();
            screen.Show();
            completion?.Invoke(screen);
        });
    }

    public void Hide(Kind kind) => GetUI(kind)?.Hide();

    /// <summary>The bookkeeping behind every screen's Show: it activates the screen and stacks a popup.</summary>
    public void Show(ROdozUI? ui)
    {
        if (ui == null)
            return;

        if (!ui.Object.ActiveInHierarchy)
        {
            ui.Object.Active = true;
            onShow?.Invoke(ui.kind, ui);
        }

        if (ui.layer == ROdozUI.Layer.Popup)
            StackPopup(ui);
        UpdateBlurOfStacks();
    }

    /// <summary>The bookkeeping behind every screen's Hide: it deactivates and unstacks the screen.</summary>
    public void Hide(ROdozUI? ui)
    {
        if (ui == null)
            return;

        var wasActive = ui.Object.Active;
        ui.Object.Active = false;
        _layer.Hide(ui);
        _popupLayer.Hide(ui);
        if (isDestroying)
            return;

        if (wasActive)
            onHide?.Invoke(ui.kind, ui);
        if (ui.GetType() == typeof(ROdozUIPopup))
            ui.Object.Destroy();
        if (ui.layer == ROdozUI.Layer.Popup)
            PlaceDimmer();
        UpdateBlurOfStacks();
    }

    /// <summary>The screen of a kind, if it has been loaded in this scene and still exists.</summary>
    public ROdozUI? GetUI(Kind kind) => _dict.GetValueOrDefault(kind) is { IsDestroyed: false } screen ? screen : null;

    /// <inheritdoc cref="GetUI(Kind)"/>
    public T? GetUI<T>(Kind kind) where T : ROdozUI => (T?)GetUI(kind);

    /// <summary>The screens of this scene that are shown now, of every layer.</summary>
    internal IEnumerable<ROdozUI> showingScreens => _dict.Values.Where(screen => screen is { IsDestroyed: false, isShowing: true });

    public bool GetActiveUI(Kind kind) => GetUI(kind) is { Object.Active: true };

    public bool IsShowing(Kind kind) => kind == Kind.Popup ? _popupLayer.depth > 0 : GetUI(kind) is { isShowing: true };

    public ROdozUI? GetFrontUI(ROdozUI.Layer layer = ROdozUI.Layer.Default) =>
        (layer == ROdozUI.Layer.Popup ? _popupLayer : _layer).GetFrontUI();

    public Kind GetFrontUIKind() => GetFrontUI() is { } front ? _dict.FirstOrDefault(entry => entry.Value == front).Key : Kind.None;

    /// <summary>Forgets a screen without hiding or destroying it.</summary>
    public bool RemoveUI(Kind kind) => _dict.Remove(kind);

    /// <summary>Keeps a screen made elsewhere as the one of its kind, so that showing the kind no longer loads its template.</summary>
    internal void StandIn(Kind kind, ROdozUI screen)
    {
        RefuseMessageBox(kind);
        screen.kind = kind;
        _dict[kind] = screen;
    }

    /// <summary>Hides every Default screen, and names each in the log.</summary>
    public void AllHide()
    {
        Log.Error($"AllHide : {_dict.Count}");
        foreach (var screen in _dict.Values.Where(
            screen => screen is { IsDestroyed: false, layer: ROdozUI.Layer.Default, Object.Active: true }).ToArray())
        {
            Log.Error(screen.Object.Name);
            screen.Hide();
        }
    }

    /// <summary>A scene has one manager: one that starts beside it goes.</summary>
    protected override void OnStarted()
    {
        if (_instance != null && _instance != this)
            Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
            return;

        isDestroying = true;
        foreach (var kind in _dict.Keys.Except(_persistentUIKinds).Where(IsShowing).ToArray())
            Log.Guard(() => Hide(kind));
    }

    static void RefuseMessageBox(Kind kind)
    {
        if (kind == Kind.Popup)
            throw new InvalidOperationException("Popup window doesn't support. Use ShowPopup() instead.");
    }

    /// <summary>The kept screen of a kind, else a new one that is kept from now on. A kind without a template gives null silently.</summary>
    /// <remarks>A kept screen whose object was destroyed is loaded anew, since showing the destroyed one would fail.</remarks>
    ROdozUI? GetOrLoad(Kind kind)
    {
        RefuseMessageBox(kind);
        if (GetUI(kind) is { } loaded)
            return loaded;

        return Load(kind) is { } screen ? _dict[kind] = screen : null;
    }

    /// <summary>Brings a screen to the front, and fills it when asked to.</summary>
    ROdozUI? Prepare(ROdozUI? screen, bool isInit)
    {
        if (screen is { layer: ROdozUI.Layer.Default })
        {
            _layer.Show(screen);

            // Of panels with equal depths, the one whose depth was set last is in front.
            if (screen.Get<Panel>() is { } panel)
                panel.Depth = panel.Depth;
        }

        if (isInit)
            screen?.InitData();
        return screen;
    }

    /// <summary>One stack of visible screens, the last in front.</summary>
    public sealed class LayerInfo
    {
        readonly List<ROdozUI> _stack = [];

        public IReadOnlyList<ROdozUI> stack => _stack;

        public int depth => _stack.Count;

        public void Show(ROdozUI ui)
        {
            _stack.Remove(ui);
            _stack.Add(ui);
        }

        public bool Hide(ROdozUI ui) => _stack.Remove(ui);

        public ROdozUI? GetFrontUI() => _stack.FindLast(screen => screen != null);
    }
}
