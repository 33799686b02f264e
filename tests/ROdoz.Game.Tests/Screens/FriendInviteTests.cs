using ROdoz.Engine;
using ROdoz.Engine.Controls;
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

        Assert.Equal(LocalizationManager.GT_Etc(refusal), ShownMessage());
    }

    /// <summary>
    /// A tab typed with its key, typed as a character or pasted stays in the number field, which shows it as a blank and hands it
    /// on, so the invitation refuses the number; a line feed is handed on too and dropped.
    /// </summary>
    [Theory]
    [InlineData("key", "friend_error_sno")]
    [InlineData("character", "friend_error_sno")]
    [InlineData("paste", "friend_error_sno")]
    [InlineData("line feed", "error_code_1182")]
    public void WhatIsTypedOrPastedIntoTheNumberFieldReachesTheInvitation(string how, string refusal)
    {
        var tab = ROdozFriendsAddFriend.Layout().AddTo(new SceneObject("Screen"));
        var field = tab.Descendants().Single(part => part.Name == "Input_Number").Require<TextField>();
        field.HasFocus = true;
        Send(new InputEvent.TextTyped("RNHJ"));
        switch (how)
        {
            case "key":
                Send(new InputEvent.KeyChanged(Key.Tab, true), new InputEvent.KeyChanged(Key.Tab, false));
                break;
            case "character":
                Send(new InputEvent.TextTyped("\t"));
                break;
            case "paste":
                Input.Clipboard.Text = "\t";
                Send(new InputEvent.KeyChanged(Key.Control, true), new InputEvent.KeyChanged(Key.V, true));
                Send(new InputEvent.KeyChanged(Key.V, false), new InputEvent.KeyChanged(Key.Control, false));
                break;
            default:
                Send(new InputEvent.TextTyped("\n"));
                break;
        }

        Send(new InputEvent.TextTyped("MQFD"));
        Assert.Equal("RNHJ MQFD", field.Label.Text);

        tab.Require<ROdozFriendsAddFriend>().Invite();

        Assert.Equal(LocalizationManager.GT_Etc(refusal), ShownMessage());
    }

    static string? ShownMessage() => Assert.Single(Scenes.FindAll<ROdozUIPopup>(), popup => popup.isShowing).info.message;

    static void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Input.Post(input);
            Frame.Step(1f / 60f);
        }
    }
}
