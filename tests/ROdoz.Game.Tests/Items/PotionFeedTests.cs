/*
 * Feeds experience potions to heroes in the potion popup and checks the targets, the potions left
 * and the closing question. Open fills the tables with two heroes and one stack of potions, then
 * shows the popup. Tap and Steps play the player's part: a tap is a press, release and click with
 * no frame between, while a hold is a press followed by frames. The popup keeps the planned gain
 * per hero in DicExpInfo and the remaining potions in ItemAmount, and these are what the tests
 * read.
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

/// <summary>The potion popup over a level table in which each level is 100 experience wide.</summary>
public sealed class PotionFeedTests : BuiltInScreenTest
{
    const int Potion = 80003;
    const long Hero = 101, Other = 205;

    /// <summary>
    /// The first hero takes the given level and experience, the second starts at level 1 with none.
    /// The level cap comes from the control row. Experience is counted as a running total, so level
    /// n ends at 100 * n.
    /// </summary>
    static Inventory_Consumable Open(int potionExp, int count, int level, int exp, int cap)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitLevelExpInfo.Set([.. Enumerable.Range(1, 6).Select(id => new GdUnitLevelExp { id = id, needExp = 100, needExpSum = 100 * id })]);
        data.GdHeroControlInfo.Set([new() { id = 1, heroLevel = cap }]);
        data.GdItemInfo.Set([new GdItem { id = Potion, name = "Potion", itemType = 4, personalValue01 = potionExp }]);
        data.UdItemInfo.Clear();
        data.UdItemInfo[Potion] = new UdItem { itemId = Potion, itemCount = count };
        data.UdUnitInfo.Clear();
        data.UdUnitInfo[Hero] = new UdUnit { unitSeq = Hero, unitId = 1, unitGrade = 1, unitLevel = level, unitExp = exp };
        data.UdUnitInfo[Other] = new UdUnit { unitSeq = Other, unitId = 1, unitGrade = 1, unitLevel = 1, unitExp = 0 };
        var popup = Shell.Manager.Show<Inventory_Consumable>(ROdozUIManager.Kind.Obj_ConsumPopUp, false)!;
        // InitData draws the popup for the potion named here, so it has to be set first.
        popup.ConsumeIdx = Potion;
        popup.InitData();
        return popup;
    }

    /// <summary>
    /// Hidden cards are passed over, and Single fails the test if a hero has no card or more than
    /// one.
    /// </summary>
    static SceneObject Card(Inventory_Consumable popup, long unitSeq) =>
        popup.Object.Find("Obj_List/ScrollView/Grid")!.Children.Single(card => card.Active && card.Require<ROdozHeroSlot>().unitSeq == unitSeq);

    static void Tap(Inventory_Consumable popup, long unitSeq)
    {
        var card = Card(popup, unitSeq);
        // No frame runs between press and release, so the timed feeding of a hold never starts and
        // only the click feeds a potion.
        popup.OnPressIcon(card, unitSeq);
        popup.OnPressRelease();
        popup.OnClickHeroIcon(card);
    }

    static string? Message() => Scenes.FindAll<ROdozUIPopup>().LastOrDefault(popup => popup.isShowing)?.info.message;

    /// <summary>
    /// Runs whole frames of 1/60 s, rounding to the nearest: 0.45 s is 27 frames and 0.13 s is 8.
    /// </summary>
    static void Steps(float seconds)
    {
        for (var frame = 0; frame < MathF.Round(seconds * 60f); frame++)
            Frame.Step(1f / 60f);
    }

    /// <summary>
    /// In row 1, 0 + 60 stays below 100 and so in level 1; in row 2, 60 + 60 = 120 passes it into
    /// level 2. Row 4 is already at the cap of 3, so no potion is spent and the error message
    /// appears.
    /// </summary>
    [Theory]
    [InlineData(60, 1, 0, 3, 1, 60, 1, 4)]
    [InlineData(60, 1, 60, 3, 2, 120, 1, 4)]
    // Two levels in one potion pass the cap of 2: the target stops at the cap, a level's width past the end of level 2.
    [InlineData(250, 1, 50, 2, 2, 300, 1, 4)]
    [InlineData(60, 3, 240, 3, 3, 240, 0, 5)]
    // A hero whose experience already fills its level is refused as one at the cap.
    [InlineData(60, 2, 200, 3, 2, 200, 0, 5)]
    public void ATapRaisesTheTargetByOnePotionUpToTheLevelCap(int potionExp, int level, int exp, int cap, int destLevel, int destExp,
        int counted, int left)
    {
        var popup = Open(potionExp, 5, level, exp, cap);
        Tap(popup, Hero);
        var gauge = popup.DicExpInfo[Hero];
        Assert.Equal((destLevel, (float)destExp, counted, left), (gauge.destLevel, gauge.destExp, gauge.itemcnt, popup.ItemAmount));
        Assert.Equal(counted == 0 ? LocalizationManager.GT_Etc("inven_expitem_error") : null, Message());
        Assert.Equal($"x{left}", popup.Object.Find("Obj_ConsumeIcon")!.Find("Label_Many")!.Require<Label>().Text);
    }

    [Fact]
    public void AHoldFeedsAtHalfASecondThenEveryTwentiethUntilReleaseOrTheLastPotion()
    {
        var popup = Open(10, 4, 1, 0, 5);
        popup.OnPressIcon(Card(popup, Hero), Hero);
        Steps(0.45f);
        Assert.Equal(4, popup.ItemAmount);
        // This brings the hold to 35 frames, about 0.58 s. Potions go at 0.5 s and 0.55 s, and the
        // next would be due at 0.6 s, so two of the four are left.
        Steps(0.13f);
        Assert.Equal(2, popup.ItemAmount);
        popup.OnPressRelease();
        Steps(0.2f);
        Assert.Equal(2, popup.ItemAmount);

        // The stock is shared between heroes: the second gets only the two potions that are left,
        // however long the hold lasts, and a later tap at zero adds nothing.
        popup.OnPressIcon(Card(popup, Other), Other);
        Steps(1f);
        Assert.Equal((0, 2), (popup.ItemAmount, popup.DicExpInfo[Other].itemcnt));
        Tap(popup, Other);
        Assert.Equal((0, 2), (popup.ItemAmount, popup.DicExpInfo[Other].itemcnt));
    }

    /// <summary>
    /// With nothing fed, confirming closes the popup without a question. Otherwise one question
    /// names the total, here three for one hero and one for the other, 4 together.
    /// </summary>
    [Fact]
    public void ClosingAsksOnceForTheTotalOfAllHeroesAndNotAtAllWhenNothingWasFed()
    {
        var popup = Open(10, 9, 1, 0, 5);
        popup.OnItemUseConfirm();
        Assert.Null(Message());
        Assert.False(popup.isShowing);

        popup = Open(10, 9, 1, 0, 5);
        Tap(popup, Other);
        Tap(popup, Hero);
        Tap(popup, Other);
        Tap(popup, Other);
        popup.OnItemUseConfirm();
        // The heroes are kept in the order in which they were first fed, so further taps on 205 do
        // not move it behind 101.
        Assert.Equal(["205", "101"], popup.DicExpInfo.Keys.Select(key => $"{key}"));
        Assert.Equal($"Potion  {string.Format(LocalizationManager.GT_Etc("1062"), 4)}\n{LocalizationManager.GT_Etc("unit_use_item_confirm")}",
            Message());
    }
}
