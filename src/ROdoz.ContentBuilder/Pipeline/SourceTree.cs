namespace ROdoz.ContentBuilder;

/// <param name="Path">From the content folder, with forward slashes.</param>
sealed record SourceFile(string Path, string FullPath)
{
    /// <summary>The file's name up to its first dot.</summary>
    public string Stem => System.IO.Path.GetFileName(Path).Split('.')[0];

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);

    public string ReadText() => File.ReadAllText(FullPath);

    /// <summary>The lines that are neither blank nor a "#" comment, each with its place for messages.</summary>
    public IEnumerable<(string Text, string Where)> ReadLines() => File.ReadLines(FullPath)
        .Select((line, index) => (Text: line.Trim(), Where: $"{Path}({index + 1})"))
        .Where(line => line.Text is not "" && line.Text[0] != '#');
}

/// <summary>The files of the content folder, in a fixed order.</summary>
sealed class SourceTree(string root)
{
    public string Root => root;

    public IReadOnlyList<SourceFile> Files { get; } =
    [
        .. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => new SourceFile(Path.GetRelativePath(root, file).Replace('\\', '/'), file))
            .OrderBy(file => file.Path, StringComparer.Ordinal),
    ];

    /// <summary>The files below a folder whose names end in a suffix.</summary>
    public List<SourceFile> Under(string folder, string suffix = "") =>
        [.. Files.Where(file => file.Path.StartsWith(folder + "/", StringComparison.Ordinal)
            && file.Path.EndsWith(suffix, StringComparison.Ordinal))];

    /// <summary>The files that already stand where they are to go in the pack.</summary>
    public IEnumerable<SourceFile> Placed => Under("builtin").Concat(Under("bundles"));
}
