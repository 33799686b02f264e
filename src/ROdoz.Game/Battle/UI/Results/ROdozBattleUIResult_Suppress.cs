/*
 * Fills the boss dungeon result from the damage dealt and the hero found by unitSeq, and handles
 * its two buttons.
 */
namespace ROdoz.Game.Battle;

/// <summary>The score of a boss dungeon battle, beside the best score so far.</summary>
public partial class ROdozBattleUIResult_Suppress : ROdozUI
{
    Picture _texture = null!;
    Label _labelScore = null!;
    Label _labelHighScore = null!;
    SceneObject _spriteRefreshScore = null!;

    public void Set(int damageDealt, long unitSeq)
    {
        _labelScore.Text = $"{damageDealt:N0}";
        _labelHighScore.Text = $"{Global.BossDungeonMaxScore:N0}";
        // Global.BossDungeonMaxScore must still hold the earlier best here; against an equal score
        // the ribbon stays hidden.
        _spriteRefreshScore.Active = damageDealt > Global.BossDungeonMaxScore;
        // The picture arrives through a callback, so the scores do not wait for it.
        ROdozResourceManager.LoadScenarioCutImageAsync(
            DataManager.instance.GetUdUnit(unitSeq).unitId, 0, picture => _texture.Texture = picture);
    }

    public void OnClickGoWorldMap()
    {
        if (ROdozController.sharedInstance != null)
            BattleViews.LeaveFor("World", MainUIState.BossDungeon);
    }

    public void OnClickShowDamageInfo() => ROdozUIManager.Inst.Show(Kind.Battle_DamageInfo, true);
}
