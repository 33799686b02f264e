using System.Text;

namespace ROdoz.Game.App;

public static partial class ROdozUserSettings
{
    const string FileName = "UserData/settings.zarn";

    public static string dataPath => DataFolder.Locate(FileName).Replace('\\', '/');

    /// <summary>The file could not be read at the load, so every setting kept its default.</summary>
    public static bool wasDamaged { get; private set; }

    /// <summary>There was no file at the load; for a player who has played here before, it was lost.</summary>
    public static bool wasMissing { get; private set; }

    /// <summary>The player has been told of the load, or had nothing to be told.</summary>
    public static void ForgetLoadFaults() => (wasDamaged, wasMissing) = (false, false);

    /// <summary>Reads the file, or writes the first one. A damaged file is logged and changes nothing.</summary>
    public static void Load()
    {
        _loaded = true;
        try
        {
            if (DataFolder.ReadText(FileName) is not { } text)
            {
                wasMissing = true;
                SetPartyMembers(GameMode.Quest, 0, [1]);
                Save();
                return;
            }

            var file = Json.ParseMap(Encoding.UTF8.GetString(Convert.FromBase64String(text)))
                ?? throw new FormatException("The settings file holds no JSON object.");
            _LoadActiveParty(file);
            _LoadGameSettings(file);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            wasDamaged = true;
            Log.Error(error);
        }
    }

    /// <summary>Stores the party of the current mode and stage, and saves.</summary>
    public static void Save(long[] party)
    {
        SetPartyMembers(Global.gameMode, Global.GetCurrentModeStageID(), party);
        ValidatePartyMembers();
        Save();
    }

    public static void Save()
    {
        if (string.IsNullOrEmpty(language))
            language = ROdozConfiguration.defaultLangauge;

        try
        {
            DataFolder.WriteText(FileName, Convert.ToBase64String(Encoding.UTF8.GetBytes(Json.Write(Members()))));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(error);
        }
    }

    public static void DeleteFile() => DataFolder.Delete(FileName);

    static Dictionary<string, object?> Members() => new()
    {
        ["party"] = _partyDict,
        ["party_formation"] = _partyFormationDict,
        ["party_number"] = partyNumber,
        ["dimension_leaderUnitSeq"] = DimensionLeaderUnitSeq,
        ["framerate"] = framerate,
        ["quality"] = graphicsQuality,
        ["bgm"] = bgmOn,
        ["bgm_volume"] = bgmVolume,
        ["sfx"] = sfxOn,
        ["sfx_volume"] = sfxVolume,
        ["unit_hud"] = unitHud,
        ["cut_in"] = cutIn,
        ["skill_auto"] = skillAuto,
        ["speed_2x"] = speed2x,
        ["show_elemental"] = showElemental,
        ["scenario_on"] = scenarioOn,
        ["language"] = language,
        ["prologue"] = prologue,
        ["cbt2_stage_announce1"] = cbt2StageAnnounce,
        ["double_tap_move"] = doubleTapMove,
        ["rank_up_owed_user"] = rankUpOwedUser,
        ["rank_up_owed_from"] = rankUpOwedFrom,
        ["rank_up_owed_contents"] = rankUpOwedContents,
    };

    // Slots are read as 64-bit numbers, as they are written, so that a hero whose sequence number passes 32 bits stays in its party.
    static void _LoadActiveParty(Dictionary<string, object?> file)
    {
        ReadMap(file, "party", _partyDict, list => ToSlots((list as List<object?>)?.Select(entry => Parse(entry, 0L))));
        ReadMap(file, "party_formation", _partyFormationDict, number => Parse(number, 0));
    }

    static void _LoadGameSettings(Dictionary<string, object?> file)
    {
        T Get<T>(string key, T fallback) where T : IParsable<T> => _Get(file, key, fallback);

        framerate = Get("framerate", framerate);
        graphicsQuality = Get("quality", graphicsQuality);
        bgmOn = Get("bgm", bgmOn);
        bgmVolume = Get("bgm_volume", bgmVolume);
        sfxOn = Get("sfx", sfxOn);
        sfxVolume = Get("sfx_volume", sfxVolume);
        unitHud = Get("unit_hud", unitHud);
        cutIn = Get("cut_in", cutIn);
        skillAuto = Get("skill_auto", skillAuto);
        speed2x = Get("speed_2x", speed2x);
        showElemental = Get("show_elemental", showElemental);
        scenarioOn = Get("scenario_on", scenarioOn);
        language = Get<string>("language", ROdozConfiguration.defaultLangauge!);
        doubleTapMove = Get("double_tap_move", doubleTapMove);
        prologue = Get("prologue", prologue);
        cbt2StageAnnounce = Get("cbt2_stage_announce1", cbt2StageAnnounce);
        partyNumber = Get("party_number", partyNumber);
        DimensionLeaderUnitSeq = Get("dimension_leaderUnitSeq", DimensionLeaderUnitSeq);
        rankUpOwedUser = Get<string>("rank_up_owed_user", null!);
        rankUpOwedFrom = Get("rank_up_owed_from", rankUpOwedFrom);
        rankUpOwedContents = Get("rank_up_owed_contents", rankUpOwedContents);
    }

    static void ReadMap<T>(Dictionary<string, object?> file, string key, Dictionary<string, T> map, Func<object?, T> read)
    {
        if (!file.TryGetValue(key, out var members))
            return;

        map.Clear();
        foreach (var (name, value) in members as Dictionary<string, object?> ?? [])
            map[name] = read(value);
    }

    /// <summary>A setting from the file, or the default when it is absent or does not convert.</summary>
    static T _Get<T>(Dictionary<string, object?> dict, string key, T defaultValue) where T : IParsable<T> =>
        Parse(dict.GetValueOrDefault(key), defaultValue);

    static T Parse<T>(object? value, T fallback) where T : IParsable<T> =>
        T.TryParse(value?.ToString(), null, out var parsed) ? parsed : fallback;
}
