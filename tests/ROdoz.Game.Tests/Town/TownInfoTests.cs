/*
 * Checks how the town summary formats its figures and how the production panel lays out its rows.
 * The constructor fills the shared ability table, Own then sets which structures the player has,
 * and InitData on a panel reads both. Dispose empties the same tables, because they live on a
 * static instance that outlasts each test.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Town;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Town;

/// <summary>The figures of the town's summary and the rows of its production.</summary>
public sealed class TownInfoTests : IDisposable
{
    const int Hall = 101, GoldMine = 102, GemMine = 103, Sawmill = 104;

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// The rates are written as an hourly amount over 3600, so the numerators are the figures that
    /// the rows must show. The hall has no resource type and therefore yields no row.
    /// </summary>
    public TownInfoTests() => Data.GdTownStructureAbilityInfo.Set([
        new() { id = Hall },
        new() { id = GoldMine, productionResourceType = 1, secPerCount = 1500f / 3600f },
        new() { id = GemMine, productionResourceType = 2, secPerCount = 12.5f / 3600f },
        new() { id = Sawmill, productionResourceType = 61, secPerCount = 2.347f / 3600f },
    ]);

    public void Dispose()
    {
        Data.GdTownStructureAbilityInfo.Set([]);
        Data.UdTownInfo.Clear();
        Data.udTownStructureInfo.Clear();
    }

    /// <summary>
    /// Replaces the owned structures instead of adding to them. The two tables are joined by the
    /// sequence number, and a Pending other than 0 marks a structure whose next level is still
    /// being built.
    /// </summary>
    static void Own(params (long Seq, int Structure, int Pending)[] structures)
    {
        Data.UdTownInfo.Clear();
        Data.udTownStructureInfo.Clear();
        foreach (var (seq, structure, pending) in structures)
        {
            Data.UdTownInfo[seq] = new UdTown { structureSeq = seq };
            Data.udTownStructureInfo[seq] = new UdTownStructure { structureSeq = seq, structureId = structure, nextStructureId = pending };
        }
    }

    /// <summary>
    /// The line number picks the unit: 9 and 14 take a percent sign, 0, 4 and 8 do not. So 234.56
    /// reads 234.6, while 1500 gets a thousands separator and no decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 2.0, "2")]
    [InlineData(4, 234.56, "234.6")]
    [InlineData(8, 1500.0, "1,500")]
    [InlineData(8, 0.0, "0")]
    [InlineData(9, 12.0, "12%")]
    [InlineData(14, 1234.54, "1,234.5%")]
    public void AmountsAndPercentagesKeepOneDecimalAtMost(int line, double value, string shown) =>
        Assert.Equal(shown, ROdozTownInfo_Stat.Format(line, value));

    [Fact]
    public void EachResourceHasARowThirtyPointsBelowTheLastAndRowsAreReused()
    {
        // The second gold mine has a level pending, so gold stays at 1,500 instead of doubling.
        // The sawmill's 2.347 is rounded to 2.35, and its resource 61 has an empty label.
        Own((1, Hall, 0), (2, GoldMine, 0), (3, GemMine, 0), (4, Sawmill, 0), (5, GoldMine, GoldMine + 1));
        var panel = ROdozTownInfo_Resource.Layout().AddTo(new SceneObject("Root")).Get<ROdozTownInfo_Resource>()!;
        var grid = panel.Object.Child("Grid");

        panel.InitData();
        var rows = grid.Children.Where(row => row.Active).ToList();
        Assert.Equal(["0", "1", "2"], rows.Select(row => row.Name));
        Assert.Equal([0f, -30f, -60f], rows.Select(row => row.LocalPosition.Y));
        Assert.Equal([Shell.Say("gold"), Shell.Say("diamond"), ""], rows.Select(row => row.Require<Label>("Label").Text));
        Assert.Equal(["1,500", "12.5", "2.35"], rows.Select(row => row.Require<Label>("Label_Value").Text));

        // With one producer left, the grid keeps its three rows but switches two off, and the
        // remaining one sits at the top again.
        Own((2, GoldMine, 0));
        panel.InitData();
        Assert.Equal(rows.Count, grid.Children.Length);
        var kept = Assert.Single(grid.Children, row => row.Active);
        Assert.Equal(Vector3.Zero, kept.LocalPosition);
        Assert.Contains(kept, rows);
    }

    [Fact]
    public void WithoutFinishedProductionThereAreNoRows()
    {
        Own((1, Hall, 0), (2, GoldMine, GoldMine + 1));
        var panel = ROdozTownInfo_Resource.Layout().AddTo(new SceneObject("Root")).Get<ROdozTownInfo_Resource>()!;

        panel.InitData();

        Assert.DoesNotContain(panel.Object.Child("Grid").Children, row => row.Active);
    }
}
