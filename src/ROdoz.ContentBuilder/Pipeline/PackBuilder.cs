/*
 * Takes the sources through to a finished output folder. Build stops at once if the stamp on disk
 * matches the sources; otherwise the steps plan jobs, the cache supplies their outputs, and these
 * are checked, grouped into atlases, then zipped into bundles and written. The order matters: the
 * checks see single sprites, before packing merges them, and atlases have to exist before the
 * bundles that hold them. The output lists are sorted by path, so parallel work does not change
 * the result.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace ROdoz.ContentBuilder;

/// <summary>Runs every step, checks the references, packs the atlases and the bundles, and brings the output folder up to date.</summary>
sealed class PackBuilder(SourceTree sources, string outFolder, BuildCache cache)
{
    const string StampFile = "stamp";
    const string BundleFolder = "bundles/";

    /// <summary>
    /// A fixed time keeps the bytes of a zip equal for equal contents; with the clock's time,
    /// IsWritten would find each bundle changed.
    /// </summary>
    static readonly DateTimeOffset ZipTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Tells whether anything had to be built.</summary>
    public bool Build()
    {
        var stamp = Output.Text(StampFile,
            BuildCache.Hash(StampFile, sources.Files.SelectMany(f => new[] { Encoding.UTF8.GetBytes(f.Path), f.ReadBytes() })));
        // The stamp covers the path and bytes of each source and the builder's version. When it
        // matches, the other output files are not looked at.
        if (IsWritten(stamp))
            return false;

        var assets = InParallel(Steps().SelectMany(step => step.Plan(sources)), cache.Get);
        RefuseTwins(assets);
        ReferenceCheck.Run(sources, assets);
        // Outputs that belong to no atlas share the null key and pass through unchanged. The
        // bundles below are grouped the same way.
        assets = InParallel(assets.GroupBy(AtlasPacker.AtlasOf), atlas => atlas.Key is null
            ? [.. atlas]
            : cache.Get(atlas.Key, atlas.SelectMany(sprite => new[] { Encoding.UTF8.GetBytes(sprite.Path), sprite.Bytes }),
                () => AtlasPacker.Pack(atlas.Key, atlas)));

        Write([.. InParallel(assets.GroupBy(BundleOf), bundle => bundle.Key is null ? [.. bundle] : [Zip(bundle.Key, bundle)]), stamp]);
        return true;
    }

    /// <summary>
    /// Steps are found by reflection, so a new one needs no registration, only a public constructor
    /// without parameters.
    /// </summary>
    static IEnumerable<IBuildStep> Steps() => typeof(IBuildStep).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBuildStep)))
        .Select(type => (IBuildStep)Activator.CreateInstance(type)!);

    // Jobs differ widely in length, so each thread takes one at a time.
    static List<Output> InParallel<T>(IEnumerable<T> work, Func<T, List<Output>> run) =>
    [
        .. Partitioner.Create(work, EnumerablePartitionerOptions.NoBuffering).AsParallel()
            .SelectMany(run)
            .OrderBy(output => output.Path, StringComparer.Ordinal),
    ];

    static void RefuseTwins(List<Output> outputs)
    {
        // Paths that differ only in case count as the same file, as they would on Windows. Without
        // a double, FirstOrDefault gives a pair whose key is null, and the pattern does not match.
        if (outputs.CountBy(output => output.Path, StringComparer.OrdinalIgnoreCase).FirstOrDefault(path => path.Value > 1).Key is { } twin)
            throw new ContentException(twin, "two sources make this file.");
    }

    /// <summary>
    /// The first three segments name the bundle: "bundles/UI/AtlasPopup/icon.png" belongs to
    /// "bundles/UI/AtlasPopup", and the entry in its zip is "icon.png".
    /// </summary>
    static string? BundleOf(Output output) =>
        output.Path.StartsWith(BundleFolder, StringComparison.Ordinal) ? string.Join('/', output.Path.Split('/')[..3]) : null;

    static Output Zip(string bundle, IEnumerable<Output> assets)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var asset in assets)
            {
                var level = Path.GetExtension(asset.Path) is ".png" or ".wav" ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
                var entry = zip.CreateEntry(asset.Path[(bundle.Length + 1)..], level);
                entry.LastWriteTime = ZipTime;
                using var stream = entry.Open();
                stream.Write(asset.Bytes);
            }
        }

        // The bytes are taken after the archive is disposed, because only then is the zip's
        // directory written.
        return new Output(bundle + ".bin", bytes.ToArray());
    }

    bool IsWritten(Output output) =>
        FullPath(output) is var file && File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(output.Bytes);

    string FullPath(Output output) => Path.GetFullPath(output.Path, Path.GetFullPath(outFolder));

    // Only the pack's own folders are swept, whatever else the output folder holds. The stamp comes last.
    void Write(List<Output> files)
    {
        var wanted = files.Select(FullPath).ToHashSet();
        foreach (var folder in ((string[])["builtin", "bundles", "tables"]).Select(name => Path.GetFullPath(Path.Combine(outFolder, name)))
            .Where(Directory.Exists))
        {
            foreach (var stale in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted))
                File.Delete(stale);
        }

        // Files that already hold the right bytes are left untouched. As the stamp is last in the
        // list, a run broken off earlier does not leave the new stamp behind, and the next build
        // starts again.
        foreach (var output in files.Where(output => !IsWritten(output)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FullPath(output))!);
            File.WriteAllBytes(FullPath(output), output.Bytes);
        }
    }
}
