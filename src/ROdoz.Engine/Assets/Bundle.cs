using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Assets;

/// <summary>
/// A zip of assets, and the templates declared for it. The file stays open and is read as its assets are wanted; it may be replaced
/// or deleted meanwhile, since a download moves a whole new file into its place, and the bundle goes on reading the one it opened.
/// </summary>
public sealed class Bundle : AssetSource
{
    /// <summary>How much of a file is checked between two reports of the progress.</summary>
    const int HashChunk = 256 * 1024;

    static readonly Dictionary<string, Bundle> Mounted = new(StringComparer.OrdinalIgnoreCase);

    readonly ZipArchive _zip;

    Bundle(string name, ZipArchive zip) : base(name, zip.Entries.Select(entry => entry.FullName)) => (Name, _zip) = (name, zip);

    public string Name { get; }

    public static IEnumerable<Bundle> Loaded => Mounted.Values;

    /// <summary>A loaded bundle by name.</summary>
    public static Bundle? Find(string name) => Mounted.GetValueOrDefault(name);

    /// <summary>
    /// Reads a bundle off the main thread. A missing or damaged file gives null; a CRC of 0 is not checked. The progress, read on
    /// any thread, is the share of the file checked so far.
    /// </summary>
    public static void LoadInBackground(string name, string file, uint crc, Action<Bundle?> then, StrongBox<float>? progress = null) =>
        Dispatcher.When(Task.Run(() => Open(name, file, crc, progress)), opened => then(opened.Result?.Mount()));

    /// <summary>Like <see cref="LoadInBackground"/>, but at once.</summary>
    internal static Bundle? Load(string name, string file, uint crc = 0) => Open(name, file, crc, null)?.Mount();

    /// <summary>Forgets the bundle. Assets loaded from it stay whole for as long as something holds them.</summary>
    public void Unload()
    {
        if (Find(Name) == this)
            Mounted.Remove(Name);
    }

    internal override byte[] ReadFile(string file)
    {
        // The entries of one zip share its file's position.
        lock (_zip)
        {
            var entry = _zip.GetEntry(file)!;
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    private protected override LentBytes Lend(string file, int most)
    {
        lock (_zip)
        {
            var entry = _zip.GetEntry(file)!;
            using var stream = entry.Open();
            return Lend(stream, entry.Length, most);
        }
    }

    static Bundle? Open(string name, string file, uint crc, StrongBox<float>? progress)
    {
        FileStream? stream = null;
        try
        {
            stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            if (crc != 0 && HashOf(stream, progress) != crc)
            {
                stream.Dispose();
                return null;
            }

            stream.Position = 0;
            return new Bundle(name, new ZipArchive(stream));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            return null;
        }
    }

    static uint HashOf(Stream stream, StrongBox<float>? progress)
    {
        var crc = new Crc32();
        using var chunk = new LentBytes(HashChunk);
        long read = 0;
        while (stream.Read(chunk.Span) is > 0 and var count)
        {
            crc.Append(chunk.Span[..count]);
            read += count;
            progress?.Value = (float)read / stream.Length;
        }

        return crc.GetCurrentHashAsUInt32();
    }

    Bundle Mount()
    {
        Terms.Add(this);
        return Mounted[Name] = this;
    }
}
