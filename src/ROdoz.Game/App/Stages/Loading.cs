namespace ROdoz.Game.App;

/// <summary>
/// The scene between the others. It frees what the last scene held, loads what the next one needs, and shows the progress.
/// </summary>
public sealed partial class Loading : Component
{
    public const float BACK_CHANGE_TIME = 7.5f;

    /// <summary>The seconds for which the full bar is held.</summary>
    public const float TIME = 2.5f;

    const int TipCount = 6;
    const float ProgressPerHero = 0.03f;
    const float UnloadShare = 0.1f;

    static readonly string[] BattleSoundGroups = ["Battle", "Sound/Battle", "Sound/Voice", "Sound/SkillSFX"];

    ProgressBar uiProgressBar = null!;
    Label lblTip = null!;
    Picture background = null!;
    Texture[]? _backTexs;
    int _backTexsIdx = -1;
    float _backTexChangeTime;
    bool _loadSubStageAssetBundles;
    float _loadValue;
    SceneLoad? _loadAsync;

    /// <summary>The scene to load; "World" stands for "Main".</summary>
    public static string nextSceneName { get; set; } = "Main";

    /// <summary>The bundle of the loading pictures in the current language.</summary>
    public static string PictureBundle =>
        LocalizationManager.GT_Banner("UI/LoadingImage_KR") is [_, ..] bundle ? bundle : "UI/LoadingImage_KR";

    static ROdozUIManager UI => ROdozUIManager.Inst;

    protected override void OnCreated()
    {
        _SetBackground();
        ROdozAssetCache.ClearAllCaches();
        GC.Collect();
        _loadValue = 0f;
        if (Global.gameMode == GameMode.Arena && nextSceneName == "LevelScene")
            UI.Show(Kind.Arena_StartIntro, true)?.Object.GetInChildren<ClipPlayer>()?.Stop();
    }

    protected override void OnStarted()
    {
        if (nextSceneName == "World")
            nextSceneName = "Main";
        Run(nextSceneName is "LevelScene" or "TutorialBattle" ? _LoadLevelScene() : _LoadMain());
        GC.Collect();
    }

    protected override void OnUpdate()
    {
        uiProgressBar.Value = _loadValue;
        if ((_backTexChangeTime -= Time.Delta) <= 0f)
            _SetBackground();
    }

    static ClipPlayer? ArenaIntro =>
        Global.gameMode == GameMode.Arena ? UI.GetUI(Kind.Arena_StartIntro)?.Object.GetInChildren<ClipPlayer>() : null;

    static Wait FadeToBlack()
    {
        if (UI.Show<ROdozUIFade>(Kind.Common_Fade, true) is not { } fade)
            return Wait.Frame;

        (fade.color, fade.delay, fade.duration) = (Color.Black, 0f, 0.333f);
        fade.Show();
        return Wait.Seconds(fade.delay + fade.duration);
    }

    /// <summary>Shows the next picture, and a new tip with it. Until a picture can be had, it tries again every frame.</summary>
    void _SetBackground()
    {
        if (_backTexs is null)
        {
            if (ROdozResourceManager.LoadAllAssetsFromAssetBundle<Texture>(PictureBundle) is not [_, ..] pictures)
                return;

            (_backTexs, _backTexsIdx) = (pictures, Chance.Range(0, pictures.Length));
        }

        if (_backTexs.Length == 0)
            return;

        _backTexsIdx = (_backTexsIdx + 1) % _backTexs.Length;
        (background.Texture, background.Alpha, _backTexChangeTime) = (_backTexs[_backTexsIdx], 1f, BACK_CHANGE_TIME);
        _ShowTip();
    }

    void _ShowTip() => lblTip.Text = $"TIP : {LocalizationManager.GT_Etc($"tips_{Chance.Range(1, TipCount + 1):00}")}";

    IEnumerator<Wait> _LoadLevelScene()
    {
        ROdozAssetCache.managesLifecycles = false;
        ROdozProjectileInfoManager.Clear();
        Music.Stop();
        GlobalFunc.ReleaseBGMMainResources();
        GlobalFunc.SetBGMBattleResources();
        yield return Reached(0.1f);

        if (ArenaIntro is { } intro)
        {
            intro.Play();
            if (intro.Current is { } clip)
                yield return Wait.Seconds(clip.Length);
        }

        _LoadSubStageAssetBundles();
        yield return Wait.Frame;
        yield return Wait.Until(() => _loadSubStageAssetBundles);

        yield return Run(UnloadUnusedAssets(from: 0.45f));
        yield return Run(PreloadBattle());

        GlobalFunc.InitSFXsInAssetBundle("Sound/Battle");
        GlobalFunc.InitVoiceInAssetBundle();
        yield return Reached(0.9f);
        yield return Run(EnterNextScene(from: 0.9f, scale: 0.1111f, FadeToBlack));
    }

    IEnumerator<Wait> PreloadBattle()
    {
        PreloadBattleScreens();
        yield return Reached(0.6f);

        if (Global.gameMode == GameMode.Quest)
        {
            PreloadScenarios();
            yield return Wait.Frame;
        }

        foreach (var unitSeq in ROdozUserSettings.GetParty(Global.partyNumber))
        {
            PreloadHero(DataManager.instance.GetUdUnit(unitSeq));
            yield return Reached(_loadValue + ProgressPerHero);
        }

        if (Global.gameMode == GameMode.Tutorial)
            PreloadTutorialCast();
        foreach (var (progress, names) in EffectGroups)
        {
            Preload(names);
            yield return Reached(progress);
        }

        // The renderer builds every shader variant when the window opens, so none is left to warm up before a battle.
        yield return Reached(0.85f);
    }

    IEnumerator<Wait> _LoadMain()
    {
        ROdozAssetCache.managesLifecycles = true;
        ROdozProjectileInfoManager.Clear();
        GlobalFunc.ReleaseBGMBattleResources();
        GlobalFunc.SetBGMMainResources();
        yield return Reached(0.2f);

        Array.ForEach(BattleSoundGroups, GlobalFunc.ReleaseSFXsInAssetBundle);
        ROdozResourceManager.UnloadUnusedAssetBundles();
        yield return Wait.Frame;

        yield return Run(UnloadUnusedAssets(from: 0.2f));
        yield return Run(EnterNextScene(from: 0.3f, scale: 0.7777f));
    }

    /// <summary>
    /// Frees what nothing holds any more in two collections, a frame apart: the finalizers that the first one queues may let go of
    /// more, which the second takes. Each is half of the step on the bar.
    /// </summary>
    IEnumerator<Wait> UnloadUnusedAssets(float from)
    {
        GC.Collect();
        yield return Reached(UnloadProgress(from, 0.5f));
        GC.Collect();
        yield return Reached(UnloadProgress(from, 1f));
    }

    /// <summary>The bar while unused assets are freed: a tenth of it from where the step starts.</summary>
    internal static float UnloadProgress(float from, float progress) => from + UnloadShare * progress;

    /// <summary>Loads the target in the background, holds the full bar, and then lets the target replace this scene.</summary>
    IEnumerator<Wait> EnterNextScene(float from, float scale, Func<Wait>? leave = null)
    {
        var load = _loadAsync = Scenes.LoadInBackground(nextSceneName);
        load.AllowActivation = false;
        yield return Wait.Until(() =>
        {
            _loadValue = from + scale * load.Progress;
            return load.Progress >= SceneLoad.ReadyProgress;
        });

        yield return Reached(1f);
        yield return Wait.Seconds(TIME);
        if (leave is not null)
            yield return leave();

        UI.MakeUIPersistent();
        load.AllowActivation = true;
    }

    /// <summary>A bundle that fails is neither reported nor tried again here.</summary>
    void _LoadSubStageAssetBundles()
    {
        string[] names = [.. Global.subStageAssetBundles];
        if (names.Length == 0)
        {
            _loadSubStageAssetBundles = true;
            return;
        }

        _loadSubStageAssetBundles = false;
        ROdozResourceManager.LoadAssetBundlesAsync(
            names,
            (_, index, progress) => _loadValue = BundleProgress(index, progress, names.Length),
            (_, _) => (_loadValue, _loadSubStageAssetBundles) = (0.45f, true));
    }

    /// <summary>The bar while the battle's bundles load: from 0.1 to 0.45, a bundle's own progress spread over its share.</summary>
    internal static float BundleProgress(int index, float progress, int count) => (index + progress) / count * 0.35f + 0.1f;

    /// <summary>Moves the bar and gives it a frame to be seen.</summary>
    Wait Reached(float progress)
    {
        _loadValue = progress;
        return Wait.Frame;
    }
}
