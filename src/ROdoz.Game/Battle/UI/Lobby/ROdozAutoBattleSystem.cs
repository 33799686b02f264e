namespace ROdoz.Game.Battle;

/// <summary>
/// The overlay of repeated automatic battles: a stop button, a guard against other touches, a countdown and an end message.
/// </summary>
public partial class ROdozAutoBattleSystem : ROdozUI
{
    const int CountdownSeconds = 5;
    const float FadeSeconds = 0.5f;

    public SceneObject autoEndBtn = null!;
    public SceneObject touchGuard = null!;
    public SceneObject message = null!;
    public Label messageLabel = null!;

    Routine? stateReadyCount;
    Routine? stateEndMessage;

    public override ShowEffect showEff => ShowEffect.FadeScale;

    static ROdozAutoBattleSystem? Held => ROdozUIManager.Inst.GetUI<ROdozAutoBattleSystem>(Kind.Battle_AutoSystem);

    /// <summary>Ends a quest repetition, from any scene.</summary>
    public static void AutoBattleEnd()
    {
        if (!Global.autoBattleReqeat)
            return;

        if (Held is { } overlay)
            overlay.AutoBattleSystemEnd();
        else if (Global.gameMode == GameMode.Arena)
            Global.arenaAuto = false;
        else
            Global.autoBattleReqeat = false;
    }

    /// <summary>Ends an arena repetition, from any scene.</summary>
    public static void AutoArenaEnd()
    {
        if (Global.arenaAuto)
            Held?.AutoBattleSystemEnd();
        Global.arenaAuto = false;
    }

    public override void Show()
    {
        base.Show();
        Object.LocalPosition = new Vector3(0f, 0f, -Depth);
        (autoEndBtn.Active, touchGuard.Active, message.Active) = (true, true, false);
    }

    public void OnClickAutoEndBtn() => AutoBattleSystemEnd();

    /// <summary>Counts down from five, and then starts the next battle through the handler.</summary>
    public void ReadyAutoBattleCount(Action? handler) => stateReadyCount = Run(CountDown(handler));

    /// <summary>Ends every kind of repetition.</summary>
    public void AutoBattleSystemEnd()
    {
        Stop(stateReadyCount);
        Stop(stateEndMessage);
        Global.arenaAuto = Global.autoBattleReqeat = Global.dimensionAuto = false;
        touchGuard.Active = autoEndBtn.Active = false;
        stateEndMessage = Run(SayFarewell());
    }

    IEnumerator<Wait> CountDown(Action? handler)
    {
        BattleViews.FadeTo(message, true, FadeSeconds);
        for (var count = CountdownSeconds; count >= 1; count--)
        {
            messageLabel.Text = string.Format(LocalizationManager.GT_Etc("battle_count"), count);
            yield return Wait.Seconds(1f);
        }

        BattleViews.FadeTo(message, false, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        handler?.Invoke();
    }

    IEnumerator<Wait> SayFarewell()
    {
        messageLabel.Text = LocalizationManager.GT_Etc("battle_auto_end_message");
        BattleViews.FadeTo(message, true, FadeSeconds);
        yield return Wait.Seconds(1f);
        BattleViews.FadeTo(message, false, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Hide();
    }
}
