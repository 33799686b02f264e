/*
 * Builds the draw screen's node tree and hands its nodes to the fields that the rest of the class
 * drives. SetState switches the pop-up, circle and result, StartDraw shows the intro and skip
 * control, and ShowBlackScreen fades the cover.
 */
namespace ROdoz.Game.Screens;

partial class ROdozGacha
{
    const int Depth = 1300;

    SceneObject popUp = null!, panelDefault = null!, panelTutorial = null!, WormWhole = null!, videoRoot = null!, skip = null!,
        gachaBgRoot = null!;
    ROdozGachaResult gachaResult = null!;
    /// <summary>
    /// labelMyDia shows the balance of whichever currency the price uses, and BalanceText reads its
    /// text back when a price's item is not found.
    /// </summary>
    Label labelCost = null!, labelNotice = null!, labelMyDia = null!;
    Sprite spriteDia = null!;
    /// <summary>
    /// Despite the name, the cover peaks at opaque white and only turns towards black while it
    /// clears.
    /// </summary>
    Widget blackScreen = null!;

    /// <summary>
    /// Both panels share the pop-up, and SetState shows one of them by game mode. The tutorial's
    /// has no cancel button, as Back refuses to leave there.
    /// </summary>
    [Template("UI/Gacha/Gacha")]
    static Node Layout(ROdozGacha ui) => Sheet("Gacha", Depth,
        Group("Obj_Background", Image("Sprite_Sky", "draw_sky", Display.Width, Display.Height).Blocking()).As(out ui.gachaBgRoot),
        DrawIntro.Circle("WormWhole", 640).At(0, 70).As(out ui.WormWhole),
        Group("Obj_Video").Hidden().As(out ui.videoRoot),
        Kit.Window("Obj_PopUp", 620, 236).At(0, -218).As(out ui.popUp).Holding(
            Kit.Heading("Label_Notice").Width(560).Dock(Pivot.Top, 0, 24).As(out ui.labelNotice),
            Column(10,
                Row(8, Kit.Icon("Sprite_Dia", "", 44).As(out ui.spriteDia),
                    Kit.Title("Label_Cost").Width(110).Align(Pivot.Left).As(out ui.labelCost)),
                Kit.Caption("Label_Balance").Width(560).As(out ui.labelMyDia),
                Row(24, Kit.Secondary("Cancel", ui.Back, handlerSounds: true), Kit.Primary("shop_draw", ui.Draw, handlerSounds: true))).Named("Obj_Default").At(0, -22)
                    .As(out ui.panelDefault),
            Column(20,
                Kit.Body("Label_Free", "tutorial_draw_free").Tint(Theme.Green).Width(560),
                Kit.Primary("shop_draw", ui.Draw, 280, 64, handlerSounds: true)).Named("Obj_Tutorial").At(0, -26).As(out ui.panelTutorial)),
        ROdozGachaResult.Layout(ui, out ui.gachaResult),
        Kit.Secondary("shop_draw_skip", ui.OnSkip, 140, 48, handlerSounds: true).At(550, 316).Hidden().As(out ui.skip),
        Solid("Sprite_Cover", Color.White, Display.Width, Display.Height).Hidden().As(out ui.blackScreen));
}
