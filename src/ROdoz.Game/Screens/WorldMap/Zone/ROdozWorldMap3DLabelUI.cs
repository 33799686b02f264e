namespace ROdoz.Game.Screens;

/// <summary>The zone's name and the way back to the town, at the top left of the zone view.</summary>
public sealed class ROdozWorldMap3DLabelUI : ROdozUI
{
    public Label label = null!;

    public override Layer layer => Layer.Common;
    public override ShowEffect showEff => ShowEffect.Fade;

    public void OnBtn_ToTown()
    {
        Sound.Play("Click");
        if (Shell.Loaded<ROdozSubStageInfo>(Kind.SubStageInfo) is { isShowing: true } popup)
            popup.Back();
        else
            ROdozMain.instance?.GoTown();
    }

    [Template("UI/WorldMap/Obj_WorldStageLabel")]
    static Node Layout(ROdozWorldMap3DLabelUI ui) => Sheet("Obj_WorldStageLabel", ROdozCtrlBtn.Depth,
        Kit.Header(Kit.Heading("Label_Zone").As(out ui.label), ui.OnBtn_ToTown, handlerSounds: true)).Size(Display.Width, Display.Height);
}
