using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tutorial;

/// <summary>The first hero draw: free, as often as the player likes, and provisional until one result is kept.</summary>
public sealed class ROdozTutorialGacha : Component
{
    const int StoreId = 99;
    const string EffectBundle = "Gameplay/UIEffect";

    ROdozGachaEvent? _gachaEvent;
    Camera? _camera;

    /// <summary>The server's id of the last provisional draw.</summary>
    int thisTempSaveId;

    static DataManager Data => DataManager.instance;

    static UnitStoreList Entry => new() { id = StoreId, unitGroupId = 10, saleType = 5, unitCount = 1 };

    public static void End() => SceneManager.NextScene("Main", "Loading", null, null, GameMode.Quest);

    /// <summary>"gacha" opens the draw and advances the script; "gacha2" silences the draw screen's result hook.</summary>
    public void Run(string? method)
    {
        if (method == "gacha" && _gachaEvent == null)
            OpenDraw();
        else if (method == "gacha2")
            Shell.Loaded<ROdozGacha>(Kind.Gacha)?._onGachaResult = static () => { };
    }

    public void ReTryGacha()
    {
        var screen = ShowDrawScreen();
        _camera?.Enabled = false;
        screen.SetData(Entry, _StartGacha);
    }

    /// <summary>Shows a result once the bundle of its hero is up to date.</summary>
    public void _DownloadGachaUnitAssetBundle(UdUnit[] units, string abName)
    {
        Shell.Manager.ShowLoadingIndicator();
        ROdozResourceManager.GetLatestAssetBundleVersionInfo(latest =>
        {
            var local = ROdozResourceManager.GetLocalAssetBundleVersionInfo();
            if (latest is null)
                Finish(false);
            else if (ROdozResourceManager.CheckAssetBundleVersions(latest, local, [abName], out _) is { Count: > 0 } stale)
                ROdozResourceManager.DownloadLatestAssetBundles(latest, local, stale, null, OnDownloaded, null);
            else
                Finish(true);
        });

        void OnDownloaded(ROdozResourceManager._AssetBundleDownloadCompleteInfo bundle) =>
            Finish(bundle.success && bundle.abName == abName);

        void Finish(bool isUpToDate)
        {
            if (isUpToDate)
                _SetResultData(units);
            else
                _DownloadGachaUnitAssetBundleFailedPopup(units, abName);
        }
    }

    public void _DownloadGachaUnitAssetBundleFailedPopup(UdUnit[] units, string abName)
    {
        Shell.Manager.HideLoadingIndicator();
        OfferRetry(() => _DownloadGachaUnitAssetBundle(units, abName));
    }

    protected override void OnStarted() => PlayStory();

    static ROdozGacha ShowDrawScreen() => Shell.Manager.Show<ROdozGacha>(Kind.Gacha, true)!;

    /// <summary>A refused draw or keep leaves for the main scene and keeps whatever provisional status the draws have set.</summary>
    static void Refuse(string? code) => APIError(code, "", End);

    static void PlayStory() => ROdozScenarioUI.Show("Tutorial_7_Gamble_2", OnStoryLoaded, _ => End());

    static void OnStoryLoaded(bool loaded)
    {
        if (ROdozScenarioUI.current is { } story)
            story.disablesSkipButton = true;
        if (loaded)
            return;

        // A story that is not there would leave the player before an empty screen for good, so it is offered again.
        OfferRetry(PlayStory);
    }

    static void OfferRetry(Action retry) =>
        Shell.Manager.ShowPopup(LocalizationManager.GT_Etc("download_failed_msg"), LocalizationManager.GT_Etc("Retry"), _ => retry());

    internal static void _ConfirmUnitGambleTutorial(APIRequest request, APIResponse response)
    {
        var reply = response.GetData<ConfirmUnitGambleTutorialResult>();
        if (reply.Code != "0")
        {
            Refuse(reply.Code);
            return;
        }

        Data.UdUserInfo = reply.UdUser;
        Data.UpdateUdUnitInfo(reply.UdUnit, false);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        ROdozScenarioUI.current?.Next();
        ROdozScenarioUI.current?.OnBackground(true);
    }

    void OpenDraw()
    {
        ROdozScenarioUI.current?.OnBackground(false);
        Shell.Manager.ShowLoadingIndicator();
        ROdozResourceManager.LoadAssetBundleAsync(EffectBundle, null, loaded =>
        {
            if (!loaded)
            {
                // The story's next event waits for the kept hero, so moving on without the draw would leave the player stuck.
                Shell.Manager.HideLoadingIndicator();
                OfferRetry(OpenDraw);
                return;
            }

            ROdozGachaEvent.Create(made =>
            {
                _gachaEvent = made;
                var effect = made.Object;
                (effect.LocalPosition, effect.LocalAngles, effect.LocalScale, effect.Active) = (Vector3.Zero, Vector3.Zero, Vector3.One, false);
            });
            (_camera, Fog.Enabled) = (Camera.Main, false);
            _camera?.Enabled = false;
            Shell.Manager.HideLoadingIndicator();
            var screen = ShowDrawScreen();
            screen.onHide += () => _camera?.Enabled = true;
            screen.SetData(Entry, _StartGacha);
            ROdozScenarioUI.current?.Next();
        });
    }

    void _StartGacha() => UnitGambleTutorial(Data.UdUserInfo.sNo, StoreId, _UnitGambleTutorial);

    internal void _UnitGambleTutorial(APIRequest request, APIResponse response)
    {
        var reply = response.GetData<UnitGambleTutorialResult>();
        if (reply.Code != "0")
        {
            Refuse(reply.Code);
            return;
        }

        _SetResultData([reply.UdUnit]);
        (Data.UdUserInfo.statusTutorial, thisTempSaveId) = (UdUser.TUTORIAL_RISEMARA, reply.id);
    }

    void _SetResultData(UdUnit[] units)
    {
        Shell.Manager.HideLoadingIndicator();
        var screen = ShowDrawScreen();
        screen.SetResultData(units, ReTryGacha);
        screen._onExitTutorial = _ExitTutorialGacha;
    }

    void _ExitTutorialGacha() => ConfirmUnitGambleTutorial(Data.UdUserInfo.sNo, thisTempSaveId, _ConfirmUnitGambleTutorial);
}
