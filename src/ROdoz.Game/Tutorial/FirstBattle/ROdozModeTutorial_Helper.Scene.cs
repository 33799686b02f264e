namespace ROdoz.Game.Tutorial;

// The set of the first battle, in the castle's courtyard: the gate lies toward +Z, and the heroes come in from -X.
partial class ROdozModeTutorial_Helper
{
    public const string SceneName = "TutorialBattle";

    static readonly Vector3 SpherePlace = new(0f, 7f, 16f);
    static readonly Color Violet = Color.Hex(0x9A4DFF), Rose = Color.Hex(0xFF5FB0), Void = Color.Hex(0x14062E);

    /// <summary>Varodo's way into round one; its last point is the station that the enemies face.</summary>
    public readonly Vector3[] h1 = [new(-15f, 0f, -4f), new(-12f, 0f, -3f), new(-8.5f, 0f, -2f), new(-4f, 0f, -1f)];

    /// <summary>Where Varodo steps aside before round two.</summary>
    public readonly Vector3 h2_0 = new(-2f, 0f, 0f);

    /// <summary>
    /// Where the three friends come in, and where they halt: each a step aside from the one before it, as the battle camera
    /// looks toward the gate, so that none stands in another's line of sight and their bars stay apart.
    /// </summary>
    public readonly Vector3[] h2_1 = [new(-18f, 0f, 0f), new(-17f, 0f, -4f), new(-17f, 0f, 4f)];
    public readonly Vector3[] h2_2 = [new(-3.5f, 0f, 0.5f), new(-6f, 0f, -3.5f), new(-6.5f, 0f, 5f)];

    /// <summary>The heroes' stations in the final battle.</summary>
    public readonly Vector3[] h3 = [new(-3f, 0f, 7f), new(-8f, 0f, 6f), new(-6f, 0f, 3.5f), new(-6.5f, 0f, 10f)];

    /// <summary>Where Vozeru appears, where he walks off to, and where he fights.</summary>
    public readonly Vector3 eb1 = new(2f, 0f, 12f), eb2 = new(0f, 0f, 30f), eb3 = new(4f, 0f, 9f);

    /// <summary>The monsters' places in rounds one and two.</summary>
    public readonly Vector3[] ep1 = [new(3f, 0f, 3f), new(5f, 0f, 0.5f), new(4f, 0f, -2.5f)];
    public readonly Vector3[] ep2 = [new(8f, 0f, 4f), new(6f, 0f, 2.2f), new(8.5f, 0f, 0.3f), new(6f, 0f, -1.6f), new(8.5f, 0f, -3.5f)];

    [Scene(SceneName)]
    static void BuildScene(SceneObject root)
    {
        var set = new SceneObject("Tutorial", root);
        var helper = set.Add<ROdozModeTutorial_Helper>();
        BattleScene.Build(root);
        helper.BuildSphere(set);
        helper.BuildRigs(set);
        helper.BuildCutScenes(root.GetInChildren<UiRoot>()!.Object);
    }

    static void AddParticles(SceneObject parent, string name, Emitter emitter) =>
        new SceneObject(name, parent).Add(new ParticleSystem(emitter));

    static Color[] Pulse(Color color) => [color.WithAlpha(0f), color, color.WithAlpha(0f)];

    /// <summary>A rig that carries the camera from one eye and target to another.</summary>
    static SceneObject Rig(
        SceneObject set, string clip, float seconds, (Vector3 Eye, Vector3 Target) from, (Vector3 Eye, Vector3 Target) to)
    {
        var rig = new SceneObject($"Rig_{clip}", set) { LocalPosition = from.Eye, LocalRotation = Rotations.Look(from.Target - from.Eye) };
        rig.Add(new ClipPlayer(new Clip(clip, seconds)
            .Position("", (0f, from.Eye), (seconds, to.Eye, Ease.SineInOut))
            .Rotation("", (0f, rig.LocalRotation), (seconds, Rotations.Look(to.Target - to.Eye), Ease.SineInOut))));
        return rig;
    }

    void BuildSphere(SceneObject set)
    {
        var holder = new SceneObject("Seal", set) { LocalPosition = SpherePlace };
        holder.Add(new PositionTweener { From = SpherePlace with { Y = 3f }, To = SpherePlace, Duration = 7f, Group = RiseGroup });
        sphere = new SceneObject("Sphere", holder);
        var steady = new Emitter { Loop = true, Rate = 8f, Life = 0.8f, Angle = new(0f, 360f) };
        AddParticles(sphere, "Halo", steady with { Size = 13f, Colors = Pulse(Violet.WithAlpha(0.6f)) });
        AddParticles(sphere, "Heart", steady with { Rate = 20f, Size = 7f, Blend = "alpha", Colors = Pulse(Void) });
        AddParticles(sphere, "Rim", steady with { Size = 6f, Texture = "ring", Sizes = [0.92f, 1.05f], Colors = Pulse(Rose) });
        AddParticles(sphere, "Sparks", steady with
        {
            Rate = 60f,
            Shape = EmitterShape.Sphere,
            Radius = 7f,
            Speed = -6f,
            Size = 0.5f,
            Colors = Pulse(Rose),
        });

        sphereExplosion = new SceneObject("Explosion", set) { Active = false };
        AddParticles(sphereExplosion, "Flash", new() { Burst = 2, Life = 0.9f, Size = 30f, Sizes = [0.3f, 1f], Colors = Pulse(Rose) });
        AddParticles(sphereExplosion, "Wave",
            new() { Burst = 1, Size = 36f, Sizes = [0.1f, 1f], Texture = "ring", Colors = Pulse(Violet) });
        AddParticles(sphereExplosion, "Shards", new()
        {
            Burst = 120,
            Life = new(0.8f, 1.8f),
            Shape = EmitterShape.Sphere,
            Speed = new(6f, 20f),
            Size = new(0.4f, 1.2f),
            Colors = [Color.White, Rose, Violet.WithAlpha(0f)],
        });
    }

    void BuildRigs(SceneObject set)
    {
        var chest = eb1 with { Y = 3.8f };
        ani1 = Rig(set, "01", 4f, (new(-10f, 4f, -48f), SpherePlace), (new(0f, 5f, -28f), SpherePlace));
        ani2 = Rig(set, "02", 7f, (new(16f, 3f, -24f), SpherePlace), (new(4f, 5f, -16f), SpherePlace));
        ani3 = Rig(set, "03_01", 3f, (new(-6f, 2f, -26f), chest with { Y = 6f }), (new(-7f, 2.5f, -14f), chest));
        ani4 = Rig(set, "03_02", 4f, (new(-24f, 5f, -22f), new(-9f, 2f, -1f)), (new(-16f, 8f, -34f), new(0f, 2.2f, 3f)));
    }

    /// <summary>Lyra lies at the foot of the picture, where the box of her own line would hide her in the whole view.</summary>
    static readonly Vector2 LyraFallen = new(0, -160);

    void BuildCutScenes(SceneObject screens)
    {
        Shot[] defeat =
        [
            new("Wrath"), new("Wrath", 1.7f, new(0, 110)),
            new("Fallen", 1.8f, LyraFallen), new("Fallen", 1.6f, new(-170, -110)), new("Fallen", 1.7f, new(200, 100)),
        ];
        Shot[] flight =
        [
            new("Prayer"), new("Prayer", 1.5f, new(0, 90)), new("Wrath", 1.4f, new(0, 80)), new("Shards"), new("Shards", 1.5f, new(0, 110)),
            new("Starfall"), new("Starfall", 1.4f),
        ];
        Group("CutScenes",
            CutScene.Of("Scene8", [new("Gate")], CutScene.Cover("Black2", 2.5f).As(out scene8_black2)).As(out scene8),
            CutScene.Of("Mode9", defeat, CutScene.Cover("Black4", 2.5f).As(out mode9_black4)).As(out mode9),
            CutScene.Of("Scene11", flight).As(out scene11),
            CutScene.Of("Scene12", [new("Waking")]).As(out scene12),
            CutScene.Of("Scene13", [new("Road")], CutScene.Cover("Black", 1.8f).As(out scene13_black)).As(out scene13)).AddTo(screens);
    }
}
