using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Tests;

public class EffectTests : EngineTest
{
    const int ArrayHeader = 32;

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
    public void ACopySharesTheRecipeOfItsParticles()
    {
        var template = EffectReader.Read("Effect", Sparks);
        var copy = template.Copy();

        Assert.Same(template.Require<ParticleSystem>("Sparks").Emitter, copy.Require<ParticleSystem>("Sparks").Emitter);
        Assert.Same(template.Require<ParticleSystem>().Emitter, copy.Require<ParticleSystem>().Emitter);
    }

    [Fact]
    public void ABurstTakesOneArrayForItsParticles()
    {
        const string Idle = """{ "life": [0.5, 0.5] }""";
        Simulated(Idle);
        var (bursting, idle) = (Simulated("""{ "burst": 12, "life": [0.5, 0.5] }"""), Simulated(Idle));

        Assert.Equal((12, 0), (bursting.Particles, idle.Particles));
        Assert.InRange(bursting.Allocated - idle.Allocated, 1, 12 * Unsafe.SizeOf<Particle>() + ArrayHeader);

        static (int Particles, long Allocated) Simulated(string recipe)
        {
            var template = EffectReader.Read("Burst", $$"""{ "particles": {{recipe}} }""");
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var particles = template.Copy().Require<ParticleSystem>();
            particles.Simulate(FrameTime, withChildren: false);
            return (particles.ParticleCount, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
    }

    [Fact]
    public void AnUnknownTextureFailsWhenTheEffectIsRead() =>
        Assert.Throws<InvalidDataException>(() => EffectReader.Read("Effect", """{ "particles": { "texture": "nothing" } }"""));
}
