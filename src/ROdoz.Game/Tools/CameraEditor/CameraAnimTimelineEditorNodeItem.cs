namespace ROdoz.Game.Tools;

/// <summary>A node of the timeline, with the easing and the duration of its transition to the next.</summary>
public sealed class CameraAnimTimelineEditorNodeItem : Component
{
    public const float Pitch = 304f;

    /// <summary>An easing's button is named by a digit and an underscore before the easing.</summary>
    const int ChoicePrefixLength = 2;

    Picture previewUITexture = null!;
    Label nameLabel = null!, graphTypeLabel = null!;
    SceneObject connectionContainer = null!, graphTypeListContainer = null!;
    Sprite graphSprite = null!;
    TextField durationInput = null!;

    public CameraAnimTimelineEditor? timelineEditor { get; private set; }

    public CameraAnimTimeline.Node? node { get; private set; }

    public CameraAnimSnapshot? snapshot => node?.snapshot;

    public static Node Layout() => Area("Node", Pitch, 120).With(out CameraAnimTimelineEditorNodeItem ui).Holding(
        Connection(ui).At(76, 0),
        Kit.Card("Card", 152, 118).At(-76, 0).Holding(
            Art("Preview", 120, 90).As(out ui.previewUITexture).At(0, 9),
            Kit.Label("Label_Name", "", 13, Theme.Cream).Width(144).As(out ui.nameLabel).At(0, -46),
            Kit.Round("Button_Remove", "kit_close", ui.Delete, 30).At(60, 43)));

    /// <summary>An item without a node is hidden.</summary>
    public void Show(CameraAnimTimelineEditor editor, CameraAnimTimeline.Node? shown)
    {
        (timelineEditor, node, Object.Active) = (editor, shown, shown is not null);
        Refresh();
    }

    public void Refresh()
    {
        if (node is null || timelineEditor?.file is not { } file)
            return;

        Object.Name = nameLabel.Text = node.snapshot.name;
        previewUITexture.Texture = CameraAnimFileManager.GetThumbnailTexture(file.fileName, node.snapshot);
        connectionContainer.Active = node != node.timeline.sequence[^1];
        graphTypeListContainer.Active = false;
        graphSprite.SpriteName = CameraAnimTimelineEditor.SpriteOf(node.graphType);
        graphTypeLabel.Text = node.graphType.ToString().ToUpperInvariant();
        durationInput.Text = $"{node.duration:0.0}s";
    }

    public void ShowGraphTypeList() => graphTypeListContainer.Active = !graphTypeListContainer.Active;

    public void ChangeGraphType(SceneObject clicked)
    {
        node?.graphType = CameraAnimTimeline.GetGraphTypeFromString(clicked.Name[ChoicePrefixLength..]);
        SaveAndRefresh();
    }

    public void ChangeDuration()
    {
        if (node is null || !float.TryParse(durationInput.Text.Replace("s", ""), out var seconds) || float.IsNaN(seconds))
            return;

        node.duration = seconds;
        durationInput.HasFocus = false;
        SaveAndRefresh();
    }

    public void Delete() => timelineEditor?.DeleteItem(this);

    static Node Connection(CameraAnimTimelineEditorNodeItem ui) => Group("Connection",
        Solid("Line", Theme.Gold, 152, 2).At(0, 32),
        Image("Button_Graph", "graph_linear", 44, 44).Clicks(ui.ShowGraphTypeList).As(out ui.graphSprite).At(0, 32),
        Kit.Label("Label_Graph", "", 13, Theme.Muted).Width(120).As(out ui.graphTypeLabel).At(0, 0),
        Kit.Field("Input_Duration", 112, limit: 6).Height(40).As(out ui.durationInput).At(0, -34)
            .Set<TextField>(field => (field.SelectsAllOnFocus, field.Submitted) = (true, _ => ui.ChangeDuration())),
        Kit.Card("GraphTypes", 148, 44).Blocking().As(out ui.graphTypeListContainer).At(0, -32)
            .Holding(Row(2, [.. Enum.GetValues<CameraAnimGraphType>().Select(type => Choice(ui, type))]))).As(out ui.connectionContainer);

    static Node Choice(CameraAnimTimelineEditorNodeItem ui, CameraAnimGraphType type) =>
        Image($"{(int)type}_{type}", CameraAnimTimelineEditor.SpriteOf(type), 34, 34).OnClick(ui.ChangeGraphType);

    void SaveAndRefresh()
    {
        timelineEditor?.Save();
        Refresh();
    }
}
