namespace ROdoz.Game.Screens;

/// <summary>What a lobby's reward popup leaves from the last time it opened: the icons' pop-in tweens, the rows made, the slots shown.</summary>
static class RewardPopupParts
{
    public static void Clear<TRow>(List<Tween> tweens, List<TRow> rows, List<InventoryItemSlot> slots) where TRow : Component
    {
        foreach (var tween in tweens)
            tween.Remove();
        tweens.Clear();
        foreach (var row in rows)
            row.Object.Destroy();
        rows.Clear();
        foreach (var slot in slots)
            slot.Object.Active = false;
    }
}
