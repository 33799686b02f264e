/*
 * Checks the booster screen by what it draws: the running or idle mark of each booster, its texts,
 * the item slots and the popup that refuses a second booster. Open fills the shared DataManager
 * tables, sets the clock to Noon and then shows the screen, so a test hands in just the booster
 * record it is about. Part and Text find the drawn objects by group and name, and the test that
 * swaps the record after opening calls Refresh to have it drawn.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The booster screen over one experience and one gold booster item, on a clock that stands at noon.</summary>
public sealed class BoosterScreenTests : BuiltInScreenTest
{
    const int ExpItem = 41001, GoldItem = 42001;
    static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0);

    static ROdozBoosterUI Open(UdBooster boosters, int owned = 1)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        // Timber, of type 5, is the row that must not get a slot.
        data.GdItemInfo.Set([
            new GdItem { id = ExpItem, name = "Tonic", itemType = 41, personalValue02 = 15000 },
            new GdItem { id = GoldItem, name = "Charm", itemType = 42, personalValue02 = 15000 },
            new GdItem { id = 30101, name = "Timber", itemType = 5 },
        ]);
        data.UdItemInfo.Clear();
        // The gold booster gets no stock record, which the slot test reads as "x0".
        data.UdItemInfo[ExpItem] = new UdItem { itemId = ExpItem, itemCount = owned };
        data.UdBoosterInfo = boosters;
        ROdozUserPointManager.Init(Noon);
        return Shell.Manager.Show<ROdozBoosterUI>(ROdozUIManager.Kind.Booster)!;
    }

    /// <summary>
    /// Single fails when the group name is missing or repeated; First accepts repeats of the inner
    /// name.
    /// </summary>
    static SceneObject Part(ROdozUI screen, string group, string name) =>
        screen.Object.Descendants().Single(part => part.Name == group).Descendants().First(part => part.Name == name);

    static string Text(ROdozUI screen, string group, string name) => Part(screen, group, name).Require<Label>().Text;

    /// <summary>
    /// Multipliers are in ten-thousandths, so 15000 reads x1.5. 3930 seconds are 1 h 5 min 30 s and
    /// read 05:30: whole hours drop out of the text.
    /// </summary>
    [Theory]
    [InlineData(20000, 1800, " x2", "30:00")]
    [InlineData(20000, 3930, " x2", "05:30")]
    [InlineData(15000, 59, " x1.5", "00:59")]
    // An end that has passed reads as no time left until the record changes.
    [InlineData(10000, -5, " x1", "00:00")]
    public void ARunningBoosterShowsItsMultiplierAndTheTimeLeft(int multiplier, int secondsLeft, string times, string left)
    {
        var screen = Open(new UdBooster { expBooster = multiplier, expBoosterTime = Noon.AddSeconds(secondsLeft) });
        Assert.Equal((true, false), (Part(screen, "Obj_Exp", "Obj_Enable").Active, Part(screen, "Obj_Exp", "Obj_Disable").Active));
        Assert.Equal((false, true), (Part(screen, "Obj_Gold", "Obj_Enable").Active, Part(screen, "Obj_Gold", "Obj_Disable").Active));
        // The name shown comes from the item type, 41, not from the item's own name "Tonic".
        Assert.Equal((Shell.Say("booster_item_41") + times, left), (Text(screen, "Obj_Exp", "Label_Name"), Text(screen, "Obj_Exp", "Label_Time")));
    }

    [Fact]
    public void ABoosterThatStopsKeepsItsLastTextsBehindTheIdleMark()
    {
        var screen = Open(new UdBooster { goldBooster = 15000, goldBoosterTime = Noon.AddSeconds(90) });
        DataManager.instance.UdBoosterInfo = new UdBooster();
        screen.Refresh();
        Assert.False(Part(screen, "Obj_Gold", "Obj_Enable").Active);
        // The 90 seconds given at opening still read 01:30: the idle record hides the group
        // without clearing its labels.
        Assert.Equal((Shell.Say("booster_item_42") + " x1.5", "01:30"), (Text(screen, "Obj_Gold", "Label_Name"), Text(screen, "Obj_Gold", "Label_Time")));
    }

    [Fact]
    public void TheSlotsListOnlyBoosterItemsNamedByTypeAndTheSecondValue()
    {
        Open(new UdBooster());
        var slots = Scenes.FindAll<ROdozBoosterUIItemSlot>().Where(slot => slot.Object.ActiveInHierarchy).OrderBy(slot => slot.Object.Name);
        Assert.Equal([("slot_41_15000", ExpItem, "x1"), ("slot_42_15000", GoldItem, "x0")],
            slots.Select(slot => (slot.Object.Name, slot.itemId, slot.Object.Find("Label_Count")!.Require<Label>().Text)));
        Assert.Equal("Tonic", Scenes.FindAll<ROdozBoosterUIItemSlot>().First(slot => slot.itemId == ExpItem).Object.Find("Label_Name")!
            .Require<Label>().Text);
    }

    [Fact]
    public void AnOwnedBoosterIsRefusedWhileAnotherRuns()
    {
        Open(new UdBooster { goldBooster = 15000, goldBoosterTime = Noon.AddHours(1) });
        // The item is in stock and it is the gold booster that runs, so the refusal comes from the
        // other kind of booster and not from an empty stock.
        Scenes.FindAll<ROdozBoosterUIItemSlot>().First(slot => slot.itemId == ExpItem).UseItemOrGoStore();
        Assert.Equal([Shell.Say("booster_using_error")],
            Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message));
    }
}
