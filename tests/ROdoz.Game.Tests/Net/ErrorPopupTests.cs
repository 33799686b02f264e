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
}
