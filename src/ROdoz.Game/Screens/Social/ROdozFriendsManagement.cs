/*
 * Answers a friend list request at once with true, contacting no server.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozFriendsManagement : ROdozUI
{
    public static void RequestFriendList(Action<bool>? complete) => complete?.Invoke(true);
}
