using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public sealed class UnitEffectTests : UnitTest
{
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
        var (red, blue) = (Shared(unit, new Color(1f, 0f, 0f, 1f)), Shared(unit, new Color(0f, 0f, 1f, 1f)));
        var flash = unit.Object.Add<ROdozUnitDamageEffect>();
        flash.Refresh();

        flash.OnDamage(null, SureHit(0));
        Frame.Step(1f / 12f);
        Assert.Equal((1f, red.Original), Look(red.Renderer));

        flash.OnDamage(null, SureHit(10));
        var peak = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            Frame.Step(1f / 60f);
            peak = MathF.Max(peak, Look(blue.Renderer).Hit);
        }

        Assert.InRange(peak, 2.95f, 3f);
        Assert.Equal((1f, blue.Original), Look(blue.Renderer));
        Assert.NotSame(blue.Material, blue.Renderer.SharedMaterial);

        unit.Object.Get<ROdozUnitDamageEffect>()!.Destroy();
        Frame.Step(1f / 60f);
        Assert.Same(red.Material, red.Renderer.SharedMaterial);
        Assert.Same(blue.Material, blue.Renderer.SharedMaterial);
    }

    [Fact]
    public void TheOutlineLeavesOutTheHeadMarkAndTheAttachedEffects()
    {
        var body = new SceneObject("Unit");
        var arm = new SceneObject("Arm", new SceneObject("Spine", body));
        var ice = new SceneObject("Ice", new SceneObject("Effect", body));
        var mark = new SceneObject("HudPoint", body);
        var highlight = body.Add<ROdozHighlightingEffect>();
        highlight.color = Color.Red;
        Frame.Step(1f / 60f);

        Assert.Equal(
            [true, true, false, false],
            new[] { body, arm, ice, mark }.Select(part => Outline.Around(part) is { Color: var color } && color == Color.Red));

        highlight.outline = 0f;
        Frame.Step(1f / 60f);
        Assert.Null(Outline.Around(arm));
    }

    [Theory]
    [InlineData(4f, true, 5, 0.75f)] // a second in: the first half shows in full
    [InlineData(4f, true, 13, 0.375f)] // three seconds in: half faded
    [InlineData(4f, false, 13, 0.75f)]
    [InlineData(4f, true, 17, 0f)] // four seconds in: switched off
    [InlineData(-1f, true, 41, 0.75f)] // ten seconds in, without end
    public void AnEmphasisDarkensForItsDurationAndFadesOverItsSecondHalf(float duration, bool fade, int frames, float darkening)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var emphasis = camera.Object.Add<ROdozUnitEmphasisEffect>();
        (emphasis.targetCamera, emphasis.duration, emphasis.fade) = (camera, duration, fade);
        emphasis.targetUnits.AddRange([new SceneObject("A"), new SceneObject("B")]);
        emphasis.Refresh();
        for (var frame = 0; frame < frames; frame++)
            Frame.Step(0.25f);

        Assert.Equal(darkening, emphasis.Enabled ? emphasis.Veil.A : 0f, 0.001f);
        Assert.Equal(Vector3.Zero, emphasis.Push);
    }

    [Fact]
    public void AnEmphasisPushesTowardASingleTargetAndLeavesItsHeadMarkInTheDark()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var unit = new SceneObject("Unit") { Position = new Vector3(0, 0, 10) };
        var (arm, mark) = (new SceneObject("Arm", unit), new SceneObject("Bar", new SceneObject("HudPoint", unit)));
        var emphasis = camera.Object.Add<ROdozUnitEmphasisEffect>();
        (emphasis.targetCamera, emphasis.rendersGroundDepth) = (camera, true);
        emphasis.targetUnits.Add(unit);

        emphasis.Refresh();
        var pushes = new List<float>();
        for (var frame = 0; frame < 4; frame++)
        {
            Frame.Step(0.01f);
            pushes.Add(emphasis.Push.Z);
        }

        // The push is √time of the way, up to a fifth of it with a multiplier of 1.25.
        Assert.Equal([0f, 1f, 1.4142f, 1.7321f], pushes, new Near());
        Assert.Equal((true, false), (Emphasis.Lifts(camera, arm), Emphasis.Lifts(camera, mark)));

        // Without a stage map the ground is what lies on layers 10 and 16.
        Assert.Equal((null, 66560), (emphasis.Ground, emphasis.GroundLayers));
    }

    [Fact]
    public void ABuffsStatChangeIsItsShareOfTheHoldersCurrentStatPlusItsConstant()
    {
        var hero = Spawn(Heroes, tune: stats => (stats[StatType.AttackPower], stats[StatType.Armor]) = (200, 40));
        var buff = new ROdozBuff(9) { to = hero };
        buff.AddComponent(new ROdozBuffStat
        {
            coefficientBuffer = { [StatType.AttackPower] = 0.25, [StatType.Armor] = -0.5 },
            constantBuffer = { [StatType.AttackPower] = 5 },
        });
        var changes = new StatBuffer { [StatType.SpellPower] = 9 };

        buff.GetBuffStatIncrements(changes);

        // 0.25 × 200 + 5 for attack and -0.5 × 40 for armour; what the buffer held before is gone.
        Assert.Equal((55d, -20d, 0d), (changes[StatType.AttackPower], changes[StatType.Armor], changes[StatType.SpellPower]));
    }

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

    static (float Hit, Color Diffuse) Look(MeshRenderer renderer) =>
        (renderer.SharedMaterial.GetNumber(Material.HitFlash), renderer.SharedMaterial.GetColor(Material.DiffuseColor));
}
