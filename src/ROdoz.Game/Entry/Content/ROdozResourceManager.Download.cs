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
        Log.Info($"version url: {server.Address}{VersionsFile}");
        Dispatcher.When(server.GetText(VersionsFile), request =>
        {
            server.Dispose();
            var info = request.IsCompletedSuccessfully ? ROdozAssetBundleVersionInfo.Parse(request.Result) : null;
            if (info is null)
                Log.Warning(
                    request.IsCompletedSuccessfully ? "Invalid version info format." : $"No version info: {FailureOf(request).Message}");
            handler?.Invoke(info);
        });
    }

    /// <summary>
    /// The bundles to download, among the wanted ones or else among all. Those that have left the server are removed from the device.
    /// </summary>
    public static HashSet<string> CheckAssetBundleVersions(
        ROdozAssetBundleVersionInfo infoServer, ROdozAssetBundleVersionInfo infoLocal, HashSet<string>? assetBundleNames,
        out long downloadSize)
    {
        ArgumentNullException.ThrowIfNull(infoServer);
        ArgumentNullException.ThrowIfNull(infoLocal);
        foreach (var retired in infoLocal.dict.Keys.Except(infoServer.dict.Keys).Where(IsWanted).ToArray())
        {
            infoLocal.dict.Remove(retired);
            DeleteAssetBundle(retired);
        }

        var stale = infoServer.dict.Keys.Where(name => IsWanted(name) && !IsCurrent(name)).ToHashSet();
        downloadSize = stale.Sum(name => infoServer.dict[name].size);
        return stale;

        bool IsWanted(string name) => assetBundleNames is not { Count: > 0 } || assetBundleNames.Contains(name);

        bool IsCurrent(string name) =>
            infoLocal.dict.TryGetValue(name, out var stored) && stored.crc == infoServer.dict[name].crc
                && File.Exists(GetStoragePath(name));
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

            var (entry, started) = (infoServer.dict.GetValueOrDefault(abName), Time.RealNow);
            void Report(long received) =>
                downloadProgressHandler?.Invoke(abName, (float)received / Math.Max(entry.size, 1), received, entry.size);
            Report(0);
            Dispatcher.When(DownloadDraft(server, abName, entry, received => Dispatcher.Post(() => Report(received))), download =>
            {
                var error = download.IsCompletedSuccessfully ? StoreDraft(abName, entry, infoLocal) : FailureOf(download);
                if (error is not null)
                {
                    Log.Warning($"The download of {abName} failed: {error.Message}");
                    server.Dispose();
                }

                downloadCompleteHandler?.Invoke(new(abName, error is null, error, Time.RealNow - started, error is null ? entry.size : 0));
                if (error is null)
                    DownloadNext();
            });
        }
    }

    static ContentClient ConnectToContentServer() => new(
        $"{ROdozConfiguration.cdnProtocol}://{ROdozConfiguration.cdn}/{(abRev != 0 ? $"{abRev}/" : "")}{ContentPlatform}/",
        ROdozConfiguration.cdnAssetAuthId,
        ROdozConfiguration.cdnAssetAuthPw);

    static async Task DownloadDraft(ContentClient server, string abName, ROdozAssetBundleVersionInfo.ABInfo entry, Action<long> received)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(GetStoragePath(abName))!);
        await server.Download($"{abName}.bin", DataFolder.Locate(DownloadDraftPath), entry, received);
    }

    static Exception? StoreDraft(string abName, ROdozAssetBundleVersionInfo.ABInfo entry, ROdozAssetBundleVersionInfo infoLocal)
    {
        try
        {
            File.Move(DataFolder.Locate(DownloadDraftPath), GetStoragePath(abName), overwrite: true);
            infoLocal.dict[abName] = entry;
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
