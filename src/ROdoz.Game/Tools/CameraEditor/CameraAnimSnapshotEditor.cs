namespace ROdoz.Game.Tools;

/// <summary>The list of a file's snapshots. Every change is saved at once.</summary>
public sealed class CameraAnimSnapshotEditor : Component
{
    const string FirstName = "first";
    const int ThumbnailWidth = 640, ThumbnailHeight = 480;

    readonly List<CameraAnimSnapshotEditorItem> _items = [];

    ScrollView itemListScrollView = null!;
    GridLayout itemListGrid = null!;
    CameraAnimSnapshotEditorItem snapshotItemRef = null!;
    CameraAnimSnapshot? _currentSnapshot;
    int _nextSnapshotId = 1;

    /// <summary>Setting it takes the camera's first state anew.</summary>
    public Camera? targetCamera
    {
        get;
        set
        {
            field = value;
            firstCameraStateSnapshot = CaptureSnapshot(FirstName);
        }
    }

    public CameraAnimFile? file
    {
        get;
        set
        {
            field = value;
            _nextSnapshotId = snapshots.Select(snapshot => snapshot.id + 1).Append(_nextSnapshotId).Max();
            Refresh();
        }
    }

    public List<CameraAnimSnapshot> snapshots => file?.snapshots ?? [];

    public CameraAnimSnapshot firstCameraStateSnapshot { get; private set; } = new(CameraAnimSnapshot.kSnapshotIDFirst, FirstName);

    /// <summary>The snapshot that was last applied to the camera.</summary>
    public CameraAnimSnapshot currentSnapshot => _currentSnapshot ?? firstCameraStateSnapshot;

    public static Node Layout(out CameraAnimSnapshotEditor editor) => Kit.Panel("Snapshots", 232, 496).Blocking().With(out editor).Holding(
        Column(8,
            Scroll("List", 216, 416, Grid("Grid", (208, 152), columns: 1).As(out editor.itemListGrid).At(0, 132))
                .As(out editor.itemListScrollView),
            Kit.Primary("tool_camera_capture", editor.CaptureNewSnapshotAndAddToList, 200, 48)),
        CameraAnimSnapshotEditorItem.Layout().As(out editor.snapshotItemRef).Hidden());

    public void Refresh()
    {
        while (_items.Count < snapshots.Count)
            _items.Add(itemListGrid.Object.AddChild(snapshotItemRef));
        foreach (var (index, item) in _items.Index())
            item.Show(this, snapshots.ElementAtOrDefault(index));

        itemListGrid.Arrange();
        itemListScrollView.ResetPosition();
    }

    public CameraAnimSnapshot CaptureSnapshot(string name)
    {
        var snapshot = new CameraAnimSnapshot(name == FirstName ? CameraAnimSnapshot.kSnapshotIDFirst : _nextSnapshotId++, name);
        snapshot.Capture(targetCamera);
        _CaptureThumbnail(snapshot);
        return snapshot;
    }

    public void CaptureNewSnapshotAndAddToList()
    {
        snapshots.Add(CaptureSnapshot($"Capture{Time.LocalNow:MMddHHmmss}"));
        SaveAndRefresh();
    }

    public void SetToSnapshot(CameraAnimSnapshot snapshot)
    {
        _currentSnapshot = snapshot;
        if (targetCamera == null)
            return;

        if (CameraAnimTimelineAnimator.IsPlaying(targetCamera))
            CameraAnimTimelineAnimator.Stop(targetCamera);
        snapshot.Apply(targetCamera);
    }

    /// <summary>A snapshot that a timeline uses stays.</summary>
    public void DeleteItem(CameraAnimSnapshotEditorItem item)
    {
        if (item.snapshot is { } snapshot && file?.GetSnapshotReferenceCountInTimelines(snapshot) == 0 && snapshots.Remove(snapshot))
            SaveAndRefresh();
    }

    /// <summary>Gives a snapshot the place in the list that another has now.</summary>
    public void Reorder(CameraAnimSnapshot moved, CameraAnimSnapshot target)
    {
        var place = snapshots.IndexOf(target);
        snapshots.Remove(moved);
        snapshots.Insert(place, moved);
        SaveAndRefresh();
    }

    void SaveAndRefresh()
    {
        CameraAnimFileManager.Save(file);
        Refresh();
    }

    void _CaptureThumbnail(CameraAnimSnapshot snapshot)
    {
        if (file is null || targetCamera == null)
            return;

        var (usualTarget, picture) = (targetCamera.Target, Texture.RenderTarget(ThumbnailWidth, ThumbnailHeight));
        targetCamera.Target = picture;
        targetCamera.Render();
        targetCamera.Target = usualTarget;
        CameraAnimFileManager.SetThumbnailTexture(file.fileName, snapshot, picture.Snapshot());
    }
}
