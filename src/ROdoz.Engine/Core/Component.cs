namespace ROdoz.Engine;

/// <summary>Behaviour or data on a scene object, driven through its hooks.</summary>
public abstract partial class Component : Entity
{
    bool _enabled = true;
    bool _created;
    bool _started;
    bool _dismantling;

    /// <summary>The object that carries this component. It is set before any hook, but after the constructor.</summary>
    public SceneObject Object { get; private set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled on an object that is active in a scene: between the enabled and the disabled hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted => _started;

    /// <summary>The per-frame lists that hold this component, a bit for each.</summary>
    internal int Enrolments { get; set; }

    public T? Get<T>() where T : class => Object.Get<T>();

    public override string ToString() => $"{GetType().Name} on {Object}";

    /// <summary>Runs once, inside the call that adds, copies or first activates the component.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, in a later step than creation and before the first update.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after every update, routine, tween and clip of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs in the frame's widget layout, once late updates and late tweens have put cameras and units in their places.</summary>
    protected virtual void OnLayout() { }

    /// <summary>The pass in which development tools draw their immediate-mode controls.</summary>
    protected virtual void OnOverlay() { }

    /// <summary>Runs after each camera has drawn its objects, before its image effects, with that camera as Camera.Current.</summary>
    protected virtual void OnRenderObject() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnPaused(bool paused) { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only for a component whose created hook has run.</summary>
    protected virtual void OnDestroyed() { }

    internal void AttachTo(SceneObject owner) => Object = owner;

    /// <summary>A field-by-field twin that has not begun its life yet.</summary>
    internal Component Twin(SceneObject owner)
    {
        var twin = (Component)MemberwiseClone();
        twin.Revive();
        twin.Object = owner;
        twin._created = twin._started = twin._dismantling = twin.IsRunning = false;
        twin.Enrolments = 0;
        twin._routines = null;
        return twin;
    }

    /// <summary>
    /// Whether a stopped copy can be made again into a new twin of its template, by <see cref="RewindFrom"/>: its type sets its
    /// fields anew, and a twin shares all that they hold with the template, since a part a twin gets of its own would be made again.
    /// </summary>
    internal bool Rewinds => RewindsOwnFields && CopyPlan.Of(GetType()).Owned.Count == 0;

    private protected virtual bool RewindsOwnFields => false;

    /// <summary>
    /// Makes a stopped copy what <see cref="Twin"/> would make of the template; its lists that take part in the frame's passes are
    /// kept, since the passes drop a stopped member by themselves.
    /// </summary>
    internal void RewindFrom(Component template)
    {
        _enabled = template._enabled;
        _created = _started = _dismantling = false;
        _routines = null;
        RewindOwnFields(template);
    }

    /// <summary>Sets every field of the component's own types to the template's, as a twin has them.</summary>
    private protected virtual void RewindOwnFields(Component template)
    {
    }

    internal void Create()
    {
        if (_created || _dismantling)
            return;

        _created = true;
        Log.Guard(this, static component => component.OnCreated());
    }

    /// <summary>Runs whichever hooks the present state of the component and its object calls for.</summary>
    internal void Refresh()
    {
        if (Object is null)
            return;

        if (Object.ActiveInHierarchy)
            Create();

        var shouldRun = _enabled && !_dismantling && Object.ActiveInHierarchy;
        if (shouldRun != IsRunning)
            SetRunning(shouldRun);

        if (!Object.ActiveInHierarchy)
            StopRoutines();
    }

    internal void Start()
    {
        _started = true;
        Log.Guard(this, static component => component.OnStarted());
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunLayout() => OnLayout();

    internal void RunOverlay() => OnOverlay();

    internal void RunRenderObject() => OnRenderObject();

    internal void NotifyPaused(bool paused) => Log.Guard(() => OnPaused(paused));

    internal void NotifyParentChanged() => Log.Guard(this, static component => component.OnParentChanged());

    /// <summary>Runs the last hooks. The component still differs from null, so that they can compare it with a shared instance.</summary>
    internal void Retire()
    {
        if (_dismantling)
            return;

        _dismantling = true;
        Refresh();
        if (_created)
            Log.Guard(this, static component => component.OnDestroyed());

        StopRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    private protected sealed override void Withdraw() { }

    private protected sealed override void Dismantle()
    {
        Retire();
        Object.Remove(this);
        MarkDestroyed();
    }

    void SetRunning(bool running)
    {
        IsRunning = running;
        if (running)
        {
            Updates.Enrol(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisabled());
        }
    }
}
