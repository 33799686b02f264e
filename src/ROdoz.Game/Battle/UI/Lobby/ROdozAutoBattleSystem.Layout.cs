/*
 * Builds the overlay's nodes and hands them to the fields that Show, the countdown and the
 * farewell drive; the message band starts fully transparent for their fades.
 */
namespace ROdoz.Game.Battle;

partial class ROdozAutoBattleSystem
{
    const int Depth = 2000;

    [Template("UI/Battle/Battle_AutoSystem")]
    static Node Layout(ROdozAutoBattleSystem ui) => Sheet("Battle_AutoSystem", Depth,
        Area("TouchGuard", Display.Width, Display.Height).Blocking().As(out ui.touchGuard),
        BattleKit.Band("Message", 900, 88, alpha: 0.92f).Alpha(0f).As(out ui.message)
            .Holding(Kit.Title("Label").Width(640).As(out ui.messageLabel)),
        Kit.Danger("battle_auto_stop", ui.OnClickAutoEndBtn, 220, 48).As(out ui.autoEndBtn).At(0, -222));
}
