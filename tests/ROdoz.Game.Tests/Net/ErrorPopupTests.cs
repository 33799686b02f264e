using ROdoz.Game.Entry;
using ROdoz.Game.Data;
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Net;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>What the common error popup says for a code, and what its button does.</summary>
public sealed class ErrorPopupTests : LoggedScreenTest
{
    static ROdozUIPopup Shown() => Scenes.FindAll<ROdozUIPopup>().Last(popup => popup.isShowing);

    // A code with a text of its own, one without, an empty one, and a message given by the caller.
    [Theory]
    [InlineData("8001", "", "Your sign-in has expired.")]
    [InlineData("4242", "", "Something went wrong. (CODE:4242)")]
    [InlineData("4242", "Come back later.", "Come back later.")]
    public void The_popup_shows_the_code_s_text_or_the_general_one_with_the_code_and_runs_the_handler_once(
        string code, string context, string message)
    {
        var answered = 0;
        NetworkManager.APIError(code, context, () => answered++);
        var popup = Shown();
        Assert.Equal((message, ROdozUIPopup.ButtonType.One), (popup.info.message, popup.info.buttonType));

        popup.OK();
        Assert.Equal(1, answered);
    }

    [Theory]
    [InlineData("6000")]
    [InlineData("6001")]
    public void A_mismatch_offers_retry_and_only_closes(string code)
    {
        var answered = 0;
        NetworkManager.APIError(code, "", () => answered++, "Quit");
        var popup = Shown();
        Assert.Equal(LocalizationManager.GT_Etc("retry"), popup.info.okTitle);

        popup.OK();
        Assert.Equal(0, answered);
    }

    /// <summary>
    /// A sign-in that comes back without a user asks to retry. A player with a number who is past the tutorial, away from the
    /// title, also gets the back-to-title button, whose question answered No brings the same box back; anyone else gets one
    /// button, whose one callback serves OK and the cancel alike and leads nowhere.
    /// </summary>
    [Theory]
    [InlineData("7", UdUser.TUTORIAL_COMPLETE, true)]
    [InlineData("", UdUser.TUTORIAL_COMPLETE, false)]
    [InlineData("7", UdUser.TUTORIAL_COMPLETE - 1, false)]
    public void A_lost_sign_in_offers_retry_and_the_way_back_to_the_title_only_to_a_player_past_the_tutorial(
        string sNo, int statusTutorial, bool offersTitle)
    {
        NetworkManager.Init();
        var login = ROdozLoginManager.Instance ?? Persistent.Create<ROdozLoginManager>();
        DataManager.instance.UdUserInfo = new UdUser { sNo = sNo, statusTutorial = statusTutorial };
        login.EventLoginActionCall(null!);
        var retry = Shown();
        Assert.Equal(
            (LocalizationManager.GT_Etc("error_code_8001"), LocalizationManager.GT_Etc("retry"), true),
            (retry.info.message, retry.info.okTitle, retry.info.ignoresEscape));
        Assert.Equal(offersTitle ? ROdozUIPopup.ButtonType.Two : ROdozUIPopup.ButtonType.One, retry.info.buttonType);
        Assert.Equal(retry.info.okHandler, retry.info.cancelHandler);
        Assert.NotNull(retry.info.cancelHandler);

        retry.Cancel();
        Frame.Step(1f);
        var question = Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing);
        if (!offersTitle)
        {
            Assert.Null(question);
            return;
        }

        Assert.Equal(LocalizationManager.GT_Etc("login_back_title_confirm"), question!.info.message);
        question.Cancel();
        Frame.Step(1f);
        var again = Shown();
        Assert.Equal((ROdozUIPopup.ButtonType.Two, LocalizationManager.GT_Etc("login_back_title")), (again.info.buttonType, again.info.cancelTitle));
    }
}
