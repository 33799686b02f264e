using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>What the nickname popup counts and what it refuses before anything is sent.</summary>
public sealed class NicknameTests : BuiltInScreenTest
{
    readonly ROdozUINicknamePopup _popup;

    public NicknameTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        _popup = Templates.Get("UI/Popup/Popup_NickName").Copy().Require<ROdozUINicknamePopup>();
        _popup.InitData();
    }

    TextField Input => _popup.Object.GetInChildren<TextField>()!;

    string Counter => _popup.Object.Descendants().First(child => child.Name == "Label_Length").Require<Label>().Text;

    // What the player types, what the field then holds, and the counter: red below four characters. The field takes no more than
    // ten, so a longer name is not typed out only to be refused.
    [Theory]
    [InlineData("", "", "[ff4400](0/10)")]
    [InlineData("abc", "abc", "[ff4400](3/10)")]
    [InlineData("abcd", "abcd", "[ffffff](4/10)")]
    [InlineData("abcdefghij", "abcdefghij", "[ffffff](10/10)")]
    [InlineData("abcdefghijk", "abcdefghij", "[ffffff](10/10)")]
    [InlineData("abcdefghijklmnop", "abcdefghij", "[ffffff](10/10)")]
    [InlineData("ab c d", "abcd", "[ffffff](4/10)")]
    public void TheCounterShowsTheLengthAgainstTenAndBlanksAndAnEleventhCharacterAreNeverTyped(string typed, string held, string counter)
    {
        Input.Text = typed;
        Assert.Equal((held, counter), (Input.Text, Counter));
    }

    [Fact]
    public void EachShowStartsFromAnEmptyFieldWithoutAHint()
    {
        Input.Text = "Abigail";
        _popup.InitData();
        Assert.Equal(("", "", "[ff4400](0/10)"), (Input.Text, Input.Placeholder!.Text, Counter));
    }

    // Too short, a character that a name may not have, a forbidden word inside a longer name.
    [Theory]
    [InlineData("abc")]
    [InlineData("abcd\u2603")]
    [InlineData("theadmin1")]
    public void ARefusedNicknameShowsTheOneErrorAndStaysTyped(string nickname)
    {
        Input.Text = nickname;
        _popup.Submit();

        var popup = Scenes.FindAll<ROdozUIPopup>().Last(popup => popup.isShowing);
        Assert.Equal(
            (LocalizationManager.GT_Etc("useroption_nick_text_error_title"), LocalizationManager.GT_Etc("useroption_nick_text_error")),
            (popup.info.title, popup.info.message));
        Assert.Equal(nickname, Input.Text);
    }

    [Fact]
    public void TheFieldLetsGoOfTheKeysWhileTheErrorBoxIsUpAndTakesThemBackOnceItCloses()
    {
        // The fixture's unshown copy is put away, as the game has one nickname popup at a time.
        _popup.Object.Active = false;
        var shown = Shell.Manager.Show<ROdozUINicknamePopup>(ROdozUIManager.Kind.Popup_NickName)!;
        var input = shown.Object.GetInChildren<TextField>()!;
        input.Text = "abc";
        shown.Submit();
        var box = Scenes.FindAll<ROdozUIPopup>().Last(popup => popup.isShowing);

        Frame.Step(1f / 60f);
        Assert.False(input.HasFocus);
        box.OK();
        for (var frame = 0; frame < 30; frame++)
            Frame.Step(1f / 60f);

        Assert.True(input.HasFocus);
        shown.Hide();
    }
}
