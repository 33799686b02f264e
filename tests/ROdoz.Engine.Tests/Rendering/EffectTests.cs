using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Tests;

public class EffectTests : EngineTest
{
    const int ArrayHeader = 32;
    const int ListObject = 32;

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
    public void ABurstTakesOneArrayForItsParticlesAndLeavesItToTheNextWhenItEnds()
    {
        const string Idle = """{ "life": [0.5, 0.5] }""";
        const string Burst = """{ "burst": 12, "life": [0.5, 0.5] }""";
        Simulated(Idle);
        var (first, idle, second) = (Simulated(Burst), Simulated(Idle), Simulated(Burst));

        Assert.Equal((12, 0, 12), (first.Particles, idle.Particles, second.Particles));
        // A list left by an earlier system may be grown once, which can at most double it.
        Assert.InRange(first.Allocated - idle.Allocated, 0, 2 * 12 * Unsafe.SizeOf<Particle>() + ArrayHeader + ListObject);
        Assert.InRange(second.Allocated - idle.Allocated, 0, Unsafe.SizeOf<Particle>() - 1);

        // Each copy is made after a frame and a collection, so that all four start alike: the frame lets go of the components it
        // had queued to start, some maybe left by another test, whose queue would otherwise grow during one copy and not another;
        // and whatever the runtime makes again after a collection is made by every copy, not by whichever one follows it.
        static (int Particles, long Allocated) Simulated(string recipe)
        {
            var template = EffectReader.Read("Burst", $$"""{ "particles": {{recipe}} }""");
            Step();
            GC.Collect();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var copy = template.Copy();
            var particles = copy.Require<ParticleSystem>();
            particles.Simulate(FrameTime, withChildren: false);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            var count = particles.ParticleCount;
            copy.DestroyNow();
            return (count, allocated);
        }
    }

    [Fact]
    public void AnUnknownTextureFailsWhenTheEffectIsRead() =>
        Assert.Throws<InvalidDataException>(() => EffectReader.Read("Effect", """{ "particles": { "texture": "nothing" } }"""));
}
