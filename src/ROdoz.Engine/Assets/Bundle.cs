using System.IO.Compression;
using System.IO.Hashing;

namespace ROdoz.Engine.Assets;

/// <summary>A zip of assets, held in memory so that its file may be replaced meanwhile, and the templates declared for it.</summary>
public sealed class Bundle : AssetSource
{
    static readonly Dictionary<string, Bundle> Mounted = new(StringComparer.OrdinalIgnoreCase);

    readonly ZipArchive _zip;

    Bundle(string name, ZipArchive zip) : base(name, zip.Entries.Select(entry => entry.FullName)) => (Name, _zip) = (name, zip);

    public string Name { get; }

    public static IEnumerable<Bundle> Loaded => Mounted.Values;

    /// <summary>A loaded bundle by name.</summary>
    public static Bundle? Find(string name) => Mounted.GetValueOrDefault(name);

    /// <summary>Reads a bundle off the main thread. A missing or damaged file gives null; a CRC of 0 is not checked.</summary>
    public static void LoadInBackground(string name, string file, uint crc, Action<Bundle?> then) =>
        Dispatcher.When(Task.Run(() => Open(name, file, crc)), opened => then(opened.Result?.Mount()));

    /// <summary>Like <see cref="LoadInBackground"/>, but at once.</summary>
    internal static Bundle? Load(string name, string file, uint crc = 0) => Open(name, file, crc)?.Mount();

    /// <summary>Forgets the bundle. Assets loaded from it stay whole for as long as something holds them.</summary>
    public void Unload()
    {
        if (Find(Name) == this)
            Mounted.Remove(Name);
    }

    internal override byte[] ReadFile(string file)
    {
        var entry = _zip.GetEntry(file)!;
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    static Bundle? Open(string name, string file, uint crc)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            return crc == 0 || Crc32.HashToUInt32(bytes) == crc ? new Bundle(name, new ZipArchive(new MemoryStream(bytes))) : null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    Bundle Mount()
    {
        Terms.Add(this);
        return Mounted[Name] = this;
    }
}
