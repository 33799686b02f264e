/*
 * Binds one list entry at a time to the hero card on the same object: UpdateData keeps the entry,
 * from which Index is then read, and copies its marks to the card.
 */
namespace ROdoz.Game.Screens;

/// <summary>A hero card as the cell of a long list.</summary>
public class ROdozHeroSlot_ReuseCell : UIReuseScrollViewCell
{
    public CellData? cellData { get; private set; }
    ROdozHeroSlot? _slot;

    public ROdozHeroSlot slot => _slot ??= Object.Require<ROdozHeroSlot>();
    public override int Index => cellData?.Index ?? 0;

    public override void UpdateData(IReuseCellData data)
    {
        if (data is not CellData entry)
            return;

        cellData = entry;
        // The entry is already kept, so Index follows it even when the object has no card to draw.
        if ((_slot ??= Object.Get<ROdozHeroSlot>()) is not { } card)
            return;

        (card.check, card.markX, card.focus, card.disable, card.black) = (entry.check, entry.markX, entry.focus, entry.disable, entry.black);
        // Comes after the marks because Set ends in Refresh, which draws them; party number 0
        // makes Set search for the hero's first party.
        card.Set(entry.unitSeq, entry.isJoined, true, entry.partyNumber, null);
    }

    /// <summary>One hero of the list, with its marks and its sort key.</summary>
    public sealed class CellData(long unitSeq) : IReuseCellData
    {
        public long unitSeq = unitSeq;
        public bool isJoined, check, focus, markX, black, disable;
        public string name = "";

        public int Index { get; set; }
        public int partyNumber { get; set; }
        public int unitId => DataManager.instance.GetUdUnit(unitSeq).unitId;
    }
}
