using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.Town;

namespace ROdoz.Journeys;

/// <summary>A newcomer who reaches the rank of the special dungeons follows the town board's missions to them.</summary>
public class TownBoardRoadJourneys
{
    const int DefeatOneBoss = 14301;

    [Fact]
    public void TheBoardsSpecialDungeonMissionOpensTheDungeonAndNothingIsRefused() => Journey.Play(Account.None, player =>
    {
        FirstRanksJourneys.PastTheFirstStages(player);
        FirstRanksJourneys.OneShortOf(player, GdDungeonLimitedRank.GetData(GdDungeonLimitedRank.DungeonType.Special).limitedRank);
        FirstRanksJourneys.WinTheNextStage(player);
        player.Tap("Button_ok");
        player.DismissUntil(() => player.CanTap("World Map"));
        player.Tap("World Map");
        player.Tap("Sprite_Banner/Button_Close");
        // The dungeons' announcement is let go, for the board to lead there.
        player.FollowUntil(() => player.CanTap("Go Now"));
        player.Tap("OK");
        player.FollowUntil(() => Newcomer.Story is null && player.CanTap("Obj_WorldButton/Button_Town"));
        player.Tap("Obj_WorldButton/Button_Town");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        player.FollowUntil(() => player.Sees("Clear 1 special dungeon") && player.CanTap("QuestFrame/Button_mission_go"));
        player.Wait(0.5f);
        // The board made after the rank that opened the dungeons lights Go.
        var board = Shell.Manager.GetUI<ROdozTownMainBtn>(Kind.TownMainBtn)!.townQuest!;
        Assert.Equal(Color.White, board.Object.Descendants().Single(part => part.Name == "Button_mission_go").Require<Sprite>().Color);
        player.Screenshot("board-special-dungeon");
        player.Tap("QuestFrame/Button_mission_go");
        player.Until(() => Shell.Manager.IsShowing(Kind.SPDungeon), seconds: 20f);
        player.FollowUntil(() => Newcomer.Story is null && player.CanTap("Sprite_Details/Button_Enter"));
        NothingIsRefused(player, "the special dungeon's lobby");
        player.Screenshot("board-special-dungeon-lobby");

        player.Tap("Sprite_Details/Button_Enter", "Button_Start");
        LobbyJourneys.Fight(player, GameMode.Daily);
        player.WinAtOnce();
        player.DismissUntil(() => player.CanTap("Leave"));
        player.Tap("Leave");
        // The trial's last round holds its boss, which the standing "Defeat 1 boss" counts although the clear reports no kills.
        var standing = player.Backstage.ReadPlayer(player.UserId)["missions"]!["standing"]!.AsArray();
        Assert.Equal(1, (int)standing.Single(mission => (int)mission!["missionId"]! == DefeatOneBoss)!["isClear"]!);
        // Back on the world map the banner of the completed missions stands first, and the lobby waits until it has had its turn.
        player.Until(() => Scenes.Active.Name == "Main" && player.CanTap("View"), seconds: 30f);
        Assert.False(Shell.Manager.IsShowing(Kind.SPDungeon));
        Assert.Equal(MainUIState.SubStageDaily, Global.mainUIState);
        // Each banner of a mission that the win completed is followed to its mission, as a newcomer would.
        for (var banner = 1; banner <= 2 && Awaits(player, () => player.CanTap("View"), 15f); banner++)
        {
            player.Wait(0.5f);
            player.Screenshot($"board-special-banner-{banner}");
            var general = ROdozUIMissionCleared._isGeneral;
            player.Tap("View");
            NothingIsRefused(player, $"the mission banner {banner}");
            player.Screenshot($"board-special-after-banner-{banner}");
            // A general mission opens over the world map; a period mission is seen in the town, whose start reopens the lobby.
            if (general)
                Assert.True(Shell.Manager.IsShowing(Kind.Mission), $"The mission banner {banner} opened no mission screen.");
            else
                Assert.True(Scenes.Active.Name == "Town" && Shell.Manager.IsShowing(Kind.SPDungeon),
                    $"The mission banner {banner} came to {Scenes.Active.Name} without the special dungeon lobby.");
            if (player.CanTap("Claim"))
            {
                player.Tap("Claim");
                NothingIsRefused(player, $"the claim after banner {banner}");
                player.Screenshot($"board-special-claimed-{banner}");
            }
        }
    });

    static bool Awaits(Player player, Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += Player.FrameTime)
        {
            if (waited > seconds)
                return false;
            player.Step();
        }

        return true;
    }

    static void NothingIsRefused(Player player, string where)
    {
        for (var waited = 0; waited < 10; waited++)
        {
            player.Wait(1f);
            Assert.False(player.Sees(Shell.Say("1004")), $"A refusal met {where}.");
        }
    }
}
