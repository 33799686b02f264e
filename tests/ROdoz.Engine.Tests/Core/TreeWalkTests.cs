/*
 * Checks the order, filtering and memory use of Descendants, which yields the starting object
 * itself before the objects below it.
 */
namespace ROdoz.Engine.Tests.Core;

public class TreeWalkTests : EngineTest
{
    /// <summary>The iterator's own object; the stack of the walk is not allocated again.</summary>
    const int MostBytesOfAWalk = 200;

    [Fact]
    public void AWalkGoesDepthFirstAndCanSkipInactiveObjects()
    {
        var root = new SceneObject("Root");
        // Only Leaf1 is made inactive; its branch stays active, so the filter has to judge the
        // leaf itself.
        for (var i = 0; i < 3; i++)
            new SceneObject($"Leaf{i}", new SceneObject($"Branch{i}", root)) { Active = i != 1 };

        Assert.Equal(["Root", "Branch0", "Leaf0", "Branch1", "Leaf1", "Branch2", "Leaf2"], root.Descendants().Select(o => o.Name));
        Assert.DoesNotContain("Leaf1", root.Descendants(includeInactive: false).Select(o => o.Name));
        // A full walk runs inside each step of another, 7 × 7 = 49, which would fail if nested
        // walks disturbed each other's stack.
        Assert.Equal(49, root.Descendants().Sum(_ => root.Descendants().Count()));
    }

    [Fact]
    public void AWalkOfAWideTreeAllocatesNoStackOnceOneHasBeenMade()
    {
        var wide = new SceneObject("Wide");
        for (var i = 0; i < 200; i++)
            new SceneObject($"Child{i}", wide);
        // This first walk, over 200 children and their parent, lets the stack grow before
        // measuring starts.
        Assert.Equal(201, wide.Descendants().Count());

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var count = wide.Descendants().Count();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(201, count);
        Assert.InRange(allocated, 0, MostBytesOfAWalk);
    }
}
