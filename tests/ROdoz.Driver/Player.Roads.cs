using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Game.UI;
using ROdoz.LocalServer;
using ROdoz.Platform;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Driver;

// The roads that many journeys begin with.
partial class Player
{
    const float LongestRoad = 60f;

    /// <summary>The way behind the local servers' back.</summary>
    public Backstage Backstage => Host.Servers!.Backstage;

    /// <summary>The number of whoever is signed in.</summary>
    public string UserId => PlatformServices.SignIn!.CurrentUser!.UserId;

    string? StartButton => Array.Find(["Start Game", "Play as Guest"], CanTap);

    /// <summary>Has the server make a player who has seen the prologue, and walks from the splash to the town.</summary>
    public void SignIn(Account account)
    {
        if (account == Account.None)
            return;

        ReachTitle();
        if (PlatformServices.SignIn!.CurrentUser is null)
            MakeAccount(account == Account.Rich ? PlayerPreset.Rich : PlayerPreset.Plain);
        StartGame();
        UntilInTown();
    }

    /// <summary>Waits out the splash, agrees to the terms if they are shown, and answers the notices that are expected on the way, in order.</summary>
    public void ReachTitle(params string?[] notices)
    {
        var expected = notices.OfType<string>().ToArray();
        Until(() => CanTap("Conditions/Toggle") || StartButton is not null || expected.Length > 0 && Sees(expected[0]));
        if (CanTap("Conditions/Toggle"))
        {
            Tap("Conditions/Toggle");
            Tap("Information/Toggle");
            Tap("Accept");
        }

        foreach (var notice in expected)
        {
            Until(() => Sees(notice), what: $"the notice \"{notice}\"");
            Tap("OK");
            Until(() => !Sees(notice), what: $"the notice \"{notice}\" to close");
        }

        Until(() => StartButton is not null);
    }

    /// <summary>Signs in as a guest behind the title's back, and has the server give that account a player.</summary>
    public void MakeAccount(PlayerPreset preset)
    {
        ROdozLoginManager.Instance.LoginWithAnonymous((_, _, _) => { });
        Until(() => ROdozLoginManager.Instance.IsLoggedin);
        Backstage.MakePlayer(UserId, preset);
        ROdozUserSettings.prologue = 1;
        ROdozUserSettings.Save();
    }

    /// <summary>Presses the title's start button, and agrees to a download if one is offered.</summary>
    public void StartGame()
    {
        Tap(StartButton!);
        Until(() => CanTap("Download") || Scenes.Active.Name != "Main", LongestRoad);
        if (CanTap("Download"))
            Tap("Download");
    }

    /// <summary>Waits for the town, and closes the attendance board and the event banner that greet a visit.</summary>
    public void UntilInTown()
    {
        Until(() => Scenes.Active.Name == "Town", LongestRoad);
        Wait(1f);
        Until(() => !ROdozUIManager.Inst.IsShowing(Kind.Common_UICollider));
        foreach (var greeting in (Kind[])[Kind.Obj_PopupAttendanceCheck, Kind.Popup_EventBanner])
        {
            if (ROdozUIManager.Inst.IsShowing(greeting))
                Hit(Key.Escape);
            Wait(0.5f);
        }
    }
}
