/*
 * Opens the account link popup over a fake sign-in service and reads its labels and messages. The
 * constructor installs the fake, creates the authentication and login manager objects and steps
 * frames until their start-up work is done; Dispose puts the real service back. Open sets the
 * fake's account first, then reports the login to the manager, and shows the popup last, so that
 * the popup is built from the account under test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Game.UI;
using ROdoz.Platform;

namespace ROdoz.Game.Tests;

/// <summary>What the account screen says of the signed-in account, and what a provider button does when the player may not link.</summary>
public sealed class AccountLinkTests : BuiltInScreenTest, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still gets the service that was
    /// there before the fake.
    /// </summary>
    readonly ISignInService? _service = PlatformServices.SignIn;
    readonly SignInWrapperTests.FakeService _fake = new();
    readonly FbAuthentication _auth;
    readonly ROdozLoginManager _manager;

    public AccountLinkTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        PlatformServices.SignIn = _fake;
        _auth = new SceneObject("FbAuthentication").Add<FbAuthentication>();
        _manager = new SceneObject("ROdozLoginManager").Add<ROdozLoginManager>();
        _auth.Init(null);
        // Each round waits up to five seconds for background work to end and then steps a frame,
        // so that its results can be delivered and follow-up work can start.
        for (var frame = 0; frame < 3; frame++)
        {
            SpinWait.SpinUntil(() => !Dispatcher.IsBusy, TimeSpan.FromSeconds(5));
            Frame.Step(1f / 60f);
        }
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Naming IDisposable again on the class
    /// makes the test runner's call arrive here, so the base clean-up has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        _auth.Object.Destroy();
        _manager.Object.Destroy();
        PlatformServices.SignIn = _service;
        base.Dispose();
    }

    static string Say(string key, string? name = null) =>
        name is null ? LocalizationManager.GT_Etc(key) : string.Format(LocalizationManager.GT_Etc(key), name);

    ROdozAccountLinkPopup Open(bool guest, params string[] providers)
    {
        // The last provider in the list becomes the account's provider id; "password" stands in
        // when there is none, and a guest is "anonymous".
        _fake.Current = new("u1", guest ? "anonymous" : providers.LastOrDefault("password"), guest, providers);
        _manager.EventLoginActionCall(new("u1", _fake.Current.ProviderId, "token", guest));
        return Shell.Manager.Show<ROdozAccountLinkPopup>(ROdozUIManager.Kind.AccountLinkPopup)!;
    }

    static SceneObject Part(SceneObject parent, string name) => parent.Descendants().First(child => child.Name == name);

    static string ButtonText(ROdozAccountLinkPopup popup, string provider) =>
        Part(Part(popup.Object, $"Row_{provider}"), "Label").Require<Label>().Text;

    /// <summary>
    /// Gives the message of the last popup that is showing, or null when there is none.
    /// </summary>
    static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing)?.info.message;

    // The linked providers, and the account line and the Play Games, Google and Facebook button texts that follow.
    public static TheoryData<bool, string[], string, string[]> States => new()
    {
        { true, [], "Guest", ["login_connect_social", "login_connect_social", "login_connect_social"] },
        { false, [Global.ProviderPlayGames], "Google Play Games", ["login_idp_mapped", "login_idp_not_mapped", "login_idp_not_mapped"] },
        { false, [Global.ProviderGoogle, Global.ProviderFacebook], "FaceBook",
            ["login_idp_not_mapped", "login_idp_not_mapped", "login_idp_mapped"] },
        { false, ["password"], "Guest", ["login_idp_not_mapped", "login_idp_not_mapped", "login_idp_not_mapped"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheScreenNamesTheAccountAndMarksTheLinkedProvider(bool guest, string[] providers, string account, string[] buttons)
    {
        var popup = Open(guest, providers);
        var rows = new[] { Global.ProviderPlayGames, Global.ProviderGoogle, Global.ProviderFacebook };
        // If both texts were equal, for instance through a missing translation, the button check
        // below could not tell linked from unlinked.
        Assert.NotEqual(Say("login_idp_mapped"), Say("login_idp_not_mapped"));

        // With Google and Facebook both linked, the account's provider id is Facebook, the last
        // one. The line names that provider and its button alone is marked as mapped.
        Assert.Equal(Say("current_provider_id", account), Part(popup.Object, "Label_Account").Require<Label>().Text);
        Assert.Equal([.. buttons.Select(key => Say(key))], rows.Select(row => ButtonText(popup, row)));
    }

    [Fact]
    public void ALinkedAccountIsToldWhichProviderItHasAndNothingIsLinked()
    {
        var popup = Open(guest: false, Global.ProviderGoogle);
        // The account has Google, so the Facebook button must answer with the current provider and
        // not call the service.
        popup.OnFacebookLink();

        Assert.Equal(Say("current_provider_id", "Google"), Message());
        Assert.Equal(0, _fake.Links);
    }
}
