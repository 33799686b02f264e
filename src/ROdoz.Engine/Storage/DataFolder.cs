using System.Text;

namespace ROdoz.Engine.Storage;

/// <summary>The folder that outlives a launch. Its files are replaced whole, so a kill never leaves half of one.</summary>
public static class DataFolder
{
    const string DraftSuffix = ".tmp";

    static string? _root;

    /// <summary>The folder's full path; the host sets it before the game starts.</summary>
    public static string Root
    {
        get => _root ?? throw new InvalidOperationException("The data folder has not been set.");
        set => _root = Directory.CreateDirectory(value).FullName.TrimEnd(Path.DirectorySeparatorChar);
    }

    /// <summary>Whether the host has named the folder yet.</summary>
    public static bool IsSet => _root is not null;

    /// <summary>The full path of a file inside the folder.</summary>
    /// <exception cref="ArgumentException">The path leads out of the folder.</exception>
    public static string Locate(string path) =>
        Paths.Inside(Root, path) ?? throw new ArgumentException($"'{path}' lies outside the data folder.", nameof(path));

    public static bool Exists(string path) => File.Exists(Locate(path));

    /// <summary>The file's text, or null when there is no such file.</summary>
    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(Locate(path)) : null;

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public static byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(Locate(path)) : null;

    /// <inheritdoc cref="WriteBytes"/>
    public static void WriteText(string path, string text, bool secret = false) => WriteBytes(path, Encoding.UTF8.GetBytes(text), secret);

    /// <summary>Replaces a file, making its folder when needed. A secret file is readable by its owner alone.</summary>
    public static void WriteBytes(string path, byte[] bytes, bool secret = false)
    {
        var target = Locate(path);
        var draft = target + DraftSuffix;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Delete(draft);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (secret && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(draft, options))
            stream.Write(bytes);
        File.Move(draft, target, overwrite: true);
    }

    /// <summary>
    /// Deletes the drafts that writes cut off by a kill left beside their files, everywhere in the folder but in the folders named,
    /// whose files others write. Called when the folder is taken up, before anything in it is written.
    /// </summary>
    public static void ClearDrafts(params string[] except)
    {
        // A linked folder leads out of the data folder, and one that cannot be read holds no drafts of the game's.
        var walk = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
        var skipped = except.Select(folder => Locate(folder) + Path.DirectorySeparatorChar).ToArray();
        foreach (var draft in Directory.EnumerateFiles(Root, "*" + DraftSuffix, walk))
        {
            // On Windows the pattern may also match longer endings.
            if (!draft.EndsWith(DraftSuffix, StringComparison.Ordinal) || skipped.Any(folder => draft.StartsWith(folder, StringComparison.Ordinal)))
                continue;

            try
            {
                File.Delete(draft);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A draft left is only a leftover; the next write of its file replaces it.
                Log.Warning($"The draft {draft} cannot be removed: {error.Message}");
            }
        }
    }

    public static void Delete(string path)
    {
        if (Exists(path))
            File.Delete(Locate(path));
    }
}
