namespace ROdoz.Game.Scenario;

// A scenario's pictures and voices are all loaded before its first event, so that none waits.
partial class ROdozScenarioUI
{
    const string VoiceBundle = "Sound/Voice";
    const string PictureBundle = "Atlas/Image";

    /// <summary>The group of the voices that are registered for this scenario alone.</summary>
    const string VoiceGroup = "Scenario";

    readonly Dictionary<string, Texture> _preloadedImages = [];
    readonly HashSet<string> _preloadedSounds = [];

    ROdozScenarioData? _scenarioData;
    bool _isBlurring;

    public void Load(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        ROdozResourceManager.LoadAssetBundleAsync(ROdozScenarioData.Bundle, null, loaded =>
        {
            if (this == null)
                return;

            if (loaded)
                _LoadScenarioData(() => new(name), loadFromAb: true, loadHandler, scenarioEndHandler);
            else
                FailLoad($"ScenarioUI.Load() : Couldn't load asset bundle ({ROdozScenarioData.Bundle}).", loadHandler);
        });

    public void Load(string name, string? jsonText, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        _LoadScenarioData(() => new(name, jsonText), loadFromAb: false, loadHandler, scenarioEndHandler);

    static T? Find<T>(string name, params IEnumerable<string> bundles) where T : class => bundles
        .Where(ROdozResourceManager.IsLoadedAssetBundle)
        .Select(bundle => $"{bundle}:{name}")
        .Append(name)
        .Select(ROdozResourceManager.Load<T>)
        .FirstOrDefault(asset => asset is not null);

    void _LoadScenarioData(Func<ROdozScenarioData> read, bool loadFromAb, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler)
    {
        ReleaseResources();
        try
        {
            (_scenarioData, _scenarioEndHandler) = (read(), scenarioEndHandler);
            foreach (var name in Events.OfType<ROdozScenarioScript>()
                .SelectMany(line => new[] { line.leftImage, line.rightImage, line.background }))
                _LoadImage(name, loadFromAb);
        }
        catch (Exception error)
        {
            FailLoad(error.ToString(), loadHandler);
            return;
        }

        SetBlur(!isTutorialScript);
        var voices = Events.OfType<ROdozScenarioScript>().Select(line => line.voice ?? "").Where(voice => voice != "").ToList();
        if (loadFromAb && voices.Count > 0)
            ROdozResourceManager.LoadAssetBundleAsync(VoiceBundle, null, _ => LoadVoices());
        else
            LoadVoices();

        void LoadVoices()
        {
            if (this == null)
                return;

            voices.ForEach(voice => _LoadSound(voice, loadFromAb));
            loadHandler?.Invoke(true);
        }
    }

    void FailLoad(string reason, Action<bool>? loadHandler)
    {
        Log.Error(reason);
        (_scenarioData, _scenarioEndHandler) = (null, null);
        loadHandler?.Invoke(false);
    }

    void _LoadImage(string? name, bool loadFromAb)
    {
        if (name is [_, ..] && Find<Texture>(name, loadFromAb ? [ROdozScenarioData.Bundle, PictureBundle] : []) is { } picture)
            _preloadedImages[name] = picture;
    }

    void _LoadSound(string name, bool loadFromAb)
    {
        if (!Sound.Has(name) && Find<SoundClip>(name, loadFromAb ? [VoiceBundle] : []) is { } clip)
        {
            Sound.Register(clip, VoiceGroup);
            _preloadedSounds.Add(name);
        }
    }

    void ReleaseResources()
    {
        foreach (var name in _preloadedSounds)
            ROdozAssetCache.RemoveCachedAsset(VoiceBundle, name);
        Sound.ClearGroup(VoiceGroup);
        _preloadedSounds.Clear();
        _preloadedImages.Clear();
    }

    /// <summary>The screen holds one request at most, also when a scenario replaces another.</summary>
    void SetBlur(bool isWanted)
    {
        if (isWanted && !_isBlurring)
            UI.RequestShowBlurEffect();
        else if (_isBlurring && !isWanted)
            UI.RequestHideBlurEffect();
        _isBlurring = isWanted;
    }
}
