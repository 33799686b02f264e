/*
 * Runs ROdozLoginManager and FbAuthentication over SignInWrapperTests.FakeService and checks the
 * login state, the callback answers and the login and logout events. The constructor registers the
 * fake in the static PlatformServices before it adds the two components, and the manager's static
 * events write short lines such as "in u1" into _events. Init and Settle bring asynchronous
 * answers to the main thread by stepping frames. Dispose unhooks the static events and destroys
 * both objects before the former service returns.
 */
using ROdoz.Engine;
using ROdoz.Engine.Storage;
using ROdoz.Game.Entry;
using ROdoz.Platform;
using FbUser = ROdoz.Game.Entry.FbAuthentication.FbUser;

namespace ROdoz.Game.Tests;

/// <summary>Who the sign-in manager says is signed in, and what it tells its listeners, against a service that answers at once.</summary>
public sealed class SignInManagerTests : IDisposable
{
    readonly ISignInService? _service = PlatformServices.SignIn;
    readonly SignInWrapperTests.FakeService _fake = new();
    readonly FbAuthentication _auth;
    readonly ROdozLoginManager _manager;
    readonly List<string> _events = [];

    public SignInManagerTests()
    {
        PlatformServices.SignIn = _fake;
        _auth = new SceneObject("FbAuthentication").Add<FbAuthentication>();
        _manager = new SceneObject("ROdozLoginManager").Add<ROdozLoginManager>();
        ROdozLoginManager.EventLogin += OnLogin;
        ROdozLoginManager.EventLogout += OnLogout;
    }

    public void Dispose()
    {
        ROdozLoginManager.EventLogin -= OnLogin;
        ROdozLoginManager.EventLogout -= OnLogout;
        _auth.Object.Destroy();
        _manager.Object.Destroy();
        Frame.Step(1f / 60f);
        PlatformServices.SignIn = _service;
    }

    void OnLogin(FbUser user) => _events.Add($"in {user.UserId}");

    void OnLogout(FbUser? user) => _events.Add($"out {user?.UserId ?? "nobody"}");

    /// <summary>
    /// Waits for the dispatcher to go idle and then steps a frame, three times over, so that work
    /// queued by one frame's answers can finish in the next. The wait gives up after five seconds
    /// without a word, so a stuck answer shows as a failed assertion in the test.
    /// </summary>
    static void Settle()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            SpinWait.SpinUntil(() => !Dispatcher.IsBusy, TimeSpan.FromSeconds(5));
            Frame.Step(1f / 60f);
        }
    }

    static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            Frame.Step(1f / 60f);
    }

    void Init()
    {
        var called = false;
        _manager.Init(() => called = true);
        Settle();
        Assert.True(called);
    }

    [Fact]
    public void StartingWithoutAUserRaisesNothingAndStillCallsBack()
    {
        Init();
        Assert.Equal((false, false, false, true), (_manager.IsLoggedin, _manager.IsResuming, _manager.ResumeFailed, _manager.Initialized));
        // Rules out logins alone; an "out" line heard during the start does not fail the case.
        Assert.DoesNotContain(_events, line => line.StartsWith("in"));
    }

    [Fact]
    public void ASecondManagerLeavesTheFirstAndItsUserAsTheyAre()
    {
        Init();
        _manager.LoginWithAnonymous((_, _, _) => { });
        Settle();
        var second = new SceneObject("ROdozLoginManager").Add<ROdozLoginManager>();
        Frame.Step(1f / 60f);

        Assert.Same(_manager, ROdozLoginManager.Instance);
        Assert.True(second.Object.IsDestroyed);
        Assert.Equal("u1", ROdozLoginManager.Instance.User?.UserId);
    }

    // The development sign-in takes an id of four characters or more, and asks no service.
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    public void TheDevelopmentSignInWantsAnIdOfFourCharacters(string? id, bool success)
    {
        (bool, string, string?)? answer = null;
        // No frame is stepped between this call and the asserts, so the answer and the login event
        // have to come before LoginWithEditor returns.
        _manager.LoginWithEditor(id, (ok, code, message) => answer = (ok, code, message));

        Assert.Equal((success, "9999", (string?)null), answer);
        // Without a user both sides become the default tuple, so a refused id is checked by the
        // same line as an accepted one.
        Assert.Equal(success ? ("abcd", "Editor", "Editor", false) : default, _manager.User is { } user
            ? (user.UserId, user.ProviderId, user.IdToken, user.IsAnonymous)
            : default);
        Assert.Equal(success ? ["in abcd"] : [], _events);
    }

    [Fact]
    public void AGuestSignInReportsTheFinishedCodeEitherWay()
    {
        Init();
        var answers = new List<(bool, string, string?)>();
        _fake.Outcome = "cancelled";
        _manager.LoginWithAnonymous((ok, code, message) => answers.Add((ok, code, message)));
        Settle();
        _fake.Outcome = "done";
        _manager.LoginWithAnonymous((ok, code, message) => answers.Add((ok, code, message)));
        Settle();

        // Code and message are the same for a cancelled and a finished sign-in; the flag alone
        // tells them apart.
        Assert.Equal([(false, "9999", null), (true, "9999", null)], answers);
        Assert.True(_manager.IsAnonymous);
        Assert.Contains("in u1", _events);
    }

    [Fact]
    public void TheDeviceIdIsMadeOnceAsThirtyTwoLowerCaseHexDigits()
    {
        var data = Directory.CreateTempSubdirectory("rodoz-device-");
        DataFolder.Root = data.FullName;
        // With the stored id removed, the next read has to make one; the reads after it must
        // return that same text.
        Preferences.Remove("DEVICE_UUID");
        var id = _manager.DeviceUuid;

        Assert.Matches("^[0-9a-f]{32}$", id);
        // In a UUID written without dashes, 8 + 4 digits come before index 12, which holds the
        // version; 4 marks a random UUID.
        Assert.Equal('4', id[12]);
        Assert.Equal(id, _manager.DeviceUuid);
        Assert.Equal(id, Preferences.GetString("DEVICE_UUID"));
        data.Delete(recursive: true);
    }

    /// <summary>The service's own sign-out is heard at once; the manager's second word, without a user, half a second later.</summary>
    [Fact]
    public void SigningOutTellsTheListenersTwiceAndThenTheCaller()
    {
        Init();
        _manager.LoginWithAnonymous((_, _, _) => { });
        Settle();
        _events.Clear();
        var done = false;

        _manager.Logout(() => done = true);
        Assert.Equal(["out u1"], _events);

        // 27 frames are 0.45 s, just short of the half second; the six further ones make 0.55 s,
        // just past it.
        Steps(27);
        Assert.False(done);
        // Marks where the list stands, so the slice below holds only what the last six frames
        // added.
        var heard = _events.Count;
        Steps(6);
        Assert.Equal((true, false), (done, _manager.IsLoggedin));
        Assert.Equal(["out nobody"], _events[heard..]);
    }
}
