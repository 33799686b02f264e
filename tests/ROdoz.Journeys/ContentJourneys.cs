/*
 * Builds each declared template, then lets the starting heroes fight along the chain of quests to
 * show that the content can be loaded and won.
 */
using ROdoz.Game.Data;
using static ROdoz.Journeys.Battles;

namespace ROdoz.Journeys;

public class ContentJourneys
{
    const int FirstFight = 10102;
    const int LastOfZoneTwo = 10207;

    [Fact]
    public void Every_template_can_be_built() => Journey.Play(Account.Ready, _ =>
        Assert.All(Templates.Declared.ToList(), template => Assert.NotNull(Templates.Find(template.Path, template.Bundle))));

    [Fact]
    public void The_starting_heroes_on_auto_clear_both_zones_of_the_easy_road() => Journey.Play(new Session(HasWindow: false), player =>
    {
        var (quest, cleared) = (FirstFight, new List<int>());
        // Follows questNext from 10102 until it is 0 or a fight is not won, so ending at 0 means
        // that the whole chain was won.
        while (quest != 0 && Wins(player, quest))
            (cleared, quest) = ([.. cleared, quest], DataManager.instance.GdQuestInfo[quest].questNext);

        Assert.Equal(0, quest);
        Assert.Contains(LastOfZoneTwo, cleared);
    });

    static bool Wins(Player player, int quest)
    {
        player.EnterQuest(quest);
        Global.skillAuto = true;
        player.UntilFighting();
        // Either result text ends the wait, and isWin then tells which it was.
        player.Until(() => player.Sees("Victory") || player.Sees("Continue"), seconds: 400f);
        return Play.mode!.isWin;
    }
}
