namespace ROdoz.Game.UI;

/// <summary>The corner label that names the servers, the version and the revision of this build.</summary>
public sealed class ROdozUIInformations : ROdozUI
{
    Label label = null!;

    public override Layer layer => Layer.Common;

    public override void InitData()
    {
        var (build, color) = Global.isTestVer ? ("Client Test ", Color.Red)
            : ROdozConfiguration.server.ToString().EndsWith("QuelmarDev") ? ("Dev ", Color.Green)
            : ("Live ", Color.White);
        (label.Text, label.Color) = ($"{build} v{ROdozConfiguration.version}(r{ROdozConfiguration.revision})", color);
    }

    [Template("UI/Common/Common_Informations")]
    static Node Layout(ROdozUIInformations ui) => Sheet("Common_Informations", depth: 10,
        Kit.Number("Label", 14).Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 16, 12).As(out ui.label))
            .Size(Display.Width, Display.Height);
}
