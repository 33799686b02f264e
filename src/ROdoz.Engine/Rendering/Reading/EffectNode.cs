/*
 * Holds one object of an effect as read from JSON and builds it, with its children, into scene
 * objects. BuildRoot starts on an object that exists already, BuildUnder makes a new posed child,
 * and both hand over to BuildOn, which adds the components and goes down through the children.
 */
namespace ROdoz.Engine.Rendering;

/// <summary>An object of an effect file, with those below it.</summary>
sealed class EffectNode
{
    public string Name { get; init; } = "Part";

    public Vector3 Position { get; init; }

    public Vector3 Rotation { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public Vector3 Spin { get; init; }

    public Emitter? Particles { get; init; }

    public TrailRecipe? Trail { get; init; }

    public EffectNode[] Children { get; init; } = [];

    /// <summary>Builds on an effect's root, which always gets a particle system so that playing it reaches all the others.</summary>
    public void BuildRoot(SceneObject root)
    {
        // A pose or spin in the recipe goes to a child, so the root keeps its own transform, such
        // as the one a model's node already has.
        var isPosed = Position != default || Rotation != default || Scale != Vector3.One || Spin != default;
        if (isPosed)
            BuildUnder(root);
        else
            BuildOn(root);

        if (root.Get<ParticleSystem>() is not null)
            return;

        var systems = root.GetAllInChildren<ParticleSystem>();
        // Lasts until the slowest system is through: delay 0.5, duration 1 and longest life 2 give
        // 2.5 seconds. Without any systems it is 1.
        var duration = systems.Select(system => system.StartDelay + MathF.Max(system.Duration, system.Emitter.Life.Max)).DefaultIfEmpty(1f)
            .Max();
        root.Add(new ParticleSystem(new Emitter { Duration = duration, Loop = systems.Exists(system => system.Loops) }));
    }

    void BuildUnder(SceneObject parent) =>
        BuildOn(new SceneObject(Name, parent) { LocalPosition = Position, LocalAngles = Rotation, LocalScale = Scale });

    void BuildOn(SceneObject target)
    {
        if (Particles is not null)
            target.Add(new ParticleSystem(Particles));
        if (Trail is not null)
            target.Add(Trail.ToRenderer());
        if (Spin != default)
            target.Add(new Spinner { DegreesPerSecond = Spin });
        foreach (var child in Children)
            child.BuildUnder(target);
    }

    public sealed class TrailRecipe
    {
        public float Time { get; init; } = 0.25f;

        /// <summary>
        /// Not a random range here: Min is the width at the start and Max at the end, so Min may be
        /// the larger.
        /// </summary>
        public Interval Width { get; init; } = (0.4f, 0f);

        /// <summary>
        /// Only the first and the last colour reach the renderer, and there must be at least one.
        /// </summary>
        public Color[] Colors { get; init; } = [Color.White, Color.White.WithAlpha(0f)];

        public string Texture { get; init; } = "band";

        public string Blend { get; init; } = "add";

        public TrailRenderer ToRenderer() => new()
        {
            Seconds = Time,
            StartWidth = Width.Min,
            EndWidth = Width.Max,
            StartColor = Colors[0],
            EndColor = Colors[^1],
            SharedMaterial = EffectTextures.MaterialOf(Texture, Blend),
        };
    }
}
