/*
 * Builds a dimmed dialog with one wrapped message, where the dialog, its close button and the back
 * action lead through Back to Hide.
 */
namespace ROdoz.Game.Screens;

/// <summary>The dimension's shop, which has no wares yet.</summary>
public sealed class ROdozDimensionUIShop : ROdozUI
{
    public override void Back() => Hide();

    [Template("UI/Dimension/Dimension_Shop")]
    static Node Layout(ROdozDimensionUIShop ui) => Sheet("Dimension_Shop", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("dimension_shop", 560, ui.Back, Kit.Body("Label_Message", "1007").Wrap(480), Kit.Secondary("close", ui.Back)));
}
