namespace ROdoz.Game.App;

// Music, effects and voices come in bundles, and are registered with the sound system for as long as a scene needs them.
// An effect group is the mark that its clips carry, so a group needs no making before its first clip and a clip registered anew replaces its namesake.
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
        foreach (var jingle in ResultJingles)
            RegisterMusic(jingle, LoadClip("Sound/UI", jingle), playsOnce: true);
        RegisterMusic("Shop", LoadMusic("Shop"));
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
        var voices = new HashSet<string>();
        foreach (var unitSeq in ROdozUserSettings.GetParty(Global.partyNumber).Where(unitSeq => unitSeq != 0))
        {
            var hero = data.GetUdUnit(unitSeq);
            if (hero.unitSeq == unitSeq && data.GdUnitInfo[hero.unitId].sfxName is { Length: > 0 } voice)
                voices.Add(voice);
        }

        if (Global.battleFriend.unitId != 0 && data.GdUnitInfo[Global.battleFriend.unitId].sfxName is { Length: > 0 } friendVoice)
            voices.Add(friendVoice);

        foreach (var name in ROdozResourceManager.GetAllAssetNames(VoiceBundle).Select(path => Path.GetFileNameWithoutExtension(path)))
        {
            if (IsBattleVoiceOf(name, voices))
                InitSFXInAssetBundle(VoiceBundle, name);
        }
    }

    /// <summary>
    /// Whether a clip of the voice bundle is a battle line of one of the voices. The bundle keeps its clips' names in their own case
    /// ("Voice_Varodo_Battle_Win_01"), so the lower-case form of the line's start is matched ignoring case.
    /// </summary>
    internal static bool IsBattleVoiceOf(string clipName, IEnumerable<string> voices) =>
        voices.Any(voice => clipName.StartsWith($"voice_{voice}_battle".ToLowerInvariant(), StringComparison.OrdinalIgnoreCase));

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
        var volume = EffectVolume * GlobalConstant.volumeVoiceMagnification;
        if (Play() is { } playing)
            return playing;

        if (!clipName.Contains(VoicePrefix, StringComparison.Ordinal) || clipName.Split('_').Length <= 2)
            return null;

        if (ROdozResourceManager.IsLoadedAssetBundle(VoiceBundle))
        {
            InitSFXInAssetBundle(VoiceBundle, clipName);
            return Play();
        }

        ROdozResourceManager.LoadAssetBundleAsync(VoiceBundle, null, loaded =>
        {
            if (!loaded)
                return;

            InitSFXInAssetBundle(VoiceBundle, clipName);
            Play();
        });
        return null;

        SoundHandle? Play() => Sound.TryPlay(clipName, delay, volume: volume, source: go);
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

    /// <summary>Removes a music set unless it is the one playing.</summary>
    public static void _ReleaseSoundConnection(MusicSet? sc)
    {
        if (sc != null && !ReferenceEquals(sc, Music.Current))
            Music.Unregister(sc.Name);
    }

    static void ReleaseMusic(params IEnumerable<string> names)
    {
        foreach (var name in names)
            _ReleaseSoundConnection(Music.Find(name));
    }

    static bool CheckLoaded(string abName)
    {
        if (!ROdozResourceManager.IsLoadedAssetBundle(abName))
            Log.Warning($"Asset bundle ({abName}) is not loaded.");
        return ROdozResourceManager.IsLoadedAssetBundle(abName);
    }
}
