namespace ROdoz.Game.Tools;

/// <summary>A snapshot in the list. A click moves the camera to it; it can be dragged onto the timeline or onto another's place.</summary>
public sealed class CameraAnimSnapshotEditorItem : Draggable
{
    Label title = null!, refCountLabel = null!;
    Picture previewUITexture = null!;
    Widget colorBand = null!;
    Button deleteButton = null!;

    public CameraAnimSnapshotEditor? snapshotEditor { get; private set; }

    public CameraAnimSnapshot? snapshot { get; private set; }

    public static Node Layout() => Kit.Card("__ref(SnapshotItem)", 200, 144).With(out CameraAnimSnapshotEditorItem ui).Holding(
        Art("Preview", 144, 108).As(out ui.previewUITexture).At(-20, 11),
        Image("Sprite_Color", "kit_round", 32, 32).Holding(Kit.Number("Label_Uses").Width(28).As(out ui.refCountLabel))
            .As(out ui.colorBand).At(76, 48),
        Kit.Round("Button_Delete", "kit_close", ui.Delete, 36).As(out ui.deleteButton).At(76, -24),
        Kit.Caption("Label_Title").Tint(Theme.Cream).Width(184).As(out ui.title).At(0, -56)).Clicks(ui.Focus);

    /// <summary>Tells snapshots apart at a glance.</summary>
    public static Color ColorOf(int id) => Color.FromBytes((byte)(id * 177 % 255), (byte)(id * 244 % 255), (byte)(id * 58 % 255));

    /// <summary>An item without a snapshot is hidden.</summary>
    public void Show(CameraAnimSnapshotEditor editor, CameraAnimSnapshot? shown)
    {
        (snapshotEditor, snapshot, Object.Active) = (editor, shown, shown is not null);
        Refresh();
    }

    public void Refresh()
    {
        var button = Object.Get<Button>();
        if (snapshot is null)
        {
            (title.Text, previewUITexture.Texture, refCountLabel.Text, colorBand.Color) = ("null", null, "0", Color.White);
            deleteButton.Usable = false;
            if (button != null)
                button.Usable = false;
            return;
        }

        if (snapshotEditor?.file is not { } file)
            return;

        var uses = file.GetSnapshotReferenceCountInTimelines(snapshot);
        Object.Name = title.Text = snapshot.name;
        previewUITexture.Texture = CameraAnimFileManager.GetThumbnailTexture(file.fileName, snapshot);
        (refCountLabel.Text, colorBand.Color) = ($"{uses}", ColorOf(snapshot.id));
        deleteButton.Usable = uses == 0 && snapshot.id >= 0;
        if (button != null)
            button.Usable = true;
    }

    public void Focus()
    {
        if (snapshot is { id: >= 0 })
            snapshotEditor?.SetToSnapshot(snapshot);
    }

    public void Delete()
    {
        if (snapshot is { id: >= 0 })
            snapshotEditor?.DeleteItem(this);
    }

    protected override void OnDropped(SceneObject? surface)
    {
        if (surface?.GetInParent<CameraAnimTimelineEditor>() is { } timeline)
            timeline.AddItem(snapshot);
        else if (snapshot is not null && surface?.GetInParent<CameraAnimSnapshotEditorItem>()?.snapshot is { } target)
            snapshotEditor?.Reorder(snapshot, target);
    }
}
