/*
 * Builds its hidden cards once, row by row, and then shows as many as there are heroes, hiding the
 * rest.
 */
namespace ROdoz.Game.Screens;

/// <summary>A fixed number of places that small hero cards fill in order.</summary>
public sealed class HeroCardTray : Component
{
    readonly List<ROdozHeroSlot> _cards = [];

    public IReadOnlyList<ROdozHeroSlot> Cards => _cards;

    public static Node Layout(string name, int places, int columns, float scale, float gap = 8f)
    {
        var tray = new HeroCardTray();
        // The query is lazy and each card joins the tray as it is built, so it must be run only
        // once, as the spread below does.
        var slots = Enumerable.Range(0, places).Select(place => Kit.Slot($"{place}", ROdozHeroSlot.SmallSize * scale)
            .Holding(ROdozHeroSlot.Layout(Global.HERO_SLOT_FRAME_TYPE.S).Scaled(scale).Hidden().Into(tray._cards)));
        return Column(gap, [.. slots.Chunk(columns).Select(line => Row(gap, line))]).Named(name).With(tray);
    }

    public void Show(IReadOnlyList<long> heroes, Action<long>? onTap = null)
    {
        foreach (var (place, card) in _cards.Index())
        {
            // Heroes beyond the last place are not shown.
            card.Object.Active = place < heroes.Count;
            if (!card.Object.Active)
                continue;

            card.Set(heroes[place]);
            // The hero is read from the card at the tap, not when the handler is made.
            card.Object.OnClick(_ => onTap?.Invoke(card.unitSeq));
        }
    }
}
