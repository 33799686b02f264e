namespace ROdoz.Engine.Assets;

/// <summary>The resources that ship beside the program, and the templates that belong to no bundle.</summary>
public static class BuiltIn
{
    static FolderSource _source = new("");

    /// <summary>The read-only folder of the resources; empty until the host has mounted one.</summary>
    public static string Folder => _source.Root;

    public static void Mount(string folder)
    {
        _source = new FolderSource(folder);
        Terms.Reset();
        Terms.Add(_source);
    }

    /// <inheritdoc cref="AssetSource.Load"/>
    public static T? Load<T>(string name) where T : class => _source.Load<T>(name);

    /// <inheritdoc cref="AssetSource.Read"/>
    public static T? Read<T>(string name) where T : class => _source.Read<T>(name);

    sealed class FolderSource(string root) : AssetSource(bundle: null, List(root))
    {
        public string Root => root;

        internal override byte[] ReadFile(string file) => File.ReadAllBytes(Path.Combine(root, file));

        private protected override LentBytes Lend(string file, int most)
        {
            using var stream = File.OpenRead(Path.Combine(root, file));
            return Lend(stream, stream.Length, most);
        }

        static IEnumerable<string> List(string root) => Directory.Exists(root)
            ? Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            : [];
    }
}
