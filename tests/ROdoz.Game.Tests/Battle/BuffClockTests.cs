using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class BuffClockTests : UnitTest
{
    /// <summary>
    /// Updates of 0.5 s. The duration counts from the start, the delay included, and the components wait for the delay:
    /// duration 3 ends at the sixth update after six component updates; delay 1 and duration 3 at the sixth after five;
    /// a delay of 2 past a duration of 1 at the fourth, after the one component update that the delay allows; duration 0
    /// never. The components start at once, whatever the delay.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 6, 6)]
    [InlineData(1f, 3f, 6, 5)]
    [InlineData(2f, 1f, 4, 1)]
    [InlineData(0f, 0f, 0, 20)]
    public void A_buff_counts_its_duration_from_its_start_with_the_delay_included(float delay, float duration, int endsAt, int updates)
    {
        var counter = new Counter();
        var buff = new ROdozBuff(1) { delay = delay, duration = duration };
        buff.AddComponent(counter);
        buff.Start();

        var endedAt = 0;
        for (var update = 1; update <= 20 && endedAt == 0; update++)
            endedAt = buff.Update(0.5f) ? 0 : update;

        Assert.Equal((1, endsAt, updates), (counter.Starts, endedAt, counter.Updates));
    }

    [Fact]
    public void A_random_duration_is_drawn_at_the_start_and_the_components_see_the_least()
    {
        var counter = new Counter();
        var buff = new ROdozBuff(1);
        buff.SetDuration(2f, 4f);
        buff.AddComponent(counter);

        buff.Start();

        Assert.Equal(2f, counter.SeenDuration);
        Assert.InRange(buff.duration, 2f, 4f);
    }

    [Fact]
    public void A_buff_reads_its_clock_and_stack_in_its_text()
    {
        var burn = new ROdozBuff(12) { buffName = "burn", delay = 0.5f, duration = 3f, overlap = 2 };
        burn.Start();
        burn.Update(2f);
        var ward = new ROdozBuff(4) { buffName = "ward", overlappedCount = 3, duration = 0f, enabled = false };

        Assert.Equal("[O]Buff(#12, burn, time:1.5/3.0s, overlap:(2/∞))", burn.ToString());
        Assert.Equal("[X]Buff(#4, ward, time:0.0/∞, overlap:(1/3))", ward.ToString());
    }

    /// <summary>With a maximum the stack count stays within 1 and the maximum; without one, any value is kept.</summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(0, 7, 7)]
    public void The_stack_count_keeps_to_its_maximum(int maximum, int written, int read) =>
        Assert.Equal(read, new ROdozBuff(1) { overlappedCount = maximum, overlap = written }.overlap);

    /// <summary>
    /// An unlimited buff that has run 3 s takes the 2 s of the arriving copy, counted from its own start, and so ends at its
    /// next update; the arriving copy is never started.
    /// </summary>
    [Fact]
    public void Expanding_an_unlimited_buff_that_has_run_longer_ends_it()
    {
        var hero = Spawn(Heroes);
        var first = new ROdozBuff(5) { duration = 0f, duplicateOption = ROdozBuff.DuplicateOption.Expand };
        hero.AddBuff(first, hero);
        Assert.True(first.Update(3f));

        var second = new ROdozBuff(5) { duration = 2f, duplicateOption = ROdozBuff.DuplicateOption.Expand };
        Assert.Equal(1, hero.AddBuff(second, hero));

        Assert.Equal((2f, 1), (first.duration, hero.GetNumberOfBuffById(5)));
        Assert.False(first.Update(0.1f));
    }

    sealed class Counter : ROdozBuffComponent
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public float SeenDuration { get; private set; }

        public override void Start()
        {
            Starts++;
            SeenDuration = duration;
        }

        public override void End() { }

        public override bool Update(float deltaTime)
        {
            Updates++;
            return true;
        }
    }
}
