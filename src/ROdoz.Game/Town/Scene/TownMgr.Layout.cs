/*
 * Builds the town scene in code and lays out the burst of icons shown when a building's yield is
 * collected. BuildScene makes the map and island first, then a TownMgr whose fields receive the
 * objects it works with, then the placement buttons and the camera rig. The component joins the
 * scene last, because its OnStarted reads viewTf and _mainCamera. PickUpLayout is a template of
 * its own, which GainResourceTownStructure copies below a building.
 */
namespace ROdoz.Game.Town;

partial class TownMgr
{
    const float FieldOfView = 30f;
    const float OpeningZoom = -60f;

    static readonly Vector3 ViewAngles = new(45f, -45f, 0f);
    static readonly Vector3 OpeningTarget = new(-12f, 0f, 0f);

    [Scene("Town")]
    static void BuildScene(SceneObject root)
    {
        var screens = UiRoot.Create(root).Object;
        Sheet(TownBuildingInfo.OverlayName, TownBuildingInfo.OverlayDepth).AddTo(screens);

        var map = new SceneObject("Map", root).Add<ROdozTownMap3D>();
        // The box is 0.1 thick and centred at -0.05, so its upper face lies at height 0.
        new SceneObject("Ground", root) { Layer = GroundLayer }.Add(
            new BoxCollider { Center = new(0f, -0.05f, 0f), Size = new(600f, 0.1f, 600f) });
        ROdozTownRoaming.BuildWalks(new SceneObject("A_", root));

        var island = ROdozTownLockObj.BuildIsland(root, map);
        new SceneObject("grid7x7", island) { Active = false };
        var town = new TownMgr
        {
            GoTown = island,
            matTileMark = MarkMaterial(),
            EffectRoot = new SceneObject("Effects", root).Add<ROdozTownEffect>(),
            _goBuildParent = new SceneObject("Buildings", root),
            _goParent = new SceneObject("Obj", root),
            _vCamDrag = OpeningTarget,
        };
        town._goMakeBtn = BuildPlacementButtons(town._goParent);
        town.BuildCameraRig(root);
        // Takes _mainCamera, so the rig has to be built first.
        ROdozTownAppearCamera.Build(root, screens, town._mainCamera, OpeningTarget);
        new SceneObject(nameof(TownMgr), root).Add(town);
    }

    /// <summary>The marks let the ground show through whatever colour they take.</summary>
    static Material MarkMaterial()
    {
        var material = new Material(Shading.Blended);
        material.SetColor(Material.TintColor, Color.White.WithAlpha(0.6f));
        return material;
    }

    /// <summary>
    /// The buttons hang below the placement parent and so travel with the carried structure.
    /// ViewAngles also turn the camera rig, which makes them face the view squarely.
    /// </summary>
    static SceneObject BuildPlacementButtons(SceneObject parent)
    {
        static Node Button(string name, string skin, string glyph) => Image(name, skin, 72, 64)
            .Holding(Kit.Icon("Sprite_Icon", glyph, 36).At(0, 2))
            .With(new BoxCollider { Size = new(76f, 68f, 4f) });

        var buttons = Sheet("BuildOX", 0,
            Row(12, Button(CancelName, "kit_button_danger", "kit_close"), Button(ConfirmName, "kit_button_primary", "kit_check")))
            .OnLayer(PlacingLayer)
            .Hidden()
            .AddTo(parent);
        (buttons.LocalPosition, buttons.LocalAngles, buttons.LocalScale) = (new(3.6f, 2.8f, -3.6f), ViewAngles, new(0.022f));
        return buttons;
    }

    void BuildCameraRig(SceneObject root)
    {
        viewTf = new SceneObject("View", root);
        // OnStarted takes viewTf.Children[0] as _tCam, so the rig must stay the first child of
        // View.
        var rig = new SceneObject("Rig", viewTf) { LocalPosition = OpeningTarget, LocalAngles = ViewAngles };
        _mainCamera = new SceneObject("Main Camera", rig) { Tag = Camera.MainTag, LocalPosition = new(0f, 0f, OpeningZoom) }
            .Add(new Camera { FieldOfView = FieldOfView, Near = 2f, Far = 400f, CullingMask = ~Layers.Mask(UiRoot.Layer) });
    }

    [Template("UI/Town/GoldEffect")]
    static Node PickUpLayout()
    {
        const float Seconds = 0.9f;
        var clip = new Clip("GoldEffect", Seconds)
            .Number<Panel>("", (panel, alpha) => panel.Alpha = alpha, (0f, 1f), (0.6f, 1f), (Seconds, 0f));
        var effect = Sheet("GoldEffect", 0).OnLayer(0);
        for (var number = 1; number <= 5; number++)
        {
            // The icons fan out into an arch: numbers 1 to 5 peak at X -84, -42, 0, 42, 84 and Y
            // 94, 122, 150, 122, 94. Each gets there at 0.5 seconds and has dropped by 40 at 0.9.
            var top = new Vector3((number - 3) * 42f, 150f - Math.Abs(number - 3) * 28f, -150f);
            clip.Position($"Sprite_Gold_0{number}", (0f, top with { X = 0f, Y = 0f }), (0.5f, top, Ease.QuadOut),
                (Seconds, top with { Y = top.Y - 40f }));
            // The name must match the path in the clip above and the one GainResourceTownStructure
            // looks up to set the picture.
            effect.Holding(Kit.Icon($"Sprite_Gold_0{number}", "", 48));
        }

        return effect.With(new ClipPlayer(clip) { DefaultClip = clip.Name });
    }
}
