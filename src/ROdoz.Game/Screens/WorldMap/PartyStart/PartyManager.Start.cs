using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Screens;

// The road into battle: the party's leader becomes the player's, the mode's start is requested, and its reply loads the scene.
partial class PartyManager
{
    const string NotEnoughStamina = "1032";

    static readonly TimeSpan BossClosingTime = new(23, 50, 0);

    static string UserNumber => Data.UdUserInfo.sNo;

    string MemberList => ROdozUserSettings.GetPartyMemberSequence(_nowPartyInfo);

    static void Refused(string code)
    {
        if (Global.gameMode == GameMode.Quest)
            ROdozAutoBattleSystem.AutoBattleEnd();

        switch (Global.gameMode, code)
        {
            case (GameMode.Quest,
                NotEnoughStamina) when Data.UdUserInfo.statusTutorial is >= UdUser.TUTORIAL_PARTY and <= UdUser.TUTORIAL_QUEST_1_3:
                APIError(code, handler: PlayStaminaLesson);
                break;
            case (not GameMode.Arena, NotEnoughStamina):
                Shell.Ask(Shell.Say("net_1032"), () => ROdozCategoryShop.Open(MainTabType.CONSUMADLES));
                break;
            case (GameMode.Suppress, "1169"):
                Shell.Tell(Shell.Say("1003"));
                break;
            case (GameMode.Raid, "1117"):
                Shell.Tell(Shell.Say("raid_warning_enter_time"));
                break;
            case (GameMode.Dimension, "1103"):
                Shell.Loaded<ROdozDimensionUI>(Kind.Dimension)?.ShowResetPopup();
                break;
            case not (GameMode.Daily, "1003"):
                APIError(code);
                break;
        }
    }

    static void PlayStaminaLesson()
    {
        Shell.Manager.ShowLoadingIndicator();
        ROdozScenarioUI.Show("tutorial_9_partyset_3", _ => Shell.Manager.HideLoadingIndicator(), null);
    }

    static APIHandler OnStarted<T>(Action<T> enter) where T : APIResultData, new() => (_, response) =>
    {
        var reply = response.GetData<T>();
        if (reply.IsSuccess)
            enter(reply);
        else
            Refused(reply.Code);
    };

    void BattleStartHandler()
    {
        if (Global.dimensionAuto && partyNumber == Parties.Dimension)
            Global.dimensionAutoParty = ROdozUserSettings.GetParty(partyNumber);

        var leader = Parties.LeaderOf(partyNumber);
        ModifyUserLeaderUnit(UserNumber, leader, (request, response) =>
        {
            if (!response.Succeeded(out ModifyUserLeaderUnitResult _))
                return;

            Data.UdUserInfo.userLeaderUnit = leader;
            RequestStart();
        });
    }

    void RequestStart()
    {
        switch (Global.gameMode)
        {
            case GameMode.Quest: RequestQuest(Global.selectedBattleFriend); break;
            case GameMode.EventDungeon: RequestEventDungeon(); break;
            case GameMode.Daily: RequestDaily(withTicket: false); break;
            case GameMode.Dimension: RequestDimension(); break;
            case GameMode.Raid: RequestRaid(); break;
            case GameMode.Suppress: RequestBoss(); break;
            case GameMode.Intrusion: RequestIntrusion(); break;
            case GameMode.Arena: RequestArena(); break;
        }
    }

    void RequestQuest(UdFriend friend)
    {
        Global.SetModeStageID(GameMode.Quest, stageID, 1);
        StartQuest(UserNumber, stageID, partyNumber, friend.friendSNo, friend.unitId, friend.friendType,
            OnStarted<StartQuestResult>(reply => EnterBattle(reply.UdQuestTemporary[0].uuid, reply.UdStamina, reply.CurrentDate)));
    }

    void RequestEventDungeon()
    {
        Global.SetModeStageID(GameMode.EventDungeon, stageID, 1);
        var scheduleId = Shell.Loaded<ROdozEventDungeonInfo>(Kind.EventDungeon)?.GdSpecialDungeonScheduleId ?? 0;
        StartEventDungeon(UserNumber, scheduleId, stageID, partyNumber,
            OnStarted<StartEventDungeonResult>(reply => EnterBattle(reply.UdQuestTemporary[0].uuid, reply.UdStamina, reply.CurrentDate)));
    }

    void RequestDaily(bool withTicket)
    {
        var started = OnStarted<StartDailyDungeonResult>(reply =>
        {
            Data.UdDailyDungeonScheduleInfo = reply.UdDailyDungeonSchedule;
            Data.UpdateUdItemInfo(reply.UdItem);
            EnterBattle(reply.UdDailyDungeonSchedule?.uuid, reply.UdStamina, reply.CurrentDate);
        });
        StartDailyDungeon(UserNumber, Global.dailyDungeonID, partyNumber, withTicket ? "Y" : "N", (request, response) =>
        {
            var isOutOfPlays = response.GetData<APIResultData>().Code is "1265" or "1266";
            if (isOutOfPlays && !withTicket && Data.GdDailyDungeonInfo[Global.dailyDungeonID].GetSchedule().id != 0)
                RequestDaily(withTicket: true);
            else
                started(request, response);
        });
    }

    void RequestDimension() => StartDimension(UserNumber, MemberList, partyNumber, OnStarted<StartDimensionResult>(reply =>
    {
        Data.UdDimensionInfo = reply.UdDimension;
        EnterBattle(reply.UdDimension.uuid, reply.UdStamina, reply.CurrentDate);
    }));

    void RequestRaid() =>
        StartRaid(UserNumber, MemberList, partyNumber, Global.raidID, Global.raidDugeonID, OnStarted<StartRaidResult>(reply =>
    {
        Data.UdRaid = reply.UdRaid;
        EnterBattle(reply.UdRaid.uuid, reply.UdStamina, reply.CurrentDate);
    }));

    void RequestBoss()
    {
        // A battle begun now would end after the week's ranking has closed.
        if (ROdozUserPointManager.dateTime is { DayOfWeek: DayOfWeek.Sunday } now && now.TimeOfDay >= BossClosingTime)
        {
            Shell.Tell(Shell.Say("bossdungeon_warning_message"));
            return;
        }

        Global.bossdungeonListId = GdBossDungeonList.GetBossDungeonList(Global.bossDungeonId, Global.bossDungeondiffculty).id;
        StartBoss(UserNumber, partyNumber, Global.bossDungeondiffculty, Global.bossIdx, Global.bossdungeonListId,
            OnStarted<StartBossResult>(reply => EnterBattle(reply.UdBoss.uuid, reply.UdStamina, reply.CurrentDate)));
    }

    void RequestIntrusion() => StartIntrusion(UserNumber, partyNumber, Data.UdIntrusionInfo.uuid, OnStarted<StartIntrusionResult>(reply =>
    {
        Data.UdIntrusionInfo = reply.UdIntrusion;
        Data.UdIntrusionMemberList[UserNumber] = reply.UdIntrusionMember;
        EnterBattle(reply.UdIntrusion.uuid, reply.UdStamina, reply.CurrentDate);
    }));

    void RequestArena() => StartArena(UserNumber, Data.arenaMatchInfo?.sNo, OnStarted<StartArenaResponse>(reply =>
    {
        Data.arenaMatchInfo?.uuid = reply.uuid;
        EnterBattle(reply.uuid, reply.udStamina, serverTime: null);
    }));

    void EnterBattle(string? uuid, UdStamina stamina, DateTime? serverTime)
    {
        Global.stageUUID = uuid;
        Data.UdStaminaInfo = stamina;
        if (serverTime is { } now)
            ROdozUserPointManager.Init(now);

        Global.InitStageVariables();
        (Global.partyNumber, Global.partyFormationId) = (partyNumber, formationId);
        ROdozUserSettings.Save();
        SceneManager.NextScene("LevelScene", "Loading");
        Sound.Play("Snd_SE_Battle_Enter");
    }
}
