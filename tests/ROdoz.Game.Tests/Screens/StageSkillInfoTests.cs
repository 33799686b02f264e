/*
 * Checks how a boss's skill text is split into phase cells and when the panel is visible. Panel
 * registers the skills and sets the global game mode before laying out the panel, SetSkill fills
 * it, and IconsPerPhase counts what is shown. The mode is shared state, so Dispose sets it back to
 * Quest.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests.Screens;

/// <summary>A boss's skill panel over a text of three phases: skills 9701 and 9702, an empty phase, and skill 9703.</summary>
public sealed class StageSkillInfoTests : IDisposable
{
    /// <summary>
    /// Bars part the phases and commas the skills within one. The 0 phase gets no cell, so the
    /// expected icon counts are 2 and 1.
    /// </summary>
    const string ThreePhases = "9701,9702|0|9703";

    public void Dispose()
    {
        Global.SetGameMode(GameMode.Quest);
        Scenes.CloseAll();
    }

    static ROdozUIStageSkillInfo Panel(GameMode mode)
    {
        foreach (var id in (int[])[9701, 9702, 9703])
            Global.skillTriggerData[id] = new ROdozSkill { id = id };
        Global.SetGameMode(mode);
        return ROdozUIStageSkillInfo.Layout(560, 160).AddTo(new SceneObject("Screen")).Require<ROdozUIStageSkillInfo>();
    }

    /// <summary>
    /// Gives one count per visible phase cell. A cell left over from an earlier boss is skipped
    /// because its grid's parent is inactive.
    /// </summary>
    static int[] IconsPerPhase(ROdozUIStageSkillInfo panel) => [.. panel.Object.Descendants()
        .Where(part => part.Name == "Obj_SkillGrid" && part.Parent!.Active)
        .Select(grid => grid.Children.Count(icon => icon.Active && icon.Name.StartsWith("Obj_", StringComparison.Ordinal)))];

    [Theory]
    [InlineData(GameMode.Quest, 0, false)]
    [InlineData(GameMode.Quest, 91, true)]
    [InlineData(GameMode.Raid, 0, true)]
    public void ABossShowsOnePhaseCellForEachPhaseWithSkillsAndOutsideQuestsOrAsARaidMonster(GameMode mode, int npcType, bool shown)
    {
        var panel = Panel(mode);
        panel.SetSkill(new GdNpc { id = 1, skillId = ThreePhases, npcType = npcType }, true);

        // The cells are filled even when the panel stays hidden, so the counts are the same in all
        // three cases.
        Assert.Equal(shown, panel.Object.Active);
        Assert.Equal([2, 1], IconsPerPhase(panel));
    }

    [Fact]
    public void TheNextBossReplacesThePhaseCellsAndABossWithoutSkillsHidesTheArea()
    {
        // One panel takes three bosses in turn, so cells of the first would show up in the later
        // counts if they were not cleared or hidden.
        var panel = Panel(GameMode.Raid);
        panel.SetSkill(new GdNpc { id = 1, skillId = ThreePhases }, true);
        panel.SetSkill(new GdNpc { id = 2, skillId = "9703" }, true);
        Assert.Equal([1], IconsPerPhase(panel));

        panel.SetSkill(new GdNpc { id = 3, skillId = null }, true);
        Assert.Empty(IconsPerPhase(panel));
        Assert.False(panel.Object.Active);
    }
}
