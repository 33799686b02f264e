namespace ROdoz.Game.Screens;

/// <summary>The glowing pieces that the reveal scenes are built from.</summary>
static class RevealProps
{
    public static readonly Color Violet = Color.Hex(0x9B6BFF), Azure = Color.Hex(0x62C4FF);

    public static SceneObject Point(string name, SceneObject parent, Vector3 position = default) =>
        new(name, parent) { LocalPosition = position };

    /// <summary>A quad of light that faces down the z axis.</summary>
    public static SceneObject Card(string name, SceneObject parent, string texture, float size, Color color, float degreesPerSecond = 0f)
    {
        var card = new SceneObject(name, parent) { LocalScale = new Vector3(size) };
        var material = EffectTextures.MaterialOf(texture);
        material.Color = color;
        card.Add(new MeshRenderer { Mesh = Shapes.Quad, SharedMaterial = material });
        if (degreesPerSecond != 0f)
            card.Add(new Spinner { DegreesPerSecond = new Vector3(0f, 0f, degreesPerSecond) });
        return card;
    }

    /// <summary>Particles that fly out once, each time the object is switched on. It starts switched off, and goes off when spent.</summary>
    public static SceneObject Burst(string name, SceneObject parent, string texture, int count, float size, Color color)
    {
        var burst = new SceneObject(name, parent) { Active = false };
        burst.Add<SwitchOffWhenSpent>();
        burst.Add(new ParticleSystem(new Emitter
        {
            Burst = count,
            Texture = texture,
            Shape = EmitterShape.Sphere,
            Life = 0.7f,
            Speed = count > 1 ? (3f, 9f) : 0f,
            Drag = 3f,
            Size = size,
            Sizes = [0.3f, 1f],
            Colors = [Color.White, color, color.WithAlpha(0f)],
        }));
        return burst;
    }

    /// <summary>Sparks that stream outward without end.</summary>
    public static SceneObject Stream(string name, SceneObject parent, Color color)
    {
        var stream = new SceneObject(name, parent);
        stream.Add(new ParticleSystem(new Emitter
        {
            Loop = true,
            Rate = 70f,
            Texture = "spark",
            Shape = EmitterShape.Sphere,
            Radius = 1.5f,
            Life = (1f, 2f),
            Speed = (4f, 9f),
            Size = (0.15f, 0.5f),
            Colors = [color.WithAlpha(0f), Color.White, color.WithAlpha(0f)],
        }));
        return stream;
    }

    /// <summary>Puts a burst away once its particles are gone, or when it is cut short, so that switching it on again plays it anew.</summary>
    sealed class SwitchOffWhenSpent : Component
    {
        protected override void OnLateUpdate()
        {
            if (Object.Get<ParticleSystem>() is { IsPlaying: false })
                Object.Active = false;
        }

        protected override void OnDisabled() => Object.Active = false;
    }

    public static SceneObject Vortex(string name, SceneObject parent, float size)
    {
        var vortex = new SceneObject(name, parent);
        Card("Haze", vortex, "glow", size * 3f, Violet);
        Card("Core", vortex, "glow", size * 0.8f, Color.White);
        for (var arm = 0; arm < 4; arm++)
            Card($"Arm{arm}", vortex, "slash", size * (0.7f + 0.45f * arm), arm % 2 == 0 ? Azure : Violet, -260f + 45f * arm);
        Stream("Sparks", vortex, Azure);
        return vortex;
    }
}
