/*
 * Loads the game's design tables behind a progress bar and then sends the player on to the asset
 * bundles. ProjectData asks for the tables' revisions, and _RevGameDataResponse passes them to
 * GameDataLoader, whose callbacks update the counters that _UpdateLoadingBar turns into one share.
 * _GameDataComplete closes the run: a failure offers ProjectData again, while a success leads to
 * _CheckAssetBundleVersions, by way of the nickname popup for a new player.
 */
using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Entry;

// Bringing the design tables up to date, and a new player's nickname.
partial class ROdozLoginUI
{
    // How much of the bar one table fills in each step.
    const float DownloadWeight = 2f;
    const float SaveWeight = 0.5f;

    /// <summary>All that the first battle and the first draw need.</summary>
    static readonly string[] TutorialTables =
        ["GdUnit", "GdNpc", "GdClassEquip", "GdUnitStatusValue", "GdEquip", "GdMessageFilter", "GdUnitGroup"];

    /// <summary>
    /// With 4 tables to download and 10 to load, the whole is 2 * 4 + 0.5 * 4 + 10 = 20. Once 4 are
    /// downloaded and 2 saved, the bar stands at (8 + 1) / 20 = 0.45.
    /// </summary>
    int _gameDataDownloadCurrent, _gameDataDownloadTotal;
    int _gameDataSaveCurrent, _gameDataSaveTotal;
    int _gameDataLoadCurrent, _gameDataLoadTotal;

    /// <summary>Runs once, when the table load first ends, whether it succeeded or not.</summary>
    Action? gameDataCompleteCallback;

    /// <summary>A downloaded table weighs 2, a saved one 0.5 and a loaded one 1.</summary>
    internal static float GameDataShare(
        int downloadCurrent, int downloadTotal, int saveCurrent, int saveTotal, int loadCurrent, int loadTotal) =>
        (DownloadWeight * downloadCurrent + SaveWeight * saveCurrent + loadCurrent)
            / MathF.Max(DownloadWeight * downloadTotal + SaveWeight * saveTotal + loadTotal, 1f);

    void ProjectData()
    {
        ShowLoading(false);
        loadingText.Text = Localized("loading_game_data_load");
        ListGameData("RevGameData", _RevGameDataResponse);
    }

    void _RevGameDataResponse(APIRequest req, APIResponse res)
    {
        var reply = res.GetData<ListGameDataResult<RevGameDataInfo>>();
        if (reply.Code != "0")
        {
            _OnGameDataFailed(reply.Code);
            return;
        }

        ShowLoading(true);
        (loadingSlider.Value, loadingText.Text) = (0f, Localized("loading_game_data_load"));
        // Before the first draw the request names the seven tutorial tables; afterwards it names
        // none, and the load total below counts the whole list.
        var tables = completedGacha ? null : TutorialTables;
        GameDataLoader.GameDataRequest(reply.list ?? [], tables, new()
        {
            downloadStart = _GameDataDownloadStart,
            downloadProgress = _GameDataDownloadProgress,
            saveProgress = _GameDataSaveProgress,
            loadProgress = _GameDataLoadProgress,
            complete = _GameDataComplete,
        });
        (_gameDataDownloadCurrent, _gameDataSaveCurrent, _gameDataLoadCurrent) = (0, 0, 0);
        _gameDataLoadTotal = tables?.Length ?? reply.list?.Length ?? 0;
        _UpdateLoadingBar();
    }

    /// <summary>
    /// One length serves both totals, as each downloaded table is counted again when it is saved.
    /// </summary>
    void _GameDataDownloadStart(RevGameDataInfo[] list) => _gameDataDownloadTotal = _gameDataSaveTotal = list.Length;

    /// <summary>
    /// The counts passed in replace the old ones and are not added up. The total is ignored here
    /// and in the two handlers below, as the totals are set when the request and the download
    /// start.
    /// </summary>
    void _GameDataDownloadProgress(int current, int total)
    {
        loadingText.Text = Localized("loading_game_data_load");
        _gameDataDownloadCurrent = current;
        _UpdateLoadingBar();
    }

    void _GameDataSaveProgress(int current, int total)
    {
        loadingText.Text = Localized("loading_game_data_save");
        _gameDataSaveCurrent = current;
        _UpdateLoadingBar();
    }

    void _GameDataLoadProgress(int current, int total)
    {
        loadingText.Text = Localized("loading_game_data_init");
        _gameDataLoadCurrent = current;
        _UpdateLoadingBar();
    }

    void _UpdateLoadingBar() => loadingSlider.Value = GameDataShare(
        _gameDataDownloadCurrent, _gameDataDownloadTotal, _gameDataSaveCurrent, _gameDataSaveTotal, _gameDataLoadCurrent,
        _gameDataLoadTotal);

    /// <summary>
    /// The outcome is handled first, then the waiting callback runs. ContentOpenData sets that
    /// callback to raise isNetworkRequestDone, which releases _SyncLoadAndNetworkAwait.
    /// </summary>
    void _GameDataComplete(bool success, string code, Exception? e)
    {
        loadingText.Text = "";
        if (success)
            _OnGameDataComplete();
        else
            _OnGameDataFailed(code);

        if (gameDataCompleteCallback is { } callback)
        {
            // Cleared before the call, so a retry that completes later does not run it again.
            gameDataCompleteCallback = null;
            callback();
        }
    }

    /// <summary>
    /// The retry starts from the revision list, not from the table that failed.
    /// </summary>
    void _OnGameDataFailed(string errorCode) => OfferRetry(ErrorText(errorCode), ProjectData);

    void _OnGameDataComplete()
    {
        HideLoading();
        // Status 0 asks for a nickname first; from 1 on the bundle check follows directly.
        if (Data.UdUserInfo.statusTutorial < 1)
            _ShowNicknamePopup();
        else
            _CheckAssetBundleVersions();
    }

    /// <summary>
    /// The chain pauses here and goes on from the popup's onHide.
    /// </summary>
    void _ShowNicknamePopup() =>
        UI.Show<ROdozUINicknamePopup>(ROdozUIManager.Kind.Popup_NickName)?.onHide = _OnCreateNicknameComplete;

    void _OnCreateNicknameComplete() => _CheckAssetBundleVersions();
}
