namespace ROdoz.Game.Screens;

/// <summary>What a lobby's reward popup leaves from the last time it opened: the icons' pop-in tweens, the rows made, the slots shown.</summary>
static class RewardPopupParts
{
    /// <summary>How long a reward popup takes to grow from three quarters of its size and fade in, or to fade out.</summary>
    public const float PopupSeconds = 0.166f;

    const float PopupScale = 0.75f;

    /// <summary>Shows a popup that fades in from clear while its window grows to full size.</summary>
    public static void Open(SceneObject popup, SceneObject window)
    {
        popup.Active = true;
        popup.Require<Panel>().Alpha = 0f;
        window.LocalScale = new Vector3(PopupScale);
        Tweener.Scale(window, PopupSeconds, Vector3.One);
        Tweener.Fade(popup, PopupSeconds, 1f);
    }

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
