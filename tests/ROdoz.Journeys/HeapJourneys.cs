namespace ROdoz.Journeys;

public class HeapJourneys
{
    const int Quest = 10104;
    const int GenerationOfLargeObjects = 3;
    const int LargeArrays = 40;
    const int LargeArrayBytes = 256 * 1024;

    /// <summary>The holes left between the kept arrays come to 5 MB; a compacted heap has almost none.</summary>
    const long MostFreeSpaceLeft = 1_000_000;

    [Fact]
    public void Arriving_at_a_battle_leaves_no_free_space_among_the_large_objects() => Journey.Play(Account.Rich, player =>
    {
        // Every other array is dropped, as a scene leaves behind what it built with, so its space is free among the kept ones.
        var kept = new List<byte[]>();
        for (var i = 0; i < LargeArrays; i++)
        {
            var array = new byte[LargeArrayBytes];
            if (i % 2 == 0)
                kept.Add(array);
        }

        player.EnterQuest(Quest);
        player.UntilFighting();

        var largeObjects = GC.GetGCMemoryInfo().GenerationInfo[GenerationOfLargeObjects];
        Assert.InRange(largeObjects.FragmentationAfterBytes, 0, MostFreeSpaceLeft);
        GC.KeepAlive(kept);
    });
}
