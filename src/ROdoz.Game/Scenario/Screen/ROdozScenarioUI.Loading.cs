/*
 * Brings a scenario from its name, or from JSON text handed in, to the point where it can play,
 * and answers through loadHandler with true or false. Every way in runs under Guarded into
 * _LoadScenarioDataResources, which lets go of the last play's voices, stores the new data and end
 * handler, and gathers pictures and then voices by the names in the script lines. Exceptions
 * caught on the way and a scenario bundle that fails to load end in FailLoad.
 */
namespace ROdoz.Game.Scenario;

// A scenario's pictures and voices are all loaded before its first event, so that none waits.
partial class ROdozScenarioUI
{
    const string VoiceBundle = "Sound/Voice";
    const string PictureBundle = "Atlas/Image";

    /// <summary>The sound manager plays clips by name, so the scenario's own voices are registered under a group of its own.</summary>
    const string VoiceGroup = "Scenario";

    internal readonly Dictionary<string, Texture> _preloadedImages = [];
    readonly Dictionary<string, SoundClip> _preloadedSounds = [];

    ROdozScenarioData? _scenarioData;
    string? _voiceAbName;
    bool _isBlurring;

    public void Load(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler)
    {
        // With the bundle already in memory and no voices to fetch, loadHandler is called before
        // Load returns, so callers must be ready for the answer at once.
        if (ROdozResourceManager.IsLoadedAssetBundle(ROdozScenarioData.Bundle))
        {
            _LoadScenarioData(name, loadHandler, scenarioEndHandler);
            return;
        }

        ROdozResourceManager.LoadAssetBundleAsync(ROdozScenarioData.Bundle, null, loaded =>
        {
            // The answer can come after this screen is gone; then neither handler is called.
            if (this == null)
                return;

            if (loaded)
                _LoadScenarioData(name, loadHandler, scenarioEndHandler);
            else
                FailLoad($"ScenarioUI.Load() : Couldn't load asset bundle ({ROdozScenarioData.Bundle}).", loadHandler);
        });
    }

    public void Load(string name, string? jsonText, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        _LoadScenarioData(name, jsonText, loadHandler, scenarioEndHandler);

    void _LoadScenarioData(string name, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Guarded(() => _LoadScenarioDataResources(new ROdozScenarioData(name), loadFromAb: true, loadHandler, scenarioEndHandler), loadHandler);

    void _LoadScenarioData(string name, string? jsonText, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler) =>
        Guarded(() => _LoadScenarioDataResources(new ROdozScenarioData(name, jsonText), loadFromAb: false, loadHandler, scenarioEndHandler),
            loadHandler);

    /// <summary>
    /// Covers only what runs before load returns; a bundle callback that comes later is outside
    /// this try.
    /// </summary>
    void Guarded(Action load, Action<bool>? loadHandler)
    {
        try
        {
            load();
        }
        catch (Exception error)
        {
            FailLoad(error.ToString(), loadHandler);
        }
    }

    void _LoadScenarioDataResources(ROdozScenarioData newData, bool loadFromAb, Action<bool>? loadHandler, Action<bool>? scenarioEndHandler)
    {
        // Must come before any new voice is loaded: it clears the whole voice group, and
        // _LoadSound skips names still held from the last play.
        ReleaseVoices();
        (_scenarioData, _scenarioEndHandler) = (newData, scenarioEndHandler);
        _preloadedImages.Clear();
        List<string> voices = [];
        // The type must match exactly, so lines of a derived type are passed over and their
        // pictures and voices are not preloaded.
        foreach (var line in newData.scripts.Where(script => script.GetType() == typeof(ROdozScenarioScript)).Cast<ROdozScenarioScript>())
        {
            _LoadImage(line.leftImage, loadFromAb);
            _LoadImage(line.rightImage, loadFromAb);
            _LoadImage(line.background, loadFromAb);
            if (line.voice is [_, ..] voice)
                voices.Add(voice);
        }

        SetBlur(!IsTutorialName(newData.name));
        if (voices.Count == 0)
        {
            loadHandler?.Invoke(true);
        }
        else if (loadFromAb)
        {
            _voiceAbName = VoiceBundle;
            ROdozResourceManager.LoadAssetBundleAsync(VoiceBundle, null, loaded =>
            {
                if (this == null)
                    return;

                if (loaded)
                    voices.ForEach(voice => _LoadSound(voice, loadFromAb));
                // A voice bundle that fails to load still counts as success: the scenario plays,
                // only without those clips preloaded.
                loadHandler?.Invoke(true);
            });
        }
        else
        {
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

    /// <summary>
    /// For a name "x" the scenario's bundle is tried first, then "Atlas/Image:x" if that bundle is
    /// already loaded, then plain "x"; from JSON text only the last. A picture found nowhere is
    /// left out without an error, so readers must allow for a missing key.
    /// </summary>
    void _LoadImage(string? name, bool loadFromAb)
    {
        if (string.IsNullOrEmpty(name) || _preloadedImages.ContainsKey(name))
            return;

        var picture = loadFromAb ? ROdozResourceManager.Load<Texture>($"{ROdozScenarioData.Bundle}:{name}") : null;
        if (picture is null && loadFromAb && ROdozResourceManager.IsLoadedAssetBundle(PictureBundle))
            picture = ROdozResourceManager.Load<Texture>($"{PictureBundle}:{name}");
        if ((picture ?? ROdozResourceManager.Load<Texture>(name)) is { } found)
            _preloadedImages[name] = found;
    }

    void _LoadSound(string name, bool loadFromAb)
    {
        if (string.IsNullOrEmpty(name) || _preloadedSounds.ContainsKey(name))
            return;

        var clip = loadFromAb && _voiceAbName is not null ? ROdozResourceManager.Load<SoundClip>($"{_voiceAbName}:{name}") : null;
        if ((clip ?? ROdozResourceManager.Load<SoundClip>(name)) is not { } found)
            return;

        _preloadedSounds[name] = found;
        // A name the sound manager already has keeps its present clip and stays outside this
        // group, so clearing the group later does not take it away.
        if (!Sound.Has(name))
            Sound.Register(found, VoiceGroup);
    }

    /// <summary>Drops the voices of the last play, and their bundle when the sound manager keeps none of its clips.</summary>
    void ReleaseVoices()
    {
        if (_preloadedSounds.Count == 0)
            return;

        // The group goes first, so that Has below is true only for names registered elsewhere,
        // whose cached clips must stay.
        Sound.ClearGroup(VoiceGroup);
        foreach (var name in _preloadedSounds.Keys.Where(name => !Sound.Has(name)))
            ROdozAssetCache.RemoveCachedAsset(_voiceAbName ?? VoiceBundle, name);
        _preloadedSounds.Clear();
        // Unloading destroys the bundle's loaded clips too, so it waits while a sound group bears
        // the bundle's name.
        if (_voiceAbName is { } bundle && !Sound.HasGroup(bundle))
        {
            ROdozResourceManager.UnloadAssetBundle(bundle, unloadLoadedObjects: true);
            _voiceAbName = null;
        }

        GC.Collect();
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
