/*
 * Builds the timeline panel: a toolbar of tabs, easing choice, sliders and play buttons above a
 * strip of nodes that scrolls sideways. Layout creates the editor first, because the helpers bind
 * its methods as callbacks and fill its widget fields as they build each part. The snapshot editor
 * is handed over at creation, since a change of nodes refreshes it too.
 */
namespace ROdoz.Game.Tools;

partial class CameraAnimTimelineEditor
{
    const int TabGroup = 1;
    const int TabCount = 5;
    const float StripWidth = 1232f, StripHeight = 128f;

    public static Node Layout(CameraAnimSnapshotEditor snapshots, out CameraAnimTimelineEditor editor)
    {
        var ui = editor = new CameraAnimTimelineEditor { snapshotEditor = snapshots };
        return Kit.Panel("Timeline", 1264, 200).Blocking().With(ui).Holding(
            Column(6, Toolbar(ui), Strip(ui)),
            CameraAnimTimelineEditorNodeItem.Layout().As(out ui.nodeItemRef).Hidden());
    }

    /// <summary>
    /// ChangeSpeed and ChangeDelay write their labels only when a value differs from the stored
    /// one, so both labels get their starting text here.
    /// </summary>
    static Node Toolbar(CameraAnimTimelineEditor ui) => Row(12,
        Row(4, [.. Enumerable.Range(1, TabCount).Select(number => Tab(ui, number))]),
        Spacer(),
        Kit.Icon("Sprite_Graph", "graph_linear", 40).As(out ui.graphSprite),
        GraphPopup(ui),
        Kit.Caption("Label_Speed", "tool_camera_speed").Width(56),
        Kit.Slider("Slider_Speed", 110, _ => ui.ChangeSpeed()).As(out ui.speedSlider),
        Kit.Body("Label_SpeedValue").Width(56).As(out ui.speedLabel).Set<Label>(label => label.Text = "1.0x"),
        Kit.Caption("Label_Delay", "tool_camera_delay").Width(56),
        Kit.Slider("Slider_Delay", 110, _ => ui.ChangeDelay()).As(out ui.delaySlider),
        Kit.Body("Label_DelayValue").Width(56).As(out ui.delayLabel).Set<Label>(label => label.Text = "0.0s"),
        Kit.Secondary("tool_camera_reverse", ui.PlayReverse, 112, 44),
        Kit.Primary("tool_camera_play", ui.Play, 112, 44)).Width(StripWidth);

    /// <summary>
    /// The name doubles as caption and as key: tab "3" shows 3, and TimelineIndexOf turns that name
    /// into index 2. Tab 1 starts switched on.
    /// </summary>
    static Node Tab(CameraAnimTimelineEditor ui, int number) =>
        Kit.Tab($"{number}", "", TabGroup, ui.SelectTimelineFromTap, isOn: number == 1, width: 48, height: 40)
            .Then(tab => tab.Require<Label>("Label").Text = tab.Name);

    static Node GraphPopup(CameraAnimTimelineEditor ui)
    {
        var value = Kit.Body("Label").Width(120).As(out Label label);
        ui.graphPopup = new Dropdown { Label = label, Changed = _ => ui.ChangeGraphType() };
        // The entries come from GetStringFromGraphType because ChangeGraphType turns the picked
        // text back with GetGraphTypeFromString.
        ui.graphPopup.Items.AddRange(Enum.GetValues<CameraAnimGraphType>().Select(CameraAnimTimeline.GetStringFromGraphType));
        ui.graphPopup.Value = ui.graphPopup.Items[0];
        return Kit.Inset("Popup_Graph", 140, 40).Holding(value).Blocking().With(ui.graphPopup);
    }

    static Node Strip(CameraAnimTimelineEditor ui) => Kit.Inset("Strip", StripWidth, StripHeight).Holding(
        Kit.Body("Label_Hint", "tool_camera_drop").Tint(Theme.Muted).As(out ui.dropHint),
        ScrollSideways("Nodes", StripWidth - 8f, StripHeight,
            Grid("Table", (CameraAnimTimelineEditorNodeItem.Pitch, StripHeight)).As(out ui.nodeItemTable))
            .As(out ui.nodeItemScrollView));
}
