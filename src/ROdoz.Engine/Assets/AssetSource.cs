namespace ROdoz.Engine.Assets;

/// <summary>
/// Files and templates that are found by type and by name, in any case and without a suffix. A load gives the shared asset,
/// never a copy. A miss gives null and is not reported, since callers try one place after another.
/// </summary>
public abstract class AssetSource
{
    readonly string? _bundle;
    readonly AssetFile[] _files;
    readonly ILookup<string, AssetFile> _byPath;
    readonly ILookup<string, AssetFile> _byName;
    Atlas[]? _atlases;

    private protected AssetSource(string? bundle, IEnumerable<string> files)
    {
        _bundle = bundle;
        _files = [.. files.Order(StringComparer.Ordinal).Select(Recognise).OfType<AssetFile>()];
        _byPath = _files.ToLookup(file => file.Path, StringComparer.OrdinalIgnoreCase);
        _byName = _files.ToLookup(file => file.Name, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The paths of the files and templates, in lower case.</summary>
    public IEnumerable<string> Names => _files.Select(file => file.File).Concat(TemplatePaths).Select(path => path.ToLowerInvariant());

    IEnumerable<string> TemplatePaths => _bundle is null ? [] : Templates.PathsIn(_bundle);

    /// <summary>Finds an asset by its path or its bare name. A component type gives that component of the template.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(Component)))
            return Load<SceneObject>(name)?.Get<T>();

        var template = typeof(T).IsAssignableFrom(typeof(SceneObject)) ? Templates.Find(name, _bundle) : null;
        return template as T ?? Read<T>(name);
    }

    /// <summary>Like <see cref="Load"/> without the templates, so that a template can build on the file of its own name.</summary>
    public T? Read<T>(string name) where T : class => typeof(T) == typeof(SpriteFrame)
        ? ReadSprite(name) as T
        : Assets<T>(_byPath[name].Concat(_byName[name])).FirstOrDefault();

    public List<T> LoadAll<T>() where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(Component)))
            return [.. LoadAll<SceneObject>().Select(template => template.Get<T>()).OfType<T>()];

        var templates = typeof(T).IsAssignableFrom(typeof(SceneObject)) ? TemplatePaths.Select(Load<T>).OfType<T>() : [];
        return [.. templates, .. Assets<T>(_files)];
    }

    internal abstract byte[] ReadFile(string file);

    /// <inheritdoc cref="ILentFile.Read"/>
    internal T ReadFile<T>(string file, Func<ReadOnlySpan<byte>, T> use, int most)
    {
        using var bytes = Lend(file, most);
        return use(bytes.Span);
    }

    /// <summary>Reads at most <paramref name="most"/> bytes of a file into bytes lent for the moment, which the caller frees.</summary>
    private protected abstract LentBytes Lend(string file, int most);

    private protected static LentBytes Lend(Stream stream, long length, int most)
    {
        var bytes = new LentBytes((int)Math.Min(length, most));
        try
        {
            stream.ReadExactly(bytes.Span);
            return bytes;
        }
        catch
        {
            bytes.Dispose();
            throw;
        }
    }

    static IEnumerable<T> Assets<T>(IEnumerable<AssetFile> files) =>
        files.Where(file => file.Type.IsAssignableTo(typeof(T))).Select(file => (T)file.Asset);

    /// <summary>A sprite of one of the source's atlases, or else a whole picture of that name.</summary>
    SpriteFrame? ReadSprite(string name) =>
        (_atlases ??= [.. Assets<Atlas>(_files)]).Select(atlas => atlas.Find(name)).FirstOrDefault(sprite => sprite is not null)
        ?? (Read<Texture>(name) is { } picture ? SpriteFrame.Whole(picture) : null);

    AssetFile? Recognise(string file) =>
        Array.Find(AssetReader.All, reader => file.EndsWith(reader.Suffix, StringComparison.OrdinalIgnoreCase)) is { } reader
            ? new AssetFile(this, file, reader)
            : null;
}
