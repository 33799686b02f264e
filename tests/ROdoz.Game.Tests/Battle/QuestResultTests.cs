using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The quest result screen's button groups of a win and of a loss, on its built-in layout.</summary>
public sealed class QuestResultTests : BuiltInScreenTest
{
    public QuestResultTests() => Templates.Register(typeof(LocalizationManager).Assembly);

    /// <summary>
    /// Each outcome shows its own group, both panels wait hidden, and the screen's buttons are those of the group shown: a win has a
    /// next stage and no paid continue, a loss the other way round. A loss after a win on the same screen swaps them.
    /// </summary>
    [Fact]
    public void EachOutcomeShowsItsOwnGroupOfButtons()
    {
        var screen = Shell.Manager.Show<ROdozBattleUIResult_Quest>(Kind.BattleResult, false)!;
        var seen = new List<string>();
        foreach (var isWin in new[] { true, false })
        {
            screen.Set(isWin);
            var group = isWin ? screen.winBtnList : screen.loseBtnList;
            Assert.Equal((isWin, !isWin), (screen.winBtnList.Active, screen.loseBtnList.Active));
            Assert.Equal((0f, 0f), (screen.buttonPanelWin.Alpha, screen.buttonePanelLose.Alpha));
            Assert.True(group.IsUnder((isWin ? screen.buttonPanelWin : screen.buttonePanelLose).Object));
            Assert.All([screen.battleInfoButton, screen.townButton, screen.retryButton, screen.worldMapButton],
                button => Assert.True(button.Object.IsUnder(group)));
            var forward = isWin ? screen.nextStageButton : screen.continueButton;
            Assert.True(forward!.Object.IsUnder(group));
            Assert.Equal(!isWin, screen.continueDiaFrame?.IsUnder(group) ?? false);
            seen.Add($"{isWin}:{screen.nextStageButton != null}/{screen.continueButton != null}");
        }

        Assert.Equal(["True:True/False", "False:False/True"], seen);
    }

    /// <summary>A stage of the first difficulty closes the town way and puts the world map first in its place; another gives it back.</summary>
    [Fact]
    public void TheWorldMapTakesTheTownsPlaceAndGivesItBack()
    {
        var screen = Shell.Manager.Show<ROdozBattleUIResult_Quest>(Kind.BattleResult, false)!;
        screen.Set(true);
        string[] Order() => [.. screen.worldMapButton.Object.Parent!.Children.Where(child => child.Active).Select(child => child.Name)];
        var (town, retry, world) = (screen.townButton.Object.Name, screen.retryButton.Object.Name, screen.worldMapButton.Object.Name);
        var next = screen.nextStageButton!.Object.Name;
        screen.townButton.Object.Active = screen.retryButton.Object.Active = screen.nextStageButton.Object.Active = true;
        Assert.Equal([town, retry, world, next], Order());

        screen.PlaceWorldMap(takesTownsPlace: true);
        Assert.Equal([world, retry, next], Order());

        screen.PlaceWorldMap(takesTownsPlace: false);
        screen.PlaceWorldMap(takesTownsPlace: false);
        Assert.Equal([town, retry, world, next], Order());
    }
}
