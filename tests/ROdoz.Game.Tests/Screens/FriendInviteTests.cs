using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>What an invitation by short number refuses on the device, before anything is sent.</summary>
public sealed class FriendInviteTests : BuiltInScreenTest
{
    readonly UdUser _user = DataManager.instance.UdUserInfo;

    public FriendInviteTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.UdUserInfo = _user with { shortSNo = "RNHJMQFD"u8.ToArray() };
    }

    public override void Dispose()
    {
        DataManager.instance.UdUserInfo = _user;
        base.Dispose();
    }

    // Blanks and line feeds go before the checks; a tab or a carriage return stays and is no letter or digit.
    [Theory]
    [InlineData("RNHJMQFD", "error_code_1182")]
    [InlineData(" RNHJ MQFD\n", "error_code_1182")]
    [InlineData("\nRN HJ\nMQ FD ", "error_code_1182")]
    [InlineData("RNHJ\tMQFD", "friend_error_sno")]
    [InlineData("RNHJMQFD\r\n", "friend_error_sno")]
    [InlineData("RNHJ-MQFD", "friend_error_sno")]
    [InlineData("ÄBCD1234", "friend_error_sno")]
    public void TheOwnNumberAndAnythingButLettersAndDigitsAreRefused(string typed, string refusal)
    {
        var list = new SceneObject("List").Add<ROdozFriendsList>();
        var label = new SceneObject("Number").Add<Label>();
        label.Text = typed;

        list.Invite(label);

        var box = Assert.Single(Scenes.FindAll<ROdozUIPopup>(), popup => popup.isShowing);
        Assert.Equal(LocalizationManager.GT_Etc(refusal), box.info.message);
    }
}
