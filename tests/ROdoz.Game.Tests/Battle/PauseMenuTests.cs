using ROdoz.Game.App;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

/// <summary>Leaving a battle from the pause menu reopens the quest or dimension stage list, and nothing after any other mode.</summary>
public sealed class PauseMenuTests
{
    [Theory]
    [InlineData(GameMode.Quest, 1)]
    [InlineData(GameMode.Daily, 1)]
    [InlineData(GameMode.Dimension, 5)]
    [InlineData(GameMode.Raid, 0)]
    [InlineData(GameMode.EventDungeon, 0)]
    [InlineData(GameMode.Arena, 0)]
    public void LeavingReopensTheModesStageList(GameMode mode, int state) =>
        Assert.Equal((MainUIState)state, ROdozBattleUIOption.ReopenedAfter(mode));
}
