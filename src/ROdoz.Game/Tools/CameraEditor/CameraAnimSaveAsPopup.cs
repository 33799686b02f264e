namespace ROdoz.Game.Tools;

/// <summary>Asks for the name of a copy of the file being edited. A name stays inside the files' folder and names no file there yet.</summary>
public sealed class CameraAnimSaveAsPopup : Component
{
    const float Width = 480f;
    const int NameLimit = 40;

    static readonly char[] Separators = ['/', '\\', ':'];

    TextField _name = null!;
    Label _message = null!;
    Action<string>? _chosen;

    public static CameraAnimSaveAsPopup Show(SceneObject parent, string suggestion, Action<string> chosen)
    {
        var popup = new CameraAnimSaveAsPopup { _chosen = chosen };
        Layout(popup).AddTo(parent);
        popup._name.Text = suggestion;
        popup._name.HasFocus = true;
        return popup;
    }

    /// <summary>The text key that says why a name is refused, or null for a name that can be saved under.</summary>
    public static string? RefusalOf(string name, IReadOnlyCollection<string> taken)
    {
        if (name.Trim() is not [_, ..] trimmed)
            return "tool_camera_name_empty";
        if (trimmed.IndexOfAny(Separators) >= 0 || trimmed.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(trimmed)
            || trimmed.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || trimmed.Any(char.IsControl))
            return "tool_camera_name_outside";
        // Names that differ only by case are one file on some file systems, so such a name is taken too.
        return taken.Contains(trimmed, StringComparer.OrdinalIgnoreCase) ? "tool_camera_name_taken" : null;
    }

    static Node Layout(CameraAnimSaveAsPopup ui) => Sheet("CameraAnimSaveAs", CameraAnimOpenPopup.Depth,
        Kit.Dimmer(),
        Kit.Dialog("tool_camera_save_as_title", Width, ui.Cancel,
            Kit.Field("Input_Name", Width - 64f, hint: "tool_camera_name_hint", limit: NameLimit)
                .Set<TextField>(field => (field.SelectsAllOnFocus, field.Submitted) = (true, _ => ui.Save()))
                .As(out ui._name),
            Kit.Caption("Label_Message").Wrap(Width - 64f).Tint(Theme.Red).As(out ui._message),
            Row(24, Kit.Secondary("cancel", ui.Cancel, 160, 48), Kit.Primary("tool_camera_save", ui.Save, 160, 48)))).With(ui);

    void Save()
    {
        if (RefusalOf(_name.Text, CameraAnimFileManager.List(CameraAnimFile.Directory.Application)) is { } refusal)
        {
            _message.Text = LocalizationManager.GT_Etc(refusal);
            return;
        }

        Object.Destroy();
        _chosen?.Invoke(_name.Text.Trim());
    }

    void Cancel() => Object.Destroy();
}
