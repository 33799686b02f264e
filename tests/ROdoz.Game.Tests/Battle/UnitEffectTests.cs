/*
 * Checks the visual effects on units (hit flash, highlight outline, emphasis and status effects)
 * and how a buff's stat changes are computed. Pure curves and sizes are tested by rows, while the
 * drawing tests put a recording render device into Display.Device, step a frame and draw each
 * camera's pass, which sets off the effects' own drawing. The recorders note layers and shader
 * values during a pass, because the effects alter them for that pass and put them back. Display
 * and shader state is static, so the drawing tests reset the device in a finally block.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Storage;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Entry;

namespace ROdoz.Game.Tests.Battle;

public sealed class UnitEffectTests : UnitTest
{
    /// <summary>
    /// The fall is measured over what remains after the peak: at 0.25 that is (0.25 - 0.0833) /
    /// 0.4167 = 0.4. At the full duration the curve would still be exp(-6), about 0.0025, so the
    /// last row holds it to a plain 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.04f, 0.6846f)] // sin(0.04 × 3π / 0.5) on the way up
    [InlineData(0.0833f, 1f)] // the peak at a sixth of the duration
    [InlineData(0.25f, 0.3829f)] // exp(-6 × 0.4²) on the way down
    [InlineData(0.49f, 0.0033f)]
    [InlineData(0.5f, 0f)]
    public void TheFlashRisesToItsPeakAtASixthAndDiesAway(float time, float glow) =>
        Assert.Equal(glow, ROdozUnitDamageEffect.Envelope(time, 0.5f), 0.001f);

    [Fact]
    public void AHitFlashesEachRendererFromItsOwnColourAndGivesTheMaterialsBack()
    {
        var unit = Spawn(Heroes);
        // Two renderers with different colours and materials, so that a flash which mixed them up
        // would be seen.
        var (red, blue) = (Shared(unit, new Color(1f, 0f, 0f, 1f)), Shared(unit, new Color(0f, 0f, 1f, 1f)));
        var flash = unit.Object.Add<ROdozUnitDamageEffect>();
        // Called after the renderers have been added, so that the flash takes them in.
        flash.Refresh();

        flash.OnDamage(null, SureHit(0));
        // A twelfth of a second is the peak of a half-second flash, where a glow would show most.
        // The hit of 0 leaves the flash value at its resting 1.
        Frame.Step(1f / 12f);
        Assert.Equal((1f, red.Original), Look(red.Renderer));

        flash.OnDamage(null, SureHit(10));
        var peak = 0f;
        // Forty frames are two thirds of a second, long enough for the flash to rise and die away;
        // the highest value seen on the way is kept.
        for (var frame = 0; frame < 40; frame++)
        {
            Frame.Step(1f / 60f);
            peak = MathF.Max(peak, Look(blue.Renderer).Hit);
        }

        // The flash value goes from its resting 1 to nearly 3 at the peak; the margin allows for
        // frames that miss the exact moment.
        Assert.InRange(peak, 2.95f, 3f);
        Assert.Equal((1f, blue.Original), Look(blue.Renderer));
        // Once the glow has gone, the renderer still carries a material other than the shared one;
        // that one returns when the component is destroyed.
        Assert.NotSame(blue.Material, blue.Renderer.SharedMaterial);

        unit.Object.Get<ROdozUnitDamageEffect>()!.Destroy();
        // The materials are looked at after a further frame, which gives the destruction time to
        // take effect.
        Frame.Step(1f / 60f);
        Assert.Same(red.Material, red.Renderer.SharedMaterial);
        Assert.Same(blue.Material, blue.Renderer.SharedMaterial);
    }

    /// <summary>
    /// The highlight moves a unit's parts to one layer, draws that layer with a hidden camera and
    /// moves them back. The tree built here has a part for each case: own layers, a layer already
    /// equal to the highlight's, the HudPoint and Effect branches, and parts under particles and a
    /// ground ring.
    /// </summary>
    [Fact]
    public void AHighlightRedrawsTheBodyAloneOnItsLayerOverTheCamerasPictureAndPutsEveryLayerBack()
    {
        var device = new HighlightRecorder();
        RegisterHighlightShaders(device);
        try
        {
            var camera = new SceneObject("Camera").Add(new Camera { Depth = 4f });
            var unit = Part("Unit", null, layer: BattleLayers.Player);
            // An uneven default would be missed; the 1.5 has to turn up again in the scale handed
            // to the shader.
            unit.LocalScale = new Vector3(1.5f);
            var arm = Part("Arm", Part("Spine", unit), layer: 3);
            var cape = Part("Cape", unit, layer: ROdozHighlightingEffect.HighlightLayer);
            var bar = Part("Bar", Part("HudPoint", unit));
            var ice = Part("Ice", Part("Effect", unit));
            var sparks = new SceneObject("Sparks", unit);
            sparks.Add<ParticleSystem>();
            var ember = Part("Ember", sparks);
            var ring = new SceneObject("Ring", unit);
            ring.Add<ROdozCircleIndicator2>();
            var rune = Part("Rune", ring);
            SceneObject[] watched = [unit, arm, cape, bar, ice, sparks, ember, ring, rune];
            device.Watched = watched;
            // Noted before the highlight is added, as the state to which each layer must return.
            var before = watched.Select(part => part.Layer).ToArray();
            unit.Add(new ROdozHighlightingEffect { outline = 0.1f, color = Color.Red });
            Frame.Step(1f / 60f);

            DrawPicture();

            var seen = Assert.Single(device.Passes);
            // The mask 128 is 1 << 7, the layer the parts are lifted to. The hidden camera's depth
            // is one above the 4 of the camera it follows, and it leaves the picture already drawn
            // in place.
            Assert.Equal((128, Backdrop.Unchanged, 5f, Color.Green), (seen.Mask, seen.Backdrop, seen.Depth, seen.Background));
            // Sorted by name because the order of drawing is not under test. HudPoint and Effect
            // are missing along with what hangs from them.
            Assert.Equal(["Arm", "Cape", "Ember", "Rune", "Spine", "Unit"], seen.Drawn.Order(StringComparer.Ordinal));
            Assert.All(seen.Shaders, name => Assert.Equal(ROdozHighlightingEffect.LowShaderName, name));

            // The body, what hangs under the particles and the ground ring are lifted; the head mark, the effects and those two stay.
            int[] lifted = [7, 7, 7, before[3], before[4], before[5], 7, before[7], 7];
            Assert.Equal(lifted, seen.Layers);
            Assert.Equal((0.1f, Color.Red, new Vector4(1.5f, 1.5f, 1.5f, 0f)), seen.Globals);
            // The layers noted during the pass differ from these, so this shows that they were put
            // back and not that they were left alone.
            Assert.Equal(before, watched.Select(part => part.Layer));
            Assert.Equal((ROdozHighlightingEffect.CameraName, false), (device.HiddenCamera!.Object.Name, device.HiddenCamera.Enabled));
        }
        finally
        {
            Display.Device = null;
        }
    }

    /// <summary>
    /// Quality levels 0 and 2 take the low shader, 3 and 5 the full one. A pass needs a width above
    /// 0, a colour that is not fully transparent and a camera whose mask includes the unit's layer;
    /// if one is lacking, nothing is drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f, 1f, true, ROdozHighlightingEffect.LowShaderName)]
    [InlineData(2, 0.01f, 1f, true, ROdozHighlightingEffect.LowShaderName)]
    [InlineData(3, 0.01f, 1f, true, ROdozHighlightingEffect.ShaderName)]
    [InlineData(5, 0.01f, 1f, true, ROdozHighlightingEffect.ShaderName)]
    [InlineData(3, 0f, 1f, true, null)] // no width
    [InlineData(3, -0.5f, 1f, true, null)]
    [InlineData(3, 0.01f, 0f, true, null)] // an invisible colour
    [InlineData(3, 0.01f, 1f, false, null)] // a camera that does not draw the unit's layer
    public void AHighlightDrawsWithTheShaderOfTheQualityLevelAndOnlyWhenItShows(int quality, float outline, float alpha, bool seen, string? shader)
    {
        var device = new HighlightRecorder();
        RegisterHighlightShaders(device);
        // The quality level is static too, so it is kept here and given back with the device.
        var quality0 = Display.QualityLevel;
        try
        {
            Display.QualityLevel = quality;
            var camera = new SceneObject("Camera").Add<Camera>();
            // Clears the player layer's bit alone, so the camera still draws the other layers.
            camera.CullingMask = seen ? Layers.All : ~(1 << BattleLayers.Player);
            var unit = Part("Unit", null, layer: BattleLayers.Player);
            unit.Add(new ROdozHighlightingEffect { outline = outline, color = Color.Cyan.WithAlpha(alpha) });
            Frame.Step(1f / 60f);

            DrawPicture();

            // No pass at all counts as null. Otherwise there must be exactly one pass and one
            // shader across its items.
            Assert.Equal(shader, device.Passes.Count == 0 ? null : Assert.Single(device.Passes).Shaders.Distinct().Single());
        }
        finally
        {
            (Display.Device, Display.QualityLevel) = (null, quality0);
        }
    }

    /// <summary>
    /// Registers both shaders under the names by which the highlight refers to them and installs
    /// the recorder; callers must set the device back to null.
    /// </summary>
    static void RegisterHighlightShaders(IRenderDevice device)
    {
        Shader.Register(ROdozHighlightingEffect.ShaderName);
        Shader.Register(ROdozHighlightingEffect.LowShaderName);
        Display.Device = device;
    }

    /// <summary>Draws every camera's picture as the host does, which runs the render hooks after each camera.</summary>
    static void DrawPicture()
    {
        foreach (var pass in DrawList.Build())
            pass.FinishImage();
    }

    /// <summary>
    /// Makes a part that can be drawn. Position is set after the parent, so the parts lie at the
    /// same place, 10 ahead; without a layer given, the one from construction stays.
    /// </summary>
    static SceneObject Part(string name, SceneObject? parent, int? layer = null)
    {
        var part = new SceneObject(name, parent) { Position = new Vector3(0f, 0f, 10f) };
        if (layer is { } own)
            part.Layer = own;
        part.Add(new MeshRenderer { Mesh = Shapes.Cube, SharedMaterial = new Material() });
        return part;
    }

    /// <summary>
    /// In the second half the share shown is 2 × (1 - time / duration): three of four seconds give
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 4f, true, 1f)] // the first half shows in full
    [InlineData(3f, 4f, true, 0.5f)] // three seconds in: half faded
    [InlineData(4f, 4f, true, 0f)]
    [InlineData(3f, 4f, false, 1f)]
    [InlineData(10f, -1f, true, 1f)] // without end there is nothing to fade toward
    public void AnEmphasisFadesOverTheSecondHalfOfItsDuration(float time, float duration, bool fade, float shown) =>
        Assert.Equal(shown, ROdozUnitEmphasisEffect.Lerp(time, duration, fade), 0.001f);

    /// <summary>
    /// The two highest names take the size passed in, and capitals make no difference. A name that
    /// is not known gets the smallest size.
    /// </summary>
    [Theory]
    [InlineData("Plain", 512, 512)]
    [InlineData("Good", 1024, 1024)]
    [InlineData("BEAUTIFUL", 1280, 720)]
    [InlineData("Fantastic", 1280, 720)]
    [InlineData("", 512, 512)]
    public void TheEmphasisTextureFollowsTheQualityLevelsName(string quality, int width, int height) =>
        Assert.Equal((width, height), ROdozUnitEmphasisEffect.TextureSize(quality, new Vector2(1280, 720)));

    /// <summary>
    /// Sixteen frames of a quarter second add up to exactly 4, and the emphasis still runs; it is
    /// switched off one frame later. A negative duration has no end, even after 100 seconds.
    /// </summary>
    [Theory]
    [InlineData(4f, 16, true)]
    [InlineData(4f, 17, false)] // the seventeenth frame finds four seconds gone
    [InlineData(-1f, 400, true)]
    public void AnEmphasisSwitchesItselfOffOnceItsDurationHasPassed(float duration, int frames, bool running)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var emphasis = camera.Object.Add<ROdozUnitEmphasisEffect>();
        (emphasis.targetCamera, emphasis.duration) = (camera, duration);
        // A target is needed for the emphasis to run; the end of the test shows that a refresh
        // with an empty list switches it off.
        emphasis.targetUnits.Add(new SceneObject("A"));
        emphasis.Refresh();
        for (var frame = 0; frame < frames; frame++)
            Frame.Step(0.25f);

        Assert.Equal(running, emphasis.Enabled);
        emphasis.targetUnits.Clear();
        emphasis.Refresh();
        Assert.False(emphasis.Enabled);
    }

    /// <summary>
    /// Two passes are expected each frame: the ground, then the targets alone on a layer of their
    /// own. The camera is moved toward a single target for the second one.
    /// </summary>
    [Fact]
    public void AnEmphasisDrawsTheGroundsDepthThenItsTargetsOnTheirOwnLayerPushedTowardASingleOne()
    {
        Shader.Register("Shader_ROdozEmphasis");
        Shader.Register("Shader_ROdozEmphasis_DepthOnly", writesColor: false);
        var device = new RecordingDevice();
        Display.Device = device;
        try
        {
            var camera = new SceneObject("Camera").Add<Camera>();
            var unit = new SceneObject("Unit") { Position = new Vector3(0, 0, 10), Layer = BattleLayers.Player };
            // Arm is an ordinary part and follows the unit to the other layer; Bar hangs under
            // HudPoint and is there to show that it does not.
            var (arm, mark) = (new SceneObject("Arm", unit), new SceneObject("Bar", new SceneObject("HudPoint", unit)));
            device.Watched = [unit, arm, mark];
            var emphasis = camera.Object.Add<ROdozUnitEmphasisEffect>();
            (emphasis.targetCamera, emphasis.rendersGroundDepth, emphasis.backgroundColor) = (camera, true, new Color(0.1f, 0.2f, 0.3f, 0.6f));
            emphasis.targetUnits.Add(unit);
            emphasis.Refresh();

            var pushes = new List<float>();
            for (var frame = 0; frame < 4; frame++)
            {
                Frame.Step(0.01f);
                // Emptied each frame, so the checks after the loop look at the last frame's passes
                // alone.
                device.Drawn.Clear();
                foreach (var pass in DrawList.Build())
                    pass.FinishImage();
                // The last pass is the targets' one, and the camera's place in it shows the push.
                // The way is 10 and the first frame counts as time 0, so the second gives √0.01 ×
                // 10 = 1 and the third √0.02 × 10 = 1.4142.
                pushes.Add(device.Drawn[^1].Position.Z);
            }

            // The push is √time of the way, up to a fifth of it with a multiplier of 1.25.
            Assert.Equal([0f, 1f, 1.4142f, 1.7321f], pushes, new Near());

            // Without a stage map the ground is what lies on layers 10 and 16; the targets' head marks stay where they are.
            var layer = Layers.NameToLayer("SkillAniEffect");
            // The mask 66560 is (1 << 10) + (1 << 16). The first pass clears to a colour and
            // leaves the layers alone; the second keeps what is there and draws the lifted unit
            // and arm.
            Assert.Equal(
                [(66560, Backdrop.Color, BattleLayers.Player, BattleLayers.Player, BattleLayers.Player), (1 << layer, Backdrop.Unchanged, layer, layer, BattleLayers.Player)],
                device.Drawn.Select(pass => (pass.Mask, pass.Backdrop, pass.Layers[0], pass.Layers[1], pass.Layers[2])));
            // The plain quality's 512 texels across are raised to the window's 1280 pixels.
            Assert.Equal((new Color(0.1f, 0.2f, 0.3f, 1f), 1.777778f, 1280, 1f), (device.Drawn[0].Background, device.Drawn[0].Aspect, device.Drawn[0].Side, device.Drawn[0].Depth));
            Assert.Equal([BattleLayers.Player, BattleLayers.Player, BattleLayers.Player], new[] { unit, arm, mark }.Select(part => part.Layer));
            // The background's alpha of 0.6 is not used when clearing, where it is 1, but when the
            // picture is drawn through.
            Assert.Equal((0.6f, 1f), device.Through);
        }
        finally
        {
            Display.Device = null;
        }
    }

    [Fact]
    public void ABuffsStatChangeIsItsShareOfTheHoldersCurrentStatPlusItsConstant()
    {
        var hero = Spawn(Heroes, tune: stats => (stats[StatType.AttackPower], stats[StatType.Armor]) = (200, 40));
        // The holder is set directly, without adding the buff to the unit, since the shares are
        // taken from the stats of this holder.
        var buff = new ROdozBuff(9) { to = hero };
        buff.AddComponent(new ROdozBuffStat
        {
            coefficientBuffer = { [StatType.AttackPower] = 0.25, [StatType.Armor] = -0.5 },
            constantBuffer = { [StatType.AttackPower] = 5 },
        });
        // Starts with a leftover value to show that the buffer is cleared first and not added to.
        var changes = new StatBuffer { [StatType.SpellPower] = 9 };

        buff.GetBuffStatIncrements(changes);

        // 0.25 × 200 + 5 for attack and -0.5 × 40 for armour; what the buffer held before is gone.
        Assert.Equal((55d, -20d, 0d), (changes[StatType.AttackPower], changes[StatType.Armor], changes[StatType.SpellPower]));
    }

    /// <summary>
    /// Burn, poison and bleeding show side by side. Of the marks over the head one is shown:
    /// silence goes before sleep, sleep before the stars of a stun, and freezing hides the stars.
    /// </summary>
    [Theory]
    [InlineData(ROdozUnit.DebuffType.Burn | ROdozUnit.DebuffType.Poison | ROdozUnit.DebuffType.Bleed, null,
        "Eff1_DOT_Burn Eff3_DOT_Poison Eff9_DOT_Bleeding")]
    [InlineData(ROdozUnit.DebuffType.Freeze, "", "Eff2_CC_Freeze")] // the ice hides the stars
    [InlineData(ROdozUnit.DebuffType.Silence | ROdozUnit.DebuffType.Sleep, null, "Eff9_CC_Silence")]
    [InlineData(ROdozUnit.DebuffType.Sleep, "", "Eff9_CC_Sleep")]
    [InlineData(ROdozUnit.DebuffType.None, "", "Eff9_CC_Stun")]
    [InlineData(ROdozUnit.DebuffType.None, "Eff_OwnStun", "")] // a stun with its own look shows no stars
    public void AStatusEffectFollowsItsDebuffAndOneMarkAtMostStandsOverTheHead(ROdozUnit.DebuffType debuffs, string? stunEffect, string shown)
    {
        // The shown effects are listed in this order, so the expected text of a row has to follow
        // it.
        string[] looks = ["Eff2_CC_Freeze", "Eff1_DOT_Burn", "Eff3_DOT_Poison", "Eff9_DOT_Bleeding", "Eff9_CC_Silence", "Eff9_CC_Sleep",
            "Eff9_CC_Stun"];
        var data = Directory.CreateTempSubdirectory("rodoz-effects-");
        DataFolder.Root = data.FullName;
        ROdozResourceManager.Init();
        // The looks are put into the cache by name, so the empty data folder need not hold them.
        foreach (var look in looks.Append("Eff_OwnStun"))
            ROdozAssetCache.AddCachedAsset("Gameplay/Effect", look, new SceneObject(look));
        try
        {
            var unit = Spawn(Heroes);
            Frame.Step(1f / 60f);
            if (debuffs != ROdozUnit.DebuffType.None)
            {
                var marks = new ROdozBuff(1) { enabled = true };
                unit.AddBuff(marks, unit, onlyInBattle: false);
                // Sets the flags on the buff itself, with no component behind them, so a row can
                // combine debuffs freely.
                marks.currentDebuff = debuffs;
            }

            // Null means no stun at all, an empty text a stun without a look of its own, and other
            // text a stun that brings its own effect.
            if (stunEffect != null)
            {
                var stun = new ROdozBuff(2) { enabled = true, effectName = stunEffect == "" ? null : stunEffect };
                stun.AddComponent(new ROdozBuffStun());
                unit.AddBuff(stun, unit, onlyInBattle: false);
            }

            Frame.Step(1f / 60f);

            Assert.Equal(shown, string.Join(' ', looks.Where(unit.HasEffect)));
            unit.Die(null);
            // Checked without another frame, so death has to remove the looks at once.
            Assert.DoesNotContain(looks, unit.HasEffect);
        }
        finally
        {
            ROdozResourceManager.Cleanup();
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gives the unit a further renderer and returns the very material assigned, so that a test can
    /// later ask whether the same instance is back.
    /// </summary>
    static (MeshRenderer Renderer, Material Material, Color Original) Shared(ROdozUnit unit, Color diffuse)
    {
        var material = new Material();
        material.SetColor(Material.DiffuseColor, diffuse);
        var renderer = new SceneObject("Body", unit.Object).Add<MeshRenderer>();
        renderer.SharedMaterial = material;
        return (renderer, material, diffuse);
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// Reads whatever material the renderer has at the moment, be it the shared one or the flash's.
    /// </summary>
    static (float Hit, Color Diffuse) Look(MeshRenderer renderer) =>
        (renderer.SharedMaterial.GetNumber(Material.HitFlash), renderer.SharedMaterial.GetColor(Material.DiffuseColor));

    /// <summary>Keeps what the hidden camera of the highlights drew, and the layers and shader values it drew with.</summary>
    sealed class HighlightRecorder : IRenderDevice
    {
        public SceneObject[] Watched { get; set; } = [];

        public Camera? HiddenCamera => Passes.Count > 0 ? Passes[^1].Camera : null;

        public List<(Camera Camera, int Mask, Backdrop Backdrop, float Depth, Color Background, string[] Drawn, string?[] Shaders, int[] Layers,
            (float, Color, Vector4) Globals)> Passes
        { get; } = [];

        /// <summary>
        /// The lists are copied into arrays and the shader globals read here, during the pass,
        /// because the highlight puts the layers back afterwards.
        /// </summary>
        public void Draw(CameraPass pass)
        {
            var camera = pass.Camera;
            Passes.Add((camera, camera.CullingMask, camera.Backdrop, camera.Depth, camera.Background,
                [.. pass.Items.Select(item => item.Source!.Name)], [.. pass.Items.Select(item => item.Shader?.Name)],
                [.. Watched.Select(part => part.Layer)],
                (Shader.GetGlobalNumber("_HighlightingOutline"), Shader.GetGlobalColor("_HighlightingOutlineColor"),
                    Shader.GetGlobalVector("_HighlightingScale"))));
        }

        public byte[] ReadPixels(Texture target) => [];

        public void DrawThrough(Texture? picture, Material material)
        {
        }
    }

    /// <summary>Keeps what each off-screen pass saw of the emphasis camera and the watched objects, and what was drawn through.</summary>
    sealed class RecordingDevice : IRenderDevice
    {
        public SceneObject[] Watched { get; set; } = [];

        public List<(int Mask, Backdrop Backdrop, int[] Layers, Vector3 Position, Color Background, float Aspect, int Side, float Depth)> Drawn { get; } = [];

        public (float Alpha, float Lerp) Through { get; private set; }

        /// <summary>
        /// Expects a camera with an off-screen target; a pass without one would fail on its width.
        /// </summary>
        public void Draw(CameraPass pass)
        {
            var camera = pass.Camera;
            Drawn.Add((camera.CullingMask, camera.Backdrop, [.. Watched.Select(part => part.Layer)], camera.Object.Position, camera.Background,
                camera.Aspect, camera.Target!.Width, camera.Depth));
        }

        public byte[] ReadPixels(Texture target) => [];

        /// <summary>
        /// Holds the latest values alone, so the test sees those of the last frame drawn.
        /// </summary>
        public void DrawThrough(Texture? picture, Material material) =>
            Through = (material.GetNumber("_Alpha"), material.GetNumber("_Lerp"));
    }
}
