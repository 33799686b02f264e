using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;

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

    static (MeshRenderer Renderer, Material Material, Color Original) Shared(ROdozUnit unit, Color diffuse)
    {
        var material = new Material();
        material.SetColor(Material.DiffuseColor, diffuse);
        var renderer = new SceneObject("Body", unit.Object).Add<MeshRenderer>();
        renderer.SharedMaterial = material;
        return (renderer, material, diffuse);
    }

    static (float Hit, Color Diffuse) Look(MeshRenderer renderer) =>
        (renderer.SharedMaterial.GetNumber(Material.HitFlash), renderer.SharedMaterial.GetColor(Material.DiffuseColor));
}
