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

    /// <summary>Tells the top bars what to redraw.</summary>
    public static event Action<PointChanges>? Changed;

    [Flags]
    public enum PointChanges
    {
        None = 0,
        Stamina = 1,
        StaminaTimer = 2,
        Arena = 4,
        ArenaTimer = 8,
        All = 15,
    }

    // The seconds that have passed toward the next point.
    public static float currentStaminaTime => sharedInstance._currentStaminaTime;
    public static float currentArenaTime => sharedInstance._currentArenaTime;

    void UpdatePoints()
    {
        var data = DataManager.instance;
        ExpireBoosters(ref data.UdBoosterInfo);

        ref var points = ref data.UdStaminaInfo;
        var (before, staminaSecond, arenaSecond) = (points, (int)_currentStaminaTime, (int)_currentArenaTime);
        var arenaPeriod = data.GdArenaInfo.Find(ArenaSettingsId).chargeBattleStaminaTime;
        _currentStaminaTime = Regenerate(ref points.staminaPoint, ref points.staminaTime, data.GetStaminaMax(), CHARGE_TIME_STAMINA);
        _currentArenaTime = Regenerate(ref points.arenaPoint, ref points.arenaTime, Global.MAX_STAMINA_ARENA, arenaPeriod);

        _shouldChangeUIStamina |= points.staminaPoint != before.staminaPoint;
        _shouldChangeUIStaminaTimer |= _shouldChangeUIStamina || (int)_currentStaminaTime != staminaSecond;
        _shouldChangeUIArena |= points.arenaPoint != before.arenaPoint;
        _shouldChangeUIArenaTimer |= _shouldChangeUIArena || (int)_currentArenaTime != arenaSecond;
    }

    /// <summary>Tells the top bars what to redraw, at most once a whole second or a point; a flag is cleared even with no bar open.</summary>
    void ShowChanges()
    {
        var changes = (_shouldChangeUIStamina ? PointChanges.Stamina : 0) | (_shouldChangeUIStaminaTimer ? PointChanges.StaminaTimer : 0)
            | (_shouldChangeUIArenaTimer ? PointChanges.ArenaTimer : 0) | (_shouldChangeUIArena ? PointChanges.Arena : 0);
        (_shouldChangeUIStamina, _shouldChangeUIStaminaTimer, _shouldChangeUIArenaTimer, _shouldChangeUIArena) = (false, false, false, false);
        if (changes != PointChanges.None)
            Changed?.Invoke(changes);
        if ((changes & (PointChanges.Stamina | PointChanges.StaminaTimer)) != 0)
            RefreshLobbyTopBars();
    }

    /// <summary>The screens that cover the town's bar with their own keep its stamina and countdown running while they are open.</summary>
    static void RefreshLobbyTopBars()
    {
        foreach (var kind in LobbyBarKinds)
        {
            if (ROdozUIManager.Inst.GetUI(kind) is not { Object.Active: true } screen)
                continue;
            var bar = screen.Object.GetInChildren<ROdozBossRanking_CommonTop>();
            if (bar == null)
                continue;

            bar.RefreshStamina(false);
            bar.RefreshStaminaTimer();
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
