namespace ROdoz.Game.App;

// Music, effects and voices come in bundles, and are registered with the sound system for as long as a scene needs them.
partial class GlobalFunc
{
    const string VoiceBundle = "Sound/Voice";
    const string VoicePrefix = "Voice_";

    static readonly string[] TutorialMusic = ["Tutorial_1", "Tutorial_2", "Tutorial_3"];
    static readonly string[] ResultJingles = ["Snd_SE_Result_Win", "Snd_SE_Result_Defeat"];

    static float EffectVolume => ROdozUserSettings.sfxOn ? ROdozUserSettings.sfxVolume : 0f;

    /// <summary>Sets the volumes of music and effects from the player's settings.</summary>
    public static void ApplyVolumes()
    {
        Music.Volume = ROdozUserSettings.bgmOn ? ROdozUserSettings.bgmVolume * GlobalConstant.volumeBGMMagnification : 0f;
        Sound.Volume = EffectVolume;
    }

    public static void SetBGMMainResources()
    {
        RegisterMusic("Town", LoadMusic("Town"));
        RegisterMusic("Main", LoadMusic("World"));
        RegisterMusic("Shop", LoadMusic("Shop"));
        RegisterMusic("Raid", LoadMusic("BattleRaid"));
    }

    public static void SetBGMTutorialResources() => Array.ForEach(TutorialMusic, name => RegisterMusic(name, LoadMusic(name)));

    public static void SetBGMBattleResources()
    {
        RegisterMusic("LevelScene", LoadMusic(BattleMusicOf(Global.gameMode)) ?? LoadMusic("Battle"));
        RegisterMusic("Shop", LoadMusic("Shop"));
        foreach (var jingle in ResultJingles)
            RegisterMusic(jingle, LoadClip("Sound/UI", jingle), playsOnce: true);
        if (Global.gameMode != GameMode.Tutorial)
            return;

        RegisterMusic("BattleRaid", LoadMusic("BattleRaid"));
        RegisterMusic("Town", LoadMusic("Town"));
        RegisterMusic("Tutorial_1", BuiltIn.Load<SoundClip>("Sound/BGM/Tutorial_1"));
    }

    public static void ReleaseBGMMainResources() => ReleaseMusic("Town", "Main", "Shop", "Raid");

    public static void ReleaseBGMTutorialResources() => ReleaseMusic(TutorialMusic);

    public static void ReleaseBGMBattleResources() => ReleaseMusic(["LevelScene", .. ResultJingles, "BattleRaid", "Tutorial_1"]);

    /// <summary>Makes the clips of a loaded bundle the whole effect group of that name.</summary>
    public static void InitSFXsInAssetBundle(string abName)
    {
        if (!CheckLoaded(abName))
            return;

        Sound.ClearGroup(abName);
        foreach (var clip in ROdozResourceManager.LoadAllAssetsFromAssetBundle<SoundClip>(abName))
            Sound.Register(clip, abName);
    }

    public static void InitSFXInAssetBundle(string abName, string sfxName)
    {
        if (CheckLoaded(abName) && LoadClip(abName, sfxName) is { } clip)
            Sound.Register(clip, abName);
    }

    public static void ReleaseSFXsInAssetBundle(string abName) => Sound.ClearGroup(abName);

    /// <summary>Registers the battle voices of the party and of its battle friend.</summary>
    public static void InitVoiceInAssetBundle()
    {
        if (!CheckLoaded(VoiceBundle))
            return;

        Sound.ClearGroup(VoiceBundle);
        var data = DataManager.instance;
        var prefixes = ROdozUserSettings.GetParty(Global.partyNumber)
            .Where(unitSeq => unitSeq != 0)
            .Select(unitSeq => data.GetUdUnit(unitSeq).unitId)
            .Append(Global.battleFriend.unitId)
            .Select(unitId => $"voice_{data.GdUnitInfo[unitId].sfxName}_battle".ToLowerInvariant())
            .ToHashSet();
        foreach (var name in ROdozResourceManager.GetAllAssetNames(VoiceBundle).Select(path => Path.GetFileNameWithoutExtension(path)))
        {
            if (prefixes.Any(name.StartsWith))
                InitSFXInAssetBundle(VoiceBundle, name);
        }
    }

    /// <summary>Plays a hero's line, such as "Town_00". A full clip name is played as it is.</summary>
    public static SoundHandle? PlayVoice(int unitId, string clipName, float delay = 0f, SceneObject? go = null)
    {
        if (clipName.Contains(VoicePrefix, StringComparison.OrdinalIgnoreCase))
            return PlayVoice(clipName, delay, go);

        return unitId > 0 && DataManager.instance.GdUnitInfo[unitId].sfxName is [_, ..] voice
            ? PlayVoice($"{VoicePrefix}{voice}_{clipName}", delay, go)
            : null;
    }

    /// <summary>Plays a voice, loading it when needed. Null when there is none, or while its bundle is still loading.</summary>
    public static SoundHandle? PlayVoice(string clipName, float delay = 0f, SceneObject? go = null)
    {
        if (Sound.Has(clipName) || !clipName.Contains(VoicePrefix) || clipName.Split('_').Length <= 2)
            return Play();

        SoundHandle? voice = null;
        ROdozResourceManager.LoadAssetBundleAsync(VoiceBundle, null, _ =>
        {
            InitSFXInAssetBundle(VoiceBundle, clipName);
            voice = Play();
        });
        return voice;

        SoundHandle? Play() => Sound.TryPlay(clipName, delay, volume: EffectVolume * GlobalConstant.volumeVoiceMagnification, source: go);
    }

    static string BattleMusicOf(GameMode mode) => mode switch
    {
        GameMode.Daily or GameMode.Dimension or GameMode.Intrusion or GameMode.Arena => "01_normal_battle",
        GameMode.Raid => "BattleRaid",
        GameMode.Suppress => "02_tobatsu_battle",
        _ => "Battle",
    };

    static SoundClip? LoadMusic(string name) => LoadClip("Sound/BGM", name);

    static SoundClip? LoadClip(string abName, string name) =>
        ROdozResourceManager.IsLoadedAssetBundle(abName) ? ROdozResourceManager.Load<SoundClip>($"{abName}:{name}") : null;

    static void RegisterMusic(string name, SoundClip? clip, bool playsOnce = false)
    {
        if (clip is not null)
            Music.Register(new MusicSet(name, clip, playsOnce));
    }

    /// <summary>The set that is playing stays.</summary>
    static void ReleaseMusic(params IEnumerable<string> names)
    {
        foreach (var name in names.Where(name => name != Music.Current?.Name))
            Music.Unregister(name);
    }

    static bool CheckLoaded(string abName)
    {
        if (!ROdozResourceManager.IsLoadedAssetBundle(abName))
            Log.Warning($"Asset bundle ({abName}) is not loaded.");
        return ROdozResourceManager.IsLoadedAssetBundle(abName);
    }
}
