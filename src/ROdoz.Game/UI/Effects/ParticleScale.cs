namespace ROdoz.Game.UI;

/// <summary>Fits the effects of a model that stands in a screen: their order, the width of their trails, and their layer.</summary>
public sealed class ParticleScale : Component
{
    /// <summary>The scale at which a trail keeps its width.</summary>
    const float ReferenceScale = 359.99997f;

    const int FirstPanelQueue = 3000;
    const int AbovePanel = 1000;

    public float particleScale = 145f;
    public bool alsoScaleGameobject;
    public bool isDestroy = true;
    public bool isSetLayer;
    public int renderQueue = 4500;

    /// <summary>The scale applied last; the reference scale while none has been.</summary>
    public float prevScale = ReferenceScale;

    /// <summary>Takes the render queue from the enclosing panel, and applies it.</summary>
    public bool IsrenderQueue { get; set; }

    public void Start()
    {
        if (IsrenderQueue && Object.Parent?.GetInParent<Panel>() is { } panel)
            renderQueue = FirstPanelQueue + panel.Depth + AbovePanel;

        prevScale = ReferenceScale;
        if (particleScale is > 0f and not ReferenceScale)
        {
            if (alsoScaleGameobject)
                Object.LocalScale = new Vector3(particleScale);
            ScaleParticleSystems(particleScale);
            ScaleTrailRenderers(particleScale / ReferenceScale);
            prevScale = particleScale;
        }

        if (!isSetLayer)
            Object.SetLayerOfTree(UiRoot.Layer);
        if (isDestroy)
            Destroy();
    }

    /// <summary>Lifts the effects' materials and starts the effects; particles keep their size at any scale.</summary>
    public void ScaleParticleSystems(float scaleFactor)
    {
        foreach (var mesh in Object.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.SharedMaterial.Shading == Shading.Additive))
            Lift(mesh);

        foreach (var particles in Object.GetAllInChildren<ParticleSystem>())
        {
            Lift(particles);
            particles.Play();
        }
    }

    public void ScaleTrailRenderers(float scaleFactor)
    {
        foreach (var trail in Object.GetAllInChildren<TrailRenderer>())
        {
            Lift(trail);
            trail.StartWidth *= scaleFactor;
            trail.EndWidth *= scaleFactor;
        }
    }

    protected override void OnCreated() => Object.GetAllInChildren<ParticleSystem>().ForEach(particles => particles.Stop());

    protected override void OnStarted() => Start();

    // Each renderer lifts a copy of its material: the effect's shared one is drawn in battle too, where it must keep its order.
    void Lift(Renderer renderer)
    {
        if (IsrenderQueue)
            renderer.Material.Order = renderQueue;
    }
}
