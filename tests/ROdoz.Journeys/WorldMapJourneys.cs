using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Journeys;

public class WorldMapJourneys
{
    static ROdozWorldMapController Map => ROdozWorldMapController.sharedInstance!;

    [Fact]
    public void A_stage_is_chosen_its_party_edited_and_its_battle_begun() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Button_Difficulty", "Easy");
        player.Wait(1.5f);
        Assert.Equal(1, ROdozWorldMapController.difficultyType);
        player.Screenshot("world-zone");

        player.Tap("Slime Meadow");
        player.Tap("Next");
        player.Wait(1.5f);
        player.Screenshot("stage-info");

        player.Tap("Button_Edit", "Obj_PartySlot4/Obj_HeroSlot_M", "PartyManager_PartyManagerEdit/Button_Back");
        player.UntilShown(Kind.PartyManager);
        player.Wait(0.5f);
        player.Screenshot("stage-edited");
        var stamina = DataManager.instance.UdStaminaInfo.staminaPoint;
        player.Tap("Button_Start");
        player.Screenshot("stage-start");
        player.Tap("Fight Once");
        player.Until(() => ROdozController.sharedInstance != null);
        player.UntilFighting();
        Assert.Equal(3, Battles.Play.myParty.Count);
        Assert.True(DataManager.instance.UdStaminaInfo.staminaPoint < stamina);
    });

    [Fact]
    public void The_chart_zooms_out_and_in_and_leads_back_to_the_zone_and_the_town() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Button_World");
        player.Until(() => Map.worldMap2D is { IsFocus: true, IsTween: false });
        player.Tap(new Vector2(640f, 400f));
        player.Until(() => Map.worldMap2D is { IsFocus: false, IsTween: false });
        player.Wait(1f);
        player.Screenshot("world-chart");

        player.Tap("Back");
        player.Until(() => Map.viewMode == ROdozWorldMapController.ViewMode.World3D);
        player.Wait(1.5f);
        player.Tap("Button_Town");
        player.UntilInTown();
    });

    [Fact]
    public void An_intrusion_shows_its_fighters_and_its_reward_bands() => Journey.Play(Account.Rich, player =>
    {
        OpenMap(player);
        player.Tap("Obj_Intrusion", "Join");
        player.UntilSees("Fighters");
        player.Tap("Rewards");
        player.UntilSees("50 to 100%");
        player.Screenshot("intrusion-rewards");
    });

    static void OpenMap(Player player)
    {
        player.Tap("Adventure");
        player.UntilShown(Kind.Obj_WorldButton);
        player.Wait(2f);
    }
}
