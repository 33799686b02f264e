namespace ROdoz.Game.Entry;

// The content bundles: comparing, asking and downloading. A player who has never seen the prologue watches it meanwhile.
partial class ROdozLoginUI
{
    const string PrologueScene = "TutorialPrologue";
    const int SecondsPerHour = 3600;

    readonly HashSet<string> _downloadAbsComletedList = [];
    ROdozAssetBundleVersionInfo _infoLocal = new(), _infoServer = new();
    HashSet<string> _downloadAbsList = [];
    Routine? _leftTimeRoutine;
    bool _downloadingAssetBundles;
    bool _isDownloading;
    bool _isPrologueRunning;
    long _downloadAbsSize;
    long _downloadAbsCompleteSize;
    long _downloadAbsCurrentDownloadedSize;

    /// <summary>Negative while there is no estimate.</summary>
    double _downloadAbsLeftTimeSec = -1;

    long DownloadedSize => _downloadAbsCompleteSize + _downloadAbsCurrentDownloadedSize;

    /// <summary>The prologue scene calls this when its story has ended.</summary>
    public void PrologueEnd()
    {
        _isPrologueRunning = false;
        if (mainCam != null)
            mainCam.Object.Active = true;
        (backGroundTexture.Object.Active, backGroundTexture.Alpha) = (true, 0f);
        Tweener.Fade(backGroundTexture.Object, 0.66f, 1f);
        Scenes.Unload(PrologueScene);
        StartLoadingResourcesOnce();
    }

    void _CheckAssetBundleVersions()
    {
        if (this == null)
            return;

        UI.ShowLoadingIndicator();
        ROdozResourceManager.GetLatestAssetBundleVersionInfo(info =>
        {
            UI.HideLoadingIndicator();
            var required = ROdozResourceManager.requiredAbRevision;
            if (info is null)
                OfferRetry(Localized("download_failed_msg"), _CheckAssetBundleVersions);
            else if (info.revision < required)
                OfferRetry(
                    $"Internal Error\n\nInvalid data version\n(expected r{required} but r{info.revision})", _CheckAssetBundleVersions);
            else
                OfferDownload(info);
        });
    }

    void OfferDownload(ROdozAssetBundleVersionInfo infoServer)
    {
        (_infoServer, _infoLocal) = (infoServer, ROdozResourceManager.GetLocalAssetBundleVersionInfo());
        var wanted = completedGacha ? null : ROdozResourceManager.GetTutorialAssetBundleNames(infoServer);
        _downloadAbsList = ROdozResourceManager.CheckAssetBundleVersions(infoServer, _infoLocal, wanted, out _downloadAbsSize);
        if (_downloadAbsList.Count == 0)
        {
            StartLoadingResourcesOnce();
            return;
        }

        var question = string.Format(Localized("download_popup_msg"), GlobalFunc.GetInstance().GetFileSizeText(_downloadAbsSize));
        UI.ShowPopup(question, Localized("download"), _ => Run(_DownloadAssetBundles()), Localized("close"), Quit);
    }

    IEnumerator<Wait> _DownloadAssetBundles()
    {
        _downloadingAssetBundles = _isDownloading = true;
        ShowLoading(showsProgressBar: true);
        (loadingSlider.Value, loadingText.Text) = (0f, "");
        yield return Run(_PrologueStart());

        if (completedRisemara && _backTexs is null)
            _SetBackgroundLoadingImage();
        _downloadAbsComletedList.Clear();
        (_downloadAbsCompleteSize, _downloadAbsCurrentDownloadedSize, _downloadAbsLeftTimeSec) = (0, 0, -1);
        _leftTimeRoutine = Run(_UpdateDownloadAbsLeftTime());
        ROdozResourceManager.DownloadLatestAssetBundles(
            _infoServer, _infoLocal, _downloadAbsList, _OnDownloadAssetBundlesProgress, _OnDownloadAssetBundle,
            _OnDownloadAssetBundlesComplete);
    }

    IEnumerator<Wait> _PrologueStart()
    {
        if (ROdozUserSettings.prologue != 0 || !Scenes.Names.Contains(PrologueScene))
            yield break;

        ROdozUserSettings.prologue = 1;
        ROdozUserSettings.Save();
        _isPrologueRunning = true;
        videoObj.Active = backGroundTexture.Object.Active = fireFlake.Active = false;
        UI.ShowLoadingIndicator();
        yield return Scenes.LoadInBackground(PrologueScene, additive: true);

        if (mainCam != null)
            mainCam.Object.Active = false;
        UI.HideLoadingIndicator();
    }

    IEnumerator<Wait> _UpdateDownloadAbsLeftTime()
    {
        var started = Time.RealNow;
        while (_downloadingAssetBundles)
        {
            double elapsed = Time.RealNow - started;
            _downloadAbsLeftTimeSec = DownloadedSize > 0 ? elapsed * (_downloadAbsSize - DownloadedSize) / DownloadedSize : -1;
            yield return Wait.RealSeconds(1f);
        }
    }

    void _OnDownloadAssetBundlesProgress(string abName, float progress, long downloadedSize, long size)
    {
        _downloadAbsCurrentDownloadedSize = downloadedSize;
        _UpdateDownloadAssetBundlesProgressUI();
    }

    void _UpdateDownloadAssetBundlesProgressUI()
    {
        var timeLeft = _downloadAbsLeftTimeSec switch
        {
            >= SecondsPerHour => $" ({GlobalFunc.GetInstance().getHourTime((int)_downloadAbsLeftTimeSec)})",
            >= 0 => $" ({GlobalFunc.GetInstance().getTime((int)_downloadAbsLeftTimeSec)})",
            _ => "",
        };
        var current = Math.Min(_downloadAbsComletedList.Count + 1, _downloadAbsList.Count);
        loadingText.Text = $"Downloading ({current}/{_downloadAbsList.Count}){timeLeft}";
        loadingSlider.Value = (float)((double)DownloadedSize / Math.Max(_downloadAbsSize, 1));
        loadingSliderText.Text = $"{DownloadedSize:#,##0}/{_downloadAbsSize:#,##0} bytes";
    }

    void _OnDownloadAssetBundle(ROdozResourceManager._AssetBundleDownloadCompleteInfo abInfo)
    {
        if (!abInfo.success)
        {
            Stop(_leftTimeRoutine);
            OfferRetry(Localized("download_failed_msg"), DownloadTheRest);
            return;
        }

        _downloadAbsComletedList.Add(abInfo.abName);
        (_downloadAbsCompleteSize, _downloadAbsCurrentDownloadedSize) = (_downloadAbsCompleteSize + abInfo.fileSize, 0);
        _UpdateDownloadAssetBundlesProgressUI();
    }

    void DownloadTheRest()
    {
        _downloadAbsList.ExceptWith(_downloadAbsComletedList);
        _downloadAbsSize -= _downloadAbsCompleteSize;
        Run(_DownloadAssetBundles());
    }

    /// <summary>Of the download and the prologue, the one that ends last lets the road go on.</summary>
    void _OnDownloadAssetBundlesComplete()
    {
        _downloadingAssetBundles = _isDownloading = false;
        if (!_isPrologueRunning)
        {
            StartLoadingResourcesOnce();
            return;
        }

        UI.ShowFadePopup(Localized("download_success_msg"));
        HideLoading();
    }
}
