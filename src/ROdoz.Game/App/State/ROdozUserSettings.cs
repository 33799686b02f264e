namespace ROdoz.Game.App;

/// <summary>What the device remembers for the player. The file is read on first use and written only by <see cref="Save()"/>.</summary>
public static partial class ROdozUserSettings
{
    static bool _loaded;

    public static int framerate { get => Loaded(ref field); set => Loaded(ref field) = Math.Clamp(value, 15, 60); } = 60;
    public static int graphicsQuality { get => Loaded(ref field); set => Loaded(ref field) = value; } = 3;
    public static bool bgmOn { get => Loaded(ref field); set => Loaded(ref field) = value; } = true;
    public static bool sfxOn { get => Loaded(ref field); set => Loaded(ref field) = value; } = true;
    public static float bgmVolume { get => Loaded(ref field); set => Loaded(ref field) = Maths.Clamp01(value); } = 0.7f;
    public static float sfxVolume { get => Loaded(ref field); set => Loaded(ref field) = Maths.Clamp01(value); } = 1f;
    public static bool unitHud { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool cutIn { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool skillAuto { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool speed2x { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool showElemental { get => Loaded(ref field); set => Loaded(ref field) = value; } = true;
    public static bool scenarioOn { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool doubleTapMove { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static bool cbt2StageAnnounce { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static string? language { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static int prologue { get => Loaded(ref field); set => Loaded(ref field) = value; }
    public static int partyNumber
    {
        get => Loaded(ref field);
        set => Loaded(ref field) = Math.Clamp(value, 1, Global.MAX_PARTY_NUMBER);
    } = 1;
    static long _dimension_leaderUnitSeq;

    /// <summary>The player whose rank-up popups are not all seen yet, and the rank they rose from; none when nothing is owed.</summary>
    public static string? rankUpOwedUser { get => Loaded(ref field); set => Loaded(ref field) = value; }

    public static int rankUpOwedFrom { get => Loaded(ref field); set => Loaded(ref field) = value; }

    /// <summary>The newly opened contents that the owed rank-up is to announce.</summary>
    public static int rankUpOwedContents { get => Loaded(ref field); set => Loaded(ref field) = value; }

    public static long DimensionLeaderUnitSeq
    {
        get => Loaded(ref _dimension_leaderUnitSeq);
        set => Loaded(ref _dimension_leaderUnitSeq) = value;
    }

    // Setters load too, or the first read would overwrite what they stored.
    static ref T Loaded<T>(ref T setting)
    {
        EnsureLoaded();
        return ref setting;
    }

    static void EnsureLoaded()
    {
        if (!_loaded)
            Load();
    }
}
