/*
 * Takes a start from the chosen party to the loading scene, in a chain of server calls.
 * BattleStartHandler changes the leader, and only its successful reply calls RequestStart, which
 * picks the request for Global.gameMode. The requests wait in WhenStagesLoad until the battle's
 * bundles have loaded, since a start costs the player something. Replies pass through Started,
 * which leads to EnterBattle on success and to Refused otherwise; the arena handles its reply by
 * itself. Stage and dungeon ids are kept in Global between request and reply, so they must be set
 * before the load begins.
 */
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens;

// The road into battle: the party's leader becomes the player's, the mode's start is requested, and its reply loads the scene.
partial class PartyManager
{
    const string NotEnoughStamina = "1032";

    /// <summary>
    /// Hour and minute are tested separately, which works because 23 is the day's last hour: Sunday
    /// 23:49 is open, 23:50 to 23:59 is closed, and Monday 00:00 is open again.
    /// </summary>
    const int BossClosingHour = 23;
    const int BossClosingMinute = 50;

    static string UserNumber => Data.UdUserInfo.sNo;

    /// <summary>
    /// Tells the reply handler which kind of daily start it is answering.
    /// </summary>
    bool _isTicketStart;

    /// <summary>
    /// Worked out anew at each read, so it gives the party as it stands when the request is sent.
    /// The ladder and the raid send it beside the party number.
    /// </summary>
    string MemberList => ROdozUserSettings.GetPartyMemberSequence(_nowPartyInfo);

    static void Refused(string code)
    {
        // A refused quest must end the automatic run before any message is shown.
        if (Global.gameMode == GameMode.Quest)
            ROdozAutoBattleSystem.AutoBattleEnd();

        // The first match wins, so the tutorial's stamina case has to stay above the general one.
        switch (Global.gameMode, code)
        {
            case (GameMode.Quest,
                NotEnoughStamina) when Data.UdUserInfo.statusTutorial is >= UdUser.TUTORIAL_PARTY and <= UdUser.TUTORIAL_QUEST_1_3:
                APIError(code, handler: PlayStaminaLesson);
                break;
            // Outside the arena, a lack of stamina offers the shop instead of a plain error.
            case (not GameMode.Arena, NotEnoughStamina):
                Shell.Ask(Shell.Say("net_1032"), () => Shop.ROdozShop.Open(Shop.MainTabType.CONSUMADLES));
                break;
            case (GameMode.Suppress, "1169"):
                Shell.Tell(Shell.Say("1003"));
                break;
            case (GameMode.Raid, "1117"):
                Shell.Tell(Shell.Say("raid_warning_enter_time"));
                break;
            // Only the ladder's own screen can offer the reset; if it is not loaded, nothing is
            // shown.
            case (GameMode.Dimension, "1103"):
                Shell.Loaded<ROdozDimensionUI>(Kind.Dimension)?.ShowResetPopup();
                break;
            // All that is left goes to the general error, except code 1003 in the daily dungeon,
            // which passes in silence.
            case not (GameMode.Daily, "1003"):
                APIError(code);
                break;
        }
    }

    static void PlayStaminaLesson()
    {
        // The indicator stays up until the scenario calls back.
        Shell.Manager.ShowLoadingIndicator();
        ROdozScenarioUI.Show("tutorial_9_partyset_3", _ => Shell.Manager.HideLoadingIndicator(), null);
    }

    /// <summary>
    /// Reads the reply as the mode's own type and runs enter only on success, so the handlers
    /// passed in need not check the code again.
    /// </summary>
    static void Started<T>(APIResponse response, Action<T> enter) where T : APIResultData, new()
    {
        var reply = response.GetData<T>();
        if (reply.IsSuccess)
            enter(reply);
        else
            Refused(reply.Code);
    }

    /// <summary>The leader whom the start makes the player's own leader.</summary>
    void BattleStartHandler()
    {
        long leader;
        if (partyNumber == Parties.Dimension)
        {
            // The ladder keeps its leader in a setting of its own, apart from the other parties.
            leader = ROdozUserSettings.DimensionLeaderUnitSeq;
            // Records the party an automatic run starts with; ContinueAutomaticRun compares
            // against it and ends the run on a difference.
            if (Global.dimensionAuto)
                Global.dimensionAutoParty = ROdozUserSettings.GetParty(partyNumber);
            if (leader == 0)
                ROdozUserSettings.DimensionLeaderUnitSeq = Data.UdUserInfo.userLeaderUnit;
        }
        else
        {
            leader = ROdozUserSettings.GetLeaderUnitSeq(partyNumber);
        }

        // The start is sent from inside this reply, so the server knows the new leader before the
        // battle is requested.
        ModifyUserLeaderUnit(UserNumber, leader, (request, response) =>
        {
            if (!response.Succeeded(out ModifyUserLeaderUnitResult _))
                return;

            // The local copy follows only after the server has accepted the change.
            Data.UdUserInfo.userLeaderUnit = leader;
            RequestStart();
        });
    }

    void RequestStart()
    {
        // Daily, raid and intrusion load their stages here. The others call WhenStagesLoad
        // themselves, after setting ids or making checks. For the daily dungeon this also spares
        // the ticket retry a second load, as it calls RequestDaily directly.
        switch (Global.gameMode)
        {
            case GameMode.Quest: RequestQuest(Global.selectedBattleFriend); break;
            case GameMode.EventDungeon: RequestEventDungeon(); break;
            case GameMode.Daily: WhenStagesLoad(() => RequestDaily(withTicket: false)); break;
            case GameMode.Dimension: RequestDimension(); break;
            case GameMode.Raid: WhenStagesLoad(RequestRaid); break;
            case GameMode.Suppress: RequestBoss(); break;
            case GameMode.Intrusion: WhenStagesLoad(RequestIntrusion); break;
            case GameMode.Arena: RequestArena(); break;
        }
    }

    void RequestQuest(UdFriend friend)
    {
        // Set before the load and read back by _StartQuestResponse to find the battle's scene.
        Global.SetModeStageID(GameMode.Quest, stageID, 1);
        WhenStagesLoad(() =>
            StartQuest(UserNumber, stageID, partyNumber, friend.friendSNo, friend.unitId, friend.friendType, _StartQuestResponse));
    }

    /// <summary>
    /// Starts only when the stages of the battle load: a stored stage that is damaged would cost the start (stamina, a ticket or a
    /// play) and then fail to set up. The failed load has discarded it, so the next start of the game fetches it again.
    /// </summary>
    static void WhenStagesLoad(Action start) => ROdozResourceManager.LoadAssetBundlesAsync(
        [.. ROdozResourceManager.GetSubStageLevelSceneAssetBundlePaths()], null, (_, failed) =>
        {
            // A single failed bundle is enough to hold back the start.
            if (failed.Length == 0)
            {
                start();
                return;
            }

            // No reply will come to end an automatic run, so it is ended here.
            ROdozAutoBattleSystem.AutoBattleEnd();
            Shell.Tell(Shell.Say("login_failed_invalid_ab"));
        });

    /// <summary>
    /// Relies on a successful reply holding at least one quest record.
    /// </summary>
    void _StartQuestResponse(APIRequest request, APIResponse response) => Started<StartQuestResult>(response, reply =>
        EnterBattle(reply.UdQuestTemporary[0].uuid, reply.UdStamina, reply.CurrentDate,
            Data.GdQuestInfo[Global.GetModeStageID(GameMode.Quest)].battleStage1));

    void RequestEventDungeon()
    {
        Global.SetModeStageID(GameMode.EventDungeon, stageID, 1);
        // The schedule id comes from the event's screen, and is 0 when that screen is not loaded.
        var scheduleId = Shell.Loaded<ROdozEventDungeonInfo>(Kind.EventDungeon)?.GdSpecialDungeonScheduleId ?? 0;
        WhenStagesLoad(() => StartEventDungeon(UserNumber, scheduleId, stageID, partyNumber, _StartEventDungeon));
    }

    void _StartEventDungeon(APIRequest request, APIResponse response) => Started<StartEventDungeonResult>(response, reply =>
        EnterBattle(reply.UdQuestTemporary[0].uuid, reply.UdStamina, reply.CurrentDate,
            Data.GdQuestInfo[Global.GetModeStageID(GameMode.EventDungeon)].battleStage1));

    void RequestDaily(bool withTicket)
    {
        // Set before sending, as the reply decides by it whether a ticket may still be tried.
        _isTicketStart = withTicket;
        StartDailyDungeon(UserNumber, Global.dailyDungeonID, partyNumber, withTicket ? "Y" : "N", _StartDailyDungeonResponse);
    }

    // A dungeon whose plays are used up is started again on a ticket; the ticket start is not repeated, or a server that
    // refused it likewise would be asked without end.
    void _StartDailyDungeonResponse(APIRequest request, APIResponse response)
    {
        // Only the code is needed here, so the reply is read as the base type first and as the
        // full result further down.
        var isOutOfPlays = response.GetData<APIResultData>().Code is "1265" or "1266";
        var dungeon = Data.GdDailyDungeonInfo[Global.GetModeStageID(GameMode.Daily)];
        // A first start answered with 1265 is sent again on a ticket if the dungeon has a
        // schedule. A second 1265 finds _isTicketStart set and goes on to Refused.
        if (isOutOfPlays && !_isTicketStart && dungeon.GetSchedule().id != 0)
        {
            RequestDaily(withTicket: true);
            return;
        }

        Started<StartDailyDungeonResult>(response, reply =>
        {
            // Schedule and items are taken from the reply, so the player's data matches what the
            // start has used up.
            Data.UdDailyDungeonScheduleInfo = reply.UdDailyDungeonSchedule;
            Data.UpdateUdItemInfo(reply.UdItem);
            EnterBattle(reply.UdDailyDungeonSchedule?.uuid, reply.UdStamina, reply.CurrentDate, dungeon.battleStage1);
        });
    }

    void RequestDimension()
    {
        Global.SetModeStageID(GameMode.Dimension, stageID, 1);
        WhenStagesLoad(() => StartDimension(UserNumber, MemberList, partyNumber, _StartDimensionResponse));
    }

    void _StartDimensionResponse(APIRequest request, APIResponse response) => Started<StartDimensionResult>(response, reply =>
    {
        Data.UdDimensionInfo = reply.UdDimension;
        EnterBattle(reply.UdDimension.uuid, reply.UdStamina, reply.CurrentDate, "");
    });

    void RequestRaid() => StartRaid(UserNumber, MemberList, partyNumber, Global.raidID, Global.raidDugeonID, _StartRaidResponse);

    void _StartRaidResponse(APIRequest request, APIResponse response) => Started<StartRaidResult>(response, reply =>
    {
        Data.UdRaid = reply.UdRaid;
        EnterBattle(reply.UdRaid.uuid, reply.UdStamina, reply.CurrentDate,
            Data.GdRaidDungeonListInfo[Global.GetModeStageID(GameMode.Raid)].battleStage1);
    });

    void RequestBoss()
    {
        // Checked on the local clock before the load and the request, so a late start costs
        // nothing.
        if (IsBossClosing(Time.LocalNow))
        {
            Shell.Tell(Shell.Say("bossdungeon_warning_message"));
            return;
        }

        // Dungeon and difficulty together select the entry; its id goes out with the request and
        // finds the battle's scene in the reply.
        Global.bossdungeonListId = GdBossDungeonList.GetBossDungeonList(Global.bossDungeonId, Global.bossDungeondiffculty).id;
        // The boss lobby does not store the page shown as the chosen party, so the start names the party that will fight.
        WhenStagesLoad(() =>
            StartBoss(UserNumber, partyNumber, Global.bossDungeondiffculty, Global.bossIdx, Global.bossdungeonListId, _StartBossResponse));
    }

    void _StartBossResponse(APIRequest request, APIResponse response) => Started<StartBossResult>(response, reply =>
        EnterBattle(reply.UdBoss.uuid, reply.UdStamina, reply.CurrentDate, Data.GdBossDungeonListInfo[Global.bossdungeonListId].battleStage1));

    void RequestIntrusion() => StartIntrusion(UserNumber, partyNumber, Data.UdIntrusionInfo.uuid, _StartIntrusionResponse);

    void _StartIntrusionResponse(APIRequest request, APIResponse response) => Started<StartIntrusionResult>(response, reply =>
    {
        Data.UdIntrusionInfo = reply.UdIntrusion;
        // The player's own entry is replaced under their number; other members' entries stay.
        Data.UdIntrusionMemberList[UserNumber] = reply.UdIntrusionMember;
        EnterBattle(reply.UdIntrusion.uuid, reply.UdStamina, reply.CurrentDate,
            Data.GdBossDungeonListInfo[reply.UdIntrusion.dungeonId].battleStage1);
    });

    /// <summary>A boss battle begun in the last ten minutes of a Sunday would end after the week's ranking has closed.</summary>
    public static bool IsBossClosing(DateTime localNow) =>
        localNow.DayOfWeek == DayOfWeek.Sunday && localNow.Hour >= BossClosingHour && localNow.Minute >= BossClosingMinute;

    void RequestArena()
    {
        // Reached after the leader has been changed. A run already set to automatic skips the
        // question; otherwise the answer calls _ArenaAutoStart directly, with no second leader
        // request.
        if (Global.arenaAuto)
        {
            _ArenaAutoStart();
            return;
        }

        if (autoPlayPanel != null && autoTypePopup != null)
            ShowAutoChoice();
    }

    /// <summary>
    /// Despite its name, this starts arena battles fought by hand as well; the two differ only in
    /// Global.arenaAuto.
    /// </summary>
    void _ArenaAutoStart() => WhenStagesLoad(() => StartArena(UserNumber, Data.arenaMatchInfo?.sNo, _StartArenaReponse));

    void _StartArenaReponse(APIRequest request, APIResponse response)
    {
        var reply = response.GetData<StartArenaResponse>();
        if (!reply.IsSuccess)
        {
            // An arena refusal goes straight to the general error, without the special cases of
            // Refused.
            APIError(reply.Code);
            return;
        }

        Data.UdStaminaInfo = reply.udStamina;
        // The arena's battle id is kept with the match, where EnterBattle would put it in
        // Global.stageUUID.
        Data.arenaMatchInfo?.uuid = reply.uuid;
        Global.SetGameMode(GameMode.Arena);
        Global.InitStageVariables();
        (Global.partyNumber, Global.partyFormationId) = (Parties.ArenaAttack, ROdozUserSettings.GetPartyFormation(Parties.ArenaAttack));
        Sound.Play("Snd_SE_Battle_Enter");
        SceneManager.NextScene("LevelScene", "Loading");
    }

    /// <summary>
    /// The common end of every start but the arena's: it stores what the battle needs from the
    /// reply, then changes the scene.
    /// </summary>
    void EnterBattle(string? uuid, UdStamina stamina, DateTime serverTime, string? battleScene)
    {
        Global.stageUUID = uuid;
        Data.UdStaminaInfo = stamina;
        // Points are set up from the server's time, not the device's clock.
        ROdozUserPointManager.Init(serverTime);
        Global.InitStageVariables();
        (Global.partyNumber, Global.partyFormationId) = (partyNumber, ROdozUserSettings.GetPartyFormation(partyNumber));
        // Saved before the scene changes, so the party stored by the start button is written out.
        ROdozUserSettings.Save();
        SceneManager.NextScene(battleScene, "Loading", null, null, GameMode.Quest);
        Sound.Play("Snd_SE_Battle_Enter");
    }
}
