using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.App;

/// <summary>The client's clock: the points it regenerates between replies, the boosters it ends and the resets it counts to.</summary>
public sealed class ServerClockTests : IDisposable
{
    // A Wednesday.
    static readonly DateTime Now = new(2026, 1, 7, 10, 0, 0);

    static DataManager Data => DataManager.instance;

    public ServerClockTests()
    {
        Data.UdUserInfo.sNo = "7";
        Data.UdUserInfo.userRank = 1;
        Data.GdStaminaMaxInfo.Set([new GdStaminaMax { id = 1, staminaMax = 12 }]);
        Data.GdArenaInfo.Set([new GdArena { id = 1, chargeBattleStaminaTime = 600 }]);
        Data.UdBoosterInfo = default;
        Global.LoginCheck = true;
    }

    public void Dispose()
    {
        Global.LoginCheck = false;
        Data.UdUserInfo.sNo = "";
        Data.UdUserInfo.userRank = 0;
        Data.GdStaminaMaxInfo.Set([]);
        Data.GdArenaInfo.Set([]);
        Data.UdStaminaInfo = default;
        Data.UdBoosterInfo = default;
        Scenes.CloseAll();
    }

    /// <summary>
    /// A point comes every 180 s (arena: the table's 600 s) counted from 2 s after the record's time, up to the cap (12; arena 5),
    /// and the record's time moves on by the periods granted. Before sign-in only the timer moves.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 400, 12, 360, 38f, 3, 1250, 5, 1200, 48f)]
    [InlineData(true, 12, 5000, 12, 0, 0f, 5, 5000, 5, 0, 0f)]
    [InlineData(true, 11, 100, 11, 0, 98f, 4, 500, 4, 0, 498f)]
    [InlineData(false, 10, 400, 10, 0, 398f, 3, 1250, 3, 0, 1248f)]
    public void PointsComeEveryPeriodUpToTheCap(
        bool signedIn,
        int stamina, int staminaAgo, int staminaAfter, int staminaMoved, float staminaTimer,
        int arena, int arenaAgo, int arenaAfter, int arenaMoved, float arenaTimer)
    {
        Global.LoginCheck = signedIn;
        Data.UdStaminaInfo = new UdStamina
        {
            staminaPoint = stamina,
            staminaTime = Now.AddSeconds(-staminaAgo),
            arenaPoint = arena,
            arenaTime = Now.AddSeconds(-arenaAgo),
        };

        // Setting the clock after sign-in counts at once; before it, the next frame does.
        ROdozUserPointManager.Init(Now);
        if (!signedIn)
            Frame.Step(1f / 60f);

        var points = Data.UdStaminaInfo;
        Assert.Equal((staminaAfter, Now.AddSeconds(staminaMoved - staminaAgo)), (points.staminaPoint, points.staminaTime));
        Assert.Equal((arenaAfter, Now.AddSeconds(arenaMoved - arenaAgo)), (points.arenaPoint, points.arenaTime));
        Assert.Equal(staminaTimer, ROdozUserPointManager.currentStaminaTime, 0.1f);
        Assert.Equal(arenaTimer, ROdozUserPointManager.currentArenaTime, 0.1f);
    }

    /// <summary>A booster ends once a whole second has passed its end time.</summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-10, 3)]
    [InlineData(1, 0)]
    public void ABoosterEndsAWholeSecondAfterItsTime(int secondsAgo, int left)
    {
        Data.UdBoosterInfo = new UdBooster
        {
            goldBooster = 3,
            goldBoosterTime = Now.AddSeconds(-secondsAgo),
            expBooster = 3,
            expBoosterTime = Now.AddSeconds(-secondsAgo),
        };

        ROdozUserPointManager.Init(Now);

        Assert.Equal((left, left), (Data.UdBoosterInfo.goldBooster, Data.UdBoosterInfo.expBooster));
    }

    /// <summary>A reset hour is today's while the clock's hour is below it, else tomorrow's.</summary>
    [Theory]
    [InlineData("2026-01-07 10:00:00", 5, "2026-01-08 05:00:00")]
    [InlineData("2026-01-07 04:59:59", 5, "2026-01-07 05:00:00")]
    [InlineData("2026-01-07 05:00:00", 5, "2026-01-08 05:00:00")]
    [InlineData("2026-01-07 23:30:00", 0, "2026-01-08 00:00:00")]
    public void TheNextResetHourIsTodayOnlyBeforeIt(string clock, int hour, string reset)
    {
        ROdozUserPointManager.Init(DateTime.Parse(clock));

        Assert.Equal(ROdozUserPointManager.GetTimestamp(DateTime.Parse(reset)), ROdozUserPointManager.GetNextTargetTime(hour));
    }

    /// <summary>The day ends at the next midnight and the week at the next Monday's, one to seven days away.</summary>
    [Theory]
    [InlineData("2026-01-05 00:00:01", 86399f, 604799f)]
    [InlineData("2026-01-04 23:59:00", 60f, 60f)]
    [InlineData("2026-01-07 10:00:00", 50400f, 396000f)]
    public void TheDayEndsAtMidnightAndTheWeekOnMonday(string clock, float dayLeft, float weekLeft)
    {
        ROdozUserPointManager.Init(DateTime.Parse(clock));

        Assert.Equal((dayLeft, weekLeft), (ROdozUserPointManager.remainTodayTime, ROdozUserPointManager.remainWeekendTime));
    }
}
