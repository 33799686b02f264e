namespace ROdoz.Engine.Rendering;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Component
{
    static readonly Material Plain = new();
    static readonly List<Renderer> Running = [];

    Material _material = Plain;
    int _slot;

    [NotCopied]
    Material? _ownMaterial;

    /// <summary>The material as it is, which other renderers may use too.</summary>
    public Material SharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>This renderer's own material, copied on first use so that a change shows here alone.</summary>
    public Material Material
    {
        get => _material = _ownMaterial = ReferenceEquals(_material, _ownMaterial) ? _material : _material.Copy();
        set => _material = _ownMaterial = value;
    }

    /// <summary>The baked light-map slot of this renderer, -1 for none; like the light maps themselves it is kept, not drawn.</summary>
    public int LightmapIndex { get; set; } = -1;

    /// <summary>The scale (x, y) and offset (z, w) of this renderer in its light-map slot.</summary>
    public Vector4 LightmapScaleOffset { get; set; } = new(1f, 1f, 0f, 0f);

    /// <summary>The box in the world that holds what is drawn.</summary>
    public virtual Bounds Bounds => new(Object.Position, Vector3.Zero);

    // A twin shares the template's material, and makes its own only when it is first asked for one.
    private protected override void RewindOwnFields(Component template)
    {
        var from = (Renderer)template;
        (_material, _slot, _ownMaterial) = (from._material, from._slot, null);
        (LightmapIndex, LightmapScaleOffset) = (from.LightmapIndex, from.LightmapScaleOffset);
    }

    internal static void SubmitAll(CameraPass pass)
    {
        foreach (var renderer in Running)
        {
            if (pass.Camera.Draws(renderer.Object.Layer))
                renderer.Submit(pass);
        }
    }

    protected abstract void Submit(CameraPass pass);

    protected override void OnEnabled()
    {
        _slot = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisabled()
    {
        Running[_slot] = Running[^1];
        Running[_slot]._slot = _slot;
        Running.RemoveAt(Running.Count - 1);
    }
}
