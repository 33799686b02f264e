/*
 * Drives the FbMessaging component with an in-memory push service and checks the token it keeps,
 * the log lines a message produces and the format of the analytics' time stamp. The constructor
 * puts the fake into the static PlatformServices before the component is added, and collects what
 * Log.Written reports in _lines. Tests call Init first and then raise the fake's events through
 * Token and Deliver. Dispose puts the static services and the clock back.
 */
using ROdoz.Engine;
using ROdoz.Game.Entry;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

/// <summary>The push token kept for the login, what a pushed message writes to the log, and the analytics' time stamp.</summary>
public sealed class PushMessagingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the values from
    /// before the test for Dispose to restore.
    /// </summary>
    readonly IPushService _push = PlatformServices.Push;
    readonly ISignInService? _signIn = PlatformServices.SignIn;
    readonly TimeProvider _clock = Time.Clock;
    readonly FakePush _fake = new();
    readonly FbMessaging _messaging;
    readonly List<string> _lines = [];

    public PushMessagingTests()
    {
        PlatformServices.Push = _fake;
        // Fills the slot only when it is empty; a service already registered stays.
        PlatformServices.SignIn ??= new SignInWrapperTests.FakeService();
        _messaging = new SceneObject("FbMessaging").Add<FbMessaging>();
        Log.Written += Hear;
    }

    public void Dispose()
    {
        Log.Written -= Hear;
        _messaging.Object.Destroy();
        Frame.Step(1f / 60f);
        (PlatformServices.Push, PlatformServices.SignIn, Time.Clock) = (_push, _signIn, _clock);
    }

    void Hear(LogEntry entry) => _lines.Add(entry.Message);

    [Fact]
    public void TheLatestTokenIsKeptAndNoneIsLogged()
    {
        Assert.Null(_messaging.instanceId);
        _messaging.Init();
        Assert.Null(_messaging.instanceId);

        _fake.Token("first");
        _fake.Token("second");
        Assert.Equal((true, "second"), (_messaging.initialized, _messaging.instanceId));

        // A second Init must not subscribe again: the handler count is still 1 after it.
        _messaging.Init();
        _fake.Token("third");
        Assert.Equal(1, _fake.TokenHandlers);
        Assert.DoesNotContain(_lines, line => line.Contains("first") || line.Contains("second") || line.Contains("third"));
    }

    public static TheoryData<PushMessage, string[]> Messages => new()
    {
        { new(null, null, "", new Dictionary<string, string>()), ["A push message arrived."] },
        {
            new("Raid", "The boss is back", "server", new Dictionary<string, string> { ["kind"] = "raid", ["id"] = "7" }),
            ["A push message arrived.", "title: Raid\nbody: The boss is back", "from: server", "data:\n  kind: raid\n  id: 7"]
        },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageIsOnlyWrittenToTheLog(PushMessage message, string[] lines)
    {
        _messaging.Init();
        // Drops whatever Init logged, so the comparison sees the message's lines alone.
        _lines.Clear();
        _fake.Deliver(message);
        Assert.Equal(lines, _lines);
    }

    [Fact]
    public void TheTimeStampIsTheLocalTimeOfTheRead()
    {
        // The fixed clock's zone is UTC, so local time equals this instant on any machine. Single
        // digits are padded: month 3 reads 03.
        Time.Clock = new FixedClock(new DateTimeOffset(2024, 3, 2, 13, 5, 9, TimeSpan.Zero));
        Assert.Equal("2024-03-02-13-05-09", FbParameterValues.DateTimeNow);
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }

    sealed class FakePush : IPushService
    {
        Action<string>? _tokenHandlers;

        public event Action<string> TokenReceived
        {
            add => _tokenHandlers += value;
            remove => _tokenHandlers -= value;
        }

        public event Action<PushMessage>? MessageReceived;

        /// <summary>
        /// The delegate is null while nobody is subscribed, which counts as 0.
        /// </summary>
        public int TokenHandlers => _tokenHandlers?.GetInvocationList().Length ?? 0;

        public void Token(string token) => _tokenHandlers?.Invoke(token);

        public void Deliver(PushMessage message) => MessageReceived?.Invoke(message);

        public void Subscribe(string topic)
        {
        }

        public void Unsubscribe(string topic)
        {
        }
    }
}
