using System.Runtime.CompilerServices;

namespace ROdoz.Game.Entry;

// Stored bundles: where they lie, and loading, unloading and deleting them.
partial class ROdozResourceManager
{
    const string AssetFolder = "GameAssets";

    static readonly Dictionary<string, _AssetBundleLoadingInfo> _assetBundleLoadStates = [];

    public delegate void AssetBundleProgressHandler(string abName, float progress);

    public delegate void AssetBundleLoadHandler(bool success);

    public delegate void AssetBundleMultipleProgressHandler(string[] abNames, int idx, float progress);

    public delegate void AssetBundleMultipleLoadHandler(string[] success, string[] failed);

    /// <summary>Whether a name, which may come from the content server, stays inside the folder of the bundles.</summary>
    public static bool IsValidAssetBundleName(string? abName) =>
        !string.IsNullOrEmpty(abName)
        && abName.IndexOfAny(['\\', ':', '\0']) < 0
        && abName.Split('/').All(segment => segment is not ("" or ".."));

    /// <summary>"UI/AtlasCH" is stored as "GameAssets/UI/A_AtlasCH.bin" in the data folder.</summary>
    public static string GetStoragePath(string abName) => IsValidAssetBundleName(abName)
        ? DataFolder.Locate($"{AssetFolder}/{abName[..(abName.LastIndexOf('/') + 1)]}A_{Path.GetFileNameWithoutExtension(abName)}.bin")
        : throw new ArgumentException($"\"{abName}\" is not a bundle name.", nameof(abName));

    /// <summary>A loaded bundle reports success at once; a request for one that is loading joins that load.</summary>
    public static void LoadAssetBundleAsync(
        string abName, AssetBundleProgressHandler? progressHandler, AssetBundleLoadHandler? completionHandler)
    {
        if (IsLoadedAssetBundle(abName) || !IsValidAssetBundleName(abName))
            completionHandler?.Invoke(IsLoadedAssetBundle(abName));
        else
            _LoadAssetBundleStorage(abName, progressHandler, completionHandler);
    }

    /// <summary>Loads bundles one after another. A failure is collected and the list goes on; an empty name is skipped.</summary>
    public static void LoadAssetBundlesAsync(
        string[]? abNames, AssetBundleMultipleProgressHandler? progressHandler, AssetBundleMultipleLoadHandler? completionHandler)
    {
        var names = abNames ?? [];
        List<string> loaded = [], failed = [];
        LoadFrom(0);

        void LoadFrom(int first)
        {
            var index = Array.FindIndex(names, first, name => !string.IsNullOrEmpty(name));
            if (index < 0)
            {
                completionHandler?.Invoke([.. loaded], [.. failed]);
                return;
            }

            LoadAssetBundleAsync(names[index], (_, progress) => progressHandler?.Invoke(names, index, progress), success =>
            {
                (success ? loaded : failed).Add(names[index]);
                LoadFrom(index + 1);
            });
        }
    }

    public static void UnloadAssetBundle(string path, bool unloadLoadedObjects)
    {
        if (!_assetBundleDict.Remove(path, out var bundle))
            return;

        // Objects already loaded from a bundle stay whole while anything holds them; without them the cache lets go of its own.
        bundle.Unload();
        if (unloadLoadedObjects)
            ROdozAssetCache.ClearCachesInBundle(path);
    }

    public static bool DeleteAssetBundle(string abName)
    {
        try
        {
            if (GetStoragePath(abName) is var file && File.Exists(file))
                File.Delete(file);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(error);
            return false;
        }
    }

    /// <summary>A stored file that does not load is damaged; without it the next start counts the bundle as missing and fetches it.</summary>
    static void DiscardDamaged(string abName)
    {
        Log.Warning($"The stored bundle {abName} does not load, so it is deleted and downloaded again at the next start.");
        DeleteAssetBundle(abName);
    }

    static uint _GetAssetBundleCRC(string abName) => _abInfo?.dict.GetValueOrDefault(abName).crc ?? 0;

    // The engine reads a stored file itself and keeps no cached copy that a version number would tell apart from a newer file.
    static void _LoadAssetBundleStorage(
        string path, AssetBundleProgressHandler? progressHandler, AssetBundleLoadHandler? completionHandler) =>
        sharedInstance.Run(_LoadAssetBundleAsync(path, GetStoragePath(path), _GetAssetBundleCRC(path), progressHandler, completionHandler));

    static IEnumerator<Wait> _LoadAssetBundleAsync(
        string abName, string file, uint crc, AssetBundleProgressHandler? progressHandler, AssetBundleLoadHandler? completionHandler)
    {
        Log.Info($"Load assetbundle url: {(file.Contains("://") ? file : $"file:///{file.TrimStart('/')}")}");
        if (_assetBundleLoadStates.TryGetValue(abName, out var running))
        {
            running.Join(progressHandler, completionHandler);
            yield break;
        }

        var load = _assetBundleLoadStates[abName] = new _AssetBundleLoadingInfo(abName);
        load.Join(progressHandler, completionHandler);
        Bundle? bundle = null;
        var done = false;
        var progress = new StrongBox<float>();
        Bundle.LoadInBackground(abName, file, checksCRC ? crc : 0, loaded => (bundle, done) = (loaded, true), progress);
        load.Report(0);
        var reported = 0f;
        yield return Wait.Until(() =>
        {
            if (ProgressToReport(progress.Value, reported, done) is { } next)
                load.Report(reported = next);
            return done;
        });

        load.Report(1);
        if (bundle is not null)
            _assetBundleDict[abName] = bundle;
        else if (File.Exists(file))
            DiscardDamaged(abName);
        _assetBundleLoadStates.Remove(abName);
        load.Complete(bundle is not null);
    }

    /// <summary>What a frame of a load in flight reports: its progress when that has moved since the last report.</summary>
    internal static float? ProgressToReport(float progress, float reported, bool done) =>
        !done && progress != reported ? progress : null;

    /// <summary>Everyone who waits for one bundle.</summary>
    sealed class _AssetBundleLoadingInfo(string abName)
    {
        readonly List<AssetBundleProgressHandler> abProgressHandlers = [];
        readonly List<AssetBundleLoadHandler> abLoadHandlers = [];

        public void Join(AssetBundleProgressHandler? progressHandler, AssetBundleLoadHandler? completionHandler)
        {
            if (progressHandler is not null && !abProgressHandlers.Contains(progressHandler))
                abProgressHandlers.Add(progressHandler);
            if (completionHandler is not null && !abLoadHandlers.Contains(completionHandler))
                abLoadHandlers.Add(completionHandler);
        }

        public void Report(float progress) => abProgressHandlers.ForEach(handler => Log.Guard(() => handler(abName, progress)));

        public void Complete(bool success) => abLoadHandlers.ForEach(handler => Log.Guard(() => handler(success)));
    }
}
