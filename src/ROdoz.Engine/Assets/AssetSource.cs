using System.Buffers;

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
    internal T ReadFile<T>(string file, Func<ArraySegment<byte>, T> use, int most)
    {
        var buffer = Rent(file, most, out var count);
        try
        {
            return use(new ArraySegment<byte>(buffer, 0, count));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Reads at most <paramref name="most"/> bytes of a file into a buffer of the shared pool, which the caller gives back.</summary>
    private protected abstract byte[] Rent(string file, int most, out int count);

    private protected static byte[] Rent(Stream stream, long length, int most, out int count)
    {
        count = (int)Math.Min(length, most);
        var buffer = ArrayPool<byte>.Shared.Rent(count);
        try
        {
            stream.ReadExactly(buffer, 0, count);
            return buffer;
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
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
