/*
 * Fades in a dialog with a message and a row of drops whose icons grow one by one. Layout builds
 * it around a DropRow; Show refills that row and returns its cells, so that the caller can work on
 * them further.
 */
namespace ROdoz.Game.Screens;

/// <summary>What a reward box of the arena or the dimension gave, popping in one thing after another.</summary>
public sealed class BoxRewardPopup : Component
{
    const float FadeSeconds = 0.166f;
    const float PopSeconds = 0.333f;
    const float PopInterval = 0.166f;

    DropRow _drops = null!;
    Label _message = null!;

    public static Node Layout(Action onClose)
    {
        var ui = new BoxRewardPopup();
        return LobbyLooks.Popup("Obj_RewardPopup", Kit.Dialog("lobby_reward_title", LobbyLooks.RewardPopupWidth, null,
            Stack(Kit.Rays("Sprite_Rays", 260, Theme.Amber.WithAlpha(0.4f)),
                DropRow.Layout("Drops", LobbyLooks.RewardRowWidth, 100, Pivot.Center).As(out ui._drops))
                .Size(LobbyLooks.RewardRowWidth, 170),
            Kit.Body("Label_Message").Width(LobbyLooks.RewardRowWidth).As(out ui._message),
            Kit.Primary("ok", onClose))).With(ui);
    }

    public List<DropCell> Show(IEnumerable<Drop> drops, string message)
    {
        (Object.Active, Object.Require<Panel>().Alpha, _message.Text) = (true, 0f, message);
        Tweener.Fade(Object, FadeSeconds, 1f);

        var cells = _drops.Show(drops);
        foreach (var (index, cell) in cells.Index())
        {
            var icon = cell.Object.Child("Sprite_Icon");
            // Shrunk at once, since the icon would otherwise stand at full size until its delay is
            // over.
            icon.LocalScale = Vector3.Zero;
            // The first icon starts after 0.166 s, as the fade ends, and the third after 0.498 s,
            // finishing at about 0.83 s.
            Tween.Scale(icon, Vector3.One, PopSeconds).Delay((index + 1) * PopInterval).Ease(Ease.BackOut);
        }

        return cells;
    }

    public void Hide()
    {
        // A popup in view stays active until its fade ends; one already out of view is switched
        // off directly.
        if (Object.ActiveInHierarchy)
            Tweener.Fade(Object, FadeSeconds, 0f, () => Object.Active = false);
        else
            Object.Active = false;
    }
}
