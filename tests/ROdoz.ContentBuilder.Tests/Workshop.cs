/*
 * Gives a test its own temporary folder with source, out and cache inside. The constructor writes
 * the sources, Build or Faults runs the PackBuilder over them, and Pack reads what was built;
 * Dispose deletes it all.
 */
namespace ROdoz.ContentBuilder.Tests;

/// <summary>A throw-away folder of sources, and the pack that is built from them.</summary>
sealed class Workshop : IDisposable
{
    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("content-");

    public Workshop(params (string Path, string Text)[] sources)
    {
        foreach (var (path, text) in sources)
            Write(path, text);
    }

    public string Source(string path) => Path.Combine(_root.FullName, "source", path);

    public string Built(string path) => Path.Combine(_root.FullName, "out", path);

    /// <summary>
    /// Replaces a file that is already there, so a test can change a source between two builds.
    /// </summary>
    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Source(path))!);
        File.WriteAllText(Source(path), text);
    }

    /// <summary>
    /// Later builds of one workshop get the same output and cache folders.
    /// </summary>
    public bool Build() =>
        new PackBuilder(new SourceTree(Source("")), Built(""), new BuildCache(Path.Combine(_root.FullName, "cache"))).Build();

    /// <summary>The messages of a build that must fail because of its sources.</summary>
    public List<string> Faults()
    {
        var error = Assert.ThrowsAny<Exception>(() => Build());
        // Faults may come singly or bundled, even nested; a single one that is no ContentException
        // fails the test.
        var faults = error is AggregateException several ? several.Flatten().InnerExceptions.ToList() : [error];
        return faults.ConvertAll(fault => Assert.IsType<ContentException>(fault).Message);
    }

    public Dictionary<string, byte[]> Pack() => Directory.EnumerateFiles(Built(""), "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(Built(""), file), File.ReadAllBytes);

    public void Dispose() => _root.Delete(recursive: true);
}
