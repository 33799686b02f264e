using ROdoz.Game.Town;

namespace ROdoz.Journeys;

public partial class TownJourneys
{
    /// <summary>A first build that finished while the player was elsewhere is completed once on the way back, and nothing refused.</summary>
    [Fact]
    public void ABuildFinishedWhileAwayIsCompletedOnceOnTheWayBack() => Journey.Play(Account.Rich, player =>
    {
        ClearTheView(player);
        Choose(player, GoldMine);
        var mine = PutDown(player, FreeLand);
        player.UntilSees("98/99");
        player.Tap("Adventure");
        player.Until(() => player.CanTap("Obj_WorldButton/Button_Town"), seconds: 60f);
        Assert.Equal("0", mine.udTownStructure.isConstruct);
        LetTimePass(player, TimeSpan.FromHours(2));
        player.Tap("Obj_WorldButton/Button_Town");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        NothingIsRefused(player, "the finished build");
        player.Screenshot("town_back_after_build");
        Assert.Equal("1", Data.udTownStructureInfo[mine.structureSeq].isConstruct);

        // A level-up that ends while the player is away waits for its tap, its words clear of the town's buttons.
        ClearTheView(player);
        // The first tap collects what the mine made meanwhile; the next opens its panel.
        Select(player, mine);
        player.Wait(0.6f);
        if (!player.CanTap("Upgrade"))
            Select(player, mine);
        player.Tap("Upgrade");
        player.Wait(0.6f);
        player.Tap("Start upgrade", "Yes");
        player.Until(() => Data.udTownStructureInfo[mine.structureSeq].nextStructureId != 0);
        ClearTheView(player);
        player.Tap("Adventure");
        player.Until(() => player.CanTap("Obj_WorldButton/Button_Town"), seconds: 60f);
        LetTimePass(player, TimeSpan.FromHours(20));
        player.Tap("Obj_WorldButton/Button_Town");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        player.UntilSees("Tap to finish!");
        NothingIsRefused(player, "the finished level-up");
        player.Screenshot("town_back_after_level_up");
        var pill = WidgetBounds.Drawn(Scenes.Find("Workers")!)!.Value;
        Assert.All(Scenes.FindAll<Label>().Where(label => label.Object.ActiveInHierarchy && label.Text == "Tap to finish!"),
            label => Assert.False(WidgetBounds.Drawn(label.Object)!.Value.Overlaps(pill)));
    });

    static void NothingIsRefused(Player player, string what)
    {
        for (var waited = 0; waited < 10; waited++)
        {
            player.Wait(1f);
            Assert.False(player.Sees(Shell.Say("1004")), $"{what} was refused.");
        }
    }
}
