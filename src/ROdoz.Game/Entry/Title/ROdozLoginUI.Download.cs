/*
 * Brings the content bundles up to the server's versions before the resources are loaded.
 * _CheckAssetBundleVersions fetches the server's list, OnServerVersions accepts or refuses it, and
 * OfferDownload either goes straight to loading or asks the player and runs _DownloadAssetBundles.
 * The download's callbacks update shared counters, from which the progress display and the time
 * estimate are worked out. A failed bundle leads through DownloadTheRest to a new run over what is
 * left. The ends of the download and of the prologue can each start the loading, and both check
 * _loadingAssetBundles first.
 */
using ROdoz.Game.Scenario;

namespace ROdoz.Game.Entry;

// The content bundles: comparing, asking and downloading. A player who has never seen the prologue watches it meanwhile.
partial class ROdozLoginUI
{
    const string PrologueScene = "TutorialPrologue";
    const int SecondsPerHour = 3600;
    const float LeftTimePeriod = 1f;
    const float PrologueFadeSeconds = 0.66f;

    /// <summary>
    /// Names finished in the current run, which DownloadTheRest needs to leave them out of the next
    /// one.
    /// </summary>
    readonly HashSet<string> _downloadAbsComletedList = [];
    ROdozAssetBundleVersionInfo? _infoLocal, _infoServer;
    HashSet<string> _downloadAbsList = [];
    /// <summary>
    /// Kept in a field so that a retry can hand the same callback to the new run.
    /// </summary>
    Action? _downloadCallback;
    Routine? _leftTimeRoutine;
    bool _downloadingAssetBundles;
    bool _isDownloading;
    bool _isPrologueRunning;
    int _downloadAbsCurrent;
    int _downloadAbsTotal;
    /// <summary>
    /// Total bytes of the current run; it shrinks when a retry leaves out finished bundles.
    /// </summary>
    long _downloadAbsSize;
    long _downloadAbsCompleteSize;
    long _downloadAbsCurrentDownloadedSize;
    long _downloadAbsCurrentSize;
    DateTime _downloadAbsStartDt;

    /// <summary>Negative while there is no estimate.</summary>
    double _downloadAbsLeftTimeSec = -1;

    long DownloadedSize => _downloadAbsCompleteSize + _downloadAbsCurrentDownloadedSize;

    /// <summary>The prologue scene calls this when its story has ended.</summary>
    public void PrologueEnd() => Run(_PrologueEnd());

    /// <summary>Seconds left at the pace so far, or -1 before the first byte.</summary>
    internal static double LeftTimeSeconds(double elapsedSeconds, long totalSize, long doneSize) =>
        doneSize >= 1 ? elapsedSeconds * (totalSize - doneSize) / doneSize : -1;

    internal static string DownloadingText(int current, int total, double leftTimeSec)
    {
        // The estimate is cut to whole seconds: 3599.9 goes to getTime as 3599, while 3600 goes to
        // getHourTime. A negative one gives no time, as in "Downloading (2/5)".
        string? timeText = leftTimeSec switch
        {
            >= SecondsPerHour => GlobalFunc.GetInstance().getHourTime((int)leftTimeSec),
            >= 0 => GlobalFunc.GetInstance().getTime((int)leftTimeSec),
            _ => null,
        };
        return timeText is null ? $"Downloading ({current}/{total})" : $"Downloading ({current}/{total}) ({timeText})";
    }

    static DateTime UtcNow => Time.Clock.GetUtcNow().UtcDateTime;

    void _CheckAssetBundleVersions()
    {
        if (this == null)
            return;

        UI.ShowLoadingIndicator();
        ROdozResourceManager.GetLatestAssetBundleVersionInfo(OnServerVersions);
    }

    void OnServerVersions(ROdozAssetBundleVersionInfo? info)
    {
        UI.HideLoadingIndicator();
        // Zero sets no minimum. With 12 required, revision 11 is refused and 12 is accepted.
        var required = ROdozResourceManager.requiredAbRevision;
        // A second answer of the revision already held is dropped, so the player is not asked
        // twice. A failed answer is stored as null below, so after a retry any revision gets
        // through.
        if (info is not null && _infoServer is { } held && held.revision == info.revision)
            return;

        _infoServer = info;
        if (info is null)
        {
            OfferRetry(Localized("download_failed_msg"), _CheckAssetBundleVersions);
        }
        else if (required != 0 && info.revision < required)
        {
            // The Retry lets the refused list go, or an answer of the same revision would be dropped and leave the screen without a word.
            OfferRetry($"Internal Error\n\nInvalid data version\n(expected r{required} but r{info.revision})", () =>
            {
                _infoServer = null;
                _CheckAssetBundleVersions();
            });
        }
        else
        {
            OfferDownload(info);
        }
    }

    void OfferDownload(ROdozAssetBundleVersionInfo infoServer)
    {
        _infoLocal = ROdozResourceManager.GetLocalAssetBundleVersionInfo();
        // Until completedGacha is set, the comparison is given the names of the tutorial's
        // bundles; after that it gets null instead.
        var names = completedGacha ? null : ROdozResourceManager.GetTutorialAssetBundleNames(infoServer);
        _downloadAbsList = ROdozResourceManager.CheckAssetBundleVersions(infoServer, _infoLocal, names, out _downloadAbsSize);
        if (_downloadAbsList.Count == 0)
        {
            Run(_StartLoadingResources());
            return;
        }

        var question = string.Format(Localized("download_popup_msg"), GlobalFunc.GetInstance().GetFileSizeText(_downloadAbsSize));
        UI.ShowPopup(question, Localized("download"), _ =>
        {
            // Cleared by the callback that the download's completion invokes, so it stays set
            // while a failed run waits for its retry.
            _isDownloading = true;
            Run(_DownloadAssetBundles(() => _isDownloading = false));
        }, Localized("close"), _ =>
        {
            _isDownloading = true;
            Frame.Quit();
        });
    }

    IEnumerator<Wait> _DownloadAssetBundles(Action? callback)
    {
        (_downloadCallback, _downloadingAssetBundles) = (callback, true);
        ShowLoading(showsProgressBar: true);
        (loadingSlider.Value, loadingText.Text) = (0f, "");
        // This waits for the prologue's scene to load, not for its story to end, so the download
        // runs while the player watches.
        yield return Run(_PrologueStart());

        if (completedRisemara && _backTexs is null)
            _SetBackgroundLoadingImage();
        (_downloadAbsCurrent, _downloadAbsTotal) = (1, _downloadAbsList.Count);
        // DownloadTheRest reads these names before it starts a new run, so they can be cleared
        // here.
        _downloadAbsComletedList.Clear();
        (_downloadAbsCurrentDownloadedSize, _downloadAbsCurrentSize, _downloadAbsCompleteSize) = (0, 0, 0);
        (_downloadAbsLeftTimeSec, _downloadAbsStartDt) = (-1, UtcNow);
        _UpdateDownloadAssetBundlesProgressUI();

        // Routines are stopped through the handle that starting one gives, where the engine has no names for them.
        _leftTimeRoutine = Run(_UpdateDownloadAbsLeftTime());
        ROdozResourceManager.DownloadLatestAssetBundles(
            _infoServer!, _infoLocal!, _downloadAbsList, _OnDownloadAssetBundlesProgress, _OnDownloadAssetBundle, () =>
            {
                // The callback comes first, so _isDownloading is already false when the next step
                // may start loading resources.
                _downloadCallback?.Invoke();
                _OnDownloadAssetBundlesComplete();
            });
    }

    IEnumerator<Wait> _PrologueStart()
    {
        // Zero means that the prologue has not been started. It is saved as 1 before the scene
        // loads, so a retried download, which comes through here again, does not load the scene
        // twice.
        if (ROdozUserSettings.prologue != 0)
            yield break;

        if (videoObj.Active)
            videoObj.Active = false;
        ROdozUserSettings.prologue = 1;
        ROdozUserSettings.Save();
        _isPrologueRunning = true;
        backGroundTexture.Object.Active = fireFlake.Active = false;
        UI.ShowLoadingIndicator();
        yield return Scenes.LoadInBackground(PrologueScene, additive: true);

        if (mainCam != null)
            mainCam.Object.Active = false;
        UI.HideLoadingIndicator();
    }

    IEnumerator<Wait> _PrologueEnd()
    {
        _isPrologueRunning = false;
        if (mainCam != null)
            mainCam.Object.Active = true;
        (backGroundTexture.Object.Active, backGroundTexture.Alpha) = (true, 0f);
        Tweener.Fade(backGroundTexture.Object, PrologueFadeSeconds, 1f);
        Scenes.Unload(PrologueScene);
        if (!_loadingAssetBundles)
            Run(_StartLoadingResources());
        // Nothing here waits, but an iterator needs at least one yield to compile.
        yield break;
    }

    IEnumerator<Wait> _UpdateDownloadAbsLeftTime()
    {
        while (_downloadingAssetBundles)
        {
            // With 25 of 100 bytes done after 10 seconds, the estimate is 10 * 75 / 25 = 30
            // seconds. Start time and sizes are reset for each run, so the pace of a failed run
            // does not count. The text shows the new value at the next progress update.
            _downloadAbsLeftTimeSec = LeftTimeSeconds((UtcNow - _downloadAbsStartDt).TotalSeconds, _downloadAbsSize, DownloadedSize);
            yield return Wait.RealSeconds(LeftTimePeriod);
        }
    }

    void _OnDownloadAssetBundlesProgress(string abName, float progress, long downloadedSize, long size)
    {
        (_downloadAbsCurrentDownloadedSize, _downloadAbsCurrentSize) = (downloadedSize, size);
        _UpdateDownloadAssetBundlesProgressUI();
    }

    void _UpdateDownloadAssetBundlesProgressUI()
    {
        // With 300 bytes in finished bundles and 50 of the current one, out of 1000, the slider
        // stands at 0.35. The cast to double comes before the division, which in whole numbers
        // would give 0 until the end.
        loadingText.Text = DownloadingText(_downloadAbsCurrent, _downloadAbsTotal, _downloadAbsLeftTimeSec);
        // A run of bundles that are all empty would otherwise divide nothing by nothing.
        loadingSlider.Value = (float)((double)DownloadedSize / Math.Max(_downloadAbsSize, 1));
        loadingSliderText.Text = $"{DownloadedSize:#,##0}/{_downloadAbsSize:#,##0} bytes";
    }

    void _OnDownloadAssetBundle(ROdozResourceManager._AssetBundleDownloadCompleteInfo abInfo)
    {
        if (!abInfo.success)
        {
            // _downloadingAssetBundles is still true, so without this stop the old routine would
            // go on beside the one that a retry starts.
            Stop(_leftTimeRoutine);
            OfferRetry(Localized("download_failed_msg"), DownloadTheRest);
            return;
        }

        // Capped, so that after the last of five bundles the text stays at 5/5.
        _downloadAbsCurrent = Math.Min(_downloadAbsCurrent + 1, _downloadAbsTotal);
        // The size comes from the server's list, as it does in DownloadTheRest, so what is added
        // here matches what a retry subtracts.
        _downloadAbsCompleteSize += ServerSize(abInfo.abName);
        // The finished bundle's bytes now count among the finished ones, and would otherwise count twice until the next one reports.
        _downloadAbsCurrentDownloadedSize = 0;
        _downloadAbsComletedList.Add(abInfo.abName);
        _UpdateDownloadAssetBundlesProgressUI();
    }

    long ServerSize(string abName) => _infoServer?.dict.GetValueOrDefault(abName).size ?? 0;

    void DownloadTheRest()
    {
        foreach (var name in _downloadAbsComletedList)
        {
            // If two of five 100-byte bundles were finished, the new run starts at 1/3 with 300
            // bytes to go. A size is subtracted only when its name was still in the list.
            if (_downloadAbsList.Remove(name))
                _downloadAbsSize -= ServerSize(name);
        }

        Run(_DownloadAssetBundles(_downloadCallback));
    }

    /// <summary>Of the download and the prologue, the one that ends last lets the road go on.</summary>
    void _OnDownloadAssetBundlesComplete()
    {
        // The prologue's story starts a moment after its scene has loaded, and it counts as running from its start.
        var prologueRunning = ROdozScenarioUI.current is { } scenario && scenario.isPlaying || _isPrologueRunning;
        // While the prologue runs, only the loading display is put away; _PrologueEnd then starts
        // the resources.
        if (prologueRunning)
        {
            UI.ShowFadePopup(Localized("download_success_msg"));
            backGroundTexture.Object.Active = false;
            HideLoading();
        }
        else if (!_loadingAssetBundles)
        {
            Run(_StartLoadingResources());
        }

        // Ends the time-estimate routine the next time it wakes, up to a second later.
        _downloadingAssetBundles = false;
    }
}
