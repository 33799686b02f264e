using System.IO.Hashing;

namespace ROdoz.Game.Entry;

// Comparing the stored bundles with the content server's, and downloading those that differ.
partial class ROdozResourceManager
{
    const string VersionsFile = "versions.txt";
    const string LocalVersionsPath = $"{AssetFolder}/{VersionsFile}";
    const string DownloadDraftPath = $"{AssetFolder}/_download.tmp";
    const string ContentPlatform = "Android";

    public delegate void AssetBundleDownloadProgressHandler(string abName, float progress, long downloadedSize, long size);

    public delegate void AssetBundleDownloadCompleteHander(_AssetBundleDownloadCompleteInfo abInfo);

    /// <summary>The list of the stored bundles; an empty one when it is missing or damaged.</summary>
    public static ROdozAssetBundleVersionInfo GetLocalAssetBundleVersionInfo()
    {
        try
        {
            return ROdozAssetBundleVersionInfo.Parse(DataFolder.ReadText(LocalVersionsPath)) ?? new();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new();
        }
    }

    /// <summary>Fetches the server's list; the handler gets null after any failure.</summary>
    public static void GetLatestAssetBundleVersionInfo(Action<ROdozAssetBundleVersionInfo?>? handler)
    {
        var server = ConnectToContentServer();
        Log.Warning($"version url: {server.Address}{VersionsFile}");
        Dispatcher.When(server.GetText(VersionsFile), request =>
        {
            server.Dispose();
            Log.Warning("_GetLatestAssetBundleVersionInfo -> OnRequestFinishedDelegate");
            handler?.Invoke(ReadServerVersions(request));
        });
    }

    /// <summary>
    /// The bundles to download, among the wanted ones or else among all. Those that have left the server are removed from the device.
    /// </summary>
    public static HashSet<string> CheckAssetBundleVersions(
        ROdozAssetBundleVersionInfo infoServer, ROdozAssetBundleVersionInfo infoLocal, HashSet<string>? assetBundleNames,
        out long downloadSize)
    {
        if (infoServer is null)
            throw new NullReferenceException("infoServer is null.");
        if (infoLocal is null)
            throw new NullReferenceException("infoLocal is null.");

        foreach (var retired in infoLocal.dict.Keys.Except(infoServer.dict.Keys).Where(IsWanted).ToArray())
        {
            infoLocal.dict.Remove(retired);
            try
            {
                File.Delete(GetStoragePath(retired));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file that cannot go now is left behind; nothing names it any more.
            }
        }

        var stale = infoServer.dict.Keys.Where(name => IsWanted(name) && !IsCurrent(name)).ToHashSet();
        downloadSize = stale.Sum(name => infoServer.dict[name].size);
        return stale;

        bool IsWanted(string name) => assetBundleNames is not { Count: > 0 } || assetBundleNames.Contains(name);

        // The file's own bytes are weighed too: a file damaged on the disk would otherwise count as current at every start.
        bool IsCurrent(string name) =>
            infoLocal.dict.TryGetValue(name, out var stored) && stored.crc == infoServer.dict[name].crc
                && StoredCrcOf(GetStoragePath(name), infoServer.dict[name].size) == stored.crc;
    }

    /// <summary>The CRC of a stored bundle of the listed size; none when it is missing, unreadable or of another size.</summary>
    static uint? StoredCrcOf(string file, long size)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            if (stream.Length != size)
                return null;

            var crc = new Crc32();
            crc.Append(stream);
            return crc.GetCurrentHashAsUInt32();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Downloads bundles one at a time and records each at once, so that an interrupted run keeps what it finished.
    /// The first failure ends the run, without the completion handler.
    /// </summary>
    public static void DownloadLatestAssetBundles(
        ROdozAssetBundleVersionInfo infoServer,
        ROdozAssetBundleVersionInfo infoLocal,
        IEnumerable<string> assetBundleNames,
        AssetBundleDownloadProgressHandler? downloadProgressHandler,
        AssetBundleDownloadCompleteHander? downloadCompleteHandler,
        Action? completionHandler)
    {
        var server = ConnectToContentServer();
        var remaining = new Queue<string>(assetBundleNames);
        DownloadNext();

        void DownloadNext()
        {
            if (!remaining.TryDequeue(out var abName))
            {
                server.Dispose();
                infoLocal.revision = infoServer.revision;
                DataFolder.WriteText(LocalVersionsPath, Json.Write(infoLocal));
                completionHandler?.Invoke();
                return;
            }

            if (PrepareDraft() is { } unprepared)
            {
                server.Dispose();
                downloadCompleteHandler?.Invoke(new(abName, false, unprepared, 0, 0));
                return;
            }

            var entry = infoServer.dict.GetValueOrDefault(abName);
            downloadProgressHandler?.Invoke(abName, 0, 0, entry.size);
            var started = Time.Clock.GetUtcNow();
            var download = server.Download($"{abName}.bin", DataFolder.Locate(DownloadDraftPath), entry, (received, total) =>
                Dispatcher.Post(() => downloadProgressHandler?.Invoke(abName, (float)received / Math.Max(total, 1), received, total)));
            Dispatcher.When(download, _ =>
            {
                var error = download.IsCompletedSuccessfully ? StoreDraft(abName, entry, infoLocal) : FailureOf(download);
                if (error is not null)
                {
                    Log.Warning($"The download of {abName} failed: {error.Message}");
                    server.Dispose();
                }

                downloadCompleteHandler?.Invoke(new(abName, error is null, error, (float)(Time.Clock.GetUtcNow() - started).TotalSeconds, error is null ? entry.size : 0));
                if (error is null)
                    DownloadNext();
            });
        }
    }

    static ROdozAssetBundleVersionInfo? ReadServerVersions(Task<(int Status, string Body)> request)
    {
        if (!request.IsCompletedSuccessfully)
        {
            Log.Info($"res is NULL! , time : {Time.LocalNow}");
            return null;
        }

        var (status, body) = request.Result;
        Log.Info($"res.StatusCode : {status} , time : {Time.LocalNow}");
        if (status is < 200 or > 299)
            return null;

        var info = ROdozAssetBundleVersionInfo.Parse(body);
        if (info is null && Global.useDebugLog)
            Log.Info("Invalid version info format.");
        return info;
    }

    static ContentClient ConnectToContentServer() => new(
        $"{ROdozConfiguration.cdnProtocol}://{ROdozConfiguration.cdn}/{(abRev != 0 ? $"{abRev}/" : "")}{ContentPlatform}/",
        ROdozConfiguration.cdnAssetAuthId,
        ROdozConfiguration.cdnAssetAuthPw);

    static Exception? PrepareDraft()
    {
        try
        {
            Directory.CreateDirectory(DataFolder.Locate(AssetFolder));
            File.Delete(DataFolder.Locate(DownloadDraftPath));
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    static Exception? StoreDraft(string abName, ROdozAssetBundleVersionInfo.ABInfo entry, ROdozAssetBundleVersionInfo infoLocal)
    {
        try
        {
            var stored = GetStoragePath(abName);
            Directory.CreateDirectory(Path.GetDirectoryName(stored)!);
            File.Move(DataFolder.Locate(DownloadDraftPath), stored, overwrite: true);
            infoLocal.dict[abName] = entry;

            // The loader checks a new file against its new CRC, also when the bundle is loaded before the next start.
            _abInfo?.dict[abName] = entry;
            DataFolder.WriteText(LocalVersionsPath, Json.Write(infoLocal));
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error;
        }
    }

    static Exception FailureOf(Task task) => task.Exception?.GetBaseException() ?? new TimeoutException();

    /// <summary>How the download of one bundle ended.</summary>
    public sealed record _AssetBundleDownloadCompleteInfo(string abName, bool success, Exception? e, float sec, long fileSize);
}
