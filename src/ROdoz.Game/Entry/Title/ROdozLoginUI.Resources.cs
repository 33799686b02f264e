namespace ROdoz.Game.Entry;

// The last stage: loading the bundles that the rest of the game expects, reading their data, and handing over to the first scene.
partial class ROdozLoginUI
{
    const string SkillDataBundle = "Gameplay/SkillTriggerData";
    const string SoundDataMark = "UnitSfxData";

    /// <summary>The share of the bar that the bundles fill; reading their data fills the rest.</summary>
    const float BundlesShare = 0.95f;

    /// <summary>The content revision from which the list gains an entry.</summary>
    const int ExtendedListRevision = 34;

    const int StatusBeforeRisemaraClosed = 11;
    const float LoadingLookPeriod = 0.5f;
    const float FadedInAlpha = 0.99f;

    static readonly string[] BundlesBeforeShop =
    [
        "Sound/BGM", "Sound/UI", "Sound/Voice", "Scenario/Scenario", "Scenario/Cutin", "Scenario/HeroListCut",
        "UI/AtlasBoss", "UI/AtlasCH", "UI/AtlasEquip", "UI/AtlasItem", "UI/AtlasSkill", "UI/AtlasBuild", "UI/AtlasPopup", "UI/AtlasBanner",
        "UI/AtlasEventDungeon", "UI/AtlasShop",
    ];

    static readonly string[] BundlesAfterShop =
    [
        "UI/LoadingImage_KR", "UI/LoadingImage_EN", "Gameplay/Localization", SkillDataBundle, "Gameplay/Formation",
        "Town/Common", "Town/Event", "Town/Inven_Building", "Town/Inven_Deco",
        "LevelScene/World_Map", "LevelScene/MainTown01summer_d", "LevelScene/MainTown01summer_n",
    ];

    bool _loadingAssetBundles;
    float _assetBundleLoadValue;

    /// <summary>
    /// The bundles that the rest of the game expects to find loaded. The later content's extra entry loads the popup atlas
    /// a second time, which finds it loaded already.
    /// </summary>
    internal static string[] ResidentBundles(int abRev) =>
        [.. BundlesBeforeShop, .. abRev >= ExtendedListRevision ? ["UI/AtlasPopup"] : (string[])[], .. BundlesAfterShop];

    /// <summary>
    /// Registers the sounds and reads the data of the resident bundles. A reader that fails is logged, and the next goes on.
    /// </summary>
    internal static void ReadResidentBundles()
    {
        GlobalFunc.SetBGMMainResources();
        GlobalFunc.InitSFXsInAssetBundle("Sound/UI");
        Log.Guard(_InitSkillTriggerDatas);
        Log.Guard(_InitSfxTriggerDatas);
        Log.Guard(_InitFormationDatas);
    }

    static void _InitSkillTriggerDatas()
    {
        foreach (var file in SkillDataFiles().Where(file => !file.Name.Contains("localization") && !file.Name.Contains(SoundDataMark)))
            Data.InitSkillTriggerData(Json.ParseMap(file.Text));
    }

    static void _InitSfxTriggerDatas()
    {
        foreach (var file in SkillDataFiles().Where(file => file.Name.Contains(SoundDataMark)))
            Data.InitSfxTriggerData(Json.ParseMap(file.Text));
    }

    static void _InitFormationDatas() =>
        Data.InitFormationData(Json.ParseMap(ROdozResourceManager.Load<TextAsset>("Gameplay/Formation:Formation")?.Text));

    static TextAsset[] SkillDataFiles() => ROdozResourceManager.LoadAllAssetsFromAssetBundle<TextAsset>(SkillDataBundle);

    IEnumerator<Wait> _StartLoadingResources()
    {
        _loadingAssetBundles = true;
        while (_downloadingAssetBundles)
            yield return Wait.RealSeconds(LoadingLookPeriod);
        while (backGroundTexture.Alpha < FadedInAlpha)
            yield return Wait.RealSeconds(LoadingLookPeriod);

        ShowProgress("loading_ab_data", withBar: true);
        ROdozResourceManager.Init(success =>
        {
            if (success)
                _LoadAssets();
            else
                Notify("Internal Error : Resource initialization failed.", Frame.Quit);
        });
        while (_loadingAssetBundles)
            yield return Wait.Frame;
    }

    void _LoadAssets()
    {
        var abNames = ResidentBundles(ROdozResourceManager.abRev);
        // These were loaded unchecked before the download, which may have replaced them.
        ROdozResourceManager.UnloadAssetBundle("Gameplay/Localization", unloadLoadedObjects: true);
        ROdozResourceManager.UnloadAssetBundle("UI/LoadingImage_KR", unloadLoadedObjects: false);
        ROdozResourceManager.UnloadAssetBundle("UI/LoadingImage_EN", unloadLoadedObjects: false);
        ROdozResourceManager.checksCRC = true;
        ROdozResourceManager.LoadAssetBundlesAsync(
            abNames, _LoadAssetsProgress, (success, failed) => Run(_SyncLoadAndNetworkAwait(() => _LoadAssetsHandler(success, failed))));
    }

    void _LoadAssetsProgress(string[] abNames, int idx, float progress)
    {
        _assetBundleLoadValue = BundleLoadShare(abNames.Length, idx, progress);
        _ShowProgressBar(_assetBundleLoadValue);
    }

    /// <summary>The bundles fill the bar up to 0.95; reading their data fills the rest.</summary>
    internal static float BundleLoadShare(int count, int idx, float progress) => (idx + progress) / count * BundlesShare;

    void _ShowProgressBar(float loadvalue) => loadingSlider.Value = loadvalue;

    /// <summary>Waits, when the game server's road has started, until its design tables have loaded.</summary>
    IEnumerator<Wait> _SyncLoadAndNetworkAwait(Action func)
    {
        while (isNetworkRequestStart && !isNetworkRequestDone)
            yield return Wait.Frame;
        func();
    }

    void _LoadAssetsHandler(string[] success, string[] failed)
    {
        ROdozResourceManager.checksCRC = true;
        if (failed.Length > 0)
        {
            DiscardDamagedBundles(failed);
            return;
        }

        ReadResidentBundles();
        _assetBundleLoadValue = 1f;
        _loadingAssetBundles = false;
        _ShowProgressBar(1f);
        if (completedGacha && !completedRisemara)
            _ChangeStatusTutorial_CompleteRisemara();
        else
            Run(_SyncLoadAndNetworkAwait(() => ROdozMain.instance!.LoadingEnd()));
    }

    /// <summary>Deletes them, so that the next start downloads them again, and goes back to the buttons.</summary>
    void DiscardDamagedBundles(string[] failed)
    {
        Log.Warning($"These bundles did not load: {string.Join(", ", failed)}");
        (_backTexs, _backTexsIdx, _backTexChangeTime) = (null, 0, 0f);
        backGroundTexture.Texture = BuiltIn.Load<Texture>(TitleBackground);
        ROdozResourceManager.Cleanup();
        Chat.Cleanup(true);
        Array.ForEach(failed, name => ROdozResourceManager.DeleteAssetBundle(name));
        _loadingAssetBundles = false;
        HideLoading();
        ShowLogin(animate: true);
        UI.ShowPopup(Localized("login_failed_invalid_ab"));
    }

    void _ChangeStatusTutorial_CompleteRisemara()
    {
        HideLoading();
        UI.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial(sNo, StatusBeforeRisemaraClosed, (_, response) =>
        {
            UI.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
            if (reply.Code != "0")
            {
                LoginFailed(reply.Code, "", networkError: true);
                return;
            }

            Data.UdUserInfo.statusTutorial = reply.statusTutorial;
            ROdozMain.instance!.LoadingEnd();
        });
    }
}
