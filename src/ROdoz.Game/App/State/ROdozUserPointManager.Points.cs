namespace ROdoz.Game.App;

// Between replies the client regenerates stamina and arena points itself, a little behind the server so that it never runs ahead.
public sealed partial class ROdozUserPointManager
{
    public const float CHARGE_TIME_STAMINA = 180f;
    public const int DELTA_TIME = 2;

    const int ArenaSettingsId = 1;

    static readonly ROdozUIManager.Kind[] LobbyBarKinds =
        [ROdozUIManager.Kind.SPDungeon, ROdozUIManager.Kind.Mission, ROdozUIManager.Kind.Post];

    float _currentStaminaTime;
    float _currentArenaTime;
    bool _shouldChangeUIStamina;
    bool _shouldChangeUIStaminaTimer;
    bool _shouldChangeUIArena;
    bool _shouldChangeUIArenaTimer;

    // The seconds that have passed toward the next point.
    public static float currentStaminaTime => sharedInstance._currentStaminaTime;
    public static float currentArenaTime => sharedInstance._currentArenaTime;

    void UpdatePoints()
    {
        var data = DataManager.instance;
        ref var points = ref data.UdStaminaInfo;
        var (before, staminaSecond, arenaSecond) = (points, (int)_currentStaminaTime, (int)_currentArenaTime);
        _currentStaminaTime = Regenerate(ref points.staminaPoint, ref points.staminaTime, data.GetStaminaMax(), CHARGE_TIME_STAMINA);
        ExpireBoosters(ref data.UdBoosterInfo);
        var arenaPeriod = data.GdArenaInfo.Find(ArenaSettingsId).chargeBattleStaminaTime;
        _currentArenaTime = Regenerate(ref points.arenaPoint, ref points.arenaTime, Global.MAX_STAMINA_ARENA, arenaPeriod);

        _shouldChangeUIStamina |= points.staminaPoint != before.staminaPoint;
        _shouldChangeUIStaminaTimer |= _shouldChangeUIStamina || (int)_currentStaminaTime != staminaSecond;
        _shouldChangeUIArena |= points.arenaPoint != before.arenaPoint;
        _shouldChangeUIArenaTimer |= _shouldChangeUIArena || (int)_currentArenaTime != arenaSecond;
    }

    /// <summary>Redraws what changed, at most once a whole second or a point; a flag is cleared even with no bar open.</summary>
    void ShowChanges()
    {
        var bar = ROdozCommonTopUI.Current;
        if (_shouldChangeUIStamina)
        {
            foreach (var lobbyBar in LobbyTopBars())
                lobbyBar.RefreshStamina(false);
            bar?.RefreshStamina(true);
            _shouldChangeUIStamina = false;
        }

        if (_shouldChangeUIStaminaTimer)
        {
            foreach (var lobbyBar in LobbyTopBars())
                lobbyBar.RefreshStaminaTimer();
            bar?.RefreshStaminaTimer();
            _shouldChangeUIStaminaTimer = false;
        }

        if (_shouldChangeUIArenaTimer)
        {
            bar?.RefreshArenaTimer();
            _shouldChangeUIArenaTimer = false;
        }

        if (_shouldChangeUIArena)
        {
            bar?.RefreshArenaPoint(true);
            _shouldChangeUIArena = false;
        }
    }

    /// <summary>The bars of the screens that cover the common bar with their own, while they are open.</summary>
    static IEnumerable<ROdozBossRanking_CommonTop> LobbyTopBars()
    {
        foreach (var kind in LobbyBarKinds)
        {
            var bar = ROdozUIManager.Inst.GetUI(kind) switch
            {
                ROdozSpDungeon { Object.Active: true } screen => screen.commonTop,
                ROdozUIMission { Object.Active: true } screen => screen.commonTop,
                ROdozPost { Object.Active: true } screen => screen.commonTop,
                _ => null,
            };
            if (bar != null)
                yield return bar;
        }
    }

    /// <summary>Grants the points earned since a time and gives the seconds of the unfinished period.</summary>
    float Regenerate(ref int points, ref DateTime since, int max, double period)
    {
        if (Global.LoginCheck && points >= max)
            return 0;

        var elapsed = Math.Max(0, _currentDate - GetTimestamp(since) - DELTA_TIME);
        if (!Global.LoginCheck || period <= 0)
            return (float)elapsed;

        var earned = (int)Math.Min(elapsed / period, max - points);
        points += earned;
        since = since.AddSeconds(earned * period);
        return (float)(elapsed % period);
    }

    void ExpireBoosters(ref UdBooster boosters)
    {
        if (boosters.goldBooster > 0 && (long)(_currentDate - GetTimestamp(boosters.goldBoosterTime)) >= 1)
            boosters.goldBooster = 0;
        if (boosters.expBooster > 0 && (long)(_currentDate - GetTimestamp(boosters.expBoosterTime)) >= 1)
            boosters.expBooster = 0;
    }
}
