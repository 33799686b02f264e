/*
 * Checks the rule by which the chat list decides whether to scroll to a new entry.
 */
using ROdoz.Game.Chat;

namespace ROdoz.Game.Tests;

public sealed class ChatScreenTests
{
    /// <summary>
    /// At 0.995 the player counts as at the bottom, at 0.99 not. Otherwise the content must grow
    /// from below the clip height to at least it: 204 to 300 follows, 300 to 396 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 400f, 300f, 496f, 300f, false)]
    [InlineData(1f, 400f, 300f, 496f, 300f, true)]
    [InlineData(0.995f, 400f, 300f, 496f, 300f, true)]
    [InlineData(0.99f, 400f, 300f, 496f, 300f, false)]
    [InlineData(0f, 288f, 300f, 384f, 300f, true)]
    [InlineData(0f, 204f, 300f, 300f, 300f, true)]
    [InlineData(0f, 192f, 300f, 288f, 300f, false)]
    [InlineData(0f, 300f, 300f, 396f, 300f, false)]
    public void A_new_entry_takes_the_view_to_the_bottom_only_when_the_player_was_there_or_the_list_just_overflowed(
        float wasAt, float contentBefore, float clipBefore, float contentAfter, float clipAfter, bool follows) =>
        Assert.Equal(follows, ROdozChatUI.FollowsNewest(wasAt, contentBefore, clipBefore, contentAfter, clipAfter));
}
