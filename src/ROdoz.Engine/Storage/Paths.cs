namespace ROdoz.Engine.Storage;

/// <summary>Keeps paths that come from outside within the folder they are meant for.</summary>
public static class Paths
{
    /// <summary>The full path of <paramref name="path"/> under <paramref name="folder"/>, or null when it leads elsewhere.</summary>
    public static string? Inside(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = path.Contains('\0') ? "" : Path.GetFullPath(path, root);
        return full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }
}
