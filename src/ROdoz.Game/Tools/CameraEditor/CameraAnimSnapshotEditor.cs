/*
 * Keeps the on-screen list of a camera file's snapshots, captures new ones from the target camera
 * and applies a chosen one back to it. Setting the file raises the id counter and calls Refresh,
 * which fits a pool of item objects to the file's snapshots. Capturing, deleting and sorting
 * change the file's own list in place and then save it. The items call back here to apply, delete
 * or reorder. A capture holds camera state only once a target camera is set, and gets a thumbnail
 * only if a file is set too.
 */
namespace ROdoz.Game.Tools;

/// <summary>The list of a file's snapshots. Every change is saved at once.</summary>
public sealed class CameraAnimSnapshotEditor : Component
{
    const string FirstName = "first";
    const string TemplateName = "__ref(SnapshotItem)";
    const int ThumbnailWidth = 640, ThumbnailHeight = 480;
    const float ItemSpacing = 400f;

    /// <summary>
    /// A pool that grows and does not shrink: Refresh pairs item i with snapshot i and hides the
    /// items left over.
    /// </summary>
    readonly List<CameraAnimSnapshotEditorItem> _items = [];

    ScrollView itemListScrollView = null!;
    GridLayout itemListGrid = null!;
    CameraAnimSnapshotEditorItem snapshotItemRef = null!;
    Camera? _targetCamera;
    CameraAnimFile? _file;
    CameraAnimSnapshot _firstCameraStateSnapshot = new(CameraAnimSnapshot.kSnapshotIDFirst, FirstName);
    CameraAnimSnapshot? _currentSnapshot;
    int _nextSnapshotId = 1;

    /// <summary>Setting it takes the camera's first state anew.</summary>
    public Camera? targetCamera
    {
        get => _targetCamera;
        set
        {
            _targetCamera = value;
            _firstCameraStateSnapshot = CaptureSnapshot(FirstName);
        }
    }

    public CameraAnimFile? file
    {
        get => _file;
        set
        {
            _file = value;
            // Takes one more than the highest id in the file, but does not go below the present
            // counter: ids 0, 4 and 2 with a counter of 1 give 5. Appending the counter also keeps
            // Max from throwing on an empty list.
            _nextSnapshotId = snapshots.Select(snapshot => snapshot.id + 1).Append(_nextSnapshotId).Max();
            Refresh();
        }
    }

    /// <summary>
    /// Hands out the file's own list, so adding and removing here changes what gets saved. With no
    /// file, each call makes a new empty list that belongs to nothing.
    /// </summary>
    public List<CameraAnimSnapshot> snapshots => _file?.snapshots ?? [];

    public CameraAnimSnapshot firstCameraStateSnapshot => _firstCameraStateSnapshot;

    /// <summary>The snapshot that was last applied to the camera; before any, the first state.</summary>
    public CameraAnimSnapshot currentSnapshot => _currentSnapshot ??= _firstCameraStateSnapshot;

    public static Node Layout(out CameraAnimSnapshotEditor editor) => Kit.Panel("Snapshots", 232, 496).Blocking().With(out editor).Holding(
        Column(8,
            Scroll("List", 216, 416, Grid("Grid", (208, 152), columns: 1).As(out editor.itemListGrid).At(0, 132))
                .As(out editor.itemListScrollView),
            Kit.Primary("tool_camera_capture", editor.CaptureNewSnapshotAndAddToList, 200, 48)),
        CameraAnimSnapshotEditorItem.Layout().As(out editor.snapshotItemRef).Hidden());

    /// <summary>
    /// Runs to the larger of the two counts: 5 items for 3 snapshots hide the last two, and 3 items
    /// for 5 snapshots add two. Arranging comes last, once it is settled which cells are shown.
    /// </summary>
    public void Refresh()
    {
        snapshotItemRef.Object.Name = TemplateName;
        snapshotItemRef.Object.Active = false;
        for (var i = 0; i < Math.Max(_items.Count, snapshots.Count); i++)
        {
            if (i >= snapshots.Count)
            {
                _items[i].Object.Active = false;
                continue;
            }

            var item = i < _items.Count ? _items[i] : AddItem();
            item.Object.Name = snapshots[i].name;
            item.Object.Active = true;
            item.Show(this, snapshots[i]);
        }

        itemListGrid.Arrange();
        itemListScrollView.ResetPosition();
    }

    /// <summary>
    /// The name decides the id: the first state gets its reserved id and leaves the counter alone,
    /// while another name uses up the next number. Without a camera the result carries only its id
    /// and name.
    /// </summary>
    public CameraAnimSnapshot CaptureSnapshot(string name)
    {
        var snapshot = new CameraAnimSnapshot(name == FirstName ? CameraAnimSnapshot.kSnapshotIDFirst : _nextSnapshotId++, name);
        if (_targetCamera == null)
            return snapshot;

        snapshot.Capture(_targetCamera);
        _CaptureThumbnail(snapshot);
        return snapshot;
    }

    public void CaptureNewSnapshotAndAddToList()
    {
        var now = Time.LocalNow;
        snapshots.Add(CaptureSnapshot($"Capture{now.Month:00}{now.Day:00}{now.Hour:00}{now.Minute:00}{now.Second:00}"));
        CameraAnimFileManager.Save(_file);
        Refresh();
    }

    public void SetToSnapshot(CameraAnimSnapshot snapshot)
    {
        // A running animation is stopped first, since it would otherwise go on moving the camera
        // away from the applied state.
        CameraAnimTimelineAnimator.Stop(_targetCamera);
        _currentSnapshot = snapshot;
        snapshot.Apply(_targetCamera);
    }

    /// <summary>A snapshot that a timeline uses stays.</summary>
    public void DeleteItem(CameraAnimSnapshotEditorItem item)
    {
        // With no file the count is null, which also differs from 0, so nothing is deleted then
        // either.
        if (item.snapshot is not { } snapshot || _file?.GetSnapshotReferenceCountInTimelines(snapshot) != 0)
            return;

        // The cell's place serves as the index into the snapshots, so the grid and the list must
        // be in the same order; SortSnapshotsByItemList restores that after a drag.
        var place = itemListGrid.Cells.IndexOf(item.Object);
        if (place >= 0 && place < snapshots.Count)
            snapshots.RemoveAt(place);
        CameraAnimFileManager.Save(_file);
        Refresh();
    }

    /// <summary>Stores the order in which the list shows the snapshots.</summary>
    public void SortSnapshotsByItemList()
    {
        var shown = itemListGrid.Cells.Select(cell => cell.Get<CameraAnimSnapshotEditorItem>()?.snapshot).OfType<CameraAnimSnapshot>().ToList();
        snapshots.Clear();
        snapshots.AddRange(shown);
        // The pool follows the new order on screen, or the next Refresh would pair item i with a
        // snapshot that belongs in another cell.
        _items.Sort((a, b) => a.Object.SiblingIndex.CompareTo(b.Object.SiblingIndex));
        CameraAnimFileManager.Save(_file);
    }

    protected override void OnEnabled() => _firstCameraStateSnapshot = CaptureSnapshot(FirstName);

    CameraAnimSnapshotEditorItem AddItem()
    {
        var item = itemListGrid.Object.AddChild(snapshotItemRef);
        item.Object.LocalPosition = _items.Count == 0 ? Vector3.Zero : _items[^1].Object.LocalPosition - Vector3.UnitY * ItemSpacing;
        _items.Add(item);
        return item;
    }

    /// <summary>
    /// The engine's render targets are RGBA with a depth buffer of their own and its pictures carry no mipmaps, so the thumbnail is
    /// the target's RGBA copy; the host frees the target once nothing holds it.
    /// </summary>
    void _CaptureThumbnail(CameraAnimSnapshot snapshot)
    {
        if (_file is null || _targetCamera == null)
            return;

        // The camera's usual target is kept and put back after the one render, or the camera would
        // go on drawing into the thumbnail.
        var (usualTarget, rendered) = (_targetCamera.Target, Texture.RenderTarget(ThumbnailWidth, ThumbnailHeight));
        _targetCamera.Target = rendered;
        _targetCamera.Render();
        _targetCamera.Target = usualTarget;
        CameraAnimFileManager.SetThumbnailTexture(_file.fileName, snapshot, rendered.Snapshot());
    }
}
