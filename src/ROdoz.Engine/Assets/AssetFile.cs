namespace ROdoz.Engine.Assets;

/// <summary>One file of a source, and the asset that is read from it on first use.</summary>
sealed class AssetFile(AssetSource source, string file, AssetReader reader) : ILentFile
{
    public AssetSource Source => source;

    public Type Type => reader.Type;

    /// <summary>The file's path with its suffix.</summary>
    public string File => file;

    /// <summary>The file's path without its suffix.</summary>
    public string Path { get; } = file[..^reader.Suffix.Length];

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The path of the file's folder, with its last slash; empty at the top.</summary>
    public string Folder => Path[..(Path.LastIndexOf('/') + 1)];

    public object Asset => field ??= reader.Read(this);

    public byte[] ReadBytes() => source.ReadFile(file);

    public T Read<T>(Func<ReadOnlySpan<byte>, T> use, int most = int.MaxValue) => source.ReadFile(file, use, most);

    public TextAsset ReadText() => Read(bytes => TextAsset.FromBytes(Name, bytes));
}
