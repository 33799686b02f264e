/*
 * Hides the battle screen and opens the result that fits the fight: defeat, the random box with
 * the sub-quest screen, the suppress result, or the arena's after a delay. HideBattleResult closes
 * them through ResultScreens, so a kind opened here must also stand in that list.
 */
namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    const float ArenaResultDelay = 2.5f;

    static readonly Kind[] ResultScreens =
    [
        Kind.Battle_SubQuestClear, Kind.Battle_Win, Kind.Battle_Lose, Kind.Battle_Result_BossDungeon, Kind.BattleResult,
        Kind.BattleResult_Win, Kind.BattleResult_Lose, Kind.BattleResult_GetReward, Kind.Arena_Result,
    ];

    public void ShowBattleResult(bool isWin)
    {
        Hide();
        if (isArena)
            ShowArenaResult(isWin);
        else if (isWin)
            _ShowRandomBoxReward();
        else
            ROdozUIManager.Inst.Show(Kind.Battle_Lose, true);
    }

    // The wait runs on the controller, because this screen is inactive long before it ends.
    public void ShowArenaResult(bool win) => Controller?.After(ArenaResultDelay, () =>
    {
        // ShowBattleResult has hidden the screen before the wait, but a direct call to
        // ShowArenaResult has not.
        Hide();
        ROdozUIManager.Inst.Show(Kind.Arena_Result, true);
    });

    public void ShowSuppressResult(int damageDealt, long unitSeq)
    {
        Hide();
        ROdozUIManager.Inst.Show<ROdozBattleUIResult_Suppress>(Kind.Battle_Result_BossDungeon, true)?.Set(damageDealt, unitSeq);
    }

    /// <summary>Clears the way for a continue.</summary>
    public void HideBattleResult()
    {
        // Goes through the whole list, without tracking which screen was opened.
        foreach (var screen in ResultScreens)
            ROdozUIManager.Inst.Hide(screen);
    }

    void _ShowRandomBoxReward()
    {
        RandomBoxPopup.Show(Object);
        ROdozUIManager.Inst.Show<ROdozBattleUISubQuest>(Kind.Battle_SubQuestClear, true)?.Set();
    }
}
