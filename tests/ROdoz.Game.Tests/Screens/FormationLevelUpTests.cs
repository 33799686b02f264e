/*
 * Feeds a finished formation upgrade into the formation screen and follows the gold on two top
 * bars. The player's gold and number are set first, then both bars and the screen are shown, and
 * the result goes straight to the popup's OnUpgraded without a request. Frames then run until the
 * amounts have counted down.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>A formation level bought for gold while both kinds of top bar stand in the scene, the town's and the map's.</summary>
public sealed class FormationLevelUpTests : LoggedScreenTest
{
    const long GoldBefore = 5000, GoldAfter = 1200;

    /// <summary>
    /// The player and the formations live in the shared DataManager, so the gold, the number and
    /// formation 2 are taken back before the base cleanup.
    /// </summary>
    public override void Dispose()
    {
        (DataManager.instance.UdUserInfo.userGold, DataManager.instance.UdUserInfo.sNo) = (0, null!);
        DataManager.instance.UdFormationInfo.Remove(2);
        base.Dispose();
    }

    [Fact]
    public void A_bought_level_counts_the_gold_down_on_every_top_bar_and_keeps_the_formation_at_its_new_level()
    {
        var data = DataManager.instance;
        // The bars show the player's amounts only once a player has signed in.
        (data.UdUserInfo.userGold, data.UdUserInfo.sNo) = (GoldBefore, "4711");
        ROdozCommonTopUI[] bars =
        [
            Shell.Manager.Show<ROdozCommonTopUI>(ROdozUIManager.Kind.Common_CommonTop)!,
            Shell.Manager.Show<ROdozCommonTopUI>(ROdozUIManager.Kind.CommonTopAdventure)!,
        ];
        var screen = Shell.Manager.Show<ROdozPartyChangeFormationUI>(ROdozUIManager.Kind.PartyManager_ChangeFormation)!;
        // Makes sure both bars start from the old amount, so the later check proves a change.
        Assert.All(bars, bar => Assert.Equal("5,000", GoldShown(bar)));

        screen.upgradePopup.OnUpgraded(new NetworkManager.UpgradeFormationResult
        {
            userGold = GoldAfter,
            UdUser = data.UdUserInfo with { userGold = GoldAfter },
            UdFormation = new UdFormation { formationId = 2, formationLevel = 3 },
        });
        // 90 frames are 1.5 s, enough for the running number to arrive at its final value.
        for (var frame = 0; frame < 90; frame++)
            Frame.Step(1f / 60f);

        Assert.All(bars, bar => Assert.Equal("1,200", GoldShown(bar)));
        Assert.Equal(3, data.UdFormationInfo[2].formationLevel);
    }

    /// <summary>
    /// The search goes through Obj_Gold first, so that Label_Value is the gold's own label; Single
    /// fails if either name is missing or doubled.
    /// </summary>
    static string? GoldShown(ROdozCommonTopUI bar) =>
        bar.Object.Descendants().Single(part => part.Name == "Obj_Gold").Descendants().Single(part => part.Name == "Label_Value")
            .Require<Label>().Text;
}
