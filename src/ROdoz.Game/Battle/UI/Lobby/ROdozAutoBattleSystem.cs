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
    public void ReadyAutoBattleCount(Action? handler)
    {
        message.Active = true;
        stateReadyCount = Run(CountDown(handler));
    }

    /// <summary>Ends every kind of repetition.</summary>
    public void AutoBattleSystemEnd()
    {
        if (stateReadyCount != null)
        {
            Stop(stateReadyCount);
            message.Active = false;
            stateReadyCount = null;
        }
        else if (message.Active)
        {
            message.Active = false;
        }

        if (touchGuard.Active)
            touchGuard.Active = false;
        Stop(stateEndMessage);
        stateEndMessage = Run(SayFarewell());
        Global.arenaAuto = Global.autoBattleReqeat = Global.dimensionAuto = false;
        autoEndBtn.Active = false;
    }

    /// <summary>The localised text of the key, or the game's own words when the table has none.</summary>
    static string Say(string key, string fallback) => LocalizationManager.GT_Etc(key) is { Length: > 0 } text ? text : fallback;

    IEnumerator<Wait> CountDown(Action? handler)
    {
        BattleViews.FadeTo(message, true, FadeSeconds);
        for (var count = CountdownSeconds; count >= 1; count--)
        {
            messageLabel.Text = string.Format(Say("battle_count", "전투 시작 {0}초 전"), count);
            yield return Wait.Seconds(1f);
        }

        BattleViews.FadeTo(message, false, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        message.Active = false;
        stateReadyCount = null;
        handler?.Invoke();
    }

    IEnumerator<Wait> SayFarewell()
    {
        message.Active = true;
        messageLabel.Text = Say("battle_auto_end_message", "자동 전투가 종료 되었습니다.");
        BattleViews.FadeTo(message, true, FadeSeconds);
        yield return Wait.Seconds(1f);
        BattleViews.FadeTo(message, false, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        message.Active = false;
        stateEndMessage = null;
        Hide();
    }
}
