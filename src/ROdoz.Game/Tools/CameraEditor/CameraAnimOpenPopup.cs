namespace ROdoz.Game.Tools;

/// <summary>Lists the camera animation files that exist, the writable ones before the built-in ones, and hands back the one chosen.</summary>
public sealed class CameraAnimOpenPopup : Component
{
    /// <summary>In front of the editor, whose sheet lies at depth 0.</summary>
    public const int Depth = 100;

    const float Width = 480f;
    const float LongestList = 312f, ListMargin = 16f;
    const float RowWidth = 400f, RowHeight = 48f, RowPitch = 56f;

    Label _message = null!;
    Action<CameraAnimFile>? _opened;

    /// <summary>A file's name and the directory it lies in.</summary>
    public readonly record struct Entry(string fileName, CameraAnimFile.Directory directory)
    {
        /// <summary>Built-in files are told apart, as none of their changes can be saved.</summary>
        public string objectName => directory == CameraAnimFile.Directory.Resources ? $"BuiltIn_{fileName}" : $"File_{fileName}";
    }

    public static List<Entry> Entries() =>
    [
        .. CameraAnimFileManager.List(CameraAnimFile.Directory.Application).Select(name => new Entry(name, CameraAnimFile.Directory.Application)),
        .. CameraAnimFileManager.List(CameraAnimFile.Directory.Resources).Select(name => new Entry(name, CameraAnimFile.Directory.Resources)),
    ];

    public static CameraAnimOpenPopup Show(SceneObject parent, Action<CameraAnimFile> opened)
    {
        var popup = new CameraAnimOpenPopup { _opened = opened };
        Layout(popup, Entries()).AddTo(parent);
        return popup;
    }

    static Node Layout(CameraAnimOpenPopup ui, List<Entry> entries) => Sheet("CameraAnimOpen", Depth,
        Kit.Dimmer(),
        Kit.Dialog("tool_camera_open_title", Width, ui.Cancel,
            // The list is as tall as its files, up to a height past which it scrolls.
            Scroll("List", Width - 64f, Math.Min(entries.Count * RowPitch + ListMargin, LongestList),
                Grid("Grid", (RowWidth, RowPitch), 1, [.. entries.Select(entry => Row(ui, entry))])),
            Kit.Caption("Label_Message").Wrap(Width - 64f).Tint(Theme.Red).As(out ui._message))).With(ui);

    static Node Row(CameraAnimOpenPopup ui, Entry entry)
    {
        var shown = entry.directory == CameraAnimFile.Directory.Resources
            ? string.Format(LocalizationManager.GT_Etc("tool_camera_builtin"), entry.fileName)
            : entry.fileName;
        return Kit.Secondary("", () => ui.Open(entry), RowWidth, RowHeight).Named(entry.objectName)
            .Then(button => button.Require<Label>("Label").Text = shown);
    }

    void Open(Entry entry)
    {
        if (CameraAnimFileManager.Load(entry.fileName, entry.directory) is not { } loaded)
        {
            _message.Text = LocalizationManager.GT_Etc("tool_camera_open_failed");
            return;
        }

        Object.Destroy();
        _opened?.Invoke(loaded);
    }

    void Cancel() => Object.Destroy();
}
