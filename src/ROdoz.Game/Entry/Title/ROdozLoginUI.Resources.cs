namespace ROdoz.Game.Entry;

// The last stage: loading the bundles that the rest of the game expects, reading their data, and handing over to the first scene.
partial class ROdozLoginUI
{
    const string SkillDataBundle = "Gameplay/SkillTriggerData";
    const string SoundDataMark = "UnitSfxData";

    /// <summary>The share of the bar that the bundles fill; reading their data fills the rest.</summary>
    const float BundlesShare = 0.95f;

    internal static readonly string[] ResidentBundles =
    [
        "Sound/BGM", "Sound/UI", "Sound/Voice", "Scenario/Scenario", "Scenario/Cutin", "Scenario/HeroListCut",
        "UI/AtlasBoss", "UI/AtlasCH", "UI/AtlasEquip", "UI/AtlasItem", "UI/AtlasSkill", "UI/AtlasBuild", "UI/AtlasPopup", "UI/AtlasBanner",
        "UI/AtlasEventDungeon", "UI/AtlasShop", "UI/LoadingImage_KR", "UI/LoadingImage_EN",
        "Gameplay/Localization", SkillDataBundle, "Gameplay/Formation",
        "Town/Common", "Town/Event", "Town/Inven_Building", "Town/Inven_Deco",
        "LevelScene/World_Map", "LevelScene/MainTown01summer_d", "LevelScene/MainTown01summer_n",
    ];

    bool _loadingAssetBundles;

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

    void StartLoadingResourcesOnce()
    {
        if (!_loadingAssetBundles)
            Run(_StartLoadingResources());
    }

    IEnumerator<Wait> _StartLoadingResources()
    {
        _loadingAssetBundles = true;
        yield return Wait.While(() => _downloadingAssetBundles || backGroundTexture.Alpha < 0.99f);

        ShowProgress("loading_ab_data", withBar: true);
        ROdozResourceManager.Init(success =>
        {
            if (success)
                _LoadAssets();
            else
                Notify("Internal Error : Resource initialization failed.", Frame.Quit);
        });
    }

    void _LoadAssets()
    {
        // These were loaded unchecked before the download, which may have replaced them.
        ROdozResourceManager.UnloadAssetBundle("Gameplay/Localization", unloadLoadedObjects: true);
        ROdozResourceManager.UnloadAssetBundle("UI/LoadingImage_KR", unloadLoadedObjects: false);
        ROdozResourceManager.UnloadAssetBundle("UI/LoadingImage_EN", unloadLoadedObjects: false);
        ROdozResourceManager.checksCRC = true;
        ROdozResourceManager.LoadAssetBundlesAsync(
            ResidentBundles, _LoadAssetsProgress, (_, failed) => Run(_SyncLoadAndNetworkAwait(() => _LoadAssetsHandler(failed))));
    }

    void _LoadAssetsProgress(string[] abNames, int idx, float progress) =>
        loadingSlider.Value = (idx + progress) / abNames.Length * BundlesShare;

    IEnumerator<Wait> _SyncLoadAndNetworkAwait(Action func)
    {
        yield return Wait.While(() => isNetworkRequestStart && !isNetworkRequestDone);
        func();
    }

    void _LoadAssetsHandler(string[] failed)
    {
        _loadingAssetBundles = false;
        if (failed.Length > 0)
        {
            DiscardDamagedBundles(failed);
            return;
        }

        ReadResidentBundles();
        loadingSlider.Value = 1f;
        if (completedGacha && !completedRisemara)
            _ChangeStatusTutorial_CompleteRisemara();
        else
            ROdozMain.instance!.LoadingEnd();
    }

    /// <summary>Deletes them, so that the next start downloads them again, and goes back to the buttons.</summary>
    void DiscardDamagedBundles(string[] failed)
    {
        Log.Warning($"These bundles did not load: {string.Join(", ", failed)}");
        (_backTexs, _backTexsIdx, _backTexChangeTime) = (null, 0, 0f);
        ShowBuiltInBackground(TitleBackground);
        ROdozResourceManager.Cleanup();
        Chat.Cleanup(true);
        Array.ForEach(failed, name => ROdozResourceManager.DeleteAssetBundle(name));
        ReturnToButtons();
        UI.ShowPopup(Localized("login_failed_invalid_ab"));
    }

    void _ChangeStatusTutorial_CompleteRisemara()
    {
        HideLoading();
        UI.ShowLoadingIndicator();
        NetworkManager.ChangeStatusTutorial(sNo, Data.UdUserInfo.statusTutorial, (_, response) =>
        {
            UI.HideLoadingIndicator();
            var reply = response.GetData<NetworkManager.ChangeStatusTutorialResult>();
            if (!Succeeded(reply.Code))
                return;

            Data.UdUserInfo.statusTutorial = reply.statusTutorial;
            ROdozMain.instance!.LoadingEnd();
        });
    }
}
