namespace ROdoz.Engine.Tests;

public class EffectTests : EngineTest
{
    const string Sparks = """{ "children": [{ "name": "Sparks", "particles": { "loop": true, "rate": 20, "life": [0.5, 0.5] } }] }""";

    [Fact]
    public void StoppingTheRootLetsTheChildrensParticlesFade()
    {
        var effect = EffectReader.Read("Effect", Sparks).Copy();
        var sparks = effect.Require<ParticleSystem>("Sparks");
        StepSeconds(2f);

        effect.Require<ParticleSystem>().Stop();
        Step();
        Assert.InRange(sparks.ParticleCount, 8, 11);

        StepSeconds(0.5f);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void ParticlesStandStillAtTimeScaleZeroButCanBeAdvancedByHand()
    {
        Time.Scale = 0f;
        var effect = EffectReader.Read("Effect", Sparks).Copy();
        var sparks = effect.Require<ParticleSystem>("Sparks");
        Step(10);
        Assert.Equal(0, sparks.ParticleCount);

        effect.Require<ParticleSystem>().Simulate(0.21f);
        Assert.Equal(4, sparks.ParticleCount);
    }

    [Fact]
    public void AnUnknownTextureFailsWhenTheEffectIsRead() =>
        Assert.Throws<InvalidDataException>(() => EffectReader.Read("Effect", """{ "particles": { "texture": "nothing" } }"""));
}
