using ROdoz.Game.Data;
using ROdoz.Game.Net;

namespace ROdoz.Journeys;

/// <summary>The menu, the options, the profile and the popups that many screens share.</summary>
public class SharedScreenJourneys
{
    static DataManager Data => DataManager.instance;

    [Fact]
    public void TheProfileKeepsTheGreetingThatWasSent() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Menu", "Menu/Button_profile", "Button_Comment");
        player.Wait(0.5f);
        player.Type("Well met");
        player.Step();
        var popup = Shell.Manager.GetUI(Kind.Option_UserOption)!.Object;
        popup.GetAllInChildren<Button>().Single(button => button.Object.Name == "Button_ok").Run();
        popup.GetInChildren<TextField>()?.Text = "Typed while waiting";
        player.Until(() => Data.UdUserInfo.userComment is { Length: > 0 });
        Assert.Equal("Well met", Data.UdUserInfo.userComment);

        player.Wait(0.5f);
        player.Screenshot("profile");
    });

    [Fact]
    public void TheOptionsOpenFromTheMenuAndShowTheDiamonds() => Journey.Play(Account.Rich, player =>
    {
        player.Tap("Button_Menu", "Menu/Button_option", "Tab_payment");
        player.UntilSees("Free diamonds");
        player.Hit(Key.Escape);
        player.Until(() => !Shell.Manager.IsShowing(Kind.Option));
    });

    [Fact]
    public void ARankUpNamesWhatCanNowBeBuilt() => Journey.Play(Account.Rich, player =>
    {
        var rank = Data.GdTownStructureLimitInfo.FindAll(row => row.playerLimitRank > 1).Min(row => row.playerLimitRank);
        var popup = Shell.Manager.Show<ROdozUIRankUpPopup>(Kind.Popup_RankUPPopup)!;
        var closings = 0;
        popup.okHandler = () => closings++;
        popup.Set(rank);
        player.UntilSees(Shell.Say("rankuppopup_can_build").Trim());
        player.Wait(1f);
        player.Screenshot("rank-up");
        player.Tap("Button_ok");
        Assert.Equal(1, closings);
    });

    [Fact]
    public void TheSmallPopupsShowWhatTheyAreGiven() => Journey.Play(Account.Rich, player =>
    {
        Shell.Manager.Show<ROdozPopup_GetReward>(Kind.Popup_GetReward)!
            .SettingReward("lobby_rewards", [new RewardInfo((int)DropType.GOLD, 0, 750), new RewardInfo((int)DropType.DIAMOND, 0, 20)]);
        SeeAndClose("750", "popup-reward");

        var news = Shell.Manager.Show<ROdozOpenContents>(Kind.Obj_PopupOpenContents)!;
        news.SetCurrentContents(OpenContents.Arena);
        news.Set("Arena", "The arena is open.", "Later", null, "Go there", () => { });
        news.SetContentsImage();
        SeeAndClose("Go there", "popup-open-contents");

        Shell.Manager.Show<ROdozTicketPopUp>(Kind.SpecialStage_UsingTicketPopUp)!.Init(37);
        SeeAndClose("x37", "popup-ticket");

        var tip = Shell.Manager.Show<ROdozUIToolTip>(Kind.ToolTip)!;
        tip.SetPosition("Gone in a moment.", Vector3.Zero, default, Theme.BodySize);
        tip.SetTimer(2f);
        player.Wait(0.5f);
        player.Screenshot("tooltip");
        Assert.True(player.Sees("Gone in a moment."));
        player.Until(() => !player.Sees("Gone in a moment."), seconds: 3f);

        void SeeAndClose(string text, string picture)
        {
            player.UntilSees(text);
            player.Wait(1f);
            player.Screenshot(picture);
            player.Hit(Key.Escape);
            player.Until(() => !player.Sees(text));
        }
    });
}
