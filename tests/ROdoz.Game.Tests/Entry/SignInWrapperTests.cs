/*
 * Checks what FbAuthentication answers for guest sign-in, token loading, linking, sign-out and
 * account deletion, with FakeService in place of the platform's sign-in. The constructor registers
 * the fake before it adds FbAuthentication and ROdozLoginManager; Dispose destroys both and steps
 * a frame before the former service returns. A test sets Outcome or Current on the fake, makes its
 * call, often through Answer, which settles the frames and hands back the callback's values, and
 * then reads the wrapper's state or the fake's counters. SignInManagerTests and PushMessagingTests
 * use the same fake.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

/// <summary>The sign-in wrapper's answers, against a service whose every call has already ended as the case needs.</summary>
public sealed class SignInWrapperTests : IDisposable
{
    readonly ISignInService? _service = PlatformServices.SignIn;
    readonly FakeService _fake = new();
    readonly FbAuthentication _auth;
    readonly ROdozLoginManager _manager;

    public SignInWrapperTests()
    {
        PlatformServices.SignIn = _fake;
        _auth = new SceneObject("FbAuthentication").Add<FbAuthentication>();
        _manager = new SceneObject("ROdozLoginManager").Add<ROdozLoginManager>();
    }

    public void Dispose()
    {
        _auth.Object.Destroy();
        _manager.Object.Destroy();
        Frame.Step(1f / 60f);
        PlatformServices.SignIn = _service;
    }

    static Account Guest => new("u1", "guest", true, []);

    /// <summary>Lets the ended tasks reach the main thread, and the queued answers run.</summary>
    static void Settle()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            SpinWait.SpinUntil(() => !Dispatcher.IsBusy, TimeSpan.FromSeconds(5));
            Frame.Step(1f / 60f);
        }
    }

    (string? UserId, string? Error) Answer(Action<Action<FbAuthentication.FbUser?, string?>> call)
    {
        (string?, string?)? answer = null;
        call((user, error) => answer = (user?.UserId, error));
        Settle();
        // The outer null means that the callback never ran, so a missing answer throws instead of
        // passing for an answer of two nulls.
        return answer ?? throw new InvalidOperationException("No answer came.");
    }

    void Init()
    {
        _auth.Init(null);
        Settle();
    }

    /// <summary>
    /// The fake's outcome, then the expected user id and error. A cancelled sign-in gives an empty
    /// text, while a failed one lists each exception's message with a line break after it: "first"
    /// and "second" become "first\nsecond\n". The token rows fail one step later and name that
    /// step.
    /// </summary>
    public static TheoryData<string, string?, string?> GuestSignIns => new()
    {
        { "done", "u1", null },
        { "cancelled", null, "" },
        { "failed", null, "first\nsecond\n" },
        { "token cancelled", null, "The user token request was cancelled." },
        { "token failed", null, "The user token request failed: expired\n" },
    };

    [Theory]
    [MemberData(nameof(GuestSignIns))]
    public void AGuestSignInAnswersOnceWithAUserOrTheReason(string outcome, string? userId, string? error)
    {
        Init();
        _fake.Outcome = outcome;
        Assert.Equal((userId, error), Answer(_auth.SigninAnonymous));
        // In the token rows the service already has a current user, yet the wrapper must not count
        // as logged in until the token has come too.
        Assert.Equal(userId is not null, _auth.IsLoggedin);
    }

    [Fact]
    public void LoadingAHeldUserAsksForNoNewToken()
    {
        Init();
        Assert.Equal((null, "Not loggedin"), Answer(_auth.LoadUser));

        Answer(_auth.SigninAnonymous);
        // Signing in has fetched a token itself, so the count is read after it; if it stays the
        // same, LoadUser used what was held.
        var tokens = _fake.TokenRequests;
        Assert.Equal(("u1", null), Answer(_auth.LoadUser));
        Assert.Equal(tokens, _fake.TokenRequests);
    }

    [Fact]
    public void OnlyASignedInGuestMayLinkAndTheRefusalComesOnALaterFrame()
    {
        Init();
        string? error = null;
        _auth.LinkAnonymousToGoogle((_, text) => error = text);
        // Read before any frame is stepped: the refusal must not be called from inside
        // LinkAnonymousToGoogle.
        Assert.Null(error);
        Settle();
        Assert.Equal("Not signed in, unable to link credential to user.", error);

        Answer(_auth.SigninAnonymous);
        // Swaps the guest for a linked account with the same id, so somebody is signed in but is
        // no guest, which gives the second refusal text.
        _fake.Current = new("u1", Global.ProviderFacebook, false, [Global.ProviderFacebook]);
        Assert.Equal((null, "No anonymous user."), Answer(_auth.LinkAnonymousToGoogle));
    }

    // The linked providers in the service's order, and the one the wrapper names.
    [Theory]
    [InlineData("", "")]
    [InlineData("password", "")]
    [InlineData("google", "google")]
    [InlineData("google facebook", "facebook")]
    [InlineData("facebook playgames password", "playgames")]
    public void TheProviderIdIsTheLastOfTheThreeInTheServicesList(string providers, string expected)
    {
        // Before Init the property has to give an empty text rather than throw.
        Assert.Equal("", _auth.GetProviderId);
        Init();
        // Dropping empty entries makes the "" row an empty list instead of one blank provider. In
        // "facebook playgames password" the last entry is none of the three, so playgames is
        // named.
        _fake.Current = new("u1", "x", false, providers.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, _auth.GetProviderId);
    }

    /// <summary>The player cancels the provider's own sign-in: the link ends with the credential step's text and asks nothing of the service.</summary>
    [Fact]
    public void ARefusedCredentialEndsTheLinkBeforeTheService()
    {
        // The provider's sign-in opens a screen, whose cancel button is looked up below, so the
        // templates and a UI root have to exist before the link is asked for.
        Templates.Register(typeof(LocalizationManager).Assembly);
        var screens = UiRoot.Create();
        Init();
        Answer(_auth.SigninAnonymous);

        (string? UserId, string? Error)? answer = null;
        _auth.LinkAnonymousToFacebook((user, error) => answer = (user?.UserId, error));
        Settle();
        // Still unanswered after settling, because the link waits for the player on the provider's
        // screen.
        Assert.Null(answer);

        var cancel = screens.Object.Descendants().First(child => child.Name == "Button_Cancel").Require<Button>();
        cancel.Run();
        Settle();
        Assert.Equal((null, "credential error: Cancelled"), answer);
        Assert.Equal(0, _fake.Links);
        screens.Object.Destroy();
    }

    [Fact]
    public void SigningOutBeforeInitialisingRaisesNothing()
    {
        var signouts = 0;
        _auth.EventSignout += () => signouts++;
        _auth.Signout();
        Assert.Equal(0, signouts);

        Init();
        // Init may raise the event too, so the count starts again here. One Signout must then
        // raise it once, although the fake's SignOut fires both StateChanged and TokenChanged.
        signouts = 0;
        _auth.Signout();
        Assert.Equal(1, signouts);
    }

    [Fact]
    public void AGuestsAccountIsDeletedWithoutProvingAProvider()
    {
        Init();
        var user = Answer(_auth.SigninAnonymous);
        // The guest signed in through the wrapper, not through the manager, so the manager is told
        // of the user directly before the deletion.
        _manager.EventLoginActionCall(new(user.UserId!, "guest", "token", IsAnonymous: true));
        var (signouts, deleted) = (0, false);
        _auth.EventSignout += () => signouts++;

        _auth.AccountDelete(() => deleted = true, _ => { });
        Settle();

        // At least one sign-out is required, not an exact number. The error callback above does
        // nothing, so a failed deletion shows here as deleted still being false.
        Assert.Equal((true, true, false), (deleted, signouts > 0, _auth.IsLoggedin));
        Assert.Equal(1, _fake.Deletions);
    }

    /// <summary>
    /// Outcome steers both SignInAsGuest and RefreshIdToken, and the tasks come back already ended,
    /// so any delay a test sees is the wrapper's own. Calls without a scripted result throw
    /// NotSupportedException; a test that comes to need one has to give it a body first.
    /// </summary>
    internal sealed class FakeService : ISignInService
    {
        public event Action<ISignInService>? StateChanged;

        public event Action<ISignInService>? TokenChanged;

        public string Outcome { get; set; } = "done";

        public Account? Current { get; set; }

        public int TokenRequests { get; private set; }

        public int Deletions { get; private set; }

        public int Links { get; private set; }

        public string AppName => "test";

        public Account? CurrentUser => Current;

        public Task SignInAsGuest()
        {
            // The token outcomes fail only after the sign-in itself has worked, so they set the
            // user as well; "cancelled" and "failed" leave Current as it was.
            if (Outcome is "done" or "token cancelled" or "token failed")
                Current = Guest;
            return Outcome switch
            {
                "cancelled" => Task.FromCanceled(new CancellationToken(true)),
                "failed" => Failed(new SignInException("first"), new SignInException("second")),
                _ => Task.CompletedTask,
            };
        }

        static Task Failed(params Exception[] errors)
        {
            // A TaskCompletionSource can end a task with several exceptions side by side, where
            // Task.FromException takes one; the "failed" case needs two to show that both messages
            // are reported.
            var operation = new TaskCompletionSource();
            operation.SetException(errors);
            return operation.Task;
        }

        public Task<string> RefreshIdToken()
        {
            // Counted before the outcome is chosen, so cancelled and failed requests count too.
            TokenRequests++;
            return Outcome switch
            {
                "token cancelled" => Task.FromCanceled<string>(new CancellationToken(true)),
                "token failed" => Task.FromException<string>(new SignInException("expired")),
                _ => Task.FromResult("token"),
            };
        }

        public Task DeleteCurrentUser()
        {
            Deletions++;
            SignOut();
            return Task.CompletedTask;
        }

        public void SignOut()
        {
            // Cleared before the events are raised, so a listener that reads CurrentUser finds
            // nobody.
            Current = null;
            StateChanged?.Invoke(this);
            TokenChanged?.Invoke(this);
        }

        public Task SignIn(Credential credential) => throw new NotSupportedException();

        public Task SignIn(string email, string password) => throw new NotSupportedException();

        public Task SignUp(string email, string password, string displayName) => throw new NotSupportedException();

        public Task Link(Credential credential)
        {
            Links++;
            return Task.CompletedTask;
        }

        public Task Reauthenticate(Credential credential) => throw new NotSupportedException();

        public Task UpdateProfile(string displayName, string? photoUrl) => throw new NotSupportedException();

        public Task Reload() => throw new NotSupportedException();

        public Task<string[]> ProvidersOf(string email) => throw new NotSupportedException();

        public Task SendPasswordReset(string email) => throw new NotSupportedException();

        public void VerifyPhone(string phoneNumber, TimeSpan timeout, PhoneVerification handlers) => throw new NotSupportedException();

        public Task SignInByPhoneCode(string verificationId, string code) => throw new NotSupportedException();
    }
}
