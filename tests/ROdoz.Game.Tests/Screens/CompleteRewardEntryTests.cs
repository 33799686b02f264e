/*
 * Checks the popup that lists the rewards for completing an event. The constructor fills the item
 * table and copies the popup from its template, the tests pass the two reward lists to Set, and
 * Row reads back the active entries of the grid as name, label and amount.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The reward row of the event completion popup, over the story's list and then the completion's.</summary>
public sealed class CompleteRewardEntryTests : LoggedScreenTest
{
    const int Potion = 7001, Scroll = 7002;

    readonly ROdozPopupCompleteReward _popup;

    public CompleteRewardEntryTests()
    {
        DataManager.instance.GdItemInfo.Set([new GdItem { id = Potion, name = "Potion" }, new GdItem { id = Scroll, name = "Scroll" }]);
        _popup = Templates.Get("UI/Popup/Popup_CompleteReward").Copy().Require<ROdozPopupCompleteReward>();
    }

    static NetworkManager.completeReward Reward(string type, int id, int count) => new() { rewardType = type, rewardId = id, rewardCount = count };

    (string Name, string Label, string Amount)[] Row() =>
    [
        .. _popup.Object.Descendants().First(part => part.Name == "Grid").Children
            .Where(entry => entry.Active)
            .Select(entry => (entry.Name, entry.Require<ROdozUIRankUpPopup_Slot>().label.Text, entry.Require<Label>("Obj_Stamina/Label_Amount").Text)),
    ];

    [Fact]
    public void StoryRewardsComeFirstEachNamedByItsPlaceInItsListAndOnlyCurrenciesShowACount()
    {
        _popup.Set(
            [Reward("DIAMOND", 0, 10), Reward("STAMINA", 0, 30), Reward("ITEM", Potion, 3)],
            [Reward("FS_POINT", 0, 50), Reward("GOLD", 0, 500), Reward("SHELL", 0, 1), Reward("SCROLL", Scroll, 2)],
            "Missing Pumpkins");

        // Names are indexes into the list an entry came from, and skipped rewards leave gaps:
        // STAMINA was story reward 1, so the potion is "2". Numbering restarts with the completion
        // list, where FS_POINT and SHELL are skipped. The potion's count of 3 is not shown.
        Assert.Equal(
            [("0", Shell.Say("diamond"), "x10"), ("2", "Potion", ""), ("1", Shell.Say("gold"), "x500"), ("3", "Scroll", "")],
            Row());
        Assert.Equal("Missing Pumpkins" + Shell.Say("eventdungeon_complete"), _popup.Object.Require<Label>("Label_Message").Text);
    }

    [Fact]
    public void ASecondSetReplacesTheFirstsEntriesAndTwoMissingListsClose()
    {
        var closed = 0;
        _popup.okHandler = () => closed++;
        _popup.Set([Reward("GOLD", 0, 1), Reward("GOLD", 0, 2)], null, "");
        _popup.Set(null, [Reward("DIAMOND", 0, 3)], "");
        // A frame runs before the row is read; by then the two gold entries of the first call must
        // be gone.
        Frame.Step(0.02f);
        Assert.Equal(["x3"], Row().Select(entry => entry.Amount));
        Assert.Equal(0, closed);

        // One missing list still shows the other, as above. With both missing, Set calls okHandler
        // itself, before any further frame.
        _popup.Set(null, null, "");
        Assert.Equal(1, closed);
    }
}
