/*
 * Moves camera animations between text files and objects, leaving the JSON itself to
 * CameraAnimFormat. The loading, listing, saving and thumbnail calls are static and need no
 * instance, but they share a static thumbnail cache that the shared instance empties when it is
 * destroyed. Load and GetThumbnailTexture log a failure and return null, while Save only logs it.
 * Paths for reading and writing a file pass through Confined first.
 */
namespace ROdoz.Game.Battle;

/// <summary>Loads and saves camera animation files and the thumbnails of their snapshots.</summary>
public class CameraAnimFileManager : Component
{
    const string Folder = "CameraAnims";
    const string Extension = ".txt";

    static readonly Dictionary<string, Texture> _cachedSnapshotThumbnailDict = [];
    static CameraAnimFileManager? _sharedInstance;

    /// <summary>The thumbnails stay cached for as long as this instance lives.</summary>
    public static CameraAnimFileManager sharedInstance => _sharedInstance != null
        ? _sharedInstance
        : _sharedInstance = Scenes.Find<CameraAnimFileManager>() ?? Persistent.Create<CameraAnimFileManager>();

    /// <summary>None for a file that cannot be opened or understood.</summary>
    public static CameraAnimFile? Load(string fileName, CameraAnimFile.Directory directory)
    {
        try
        {
            // A plain name such as "intro" becomes "CameraAnims/intro.txt". A name that already
            // starts with the folder is taken as a whole path and must bring its extension,
            // because the resource branch cuts the last four characters off.
            var path = Confined(fileName.StartsWith($"{Folder}/") ? fileName : PathOf(fileName));
            var text = directory == CameraAnimFile.Directory.Resources
                ? BuiltIn.Load<TextAsset>(path[..^Extension.Length])?.Text ?? throw new InvalidDataException("There is no such resource.")
                : File.ReadAllText(DataFolder.Locate(path));
            return CameraAnimFormat.Read(text, fileName, directory);
        }
        catch (Exception error)
        {
            var reason = error is IOException ? "Couldn't open a file." : "Failed to parse a file. Maybe invalid json format.";
            Log.Warning($"CameraAnimFileManager.Load({fileName}) : {reason}\n{error.Message}");
            return null;
        }
    }

    /// <summary>The names of the files that lie in a directory, without their extension, in name order.</summary>
    public static List<string> List(CameraAnimFile.Directory directory)
    {
        // Looks only at the top level, so the Thumbnails folder below is not entered. A folder
        // that is missing or has no rooted path gives an empty list, and the ordinal comparison
        // leaves out a name ending in ".TXT".
        var folder = directory == CameraAnimFile.Directory.Resources ? Path.Combine(BuiltIn.Folder, Folder) : DataFolder.Locate(Folder);
        return Path.IsPathRooted(folder) && Directory.Exists(folder)
            ? [
                .. Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>()
                    .Where(name => name.EndsWith(Extension, StringComparison.Ordinal)).Select(name => name[..^Extension.Length])
                    .Order(StringComparer.Ordinal),
            ]
            : [];
    }

    public static void Save(CameraAnimFile? file)
    {
        if (file is null)
        {
            Log.Error("CameraAnimFileManager.Save() : Failed to save the file. file is null.");
            return;
        }

        try
        {
            // Thrown inside the try, so the refusal ends up in the log and does not reach the
            // caller.
            if (file.directory == CameraAnimFile.Directory.Resources)
                throw new InvalidOperationException("You can't save animation file in Resources during runtime mode!");

            DataFolder.WriteText(Confined(PathOf(file.fileName)), CameraAnimFormat.Write(file));
            Log.Info($"CameraAnimFileManager.Save({file.fileName}) : Success");
        }
        catch (Exception error)
        {
            var reason = error is IOException ? "IO error." : "Unknown excpetion.";
            Log.Error($"CameraAnimFileManager.Save({file.fileName}) : Failed to save a file. {reason}\n{error.Message}");
        }
    }

    public static Texture? GetThumbnailTexture(string fileName, CameraAnimSnapshot snapshot)
    {
        // Snapshot 7 of "intro" has the key "intro_0007" and the file
        // "CameraAnims/Thumbnails/intro/0007.png".
        var key = KeyOf(fileName, snapshot);
        if (_cachedSnapshotThumbnailDict.TryGetValue(key, out var cached))
            return cached;

        try
        {
            // Only a success is cached; after a failure the next call tries the disk again.
            var png = File.ReadAllBytes(DataFolder.Locate(ThumbnailPathOf(fileName, snapshot)));
            return _cachedSnapshotThumbnailDict[key] = Texture.FromPng(key, png);
        }
        catch (Exception error)
        {
            var reason = error is IOException ? "Failed to load image." : "Uncaught exception occured.";
            Log.Warning($"CameraAnimFileManager.GetThumbnailTexture() : {reason}\n{error.Message}");
            return null;
        }
    }

    public static void SetThumbnailTexture(string fileName, CameraAnimSnapshot snapshot, Texture? texture)
    {
        if (texture is null)
            return;

        // Cached before the write, so the picture is available in this run even if the disk
        // refuses it.
        _cachedSnapshotThumbnailDict[KeyOf(fileName, snapshot)] = texture;
        try
        {
            DataFolder.WriteBytes(ThumbnailPathOf(fileName, snapshot), texture.ToPng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"CameraAnimFileManager.SetThumbnailTexture() : Failed to save image.\n{error.Message}");
        }
    }

    protected override void OnStarted()
    {
        // Reading the property also registers an instance that a scene brought along, since the
        // getter searches before it creates. An instance that finds another one registered removes
        // itself.
        if (sharedInstance != this)
            Object.Destroy();
    }

    protected override void OnDestroyed()
    {
        // A surplus instance must not empty the cache of the one that stays.
        if (_sharedInstance != this)
            return;

        // A texture is let go with its last reference, so forgetting the cached ones frees them; a later lookup reads the file again.
        _cachedSnapshotThumbnailDict.Clear();
        _sharedInstance = null;
    }

    /// <summary>
    /// Confined cuts the folder and its slash off by length before it checks the rest, so a path
    /// has to begin with exactly this prefix.
    /// </summary>
    static string PathOf(string fileName) => $"{Folder}/{fileName}{Extension}";

    static string KeyOf(string fileName, CameraAnimSnapshot snapshot) => $"{fileName}_{snapshot.id:0000}";

    static string ThumbnailPathOf(string fileName, CameraAnimSnapshot snapshot) =>
        Confined($"{Folder}/Thumbnails/{fileName}/{snapshot.id:0000}.png");

    // Names come from downloaded skill data, so none may reach outside the folder.
    static string Confined(string path) => Paths.Inside(DataFolder.Locate(Folder), path[(Folder.Length + 1)..]) is null
        ? throw new IOException($"The path leads out of {Folder}.")
        : path;
}
