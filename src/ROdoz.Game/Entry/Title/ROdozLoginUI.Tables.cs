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

    TableProgress _tables;

    void ProjectData()
    {
        ShowProgress("loading_game_data_load");
        ListGameData("RevGameData", (_, response) => _RevGameDataResponse(response.GetData<ListGameDataResult<RevGameDataInfo>>()));
    }

    void _RevGameDataResponse(ListGameDataResult<RevGameDataInfo> reply)
    {
        if (!reply.IsSuccess)
        {
            _OnGameDataFailed(reply.Code);
            return;
        }

        ShowProgress("loading_game_data_load", withBar: true);
        var wanted = completedGacha ? null : TutorialTables;
        _tables = new TableProgress { ToLoad = wanted?.Length ?? reply.list?.Length ?? 0 };
        GameDataLoader.GameDataRequest(reply.list ?? [], wanted, new()
        {
            downloadStart = stale => _tables.ToDownload = stale.Length,
            downloadProgress = (current, _) => _UpdateLoadingBar("loading_game_data_load", _tables with { Downloaded = current }),
            saveProgress = (current, _) => _UpdateLoadingBar("loading_game_data_save", _tables with { Saved = current }),
            loadProgress = (current, _) => _UpdateLoadingBar("loading_game_data_init", _tables with { Loaded = current }),
            complete = _GameDataComplete,
        });
    }

    void _UpdateLoadingBar(string textKey, TableProgress progress) =>
        (_tables, loadingText.Text, loadingSlider.Value) = (progress, Localized(textKey), progress.Share);

    void _GameDataComplete(bool success, string code, Exception? e)
    {
        (loadingText.Text, isNetworkRequestDone) = ("", true);
        if (success)
            _OnGameDataComplete();
        else
            _OnGameDataFailed(code);
    }

    void _OnGameDataFailed(string errorCode) => OfferRetry(ErrorText(errorCode), ProjectData);

    void _OnGameDataComplete()
    {
        HideLoading();
        if (Data.UdUserInfo.statusTutorial < 1)
            UI.Show<ROdozUINicknamePopup>(ROdozUIManager.Kind.Popup_NickName)?.onHide = _CheckAssetBundleVersions;
        else
            _CheckAssetBundleVersions();
    }

    /// <summary>Counts of tables. Every table that is downloaded is also saved.</summary>
    record struct TableProgress(int ToDownload, int ToLoad, int Downloaded, int Saved, int Loaded)
    {
        public readonly float Share =>
            (DownloadWeight * Downloaded + SaveWeight * Saved + Loaded)
                / MathF.Max((DownloadWeight + SaveWeight) * ToDownload + ToLoad, 1f);
    }
}
