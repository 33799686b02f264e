using ROdoz.Engine.Controls;
using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Journeys;

/// <summary>Short cuts into a battle, past the lobbies, and through it.</summary>
static class Battles
{
    public const int PartyNumber = 1;

    public static ROdozPlayManager Play => ROdozController.sharedInstance!.playManager;

    public static string User => DataManager.instance.UdUserInfo.sNo;

    /// <summary>Starts an event dungeon's episode on the server and enters its battle.</summary>
    public static void EnterEventEpisode(Player player, int schedule, int episode)
    {
        var run = player.Ask<StartEventDungeonResult>(then => StartEventDungeon(User, schedule, episode, PartyNumber, then));
        player.Enter(GameMode.EventDungeon, episode, run.UdQuestTemporary[0].uuid);
    }

    public static string Members => ROdozUserSettings.GetPartyMemberSequence(ROdozUserSettings.GetParty(PartyNumber));

    /// <summary>Makes a call and waits for its successful reply.</summary>
    public static T Ask<T>(this Player player, Action<APIHandler> call) where T : APIResultData, new()
    {
        T? reply = null;
        call((_, response) => reply = response.GetData<T>());
        player.Until(() => reply is not null);
        return reply!.Code == "0" ? reply : throw new PlayException($"The server refused the call with code {reply.Code}.");
    }

    public static void EnterQuest(this Player player, int questId)
    {
        var run = player.Ask<StartQuestResult>(then => StartQuest(User, questId, PartyNumber, "", 0, 0, then));
        player.Enter(GameMode.Quest, questId, run.UdQuestTemporary[0].uuid);
    }

    /// <summary>Loads the battle of a run that the server has started, with the stories off.</summary>
    public static void Enter(this Player player, GameMode mode, int stageId, string? run)
    {
        Global.SetModeStageID(mode, stageId, stageId);
        Global.InitStageVariables();
        (Global.stageUUID, Global.scenarioOn) = (run, false);
        (Global.partyNumber, Global.partyFormationId) = (PartyNumber, ROdozUserSettings.GetPartyFormation(PartyNumber));
        var before = ROdozController.sharedInstance;
        SceneManager.NextScene(BattleScene.Name, "Loading");
        player.Until(() => ROdozController.sharedInstance is { } controller && !ReferenceEquals(controller, before), seconds: 60f);
    }

    public static void UntilFighting(this Player player) => player.Until(() => Play.inBattle, seconds: 30f);

    /// <summary>Lets the first blows fall and takes a picture, in which no floating texts may run together.</summary>
    public static void WatchFight(this Player player, string picture)
    {
        player.UntilFighting();
        player.Until(() => Play.otherParty.Any(enemy => ROdozStatisticsManager.GetUnitData(enemy).damageTaken > 0));
        player.Screenshot($"battle-{picture}");
        TextOverlaps.AssertNone($"battle-{picture}");
    }

    /// <summary>Fells every enemy that holds a round open, round after round, until the battle is decided.</summary>
    public static void WinAtOnce(this Player player) => player.Until(
        () =>
        {
            if (Play.inBattle)
                Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
            return Play.mode!.isWin;
        },
        seconds: 120f);

    public static void LoseAtOnce(this Player player)
    {
        player.UntilFighting();
        Play.myParty.aliveMembers.ForEach(hero => hero.Die(Play.otherParty.firstAliveMember));
    }

    public static void UntilShown(this Player player, ROdozUIManager.Kind screen) =>
        player.Until(() => ROdozUIManager.Inst.IsShowing(screen), seconds: 40f, what: $"the screen {screen}");

    /// <summary>Pictures a screen once it has settled, and closes it with the back key.</summary>
    public static void PictureAndClose(this Player player, ROdozUIManager.Kind screen, string shot)
    {
        player.UntilShown(screen);
        player.Wait(0.5f);
        player.Screenshot(shot);
        player.Hit(Key.Escape);
        player.Until(() => !ROdozUIManager.Inst.IsShowing(screen), what: $"the screen {screen} to close");
    }

    /// <summary>Taps through the objectives, rank-ups and rewards, whichever of them this win brings.</summary>
    public static void DismissUntil(this Player player, Func<bool> isThere)
    {
        while (!isThere())
        {
            player.Until(() => isThere() || player.CanTap("OK") || ShowsObjectives());
            player.Wait(1.2f);
            if (ShowsObjectives())
                player.Tap(new Vector2(Display.Width / 2f, 60f));
            else if (player.CanTap("OK"))
                player.Tap("OK");
            player.Wait(0.5f);
        }

        static bool ShowsObjectives() => ROdozUIManager.Inst.IsShowing(ROdozUIManager.Kind.Battle_SubQuestClear);
    }

    /// <summary>The battle screen of the running fight.</summary>
    public static ROdozBattleUIManager Screen => ROdozController.sharedInstance!.battleUIManager;

    /// <summary>Enters a quest with the skills left to the player, and once its fight has begun, calms it down.</summary>
    public static void FightByHand(this Player player, int questId)
    {
        Global.skillAuto = false;
        player.EnterQuest(questId);
        player.UntilFighting();
        CalmDown();
    }

    /// <summary>Keeps the fight from going anywhere, so that a test of the controls has it to itself.</summary>
    public static void CalmDown()
    {
        foreach (var unit in Play.LivingUnits)
        {
            unit.Get<ROdozAI>()!.StopAI();
            unit.Attack(null);
            unit.Stop(true);
            unit.ignoresDamage = true;
        }
    }
}
