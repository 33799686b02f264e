using ROdoz.Engine.Rendering;
using ROdoz.Game.Data;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Journeys;

/// <summary>From the world map through each mode's lobby into its battle.</summary>
public class LobbyJourneys
{
    [Fact]
    public void AnArenaWinShowsInTheLobby() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena", "Opponent: 0/Button_arena_attack", "Button_Start", "Button_party_start_manual");
        player.UntilShown(Kind.Arena_StartIntro);
        player.Wait(1f);
        player.Screenshot("arena-intro");
        Fight(player, GameMode.Arena);
        player.Until(() =>
        {
            Battles.Play.otherParty.aliveMembers.ForEach(enemy => enemy.Die(Battles.Play.myParty.firstAliveMember));
            return Shell.Manager.IsShowing(Kind.Arena_Result);
        });
        player.Wait(3f);
        player.Screenshot("arena-result");
        player.Tap("Button_arena_to_lobby");
        player.UntilSees("Champion complete!", seconds: 40f);
        player.Tap("Button_Close");
        player.UntilShown(Kind.Arena_Lobby);
        player.UntilSees("Victory");
        player.Tap("Tab_BattleRecord");
        player.Wait(1f);
        player.Screenshot("arena-record");
        Assert.False(player.Sees("No battles yet."));
    });

    [Fact]
    public void TheArenaRankingReusesItsFewRowsForEveryPlace() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_arena", "Arena_Lobby/Tab_TopRanking");
        player.UntilSees("Master");
        var grid = Shell.Manager.GetUI(Kind.Arena_Lobby)!.Object.GetInChildren<UIReuseGrid>()!;
        Assert.True(grid.MaxCellList < grid.NumItems);

        grid.SetPostion(20);
        player.Step();
        Assert.Contains("21", player.Texts());
        Assert.False(player.Sees("Master"));

        grid.SetPostion(grid.NumItems);
        player.Step();
        Assert.Contains($"{grid.NumItems}", player.Texts());
    });

    [Fact]
    public void WinningAtTheFirstGateEarnsItsChest() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap("Button_dimension");
        player.Locate("stage_01/Gate");
        player.Wait(1f);
        player.Screenshot("dimension");
        Assert.NotNull(Shell.Manager.GetUI(Kind.Dimension)!.Object.GetInChildren<MeshRenderer>());
        player.Tap("stage_02/Gate");
        Assert.False(Shell.Manager.IsShowing(Kind.Dimension_StageInfo));
        player.Tap("stage_01/Gate");
        player.Tap("Button_Edit", "Obj_PartyManage/Button_Auto");
        player.Wait(1f);
        player.Hit(Key.Escape);
        player.Tap("Button_Start", "Button_party_start_manual");
        Fight(player, GameMode.Dimension);
        player.WinAtOnce();
        player.Tap(player.Locate("Button_WorldMap", seconds: 30f));
        player.Tap(player.Locate("Button_Close", seconds: 30f));
        player.Tap("Button_Treasure");
        player.UntilSees("The treasure is yours.");
    });

    [Theory]
    [InlineData(GameMode.Daily, "Button_dailydungeon", "Sprite_Details/Button_Enter")]
    [InlineData(GameMode.Suppress, "Button_boss", "Button_bossdungeon_enter")]
    [InlineData(GameMode.Raid, "Button_raid", "Obj_Button_Enter")]
    public void ALobbyLeadsIntoItsBattle(GameMode mode, string lobby, string enter) => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.Tap(lobby);
        player.Wait(2f);
        player.Screenshot($"lobby-{mode}");
        player.Tap(enter, "Button_Start");
        Fight(player, mode);
    });

    [Fact]
    public void AnInvitationLeadsToTheIntruder() => Journey.Play(Account.Rich, player =>
    {
        OpenTheWorldMap(player);
        player.UntilSees("Invited");
        player.Tap("Obj_Intrusion");
        player.Wait(0.5f);
        player.Screenshot("intrusion-invitation");
        player.Tap("Button_intrusion_join");
        player.UntilShown(Kind.SubStageInfo);
        player.Wait(1f);
        player.Screenshot("intrusion");
    });

    static void OpenTheWorldMap(Player player)
    {
        player.Tap("Button_Adventure");
        player.Locate("Obj_WorldButton/Button_Town");
        player.Wait(1f);
    }

    static void Fight(Player player, GameMode mode)
    {
        player.Until(() => Game.Battle.ROdozController.sharedInstance?.playManager is { inBattle: true }, seconds: 60f);
        Assert.Equal(mode, Global.gameMode);
    }
}
