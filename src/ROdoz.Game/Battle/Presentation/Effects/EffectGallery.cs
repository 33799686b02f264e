/*
 * Builds a scene with one stand per effect template, arranged in a grid, plus a sheet of buttons
 * for the camera flight and the flash. Each stand carries a Replayer, which loads its template by
 * path and puts copies on the stand at a fixed interval. The template methods set up one effect
 * each, mostly through Part and Paint, which make the tinted meshes. A new effect needs both a
 * template method and an entry in the names array of Build.
 */
using ROdoz.FX;

namespace ROdoz.Game.Battle;

/// <summary>A development scene that shows every effect script at work, each on its template, and the camera's fly-through.</summary>
static class EffectGallery
{
    const string Folder = "Templates/Effects/";
    /// <summary>
    /// Serves as both the interval between copies and the lifetime of each copy, so an effect has
    /// to play out within it to be seen whole; Sequence, for one, takes 2 seconds.
    /// </summary>
    const float ReplaySeconds = 3f;
    const float Spacing = 4f;

    [Scene("EffectGallery")]
    static void Build(SceneObject root)
    {
        var camera = new SceneObject("Main Camera", root) { Tag = Camera.MainTag, LocalAngles = new Vector3(25f, 0f, 0f) }.Add<Camera>();
        camera.Background = Theme.Night;
        // Each name is joined to Folder to form the load path, so it must match a Template
        // attribute below exactly.
        string[] names = ["Pulse", "ChestGlow", "Sequence", "HealSpark", "Pillar", "Twister", "Blast", "SelectRing", "BossRune", "Flow", "Follower"];
        foreach (var (index, name) in names.Index())
        {
            // Five stands fill a row, centred on x = 0. Index 7 gives column 7 % 5 - 2 = 0 and row
            // 7 / 5 = 1, which places it at (0, 0, 4) after the spacing.
            var stand = new SceneObject($"Stand_{name}", root) { LocalPosition = new Vector3(index % 5 - 2, 0f, index / 5) * Spacing };
            stand.Add(new Replayer { Template = Folder + name });
        }

        var ui = UiRoot.Create(root).Object;
        var flash = FlashPanel(camera);
        var start = new CamMove.UI { cam = camera.Object };
        Sheet("Gallery", 0,
            Kit.Primary("effect_gallery_fly", start.OnClick).With(start).At(510, -310),
            Kit.Secondary("effect_gallery_flash", flash.Run).At(290, -310),
            Kit.Glow("Cloud", 1800, Color.White.WithAlpha(0.3f)).As(out SceneObject cloud).Hidden(),
            CutInElement().At(-480, -260)).AddTo(ui);

        // The markers built from these points hang under the root and not under the camera, so
        // they stay in place while the camera moves. The cloud handed over with them is assigned
        // inside the sheet, which therefore has to be built first.
        Vector3[] flight = [new(0f, 7f, -12f), new(-8f, 5f, -8f), new(8f, 5f, -8f), new(0f, 6f, -10f)];
        camera.Object.Add(
            new CamMove.Path { cloud = cloud, path = [.. flight.Select(point => new SceneObject("Marker", root) { Position = point })] });
        camera.Object.Add<CamMove.CamMove>();
    }

    /// <summary>
    /// The curve ends at the 0.4 it starts from, so the wrap of the pulse clock causes no jump.
    /// With a blinkScale of 3 the quad swells from 1.2 to 3 and back.
    /// </summary>
    [Template(Folder + "Pulse")]
    static void Pulse(SceneObject root, BlinkScaleScript blink, CustomEffectOption facing)
    {
        Paint(root, Shapes.Quad, "spark", Theme.Amber);
        (blink.blinkScale, blink.aCurve) = (3f, new Curve((0f, 0.4f), (0.5f, 1f, Ease.SineOut), (1f, 0.4f, Ease.SineIn)));
        facing.billboardType = CustomEffectOption.BillboardType.Always;
    }

    [Template(Folder + "ChestGlow")]
    static void ChestGlow(SceneObject root, ChestFx chest)
    {
        // ChestFx collects renderers from the children of a control object, not from the object
        // itself, so the cylinder goes under Lights.
        chest.controlObject = [new SceneObject("Lights", root)];
        Part(chest.controlObject[0], Shapes.Cylinder, "square", Theme.Amber, 2f);
    }

    [Template(Folder + "Sequence")]
    static void Sequence(SceneObject root, FxShowTimeController show)
    {
        show.childObjs = [.. Enumerable.Range(1, 3).Select(size => Part(root, Shapes.GroundQuad, "ring", Theme.Blue, size).Object)];
        // Three rings need four times: after showing the last ring the controller reads one more
        // entry, here 2 seconds, at which it deactivates itself.
        show.objShowTime = [0f, 0.5f, 1f, 2f];
    }

    [Template(Folder + "HealSpark")]
    static void HealSpark(SceneObject root, HealFxScript heal)
    {
        (heal.HealFx, heal.speed) = (new SceneObject("Spark", root), 2f);
        heal.target = new SceneObject("Target", root) { LocalPosition = Vector3.UnitY * 3f };
        var glitter = new Emitter { Loop = true, Rate = 40f, World = true, Life = 0.6f, Size = 0.7f, Colors = [Theme.Green, Color.Clear] };
        // The emitter sits directly under the spark because HealFxScript stops only particle
        // systems found on the spark's first children.
        new SceneObject("Glitter", heal.HealFx).Add(new ParticleSystem(glitter));
    }

    [Template(Folder + "Pillar")]
    static void Pillar(SceneObject root, ShowTime show)
    {
        var pillar = Part(root, Shapes.Cylinder, "square", Theme.Cream, 2f);
        (show.rend, show.lifeTime, show.isChangeAlpha, show.isScale) = ([pillar], 2f, true, true);
        root.Add(new LV0_RQChanger { _meshRender = pillar, _renderQueue = 1 });
    }

    [Template(Folder + "Twister")]
    static void Twister(SceneObject root, TwistMatAnim twist)
    {
        twist.twistBase = [new SceneObject("Inner", root), new SceneObject("Outer", root)];
        (twist.turnSpeed, twist.isEachInverseTurn, twist.isDontUvAnim) = (Vector3.UnitY * 90f, true, true);
        Part(twist.twistBase[0], Shapes.GroundQuad, "slash", Theme.Green, 2f);
        Part(twist.twistBase[1], Shapes.GroundQuad, "slash", Theme.Green, 3.5f).Object
            .Add(new UvTilingOffsetScript { offsetSpeed = new Vector2(0f, 0.1f) });
        // This short clip exists for its event at time 0, which calls OnStart on the twist script.
        root.Add(new ClipPlayer(new Clip("Start", 0.1f).Event<TwistMatAnim>(0f, script => script.OnStart())));
    }

    /// <summary>
    /// The ball grows from 0 to 3 in one second while its colour runs from amber to clear. The clip
    /// only sets the colour field of AnimationColor, whose own update passes it to the material, so
    /// the ball needs that component. The events at 0.95 switch off the ball through HideExplo and
    /// the root, which holds ExplordeScript, through HideObject.
    /// </summary>
    [Template(Folder + "Blast")]
    static void Blast(SceneObject root, ExplordeScript ending)
    {
        var ball = Part(root, Shapes.Sphere, "square", Theme.Red, 1f).Object;
        ball.Add<AnimationColor>();
        var burst = new Clip("Burst", 1f)
            .Zoom("", (0f, 0f), (1f, 3f, Ease.QuadOut))
            .Tint<AnimationColor>("", (tint, color) => tint.color = color, (0f, Theme.Amber), (1f, Color.Clear))
            .Event<HideScript>(0.95f, script => script.HideExplo())
            .Event<ExplordeScript>(0.95f, script => script.HideObject());
        ball.Add(new ClipPlayer(burst) { PlaysAutomatically = false });
        // HideScript triggers "anim" on the Animator of its own object when enabled. The player
        // does not start by itself, so this name has to match for the burst to play.
        ball.Add<Animator>().On("anim", burst.Name);
        ball.Add<HideScript>();
    }

    [Template(Folder + "SelectRing")]
    static void SelectRing(SceneObject root, ROdozSelectIndicator ring)
    {
        Part(root, Shapes.GroundQuad, "ring", Color.White, 1f).Object.Name = "select";
        Part(root, Shapes.GroundQuad, "ring", Color.White, 1f).Object.Name = "select2";
    }

    [Template(Folder + "BossRune")]
    static void BossRune(SceneObject root, ROdozSelectEnemyRuneBoss rune) =>
        rune.indicatorTf = Part(root, Shapes.GroundQuad, "rune", Theme.Red, 3.5f).Object;

    [Template(Folder + "Flow")]
    static void Flow(SceneObject root, ROdozEffectTextureAnimation flow)
    {
        Part(root, Shapes.GroundQuad, "slash", Theme.Blue, 2.5f);
        (flow.offset, flow.speed) = (new Vector2(0.04f, 0f), 0.05f);
    }

    /// <summary>An orb that glides up from the ground to hover above its stand.</summary>
    [Template(Folder + "Follower")]
    static void Follower(SceneObject root)
    {
        var orb = Part(root, Shapes.Sphere, "square", Theme.Amber, 0.5f).Object;
        orb.Name = "Orb";
        orb.Add(new SmoothFollowTarget { target = root, height = 2f, damping = 2f });
    }

    static WhitePanelControl FlashPanel(Camera camera)
    {
        // As a child of the camera, one unit along its local z axis, the panel follows each camera
        // move. It starts inactive, so the white quad stays hidden until it is activated.
        var holder = new SceneObject("Flash", camera.Object) { LocalPosition = Vector3.UnitZ, Active = false };
        Part(holder, Shapes.Quad, "square", Color.White, 1f);
        return holder.Add(new WhitePanelControl { camMain = camera, endColor = Color.Clear });
    }

    /// <summary>
    /// Init looks up the picture by the name Texture_HeroImage and takes a Label from the children,
    /// so renaming the art here would leave the image unset.
    /// </summary>
    static Node CutInElement() => Group("CutInEffect", Art("Texture_HeroImage", 160, 160), Kit.Heading("Label_SkillName").Width(240))
        .With<ROdozCutinEffectUI>()
        .Then(element => element.Require<ROdozCutinEffectUI>().Init());

    /// <summary>
    /// Returns the renderer because some scripts take it directly; callers that need the new scene
    /// object go through its Object.
    /// </summary>
    static MeshRenderer Part(SceneObject parent, Mesh mesh, string texture, Color color, float size) =>
        Paint(new SceneObject("Part", parent) { LocalScale = new Vector3(size) }, mesh, texture, color);

    static MeshRenderer Paint(SceneObject target, Mesh mesh, string texture, Color color)
    {
        var material = EffectTextures.MaterialOf(texture);
        // ChestFx reads this tint back as the colour its renderers return to, so it must be set
        // before that script starts.
        material.SetColor(Material.TintColor, color);
        return target.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
    }

    /// <summary>Puts a fresh copy of a template on its stand every few seconds.</summary>
    sealed class Replayer : Component
    {
        public string Template { get; init; } = "";

        /// <summary>
        /// Each copy is destroyed after the same time that separates two copies, which keeps them
        /// from piling up on the stand.
        /// </summary>
        protected override void OnStarted() =>
            Every(ReplaySeconds, () => BuiltIn.Load<SceneObject>(Template)!.Copy(Object).Destroy(ReplaySeconds));
    }
}
