namespace ROdoz.Game.Screens;

partial class ROdozWorldMapController
{
    const string Bundle = "LevelScene/World_Map";

    // The islands lie far below the chart, where neither camera sees the other's view.
    static readonly Vector3 IslandsPlace = new(0f, -2000f, 0f);
    static readonly Vector2[] ZoneSpots = [new(-6f, -1f), new(5f, 2f)];

    [Template("WorldObj", Bundle = Bundle)]
    static void Build(SceneObject root)
    {
        var map = new SceneObject("WorldMap", root);
        var controller = map.Add<ROdozWorldMapController>();
        controller.worldMap3D = BuildZoneView(new SceneObject("World3D", map) { LocalPosition = IslandsPlace });
        controller.worldMap2D = BuildWorldView(new SceneObject("World2D", map));
    }

    /// <summary>The chart's clouds and flash, laid out from the spot where the chart's view places the effect.</summary>
    [Template("UI/ETC/MapEffect")]
    static Node MapEffect() => Sheet("MapEffect", 0,
        Image("BCloud", "world_storm", 6f, 3.6f).At(-13.5f, 20.9f)
            .With(new AlphaTweener { From = 1f, To = 0.75f, Duration = 1.4f, Repeats = Tweener.Repetition.PingPong }),
        Solid("Int", Color.White, 70f, 40f).At(2.5f, 11.5f).Z(-6f).With(new AlphaTweener { From = 0.9f, To = 0f, Duration = CAM_TWEEN_DURATION }))
        .OnLayer(0);

    static ROdozWorldMap3D BuildZoneView(SceneObject root)
    {
        var view = AddRig<ROdozWorldMap3D>(root, new Camera { FieldOfView = 40f, Far = 300f, Backdrop = Backdrop.Sky });
        AddModel(root, "WorldSea");
        for (var zone = 1; zone <= ZoneSpots.Length; zone++)
            AddModel(new SceneObject(ROdozWorldMapBase.ZoneObjectName(zone), view.normalStageParent), $"ZoneLand_{zone}");
        return view;
    }

    static ROdozWorldMap2D BuildWorldView(SceneObject root)
    {
        var camera = new Camera { Orthographic = true, Far = 100f, Backdrop = Backdrop.Color, Background = Color.Hex(0x3F9FDC) };
        var view = AddRig<ROdozWorldMap2D>(root, camera);
        camera.Object.LocalPosition = new Vector3(0f, 0f, -30f);

        // After the zone view's camera, so that the chart can draw over the zone while it zooms out.
        camera.Depth = -0.5f;

        var chart = new SceneObject("Chart", root) { Tag = ROdozWorldMap2D.MapTag };
        chart.Add(new BoxCollider { Size = new Vector3(70f, 40f, 0.1f), Center = new Vector3(0f, 0f, 5f) });
        AddModel(chart, "WorldFlat");
        AddShimmer(chart);
        view._panelStage = view.normalStageParent.Add<Panel>();

        // The chart stands upright before its camera, so its zones are turned for their height to rise toward the viewer.
        view.normalStageParent.LocalAngles = new Vector3(-90f, 0f, 0f);
        foreach (var (index, spot) in ZoneSpots.Index())
            _ = new SceneObject(ROdozWorldMapBase.ZoneObjectName(index + 1), view.normalStageParent) { LocalPosition = new(spot.X, 0f, spot.Y) };

        view._goText = Sheet("Obj_OverviewText", 0, Kit.Ribbon("Sprite_Ribbon", 520, Kit.Heading("Label", "world_overview_hint")))
            .At(0f, -11f).Z(-10f).Scaled(0.0375f).Hidden().AddTo(root);
        return view;
    }

    /// <summary>Ripples of light that drift up the chart's sea, a sheet just above its surface.</summary>
    static void AddShimmer(SceneObject chart)
    {
        var ripples = Texture.Paint("world_shimmer", 128, point =>
            Color.White.WithAlpha(MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.PI * (2f * point.Y + 0.2f * MathF.Sin(3f * MathF.PI * point.X))), 8f)));
        ripples.Repeats = true;
        var sheet = new SceneObject("Shimmer", chart) { LocalPosition = new Vector3(0f, 0f, 4.9f), LocalScale = new Vector3(70f, 40f, 1f) };
        sheet.Add(new MeshRenderer
        {
            Mesh = Shapes.Quad,
            SharedMaterial = new Material(Shading.Blended) { Color = Color.Clear },
            Coat = new Material(Shading.Additive, ripples) { Color = Color.Hex(0xBFE8FF).WithAlpha(0.16f), TextureScale = new Vector2(3f, 5f) },
        });
        sheet.Add<WorldMapUVAnimation>();
    }

    static T AddRig<T>(SceneObject root, Camera camera) where T : ROdozWorldMapBase, new()
    {
        var view = root.Add<T>();
        view.camRoot = new SceneObject("CamRoot", root);
        view.normalStageParent = new SceneObject("NormalStageObj", root);
        (camera.Depth, camera.CullingMask) = (-1f, ~Layers.Mask(UiRoot.Layer));
        view.mainCamera = new SceneObject("Camera", new SceneObject("Pivot", view.camRoot)).Add(camera);
        return view;
    }

    static void AddModel(SceneObject parent, string name) => parent.Add(new BundledModel { Path = $"{Bundle}:{name}" });

    /// <summary>Brings in a model of the bundle when its object first comes to life.</summary>
    sealed class BundledModel : Component
    {
        public string Path = "";

        protected override void OnCreated()
        {
            if (ROdozResourceManager.Load<SceneObject>(Path) is { } model)
                Object.AddChild(model);
        }
    }
}
