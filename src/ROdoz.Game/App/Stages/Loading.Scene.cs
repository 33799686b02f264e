/*
 * Builds the loading scene's object tree and hands the picture, tip label and progress bar to the
 * Loading component, which changes them while it loads.
 */
namespace ROdoz.Game.App;

partial class Loading
{
    [Scene("Loading")]
    static void Build(SceneObject root)
    {
        var screens = UiRoot.Create(root);
        // The component is added before the stack is built, because each As call writes its widget
        // into one of the component's fields.
        var ui = new SceneObject("Loading", root).Add<Loading>();
        Stack(
            Solid("Backdrop", Theme.Night, Display.Width, Display.Height),
            Art("Background", Display.Width, Display.Height, BuiltIn.Load<Texture>("Loading_background")).As(out ui.background),
            Kit.Shade("Shade", height: 240),
            Art("Logo", 240, 120, BuiltIn.Load<Texture>("Logo_en")).Dock(Pivot.TopLeft, 24, 16),
            Column(16,
                Kit.Number("Label_Tip").Width(1120).As(out ui.lblTip),
                Kit.Bar("ProgressBar", 1120, Theme.Amber, height: 20).As(out ui.uiProgressBar)).Dock(Pivot.Bottom, 0, 40))
            .Size(Display.Width, Display.Height)
            .Named("Screen")
            .AddTo(screens.Object);
    }
}
