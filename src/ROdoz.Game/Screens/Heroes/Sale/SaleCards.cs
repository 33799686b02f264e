namespace ROdoz.Game.Screens;

/// <summary>The places of the heroes in a sale: a backdrop of fifteen empty frames and, over it, the grid that holds the cards.</summary>
static class SaleCards
{
    /// <summary>The scale of a small card in a sale's grid.</summary>
    public const float CardScale = 0.8f;

    const int Columns = 5;

    /// <summary>A grid whose cards, at their own scale, are shown at <paramref name="shownScale"/> of a small card.</summary>
    public static Node Layout(string name, float shownScale, float gap, out Arrangement grid)
    {
        var side = ROdozHeroSlot.SmallSize * shownScale;
        var gridScale = shownScale / CardScale;
        var places = Enumerable.Range(0, ROdozUnitSell.MaxHeroes).Select(place => Kit.Slot($"{place}", side));
        var backdrop = Column(gap, [.. places.Chunk(Columns).Select(line => Row(gap, line))]).Named("Obj_Places");
        var (width, height) = (Columns * side + (Columns - 1) * gap, 3 * side + 2 * gap);
        var pitch = (side + gap) / gridScale;
        return Area(name, width, height).Holding(
            backdrop,
            Grid("Grid", (pitch, pitch), Columns).Set<Arrangement>(arrangement => arrangement.SortsByName = true)
                .Scaled(gridScale).At((side - width) / 2f, (height - side) / 2f).As(out grid));
    }

    /// <summary>Hides the cards that the test picks and keeps them for reuse.</summary>
    public static void Pool(List<ROdozHeroSlot> cards, List<ROdozHeroSlot> spares, Func<ROdozHeroSlot, bool> isPooled)
    {
        foreach (var card in cards.Where(isPooled).ToList())
        {
            card.Object.Active = false;
            cards.Remove(card);
            spares.Add(card);
        }
    }

    /// <summary>Orders the cards by their names at once.</summary>
    public static void Reposition(Arrangement grid)
    {
        grid.SortsByName = true;
        grid.Arrange();
    }
}
