/*
 * Checks the pure rules behind the stage panel: boss weakening, the state gauges, the weakness
 * icons and the order of the enemy cards. Each rule is a static method called with plain values,
 * so no screen is built.
 */
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

public class StagePanelRuleTests
{
    /// <summary>
    /// Whole cycles count and the result is capped: 30 / 3 gives 10, cut to 4, and 5 / 3 gives 1. A
    /// cycle of 0 gives no stacks instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, 2)]
    [InlineData(7, 0, 2, 0)]
    [InlineData(5, 3, 4, 1)]
    [InlineData(30, 3, 4, 4)]
    [InlineData(2, 3, 4, 0)]
    public void ABossIsWeakenedAStepEachCycleUpToItsMost(int count, int cycle, int most, int stacks) =>
        Assert.Equal(stacks, ROdozSubStageInfo_StageInfo.WeakeningStacks(count, cycle, most));

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(25, 0.75f)]
    [InlineData(100, 0f)]
    [InlineData(99, 0.01f)]
    public void AStatesGaugeShowsHowMuchOfItGetsThrough(int resistance, float fill) =>
        Assert.Equal(fill, ROdozSubStageInfo_StageInfo.StateFill(resistance), 5);

    /// <summary>
    /// Element 3 has neither sprite nor text, so callers must expect null from both methods.
    /// </summary>
    [Theory]
    [InlineData(1, "Ui_Nb_Elemental_02", "st_elemental_water")]
    [InlineData(2, "Ui_Nb_Elemental_04", "st_elemental_nature")]
    [InlineData(4, "Ui_Nb_Elemental_01", "st_elemental_fire")]
    [InlineData(5, "Ui_Nb_Elemental_06", "st_elemental_dark")]
    [InlineData(6, "Ui_Nb_Elemental_05", "st_elemental_light")]
    [InlineData(3, null, null)]
    public void AnEnemyShowsTheElementItIsWeakTo(int element, string? sprite, string? text)
    {
        Assert.Equal(sprite, ROdozSubStageInfo_StageInfo.ElementalSpriteName(element));
        Assert.Equal(text, ROdozSubStageInfo_StageInfo.ElementalTextKey(element));
    }

    [Fact]
    public void TheHeadsCardComesFirstAndThenTheHigherKinds()
    {
        var head = new GdNpc { id = 2001, npcType = (byte)NPCType.Boss };
        var minion = new GdNpc { id = 1001, npcType = (byte)NPCType.Monster };
        var named = new GdNpc { id = 1500, npcType = (byte)NPCType.Named };
        // The cards go in with the head last, so the sort has to do the work. The zero-padded
        // number leads the name, which lets a plain ordinal sort put the head's 000 before 920 and
        // 999.
        string[] names = [.. new[] { (minion, false), (named, false), (head, true) }
            .Select(card => ROdozSubStageInfo_StageInfo.EnemyCardName(card.Item1, card.Item2)).Order(StringComparer.Ordinal)];
        Assert.Equal(["npc(#000,2001)", "npc(#920,1500)", "npc(#999,1001)"], names);
    }
}
