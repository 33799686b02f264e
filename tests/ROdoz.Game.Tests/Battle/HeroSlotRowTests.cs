/*
 * Loads the stage battle screen from the built-in content and checks which units its slots show
 * and what its round counter reads. The constructor must point the data folder at a temporary
 * directory and mount that content before a test loads the screen; disposal deletes the directory.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The battle screen outside a battle: its row of hero portraits and its round counter.</summary>
public sealed class HeroSlotRowTests : UnitTest, IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public HeroSlotRowTests()
    {
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(LocalizationManager).Assembly);
    }

    /// <summary>
    /// The runner disposes through the interface and so lands here; calling the inherited Dispose
    /// by name cannot recurse, as an explicit implementation is reachable only through the
    /// interface.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        _data.Delete(true);
    }

    /// <summary>
    /// Gives one entry per anchor, in order: null stands for an anchor without a slot as well as
    /// for an inactive slot.
    /// </summary>
    static List<ROdozUnit?> Shown(ROdozBattleUIManager screen) =>
        [.. screen.unitSlotPos.Select(anchor => anchor.GetInChildren<ROdozBattleUIUnitSlot>(includeInactive: true))
            .Select(slot => slot is { Object.Active: true } ? slot.unit : null)];

    [Fact]
    public void TheRowShowsAtMostFourUnitsDropsEmptyEntriesAndLetsAShownUnitKeepItsSlot()
    {
        var screen = ROdozUIManager.Inst.Load(ROdozUIManager.Kind.Battle_Stage) as ROdozBattleUIManager;
        Assert.NotNull(screen);
        var heroes = Enumerable.Range(0, 5).Select(i => Spawn(Heroes, x: i)).ToArray();

        screen.InitUnitSlots([.. heroes]);
        Assert.Equal(heroes[..4], Shown(screen));

        var slotOfLast = heroes[3].GetSlot();
        var list = new List<ROdozUnit> { heroes[3], null!, heroes[0] };
        screen.InitUnitSlots(list);
        // The call edits the caller's list in place, closing the gap left by the null.
        Assert.Equal([heroes[3], heroes[0]], list);
        Assert.Equal([heroes[3], heroes[0], null, null], Shown(screen));
        Assert.Same(slotOfLast, heroes[3].GetSlot());
        // The same slot object has moved from the fourth anchor to the first, following its unit's
        // new index.
        Assert.Same(screen.unitSlotPos[0], slotOfLast!.Object.Parent);
    }

    [Theory]
    [InlineData(1, 1, "")]
    [InlineData(2, 3, "2 / 3")]
    [InlineData(3, 3, "3 / 3")]
    public void TheRoundCounterIsEmptyForASingleRound(int round, int rounds, string shown)
    {
        var screen = (ROdozBattleUIManager)ROdozUIManager.Inst.Load(ROdozUIManager.Kind.Battle_Stage)!;
        screen.SetNowRound(round, rounds);
        Assert.Equal(shown, screen.battleRound.Text);
    }
}
