using ROdoz.Engine.Rendering;
using ROdoz.Game.Battle;
using ROdoz.Game.Net;
using static ROdoz.Game.Net.NetworkManager;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

/// <summary>The entrances of the bosses that come on their map, which turns about the camera rig, rather than at its gate.</summary>
public class BossEntranceJourneys
{
    const int StoryEvent = 9002;
    const int WeekOfDays = 7;
    static readonly int[] StoryEventEpisodes = [90021, 90022];

    /// <summary>Pinatubo at the Red Oasis, Ishila in the pines of Niflheim and Kramute on the Dead Seaside.</summary>
    [Theory]
    [InlineData(GameMode.Daily, 1031)]
    [InlineData(GameMode.Daily, 2021)]
    [InlineData(GameMode.EventDungeon, 90023)]
    public void A_boss_whose_entrance_turns_the_map_stays_in_the_middle_of_its_flight(GameMode mode, int stage) =>
        Journey.Play(Account.Rich, player =>
        {
            if (mode == GameMode.Daily)
                EnterDaily(player, stage);
            else
                EnterEventFinale(player, stage);
            player.Until(
                () =>
                {
                    if (Play.inBattle && Play.currentRound < Play.totalRound)
                        Play.clearConditionUnots.ToList().ForEach(enemy => enemy.Die(Play.myParty.firstAliveMember));
                    return Play.mode!.isPlayingBossStageAction;
                },
                seconds: 200f);

            var (boss, elapsed) = (Play.otherParty.members.Single(enemy => enemy.npcType == NPCType.Boss), 0f);
            foreach (var moment in new[] { 0.8f, 1.3f, 1.8f, 2.3f })
            {
                player.Wait(moment - elapsed);
                elapsed = moment;
                var seen = Camera.Main!.WorldToViewport(Vector3.Lerp(boss.Position, boss.hudPoint.Position, 0.5f));
                Assert.True(
                    seen.Z > 0f && seen.X is > 0.3f and < 0.7f && seen.Y is > 0.2f and < 0.8f,
                    $"At {moment} s into the entrance the boss's middle is at {seen} of the view.");
            }

            player.Screenshot($"boss-entrance-{stage}");
        });

    /// <summary>Starts a daily dungeon on the first day of the week that opens it.</summary>
    static void EnterDaily(Player player, int dungeon)
    {
        player.Ask<APIResultData>(then => ContentDailyDungeon(User, then));
        for (var day = 0; ; day++)
        {
            try
            {
                var daily = player.Ask<StartDailyDungeonResult>(then => StartDailyDungeon(User, dungeon, PartyNumber, "N", then));
                player.Enter(GameMode.Daily, dungeon, daily.UdDailyDungeonSchedule!.uuid);
                return;
            }
            catch (PlayException) when (day < WeekOfDays)
            {
                player.Backstage.SkipTime(TimeSpan.FromDays(1));
                player.Ask<APIResultData>(then => ContentDailyDungeon(User, then));
            }
        }
    }

    /// <summary>Wins the story event's episodes before its last one, and starts that.</summary>
    static void EnterEventFinale(Player player, int episode)
    {
        player.Ask<APIResultData>(then => ContentEventDungeon(User, then));
        foreach (var before in StoryEventEpisodes)
        {
            EnterEventEpisode(player, StoryEvent, before);
            player.WinAtOnce();
            player.UntilShown(Kind.Battle_Win);
        }

        EnterEventEpisode(player, StoryEvent, episode);
    }
}
