namespace ROdoz.Engine.Widgets;

/// <summary>A switch. Of the running toggles that share a group number other than 0, at most one is on.</summary>
public sealed class Toggle : Component, IPointerListener
{
    const float FadeSeconds = 0.12f;

    static readonly List<Toggle> Running = [];

    bool _isOn;

    /// <summary>The toggle whose change is being announced.</summary>
    public static Toggle? Current { get; private set; }

    public int Group { get; set; }

    /// <summary>Whether a click may switch off the one toggle of a group that is on.</summary>
    public bool AllowsNone { get; set; }

    /// <summary>Objects that are active while the toggle is on.</summary>
    public List<SceneObject> WhenOn { get; } = [];

    /// <summary>Objects that are active while the toggle is off.</summary>
    public List<SceneObject> WhenOff { get; } = [];

    /// <summary>A widget that fades in while the toggle is on.</summary>
    public Widget? Mark { get; set; }

    public Action<Toggle>? Changed { get; set; }

    /// <summary>Setting it announces a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value);
    }

    public static Toggle? ActiveIn(int group) => Running.Find(toggle => toggle.Group == group && toggle._isOn);

    /// <summary>The toggle that goes off announces it before the one that comes on. Setting the present value announces nothing.</summary>
    public void Set(bool isOn, bool notify = true, bool instant = false)
    {
        var changes = isOn != _isOn;
        if (isOn)
            SwitchOthersOff(notify, instant);

        _isOn = isOn;
        Show(instant || !changes);
        if (changes && notify)
            Announce();
    }

    /// <summary>Runs the change handlers for the present value.</summary>
    public void Announce()
    {
        var outer = Current;
        Current = this;
        Log.Guard(this, Changed);
        Current = outer;
    }

    void IPointerListener.OnClick()
    {
        if (!_isOn || Group == 0 || AllowsNone)
            Set(!_isOn);
    }

    protected override void OnCreated() => Show(instant: true);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    // While its screen is inactive a toggle is not running, and finds its group in the inactive part of the tree.
    void SwitchOthersOff(bool notify, bool instant)
    {
        if (Group == 0 || Object is null)
            return;

        var peers = IsRunning ? Running : HiddenTop(Object).GetAllInChildren<Toggle>(includeInactive: true);
        foreach (var other in peers.FindAll(other => other.Group == Group && other._isOn && !ReferenceEquals(other, this)))
            other.Set(false, notify, instant);
    }

    static SceneObject HiddenTop(SceneObject holder) => holder.Parent switch
    {
        { ActiveInHierarchy: false } parent => HiddenTop(parent),
        { } parent when holder.Get<Toggle>() != null => parent,
        _ => holder,
    };

    void Show(bool instant)
    {
        foreach (var shown in WhenOn)
            shown.Active = _isOn;
        foreach (var shown in WhenOff)
            shown.Active = !_isOn;

        if (Mark != null)
            Tweener.Fade(Mark.Object, instant || !IsRunning ? 0f : FadeSeconds, _isOn ? 1f : 0f);
    }
}
