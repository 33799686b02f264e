namespace ROdoz.Game.Screens;

/// <summary>Another player's party as a row of hero cards.</summary>
public sealed class ROdozArenaOpponent : Component
{
    const int Slots = 5;

    readonly List<ROdozHeroSlot> heroIcon = [];

    public static Node Layout(Global.HERO_SLOT_FRAME_TYPE size)
    {
        var ui = new ROdozArenaOpponent();
        var cards = Enumerable.Range(1, Slots).Select(slot => ROdozHeroSlot.Layout(size, $"Hero_{slot}").Hidden().Into(ui.heroIcon))
            .ToArray();
        return Grid("Heroes", (cards[0].Extent.X + 16f, cards[0].Extent.Y), 0, cards).Set<GridLayout>(grid => grid.Pivot = Pivot.Center)
            .With(ui);
    }

    /// <summary>One record for each slot; an empty slot gives an empty record.</summary>
    public static UdUnit[] HeroesOf(List<ArenaEnemyUnit> units) => [.. units.Select(entry =>
    {
        var hero = new UdUnit();
        hero.copyProperties(entry);
        return hero;
    })];

    public void ShowHeroIcons(UdUnit[] heroes)
    {
        foreach (var (index, card) in heroIcon.Index())
        {
            card.Object.Active = heroes.ElementAtOrDefault(index).unitSeq != 0;
            if (card.Object.Active)
                card.SetOtherParty(heroes[index], true);
        }

        Object.Require<GridLayout>().Arrange();
    }
}
