using static ROdoz.Game.Entry.ROdozResourceManager;

namespace ROdoz.Game.Tools;

/// <summary>
/// Does for a development scene what the title does for the game: it downloads the content, loads the design tables and the
/// scene's bundles, and then lets the scene go on.
/// </summary>
sealed class ToolContent(IEnumerable<string> bundles, Action ready) : Component
{
    string _status = "Loading...";

    /// <summary>Updates and loads every design table. A failure leaves the stored tables in use.</summary>
    public static void UpdateTables(Action then) => NetworkManager.ListGameData("RevGameData", (_, response) =>
    {
        var revisions = response.GetData<NetworkManager.ListGameDataResult<NetworkManager.RevGameDataInfo>>().list;
        GameDataLoader.GameDataRequest(revisions is [] ? null : revisions, null, new() { complete = (_, _, _) => then() });
    });

    /// <summary>Builds the rest of a scene once its content is there.</summary>
    public static void Await(SceneObject root, IEnumerable<string> bundles, Action build) =>
        ToolScene.Place(root, new ToolContent(bundles, build));

    protected override void OnStarted() => NetworkManager.GetVersion((_, response) =>
    {
        var version = response.GetData<NetworkManager.GetVersionResult>();
        if (version.IsSuccess)
            abRev = version.Get(ROdozConfiguration.revision).GetAbRev(ROdozLoginUI.AndroidPlatform, out var _);
        GetLatestAssetBundleVersionInfo(Download);
    });

    protected override void OnOverlay() =>
        Overlay.Label(new Rect(0f, 0f, Display.Width, Display.Height), _status, Theme.Cream, Pivot.Center);

    void Download(ROdozAssetBundleVersionInfo? latest)
    {
        if (latest is null)
        {
            _status = "The content server cannot be reached.";
            return;
        }

        var stored = GetLocalAssetBundleVersionInfo();
        var stale = CheckAssetBundleVersions(latest, stored, null, out _);
        DownloadLatestAssetBundles(latest, stored, stale, null, ShowDownload, () => UpdateTables(LoadBundles));
    }

    void ShowDownload(_AssetBundleDownloadCompleteInfo download) =>
        _status = download.success ? $"Loading... {download.abName}" : $"The download of {download.abName} failed.";

    void LoadBundles() => Init(_ => LoadAssetBundlesAsync([.. bundles], null, (_, _) =>
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        ready();
    }));
}
