using ROdoz.Game.Scenario;

namespace ROdoz.Game.UI;

/// <summary>The corner label that names the servers, the version and the revision of this build.</summary>
public sealed class ROdozUIInformations : ROdozUI
{
    Label label = null!;

    public override Layer layer => Layer.Common;

    // The label names the build for the title screen; a story told over the title, the prologue's among them, is the player's alone.
    protected override void OnUpdate() => label.Enabled = ROdozScenarioUI.current is not { isPlaying: true };

    public override void InitData() =>
        (label.Text, label.Color) = Describe(ROdozConfiguration.server, Global.isTestVer, ROdozConfiguration.version, ROdozConfiguration.revision);

    internal static (string Text, Color Color) Describe(ROdozConfiguration.Server server, bool isTestVer, string? version, int revision)
    {
        var (build, color) = isTestVer ? ("Client Test ", Color.Red)
            : server.ToString().EndsWith("QuelmarDev") ? ("Dev ", Color.Green)
            : ("Live ", Color.White);
        return ($"{build} v{version}(r{revision})", color);
    }

    [Template("UI/Common/Common_Informations")]
    static Node Layout(ROdozUIInformations ui) => Sheet("Common_Informations", depth: 10,
        Kit.Number("Label", 14).Width(320).Align(Pivot.Left).Dock(Pivot.TopLeft, 16, 12).As(out ui.label))
            .Size(Display.Width, Display.Height);
}
