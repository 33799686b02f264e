namespace ROdoz.Game.Screens;

/// <summary>One currency of the arena's reward popup, the arena's own ticket among them.</summary>
public sealed class ROdozArenaUIRewardItem : CurrencyRewardItem
{
    SceneObject? staminaIcon_arena;

    protected override IEnumerable<SceneObject?> Icons => [.. base.Icons, staminaIcon_arena];

    public static Node Layout()
    {
        var ui = new ROdozArenaUIRewardItem();
        return Layout(ui, Kit.Icon("Sprite_Stamina_Arena", "Ui_IC_ArenaTicket", 72).As(out ui.staminaIcon_arena));
    }

    public void ShowStamina_Arena(long count) => Show(staminaIcon_arena, count);
}
