namespace ROdoz.Game.Battle;

// The back key's pause. A fight cannot stop before its first round, while its rounds change, during a cut-in or in the last
// blow's slow motion, and those moments add up to several seconds of every stage: a press that came then was lost, so it is
// kept until the fight can stop, or until it ends or a story takes the screen.
partial class ROdozController
{
    bool _pauseOwed;

    /// <summary>The fight could stop now: what <see cref="Pause"/> waits for.</summary>
    bool CanPause => playManager.inBattle && !playManager.isRunningSlowEffect && !playManager.isPlayingCutIn
        && !ROdozPlayManager.IsScenarioShowing;

    /// <summary>Before the first round, and from then until the fight ends.</summary>
    bool IsUnderWay => playManager.isPlaying || playManager.playTime == 0f;

    /// <summary>Pauses at once when the fight can stop, and otherwise as soon as it can.</summary>
    public void PauseWhenAble()
    {
        if (playManager.paused || !IsUnderWay)
            return;

        _pauseOwed = true;
        SettleOwedPause();
    }

    protected override void OnUpdate()
    {
        if (_pauseOwed)
            SettleOwedPause();
    }

    void SettleOwedPause()
    {
        if (playManager.paused || !IsUnderWay || ROdozPlayManager.IsScenarioShowing)
            _pauseOwed = false;
        else if (playManager.isPlaying && CanPause)
        {
            _pauseOwed = false;
            Pause();
        }
    }
}
