namespace ROdoz.Engine.Rendering;

/// <summary>Reports when a box around its object comes into some camera's view and when it leaves all, also without a window.</summary>
public sealed class VisibilityWatcher : Component
{
    public event Action<bool>? Changed;

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsVisible { get; private set; }

    protected override void OnLateUpdate() =>
        Report(Camera.AnySees(new Bounds(Vector3.Zero, Size).Transformed(Object.WorldMatrix), Object.Layer));

    protected override void OnDisabled() => Report(false);

    void Report(bool visible)
    {
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        Changed?.Invoke(visible);
    }
}
