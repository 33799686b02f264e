/*
 * Shows one timeline node as a card with its snapshot's picture and name, joined to the controls
 * for the transition that follows it. The timeline editor hands a node over through Show, and
 * Refresh fills the widgets from it. A new easing or duration is written straight into the node
 * and saved through the editor, while a removal is passed to the editor whole, since it affects
 * other items too. The editor is held by a weak reference, so work that needs it is skipped when
 * it is gone.
 */
using System.Globalization;

namespace ROdoz.Game.Tools;

/// <summary>A node of the timeline, with the easing and the duration of its transition to the next.</summary>
public sealed class CameraAnimTimelineEditorNodeItem : Component
{
    /// <summary>
    /// Room for the card and the connection, each 152 wide, which stand side by side around the
    /// middle at -76 and 76.
    /// </summary>
    public const float Pitch = 304f;

    /// <summary>An easing's button is named by a digit and an underscore before the easing.</summary>
    const int ChoicePrefixLength = 2;

    Picture previewUITexture = null!;
    Label nameLabel = null!, graphTypeLabel = null!;
    SceneObject connectionContainer = null!, graphTypeListContainer = null!, card = null!;
    Sprite graphSprite = null!;
    TextField durationInput = null!;
    Widget line = null!;
    WeakReference<CameraAnimTimelineEditor>? _timelineEditor;
    CameraAnimTimeline.Node? _node;

    public CameraAnimTimelineEditor? timelineEditor
    {
        // Null when no editor was set or when it no longer exists, so callers must allow for that.
        get => _timelineEditor is { } held && held.TryGetTarget(out var editor) && editor != null ? editor : null;
        private set => _timelineEditor = value is null ? null : new(value);
    }

    public CameraAnimTimeline.Node? node
    {
        get => _node;
        set
        {
            // The same node again causes no redraw; Show makes up for that when the node's
            // contents may have changed.
            if (value == _node)
                return;

            _node = value;
            Refresh();
        }
    }

    public CameraAnimSnapshot? snapshot => _node?.snapshot;

    public static Node Layout() => Area("Node", Pitch, 120).With(out CameraAnimTimelineEditorNodeItem ui).Holding(
        Solid("Line", Theme.Gold, 152, 2).With<Anchor>().As(out ui.line).At(76, 32),
        Connection(ui).At(76, 0),
        Kit.Card("Card", 152, 118).As(out ui.card).At(-76, 0).Holding(
            Art("Preview", 120, 90).As(out ui.previewUITexture).At(0, 9),
            Kit.Label("Label_Name", "", 13, Theme.Cream).Width(144).As(out ui.nameLabel).At(0, -46),
            Kit.Round("Button_Remove", "kit_close", ui.Delete, 30).At(60, 43)));

    /// <summary>An easing's name as the transition shows it: in capitals, without hyphens.</summary>
    public static string CaptionOf(CameraAnimGraphType type) =>
        CameraAnimTimeline.GetStringFromGraphType(type).Replace("-", "", StringComparison.Ordinal).ToUpperInvariant();

    /// <summary>The seconds that a duration text gives, every "s" left out; null for a text that is no number.</summary>
    public static float? SecondsOf(string text) =>
        float.TryParse(text.Replace("s", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        && !float.IsNaN(seconds) ? seconds : null;

    /// <summary>
    /// Refreshes once either way: the setter skips an unchanged node, so that case is refreshed
    /// here, and a new node is refreshed by the setter. The editor is set first because Refresh
    /// finds the file through it.
    /// </summary>
    public void Show(CameraAnimTimelineEditor editor, CameraAnimTimeline.Node? shown)
    {
        timelineEditor = editor;
        if (shown == _node)
            Refresh();
        node = shown;
    }

    public void Refresh()
    {
        var file = timelineEditor?.file;
        // Without a snapshot or a file there is no thumbnail to look up, so the card shows the
        // word "null" and no picture.
        if (_node?.snapshot is not { } shown || file is null)
        {
            (nameLabel.Text, previewUITexture.Texture) = ("null", null);
        }
        else
        {
            previewUITexture.Texture = CameraAnimFileManager.GetThumbnailTexture(file.fileName, shown);
            nameLabel.Text = shown.name;
        }

        // The last node leads nowhere, so it has no transition to show: of three nodes, the first
        // two show theirs. The null test must come first, as the rest reads the node's timeline.
        connectionContainer.Active = _node is not null && _node != _node.timeline.sequence[^1];
        if (connectionContainer.Active)
        {
            ShowGraphType();
            // One decimal and an "s", so 2 reads "2.0s"; SecondsOf drops the "s" when the text is
            // read back.
            durationInput.Text = $"{_node!.duration:0.0}s";
        }

        graphTypeListContainer.Active = false;
        // The item's body is its card; the rest of its cell is room for the transition, so a last node's line ends at the card.
        var anchor = line.Object.Require<Anchor>();
        anchor.Left = new(card, 1f);
        // Without a transition both ends take the same point of the card, which leaves the line no
        // length. Apply follows once both ends are set.
        anchor.Right = new(connectionContainer.Active ? connectionContainer : card, 1f);
        anchor.Apply();
    }

    public void ShowGraphTypeList() => graphTypeListContainer.Active = !graphTypeListContainer.Active;

    public void ChangeGraphType(SceneObject clicked)
    {
        // Cuts the number and underscore that Choice puts before the name, so "3_Name" gives
        // "Name". This holds while the easings' numbers have one digit; a number of 10 would leave
        // the underscore in.
        var type = CameraAnimTimeline.GetGraphTypeFromString(clicked.Name[ChoicePrefixLength..]);
        if (_node is null || type == _node.graphType)
            return;

        _node.graphType = type;
        ShowGraphType();
        graphTypeListContainer.Active = false;
        timelineEditor?.Save();
    }

    public void ChangeDuration()
    {
        // Text that is no number, or the duration already set, changes and saves nothing.
        if (_node is null || SecondsOf(durationInput.Text) is not { } seconds || seconds == _node.duration)
            return;

        // The node keeps the exact number while the field is rewritten to one decimal: typing 1.52
        // stores 1.52 and shows "1.5s".
        _node.duration = seconds;
        durationInput.Text = $"{_node.duration:0.0}s";
        durationInput.HasFocus = false;
        timelineEditor?.Save();
    }

    /// <summary>
    /// Goes through the editor, which checks that the node is in the selected timeline, then saves
    /// and redraws both lists.
    /// </summary>
    public void Delete() => timelineEditor?.DeleteItem(this);

    /// <summary>
    /// The easing list sits almost exactly where the duration field is, at -32 against -34, so it
    /// starts closed on each Refresh and closes again after a new choice.
    /// </summary>
    static Node Connection(CameraAnimTimelineEditorNodeItem ui) => Area("Connection", 152, 120).Holding(
        Image("Button_Graph", "graph_linear", 44, 44).Clicks(ui.ShowGraphTypeList).As(out ui.graphSprite).At(0, 32),
        Kit.Label("Label_Graph", "", 13, Theme.Muted).Width(120).As(out ui.graphTypeLabel).At(0, 0),
        Kit.Field("Input_Duration", 112, limit: 6).Height(40).As(out ui.durationInput).At(0, -34)
            .Set<TextField>(field => (field.SelectsAllOnFocus, field.Submitted) = (true, _ => ui.ChangeDuration())),
        Kit.Card("GraphTypes", 148, 44).Blocking().As(out ui.graphTypeListContainer).At(0, -32)
            .Holding(Row(2, [.. Enum.GetValues<CameraAnimGraphType>().Select(type => Choice(ui, type))]))).As(out ui.connectionContainer);

    static Node Choice(CameraAnimTimelineEditorNodeItem ui, CameraAnimGraphType type) =>
        Image($"{(int)type}_{type}", CameraAnimTimelineEditor.SpriteOf(type), 34, 34).OnClick(ui.ChangeGraphType);

    /// <summary>
    /// Needs a node: Refresh calls it only while the connection is shown, and ChangeGraphType only
    /// after its own null test.
    /// </summary>
    void ShowGraphType()
    {
        graphSprite.SpriteName = CameraAnimTimelineEditor.SpriteOf(_node!.graphType);
        graphTypeLabel.Text = CaptionOf(_node.graphType);
    }
}
