/*
 * Handles the result screen's buttons: leaving for the world map or town, opening the next or same
 * quest's stage information, and continuing a lost fight. Each handler first checks whether it may
 * act, then leaves the scene or opens a screen over this one. Next stage and retry meet in
 * OpenStageInfo, which fills the opened screen and tidies up when it closes. A continue goes from
 * the popup to _ContinuePlay, and in quest mode resumes only after the server's reply.
 */
using static ROdoz.Game.App.LocalizationManager;

namespace ROdoz.Game.Battle;

partial class BattleResultScreen
{
    const string NotEnoughDiamonds = "1016";

    /// <summary>The stage information last opened over this screen, by a retry or the next quest.</summary>
    protected ROdozSubStageInfo? _subStageInfo;

    /// <summary>Whether the buttons act yet.</summary>
    protected virtual bool IsReady => true;

    /// <summary>
    /// Stricter than IsReady: at tutorial status 16 or 18 it blocks town, next stage, retry and
    /// damage information, while the world map and continue stay open.
    /// </summary>
    bool MayStray => IsReady && !_PreventsActionWhileTutorial();

    public void GoWorldMap()
    {
        if (!IsReady || !InBattle)
            return;

        BattleViews.LeaveFor("World", Global.gameMode switch
        {
            GameMode.Quest => Global.ClearBoss ? MainUIState.SubStageWorldMap : MainUIState.SubStageQuest,
            GameMode.Daily => MainUIState.SubStageDaily,
            GameMode.Dimension => MainUIState.SubStageDimension,
            GameMode.Raid => MainUIState.SubStageRaid,
            GameMode.EventDungeon => MainUIState.EventDungeon,
            _ => MainUIState.None,
        });
        // Cleared only in quest mode, and only after the switch above has read it: the first visit
        // after a boss goes to SubStageWorldMap, later ones to SubStageQuest.
        Global.ClearBoss &= Global.gameMode != GameMode.Quest;
    }

    public void GoTown()
    {
        if (MayStray)
            BattleViews.LeaveFor("Town", MainUIState.None);
    }

    public void GoIntrude()
    {
        // Outside quest mode the state already set in Global is passed on unchanged.
        if (InBattle)
            BattleViews.LeaveFor("World", Global.gameMode == GameMode.Quest ? MainUIState.Intrude : Global.mainUIState);
    }

    public void GoNextStage()
    {
        if (!MayStray || !InBattle)
            return;

        Sound.Play("Click");
        if (Global.gameMode is not (GameMode.Quest or GameMode.Raid))
            return;

        // An id of 0 means that no quest was found, so nothing opens and an error is logged if
        // debug logging is on.
        if (Data.GdQuestInfo.Find(Quest.questNext) is { id: not 0 } next)
        {
            Time.Scale = 1f;
            // The top bar opened here is hidden again by the close handler that OpenStageInfo
            // attaches.
            Screens.Show(Kind.CommonTopAdventure, true);
            OpenStageInfo(Screens.Show(Kind.SubStageInfo, true), next);
        }
        else if (Global.useDebugLog)
        {
            Log.Error($"There's no next quest of quest ({_stageIdx}).");
        }
    }

    public void StageRetry()
    {
        if (!MayStray || !InBattle)
            return;

        Sound.Play("Click");
        Screens.Show(Kind.CommonTopAdventure, true);
        // Stays up until the screen arrives; the callback takes it down first, even if the screen
        // turns out to be null.
        Screens.ShowLoadingIndicator();
        Screens.ShowAsync(Kind.SubStageInfo, screen =>
        {
            Screens.HideLoadingIndicator();
            Global.SetGameMode(GameMode.Quest);
            OpenStageInfo(screen, Quest);
        });
    }

    public void StageContinue()
    {
        if (!IsReady || !InBattle)
            return;

        Sound.Play("Click");
        var info = ROdozUIPopup.Info.TwoButtonDefault;
        // The price is passed to GT_Count along with the key, and again to fill the placeholder in
        // the text.
        info.message = string.Format(GT_Count("1087", Global.ContinueDia), Global.ContinueDia);
        // Nothing is requested or resumed until the player confirms.
        info.okHandler = _ => _ContinuePlay();
        Screens.ShowPopup(info);
    }

    public void ShowDamageInfo()
    {
        if (MayStray)
            Screens.Show(Kind.Battle_DamageInfo, true);
    }

    public void UnfinishedFunction()
    {
        if (!InBattle)
            return;

        Sound.Play("Click");
        Screens.ShowFadePopup(GT_Etc("1005"));
    }

    /// <summary>The stage information of a retry or of the next quest has opened over this screen.</summary>
    protected virtual void OnStageInfoOpened(ROdozSubStageInfo stageInfo) { }

    static bool _PreventsActionWhileTutorial() => Data.UdUserInfo.statusTutorial is 16 or 18;

    static ROdozController Controller => ROdozController.sharedInstance!;

    /// <summary>Back to the fight after a paid continue of a quest.</summary>
    static void ResumeQuest()
    {
        Controller.battleUIManager.HideBattleResult();
        RegenParty();
        Controller.playManager.Continue();
        Controller.battleUIManager.Show();
        Music.Play("LevelScene");
    }

    /// <summary>
    /// Heals the party's members but skips summons and objects.
    /// </summary>
    static void RegenParty()
    {
        foreach (var hero in Controller.playManager.myParty.members.Where(unit => unit.npcType is not (NPCType.Summon or NPCType.Object)))
            hero.Regen(0f);
    }

    /// <summary>
    /// Too few diamonds brings a message and leaves the result screen open. Any other failure
    /// changes nothing here, so the fight resumes only on success.
    /// </summary>
    static void OnContinueReply(NetworkManager.APIRequest request, NetworkManager.APIResponse response)
    {
        if (response.GetData<NetworkManager.APIResultData>().Code == NotEnoughDiamonds)
        {
            Screens.ShowPopup(GT_Etc("1015"), GT_Etc("OK"), null);
        }
        else if (response.Succeeded(out NetworkManager.ContinueQuestResult reply))
        {
            // The new user data must be in place before the top bar is refreshed, or the bar would
            // draw the old values.
            Data.UdUserInfo = reply.UdUser;
            ROdozCommonTopUI.RefreshShown(false);
            ResumeQuest();
        }
    }

    /// <summary>
    /// Only a quest asks the server to continue; other modes resume at once on the client.
    /// </summary>
    void _ContinuePlay()
    {
        if (Global.gameMode == GameMode.Quest)
            NetworkManager.ContinueQuest(Data.UdUserInfo.sNo, _stageIdx, Global.stageUUID, OnContinueReply);
        else
            ResumeOtherMode();

        static void ResumeOtherMode()
        {
            Controller.battleUIManager.HideBattleResult();
            Controller.battleUIManager.Show();
            Controller.playManager.Continue();
            RegenParty();
        }
    }

    /// <summary>
    /// Accepts any screen, since opening may yield null or another type; then nothing is filled in
    /// or subscribed.
    /// </summary>
    void OpenStageInfo(ROdozUI? screen, GdQuest quest)
    {
        if (screen is not ROdozSubStageInfo stageInfo)
            return;

        _subStageInfo = stageInfo;
        (stageInfo.StageID, stageInfo.SubStageIdx) = (quest.stageId.ToString(), quest.id.ToString());
        stageInfo.ShowSubPanel(ROdozSubStageInfo.STATE.Quest, true);
        stageInfo.OnSubStageInfoClose += _OnSubStageInfoClose;
        // Runs last, so an override sees the stage and panel already set.
        OnStageInfoOpened(stageInfo);

        void _OnSubStageInfoClose()
        {
            // Unsubscribes itself, so that a stage information screen opened again does not run
            // handlers left from earlier openings.
            stageInfo.OnSubStageInfoClose -= _OnSubStageInfoClose;
            Screens.Hide(Kind.CommonTopAdventure);
        }
    }
}
