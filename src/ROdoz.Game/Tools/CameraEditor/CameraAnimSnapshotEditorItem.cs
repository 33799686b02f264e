namespace ROdoz.Game.Tools;

/// <summary>A snapshot in the list. A click moves the camera to it; it can be dragged onto the timeline or onto another's place.</summary>
public sealed class CameraAnimSnapshotEditorItem : Draggable
{
    Label title = null!, refCountLabel = null!;
    Picture previewUITexture = null!;
    Button button = null!, deleteButton = null!;
    CameraAnimSnapshot? _snapshot;
    WeakReference<CameraAnimSnapshotEditor>? _snapshotEditor;
    Vector3 _dragStartPos;

    public CameraAnimSnapshotEditor? snapshotEditor
    {
        get => _snapshotEditor is { } held && held.TryGetTarget(out var editor) && editor != null ? editor : null;
        private set => _snapshotEditor = value is null ? null : new(value);
    }

    public CameraAnimSnapshot? snapshot
    {
        get => _snapshot;
        set
        {
            if (value == _snapshot)
                return;

            _snapshot = value;
            Refresh();
        }
    }

    public static Node Layout() => Kit.Card("__ref(SnapshotItem)", 200, 144).With(out CameraAnimSnapshotEditorItem ui).Holding(
        Art("Preview", 144, 108).As(out ui.previewUITexture).At(-20, 11),
        Image("Sprite_Color", "kit_round", 32, 32).Holding(Kit.Number("Label_Uses").Width(28).As(out ui.refCountLabel)).At(76, 48),
        Kit.Round("Button_Delete", "kit_close", ui.Delete, 36).As(out ui.deleteButton).At(76, -24),
        Kit.Caption("Label_Title").Tint(Theme.Cream).Width(184).As(out ui.title).At(0, -56))
        .Clicks(ui.Focus).With(out ui.button).Then(card => ui.button.Target = card.Find("Sprite_Color")!.Get<Widget>());

    /// <summary>Tells snapshots apart at a glance: each product wraps as a 32-bit number and keeps its low 8 bits.</summary>
    public static Color ColorOf(int id) =>
        Color.FromBytes(unchecked((byte)(id * 177 % 255)), unchecked((byte)(id * 244 % 255)), unchecked((byte)(id * 58 % 255)));

    public void Show(CameraAnimSnapshotEditor editor, CameraAnimSnapshot? shown)
    {
        snapshotEditor = editor;
        if (shown == _snapshot)
            Refresh();
        snapshot = shown;
    }

    /// <summary>An item whose editor is gone has no file to look its snapshot up in, so it reads as empty.</summary>
    public void Refresh()
    {
        if (_snapshot is null || snapshotEditor?.file is not { } file)
        {
            (title.Text, previewUITexture.Texture, refCountLabel.Text) = ("null", null, "0");
            (button.Usable, deleteButton.Usable) = (false, false);
            Paint(Color.White);
            return;
        }

        var uses = file.GetSnapshotReferenceCountInTimelines(_snapshot);
        title.Text = _snapshot.name;
        previewUITexture.Texture = CameraAnimFileManager.GetThumbnailTexture(file.fileName, _snapshot);
        refCountLabel.Text = $"{uses}";
        deleteButton.Usable = uses == 0 && _snapshot.id >= 0;
        button.Usable = true;
        Paint(ColorOf(_snapshot.id));
    }

    public void Focus()
    {
        if (_snapshot is { id: >= 0 } shown && snapshotEditor is { } editor)
            editor.SetToSnapshot(shown);
    }

    public void Delete()
    {
        if (_snapshot is { id: >= 0 } && snapshotEditor is { } editor)
            editor.DeleteItem(this);
    }

    public void OnDragDropStart() => _dragStartPos = Object.Position;

    /// <summary>A drop on the strip adds a node and leaves the item in the list; a drop on another item takes that item's place.</summary>
    public void OnDragDropRelease(SceneObject? surface)
    {
        if (surface != null && surface.GetInParent<CameraAnimTimelineEditor>() is var timeline && timeline != null)
        {
            timeline.AddItem(_snapshot);
            Object.Position = _dragStartPos;
            Refresh();
            snapshotEditor?.Refresh();
            return;
        }

        if (surface != null && surface.GetInParent<CameraAnimSnapshotEditorItem>() is var other && other != null && other != this
            && other.Object.Parent == Object.Parent)
            Object.SiblingIndex = other.Object.SiblingIndex;
        snapshotEditor?.SortSnapshotsByItemList();
    }

    protected override void OnPickedUp() => OnDragDropStart();

    protected override void OnDropped(SceneObject? surface) => OnDragDropRelease(surface);

    /// <summary>The focus button shows the same colour in every state: no shade or glow of its own, only its widget's colour.</summary>
    void Paint(Color color)
    {
        (button.PressedShade, button.DisabledShade, button.HoverGlow) = (Color.White, Color.White, 0f);
        if (button.Target != null)
            button.Target.Color = color;
    }
}
