/*
 * Checks that SnapshotList keeps its order through adds, removals and moves, and that a snapshot
 * already taken keeps its items while the list goes on changing.
 */
namespace ROdoz.Engine.Tests.Core;

public class SnapshotListTests
{
    /// <summary>Steps as "+x" (add), "-x" (remove) and "x>n" (move to n), with the items expected after them.</summary>
    [Theory]
    [InlineData("+a +b +c +d +e", "abcde")]
    [InlineData("+a +b +c -b", "ac")]
    [InlineData("+a +b -z", "ab")]
    [InlineData("+a +b +c +d +e -e -a", "bcd")]
    [InlineData("+a +b +c a>2", "bca")]
    [InlineData("+a +b +c c>0", "cab")]
    [InlineData("+a +b +c b>9", "acb")]
    [InlineData("+a +b +c a>-3", "abc")]
    [InlineData("+a +b z>0", "ab")]
    [InlineData("+a -a +b +c +d +e +f", "bcdef")]
    public void ChangesKeepTheOrder(string steps, string expected)
    {
        var list = new SnapshotList<string>();
        foreach (var step in steps.Split(' '))
        {
            // The target of a move counts places in the finished list: "a>2" turns abc into bca.
            // Targets out of range end at the nearest end, so "b>9" gives acb and "a>-3" leaves
            // abc. Removing or moving a missing item changes nothing.
            if (step[0] == '+')
                list.Add(step[1..]);
            else if (step[0] == '-')
                list.Remove(step[1..]);
            else
                list.Move(step[..1], int.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(expected, string.Concat(list.Snapshot));
    }

    [Fact]
    public void AWalkedSnapshotStandsThroughChangesAndIsMadeAgainOnlyAfterOne()
    {
        var list = new SnapshotList<string>();
        list.Add("a");
        list.Add("b");
        var walked = list.Snapshot;
        Assert.Same(walked, list.Snapshot);

        list.Remove("a");
        list.Add("c");
        list.Move("c", 0);

        // The snapshot taken before the three changes still holds the old items, so a loop over it
        // is not disturbed.
        Assert.Equal(["a", "b"], walked);
        Assert.Equal(["c", "b"], list.Snapshot);
        list.Remove("missing");
        Assert.Same(list.Snapshot, list.Snapshot);
    }
}
