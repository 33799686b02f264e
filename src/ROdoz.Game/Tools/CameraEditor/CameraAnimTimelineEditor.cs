/*
 * Edits the nodes of one timeline of the open file and plays that timeline on the main camera.
 * Setting the file or tapping a tab goes through _SelectTimeline, which picks the timeline and
 * calls Refresh to fit the pooled node items to its nodes. Adding or deleting a node ends in
 * NodesChanged, which saves, recounts snapshot uses and redraws both lists. The easing, speed and
 * delay controls write into one set of animation properties that the play methods pass to the
 * animator.
 */
using System.Globalization;

namespace ROdoz.Game.Tools;

/// <summary>The strip of the chosen timeline's nodes, and the controls that play it on the main camera.</summary>
public sealed partial class CameraAnimTimelineEditor : Component
{
    /// <summary>
    /// The slider position for normal speed: 0.18367346 × 4.9 + 0.1 is about 1.
    /// </summary>
    const float SpeedSliderAtOne = 0.18367346f;
    const float SpeedPerSlider = 4.9f;
    const float LeastSpeed = 0.1f;
    const float LongestDelay = 5f;
    const float NodeSpacing = 300f;

    /// <summary>
    /// Item i shows node i after Refresh; items beyond the last node are hidden and kept for reuse.
    /// </summary>
    readonly List<CameraAnimTimelineEditorNodeItem> _items = [];

    CameraAnimTimelineEditorNodeItem nodeItemRef = null!;
    ScrollView nodeItemScrollView = null!;
    GridLayout nodeItemTable = null!;
    SceneObject dropHint = null!;
    Dropdown graphPopup = null!;
    Sprite graphSprite = null!;
    Slider speedSlider = null!;
    Slider? delaySlider;
    Label speedLabel = null!;
    Label? delayLabel;
    CameraAnimSnapshotEditor snapshotEditor = null!;
    CameraAnimFile? _file;
    /// <summary>
    /// Until a file is set this is a timeline of no file, and AddItem refuses to add to it.
    /// </summary>
    CameraAnimTimeline? _selectedTimeline = new(0);
    SceneObject? _cachedGameObject;
    /// <summary>
    /// Set in OnStarted; until then SelectTimelineFromTap ignores the tabs.
    /// </summary>
    bool _initialized;
    CameraAnimTimelineAnimator.AnimationProperties _properties = new(1f, CameraAnimGraphType.Linear) { ignoresTimeScale = true };

    /// <summary>Setting it selects the first timeline.</summary>
    public CameraAnimFile? file
    {
        get => _file;
        set
        {
            _file = value;

            // A file opened over another starts at its first timeline, so that timeline's tab is the one shown as chosen.
            var firstTab = Object.Find("1");
            // Set without notifying, because the selection below does the work and a notified
            // toggle could select a second time.
            if (firstTab != null && firstTab.Get<Toggle>() is var toggle && toggle != null)
                toggle.Set(true, notify: false);
            _SelectTimeline(0);
        }
    }

    public CameraAnimTimeline? selectedTimeline => _selectedTimeline;

    public SceneObject cachedGameObject => _cachedGameObject ??= Object;

    /// <summary>An easing's sprite, named by the easing without its hyphens.</summary>
    public static string SpriteOf(CameraAnimGraphType type) =>
        $"graph_{CameraAnimTimeline.GetStringFromGraphType(type).Replace("-", "", StringComparison.Ordinal)}";

    /// <summary>
    /// Linear from 0.1 at slider 0 through 2.55 at 0.5 to 5 at 1, so the slider's low end still
    /// plays.
    /// </summary>
    public static float SpeedOf(float slider) => slider * SpeedPerSlider + LeastSpeed;

    public static float DelayOf(float slider) => slider * LongestDelay;

    /// <summary>The timeline that a tab selects: a tab is named by its timeline's number from 1, and any other name means the first.</summary>
    public static int TimelineIndexOf(string tabName) => int.TryParse(tabName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n - 1 : 0;

    public void Refresh()
    {
        nodeItemRef.Object.Active = false;
        // No selected timeline reads as one without nodes: all items are hidden and the drop hint
        // shows.
        var nodes = _selectedTimeline?.sequence ?? [];
        for (var i = 0; i < Math.Max(_items.Count, nodes.Count); i++)
        {
            if (i >= nodes.Count)
            {
                _items[i].Object.Active = false;
                continue;
            }

            var item = i < _items.Count ? _items[i] : AddNodeItem();
            item.Object.Active = true;
            item.Object.Name = nodes[i].snapshot.name;
            item.Show(this, nodes[i]);
        }

        dropHint.Active = nodes.Count == 0;
        nodeItemTable.Arrange();
        nodeItemScrollView.ResetPosition();
    }

    public void Play()
    {
        // The parent is read anew for each play, so a camera moved under another parent since the
        // last one is handled; with no main camera it is null.
        var main = Camera.Main;
        (_properties.parent, _properties.offset) = (main != null ? main.Object.Parent : null, Vector3.Zero);
        CameraAnimTimelineAnimator.Play(Camera.Main, _selectedTimeline, _properties);
    }

    /// <summary>Plays forwards too, with the properties as the last <see cref="Play"/> left them.</summary>
    public void PlayReverse() => CameraAnimTimelineAnimator.Play(Camera.Main, _selectedTimeline, _properties);

    public void ChangeGraphType()
    {
        var type = CameraAnimTimeline.GetGraphTypeFromString(graphPopup.Value);
        if (type == _properties.graphType)
            return;

        _properties.graphType = type;
        graphSprite.SpriteName = SpriteOf(type);
    }

    public void ChangeSpeed()
    {
        var speed = SpeedOf(speedSlider.Value);
        if (speed == _properties.speed)
            return;

        _properties.speed = speed;
        speedLabel.Text = $"{speed:0.0}x";
    }

    public void ChangeDelay()
    {
        // The pattern both computes the delay and names it. When the test fails its right side has
        // run, so the delay is assigned for the lines below.
        if (delaySlider == null || DelayOf(delaySlider.Value) is var delay && delay == _properties.delay)
            return;

        _properties.delay = delay;
        if (delayLabel != null)
            delayLabel.Text = $"{delay:0.0}s";
    }

    public void AddItem(CameraAnimSnapshot? snapshot)
    {
        if (snapshot is null || _selectedTimeline is null || _file is null)
            return;

        _selectedTimeline.AddNode(snapshot);
        NodesChanged();
    }

    public void DeleteItem(CameraAnimTimelineEditorNodeItem item)
    {
        // A pooled item can still hold a node of a timeline selected earlier, so the node must
        // belong to the selected one. A missing timeline gives null, which is not true, and ends
        // here as well.
        if (item.node is not { } node || _selectedTimeline?.Contains(node) != true)
            return;

        _selectedTimeline.RemoveNode(node);
        NodesChanged();
    }

    public void Save()
    {
        if (_file is not null)
            CameraAnimFileManager.Save(_file);
    }

    /// <summary>A tab is named by its timeline's number, from 1.</summary>
    public void SelectTimelineFromTap(Toggle toggle)
    {
        if (_initialized && toggle.IsOn)
            _SelectTimeline(TimelineIndexOf(toggle.Object.Name));
    }

    protected override void OnStarted()
    {
        _initialized = true;
        // The slider is set before ChangeSpeed, which reads its value; setting it silently leaves
        // that one explicit call to carry the value over.
        speedSlider.Set(SpeedSliderAtOne, notify: false);
        ChangeSpeed();
        if (delaySlider != null)
        {
            delaySlider.Set(0f, notify: false);
            ChangeDelay();
        }

        Refresh();
    }

    void _SelectTimeline(int idx)
    {
        // A file without timelines selects none. Otherwise the index is clamped: tab 5 in a file
        // of 3 timelines gives 4, which becomes 2, and a tab named "0" gives -1, which becomes 0.
        _selectedTimeline = _file?.timelines is [_, ..] timelines ? timelines[Maths.Clamp(idx, 0, timelines.Count - 1)] : null;
        Refresh();
    }

    CameraAnimTimelineEditorNodeItem AddNodeItem()
    {
        var item = nodeItemTable.Object.AddChild(nodeItemRef);
        if (_items.Count > 0)
            item.Object.LocalPosition = _items[^1].Object.LocalPosition + Vector3.UnitX * NodeSpacing;
        _items.Add(item);
        return item;
    }

    void NodesChanged()
    {
        // The recount comes before the snapshot list is refreshed, because its items read how
        // often their snapshot is used, both to show the number and to decide whether it may be
        // deleted.
        Save();
        _file?.RecalculateSnapshotsReferenceCounts();
        snapshotEditor.Refresh();
        Refresh();
    }
}
