/*
 * Accepts two reward lists, either of which may be null, and a message.
 */
namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozPopupCompleteReward : ROdozUI
{
    public void Set(NetworkManager.completeReward[]? storyItems, NetworkManager.completeReward[]? rewardItems, string msg) { }
}
