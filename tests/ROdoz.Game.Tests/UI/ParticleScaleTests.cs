using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The fitting of a model's effects into a screen: their render queue, their trails, the model's scale and layer.</summary>
public sealed class ParticleScaleTests
{
    readonly SceneObject _model;
    readonly ParticleSystem _sparks;
    readonly TrailRenderer _trail;
    readonly ParticleScale _fit;

    /// <summary>A model under a panel at the first render queue (3000), with one effect and one trail of width 1 to 0.5.</summary>
    public ParticleScaleTests()
    {
        var panel = new SceneObject("Panel");
        panel.Add<Panel>().Depth = 0;
        _model = new SceneObject("Model", new SceneObject("Holder", panel));
        _sparks = new SceneObject("Sparks", _model).Add<ParticleSystem>();
        _trail = new SceneObject("Trail", _model).Add<TrailRenderer>();
        (_trail.StartWidth, _trail.EndWidth) = (1f, 0.5f);
        _fit = _model.Add<ParticleScale>();
        _fit.isDestroy = false;
    }

    /// <summary>With the flag the materials take the panel's queue + 1000; without it they keep theirs and 4500 stays unused.</summary>
    [Theory]
    [InlineData(true, 4000, 4000)]
    [InlineData(false, 4500, 0)]
    public void TheEffectsTakeTheQueueAboveTheirPanelOnlyWithTheFlag(bool fromPanel, int queue, int order)
    {
        _fit.IsrenderQueue = fromPanel;

        _fit.Start();

        Assert.Equal(queue, _fit.renderQueue);
        Assert.Equal((order, order), (_sparks.Material.Order, _trail.Material.Order));
        Assert.True(_sparks.IsEmitting);
    }

    /// <summary>At 145 the trails narrow by 145 / 359.99997, about 0.403; the reference scale itself changes nothing.</summary>
    [Theory]
    [InlineData(145f, 0.40278f, 145f, 145f)]
    [InlineData(359.99997f, 1f, 1f, 359.99997f)]
    [InlineData(0f, 1f, 1f, 359.99997f)]
    public void TheTrailsNarrowByTheScaleOverTheReference(float scale, float widthFactor, float modelScale, float applied)
    {
        (_fit.particleScale, _fit.alsoScaleGameobject) = (scale, true);

        _fit.Start();

        Assert.Equal(widthFactor, _trail.StartWidth, 4);
        Assert.Equal(widthFactor / 2f, _trail.EndWidth, 4);
        Assert.Equal(new Vector3(modelScale), _model.LocalScale);
        Assert.Equal(applied, _fit.prevScale);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 0)]
    public void TheModelGoesOnTheScreenLayerUnlessItsLayerIsSet(bool isSetLayer, int layer)
    {
        _fit.isSetLayer = isSetLayer;

        _fit.Start();

        Assert.Equal((layer, layer), (_model.Layer, _trail.Object.Layer));
    }
}
