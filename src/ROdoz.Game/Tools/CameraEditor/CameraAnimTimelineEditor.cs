namespace ROdoz.Game.Tools;

/// <summary>The strip of the chosen timeline's nodes, and the controls that play it on the main camera.</summary>
public sealed partial class CameraAnimTimelineEditor : Component
{
    const float LeastSpeed = CameraAnimTimelineAnimator.AnimationProperties.SPEED_MIN;
    const float MostSpeed = CameraAnimTimelineAnimator.AnimationProperties.SPEED_MAX;
    const float LongestDelay = 5f;

    readonly List<CameraAnimTimelineEditorNodeItem> _items = [];

    CameraAnimTimelineEditorNodeItem nodeItemRef = null!;
    ScrollView nodeItemScrollView = null!;
    GridLayout nodeItemTable = null!;
    SceneObject dropHint = null!;
    Dropdown graphPopup = null!;
    Sprite graphSprite = null!;
    Slider speedSlider = null!, delaySlider = null!;
    Label speedLabel = null!, delayLabel = null!;
    CameraAnimSnapshotEditor snapshotEditor = null!;
    CameraAnimTimelineAnimator.AnimationProperties _properties = new(1f, CameraAnimGraphType.Linear) { ignoresTimeScale = true };

    /// <summary>Setting it selects the first timeline.</summary>
    public CameraAnimFile? file
    {
        get;
        set
        {
            field = value;
            _SelectTimeline(0);
        }
    }

    public CameraAnimTimeline? selectedTimeline { get; private set; }

    public static string SpriteOf(CameraAnimGraphType type) => $"graph_{type.ToString().ToLowerInvariant()}";

    public void Refresh()
    {
        var nodes = selectedTimeline?.sequence ?? [];
        while (_items.Count < nodes.Count)
            _items.Add(nodeItemTable.Object.AddChild(nodeItemRef));
        foreach (var (index, item) in _items.Index())
            item.Show(this, nodes.ElementAtOrDefault(index));

        dropHint.Active = nodes.Count == 0;
        nodeItemTable.Arrange();
        nodeItemScrollView.ResetPosition();
    }

    public void Play()
    {
        (_properties.parent, _properties.offset) = (Camera.Main?.Object.Parent, Vector3.Zero);
        PlayReverse();
    }

    /// <summary>Plays forwards too, with the properties as the last <see cref="Play"/> left them.</summary>
    public void PlayReverse() => CameraAnimTimelineAnimator.Play(Camera.Main, selectedTimeline, _properties);

    public void ChangeGraphType()
    {
        _properties.graphType = CameraAnimTimeline.GetGraphTypeFromString(graphPopup.Value);
        graphSprite.SpriteName = SpriteOf(_properties.graphType);
    }

    public void ChangeSpeed()
    {
        _properties.speed = Maths.Lerp(LeastSpeed, MostSpeed, speedSlider.Value);
        speedLabel.Text = $"{_properties.speed:0.0}x";
    }

    public void ChangeDelay()
    {
        _properties.delay = delaySlider.Value * LongestDelay;
        delayLabel.Text = $"{_properties.delay:0.0}s";
    }

    public void AddItem(CameraAnimSnapshot? snapshot)
    {
        if (selectedTimeline?.AddNode(snapshot) is not null)
            NodesChanged();
    }

    public void DeleteItem(CameraAnimTimelineEditorNodeItem item)
    {
        if (item.node is not { } node || selectedTimeline?.Contains(node) != true)
            return;

        selectedTimeline.RemoveNode(node);
        NodesChanged();
    }

    public void Save()
    {
        if (file is not null)
            CameraAnimFileManager.Save(file);
    }

    /// <summary>A tab is named by its timeline's number, from 1.</summary>
    public void SelectTimelineFromTap(Toggle toggle)
    {
        if (toggle.IsOn)
            _SelectTimeline(int.TryParse(toggle.Object.Name, out var number) ? number - 1 : 0);
    }

    protected override void OnStarted()
    {
        speedSlider.Value = Maths.InverseLerp(LeastSpeed, MostSpeed, 1f);
        delaySlider.Value = 0f;
        graphPopup.Value = graphPopup.Items[0];
        ChangeSpeed();
        ChangeDelay();
        Refresh();
    }

    void _SelectTimeline(int idx)
    {
        selectedTimeline = file?.timelines is [_, ..] timelines ? timelines[Maths.Clamp(idx, 0, timelines.Count - 1)] : null;
        Refresh();
    }

    void NodesChanged()
    {
        Save();
        file?.RecalculateSnapshotsReferenceCounts();
        snapshotEditor.Refresh();
        Refresh();
    }
}
