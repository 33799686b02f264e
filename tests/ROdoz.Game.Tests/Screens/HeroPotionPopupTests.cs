/*
 * Drives the potion popup by tapping, holding and closing it, over one hero, two kinds of potion
 * and an item of another type. Open fills the shared data, shows the popup and hands it the hero,
 * with the level, experience, cap and small potion count chosen by the test. The tests then work
 * the slots through their handlers and compare the amounts left and the text of the newest message
 * box.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The potion popup of the hero information screen over a level table in which each level is 100 experience wide.</summary>
public sealed class HeroPotionPopupTests : BuiltInScreenTest
{
    const int Small = 501, Large = 502;
    const long Hero = 101;

    static ROdozUnitInfo_ConsumePopup Open(int level, int exp, int cap, int smallCount = 5)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        // needExpSum is the total at which a level ends: level 2 ends at 200, so a hero with 250
        // experience belongs on level 3.
        data.GdUnitLevelExpInfo.Set([.. Enumerable.Range(1, 9).Select(id => new GdUnitLevelExp { id = id, needExp = 100, needExpSum = 100 * id })]);
        data.GdHeroControlInfo.Set([new() { id = 1, heroLevel = cap }]);
        // The grades run against the ids, 501 having grade 2 and 502 grade 1, so the two orders
        // can be told apart. Item 900 has another itemType and must get no slot.
        data.GdItemInfo.Set([
            new GdItem { id = Large, name = "Large", itemType = 8, itemGrade = 1, personalValue01 = 150 },
            new GdItem { id = Small, name = "Small", itemType = 8, itemGrade = 2, personalValue01 = 60 },
            new GdItem { id = 900, name = "Gem", itemType = 4, itemGrade = 1 },
        ]);
        data.UdItemInfo.Clear();
        (data.UdItemInfo[Small], data.UdItemInfo[Large]) = (new UdItem { itemId = Small, itemCount = smallCount }, new UdItem { itemId = Large, itemCount = 3 });
        data.UdItemInfo[900] = new UdItem { itemId = 900, itemCount = 3 };
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 1, unitGrade = 1, unitLevel = level, unitExp = exp };
        var popup = Shell.Manager.Show<ROdozUnitInfo_ConsumePopup>(ROdozUIManager.Kind.HeroInfo_ConsumPopUp, false)!;
        popup.Set(Hero);
        return popup;
    }

    /// <summary>
    /// Single makes a missing or doubled slot fail here, before any amount is compared.
    /// </summary>
    static InventoryItemSlot Slot(ROdozUnitInfo_ConsumePopup popup, int itemId) =>
        popup.Object.Descendants().Single(slot => slot.Active && slot.Name == $"{itemId}").GetInChildren<InventoryItemSlot>()!;

    /// <summary>
    /// The last showing box counts as the newest; null means that no box is showing.
    /// </summary>
    static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing)?.info.message;

    static string Line(string name, int count) => $"{name}  {string.Format(LocalizationManager.GT_Etc("1062"), count)}";

    [Fact]
    public void ThePotionsStandInTheTextOrderOfTheirIdsWithTheirNamesAndCounts()
    {
        var popup = Open(1, 0, 5);
        // The filter lets 900 through as well, so a slot for the gem would break the expected
        // pair.
        var slots = popup.Object.Descendants().Where(slot => slot.Active && slot.Name is "501" or "502" or "900")
            .OrderBy(slot => slot.LocalPosition.X).ToArray();
        // The lower grade is made first, and the grid still stands the slots by the text of their ids.
        Assert.Equal(["501", "502"], slots.Select(slot => slot.Name));
        Assert.Equal(["Small", "Large"], slots.Select(slot => slot.GetInChildren<Label>()!.Text));
        Assert.Equal((5, 3), (Slot(popup, Small).Amount, Slot(popup, Large).Amount));
    }

    /// <summary>
    /// The first row runs through 50, 110, 170 and 230 experience, which is levels 1, 2, 2 and 3,
    /// so three of the five taps are taken and two refused.
    /// </summary>
    [Theory]
    // Two levels below the cap of 3: 60 at a time takes the target to level 2, then on within it, then to the cap.
    [InlineData(1, 50, 3, Small, 3)]
    // 150 from 150 at level 2 ends level 3 and passes the cap, which the target stops at.
    [InlineData(2, 150, 3, Large, 1)]
    // 150 from 250 at level 3 reaches level 5 of 5; there the next is refused although level 5 is not yet full.
    [InlineData(3, 250, 5, Large, 1)]
    [InlineData(5, 450, 5, Small, 0)]
    public void TheTargetRisesByEachPotionUntilTheCapAndThenEveryPotionIsRefused(int level, int exp, int cap, int itemId, int taken)
    {
        var popup = Open(level, exp, cap);
        var slot = Slot(popup, itemId);
        var count = slot.Amount;
        for (var tap = 0; tap < 5; tap++)
        {
            slot.onClick!();
            Assert.Equal(tap < taken ? null : LocalizationManager.GT_Etc("inven_expitem_error"), Message());
        }

        Assert.Equal(count - taken, slot.Amount);
        // Once a potion is taken, hiding asks first, and that question then stands as the last box
        // in place of the refusal from the loop.
        popup.Hide();
        if (taken == 0)
            Assert.False(popup.isShowing);
        else
            Assert.Equal($"{Line(itemId == Small ? "Small" : "Large", taken)}\n{LocalizationManager.GT_Etc("unit_use_item_confirm")}", Message());
    }

    [Fact]
    public void TheQuestionListsThePotionsInTheOrderFirstChosenAndCancellingKeepsTheStore()
    {
        var popup = Open(1, 0, 9);
        Slot(popup, Small).onClick!();
        Slot(popup, Large).onClick!();
        Slot(popup, Small).onClick!();
        // The slots count down with each tap, 5 to 3 and 3 to 2, while the store keeps its counts
        // until the question is confirmed.
        Assert.Equal((3, 2), (Slot(popup, Small).Amount, Slot(popup, Large).Amount));

        popup.Back();
        // Small was tapped first and third, and both taps are summed in the line of its first
        // choice.
        Assert.Equal($"{Line("Small", 2)}\n{Line("Large", 1)}\n{LocalizationManager.GT_Etc("unit_use_item_confirm")}", Message());
        Scenes.FindAll<ROdozUIPopup>().Last(box => box.isShowing).info.cancelHandler!(default);
        Assert.False(popup.isShowing);
        Assert.Equal((5, 3), (UdItem.GetItemCount(Small), UdItem.GetItemCount(Large)));
    }

    [Fact]
    public void NothingChosenClosesWithoutAQuestionAndNoPotionsSaysSo()
    {
        var popup = Open(1, 0, 9);
        popup.OnClose();
        Assert.Null(Message());
        Assert.False(popup.isShowing);

        popup = Open(1, 0, 9, smallCount: 0);
        DataManager.instance.UdItemInfo.Remove(Large);
        // With Small at 0 and Large removed there is nothing to offer, so Set itself closes the
        // popup and leaves a notice.
        popup.Set(Hero);
        Assert.False(popup.isShowing);
        Assert.Equal(LocalizationManager.GT_Etc("unit_temper_no_item"), Message());
    }

    [Fact]
    public void AHeldPotionTakesOneAfterHalfASecondAndThenOneEveryFifteenHundredthsUntilItRunsOut()
    {
        var popup = Open(1, 0, 9, smallCount: 4);
        var slot = Slot(popup, Small);
        // At 60 frames a second 0.45 s is 27 frames, still short of the half second. Six more pass
        // it and take the first potion, the next nine take the second, and the last second has
        // time for the remaining two.
        slot.onPress!();
        Steps(0.45f);
        Assert.Equal(4, slot.Amount);
        Steps(0.1f);
        Assert.Equal(3, slot.Amount);
        Steps(0.15f);
        Assert.Equal(2, slot.Amount);
        Steps(1f);
        Assert.Equal(0, slot.Amount);
        slot.onRelease!();
        // A click on an empty slot must not bring the amount below zero.
        slot.onClick!();
        Assert.Equal(0, slot.Amount);
        popup.Hide();
        Assert.StartsWith(Line("Small", 4), Message());
    }

    static void Steps(float seconds)
    {
        // The product is rounded to whole frames so that a small float error cannot add one and
        // shift the timing.
        for (var frame = 0; frame < MathF.Round(seconds * 60f); frame++)
            Frame.Step(1f / 60f);
    }
}
