using ROdoz.Game.Data;
using ROdoz.Game.Tutorial;

namespace ROdoz.Journeys;

/// <summary>A new player's road from the title through the first battle and the first draw into the town.</summary>
public class TutorialJourneys
{
    const int StartingHeroes = 4;

    static DataManager Data => DataManager.instance;

    [Fact]
    public void ANewcomerPlaysTheWholeOpening() => Journey.Play(Account.None, player =>
    {
        player.SignUp();
        player.FollowTo("no night lasted", "01-legend");
        player.FollowTo("Until today", "02-peace");
        player.UntilStory("Tutorial_3_Battle");
        player.Wait(5f);
        player.Screenshot("tutorial-03-sphere");
        player.FollowTo("The ground is shaking", "04-town");
        player.FollowTo("A thousand years in the dark", "05-vozeru");
        player.FollowTo("Halt!", "06-varodo");
        player.FollowTo("Drag from Varodo", "07-drag");
        AssertSides(heroes: 1, enemies: 3);
        var screen = Battles.Play.gameBattleUIManager!;
        Component[] controls = [screen.pauseButton, screen.autoToggle, screen.autoAttackToggle, screen.speed2xToggle];
        Assert.DoesNotContain(controls, control => control.Object.ActiveInHierarchy);

        player.FollowTo("Tap the skill", "08-skill");
        player.FollowTo("Starting without us", "09-friends");
        AssertSides(heroes: 4, enemies: 5);
        player.FollowTo("Tap the ground", "10-aim");
        player.FollowTo("Four of you", "11-gate");
        player.FollowTo("Everything we have");
        AssertSides(heroes: 4, enemies: 1);
        player.FollowTo("Was that all?", "12-boss");
        player.FollowTo("My bow", "13-fallen");
        player.FollowTo("Grass...", "14-waking");
        player.FollowTo("So the Crystal is broken", "15-narration");
        player.FollowTo("I am Pip", "16-pip");

        Draw(player);
        player.Screenshot("tutorial-17-draw");
        player.Tap("Keep this hero", "Yes");
        player.FollowTo("A fine choice", "18-kept");
        ReachTown(player);
    });

    [Fact]
    public void SkippingAllStillGrantsEverythingAndKeepsOnlyTheLastDraw() => Journey.Play(Account.None, player =>
    {
        SkipPrologue(player);
        player.Tap("Button_SkipAll", "Yes");
        Draw(player);
        for (var redraws = 0; redraws < 2; redraws++)
        {
            player.Tap("Again");
            Draw(player);
        }

        player.Tap("Keep this hero", "Yes");
        player.FollowTo("A fine choice");
        ReachTown(player);
    });

    static void AssertSides(int heroes, int enemies) =>
        Assert.Equal((heroes, enemies), (Battles.Play.myParty.aliveCount, Battles.Play.otherParty.aliveCount));

    static void SkipPrologue(Player player)
    {
        player.SignUp();
        player.Tap("Button_Skip", "Yes");
        player.UntilStory("Tutorial_3_Battle");
    }

    static void Draw(Player player)
    {
        player.FollowUntil(() => player.CanTap("Summon"));
        player.Tap("Summon");
        player.Until(() => player.CanTap("Keep this hero"), seconds: 60f);
    }

    static void ReachTown(Player player)
    {
        player.FollowUntil(() => Newcomer.Story is null);
        player.Until(() => player.CanTap("Download") || Scenes.Active.Name == "Town", seconds: 60f);
        if (player.CanTap("Download"))
            player.Tap("Download");
        player.Until(() => Scenes.Active.Name == "Town", seconds: 60f);
        Assert.Equal(UdUser.TUTORIAL_TOWN, Data.UdUserInfo.statusTutorial);
        Assert.Equal(StartingHeroes + 1, Data.UdUnitInfo.Count);
        Assert.True(Data.UdUserInfo.userGold > 0);
    }
}
