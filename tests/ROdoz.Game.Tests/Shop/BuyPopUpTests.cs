/*
 * Checks what the shop's purchase popup shows and does for one offer. The constructor registers
 * the templates, fills the shared DataManager and takes the popup from a copied shop; Dispose
 * empties those tables, because they outlive the test instance. The tests set the drop lines with
 * Drops before calling Show and compare the parts right after it. The offer reaches its drop lines
 * through its item row, whose personalValue01 is the drop set id.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>What the purchase popup shows of an offer and of the drop set behind it.</summary>
public sealed class BuyPopUpTests : IDisposable
{
    const int Offer = 40001, Set = 900, Potion = 501;

    readonly ROdozShopBuyPopUp _popUp;

    public BuyPopUpTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdItemInfo.Set(
            [new GdItem { id = Potion, name = "Potion", iconName = "Item_Potion" }, new GdItem { id = Offer, personalValue01 = Set }]);
        ref var user = ref DataManager.instance.UdUserInfo;
        (user.userDiaPay, user.userDiaBonus) = (1200, 34);
        _popUp = Templates.Get("UI/Shop/Shop").Copy().Require<ROdozShop>().buyPopUp;
    }

    public void Dispose()
    {
        DataManager.instance.GdItemInfo.Set([]);
        DataManager.instance.GdDropSetInfo.Set([]);
        DataManager.instance.UdUserInfo = default;
        Scenes.CloseAll();
    }

    static string Text(SceneObject slot, string name) => slot.Find(name)!.Require<Label>().Text;

    /// <summary>
    /// Descendants also yields switched-off objects, so a hidden Button_Cancel can be found and its
    /// Active read. First throws when no part has the name.
    /// </summary>
    SceneObject Part(string name) => _popUp.Object.Descendants().First(part => part.Name == name);

    /// <summary>
    /// Replaces the whole table, so a second call in a test discards the lines of the first; no
    /// arguments leave the offer with nothing listed.
    /// </summary>
    static void Drops(params (int Type, int Id, int Count)[] drops) => DataManager.instance.GdDropSetInfo.Set(
    [
        .. drops.Select((drop, index) =>
            new GdDropSet { id = index + 1, dropSetId = Set, dropType = drop.Type, dropId = drop.Id, countMax = drop.Count }),
    ]);

    static GdItemStore Row(int costType = 1) =>
        new() { itemId = Offer, popupImageFile = "Popup_Offer", saleName = "Offer", costType = costType };

    [Fact]
    public void WithAHandlerItOffersBuyAndCancelAndWithoutOneOnlyAnOkThatCallsNothing()
    {
        Drops();
        var bought = 0;
        Assert.True(_popUp.Show(Row(), _ => bought++, null));
        Assert.Equal((true, "shop_purchase_buynow_button"), (Part("Button_Cancel").Active, OkKey()));
        _popUp.OK();
        Assert.Equal((1, false), (bought, _popUp.Object.Active));

        // Without a handler OK only closes the popup, and the count stays at the 1 from the first
        // purchase.
        Assert.True(_popUp.Show(Row(), null, null));
        Assert.Equal((false, "OK"), (Part("Button_Cancel").Active, OkKey()));
        _popUp.OK();
        Assert.Equal((1, false), (bought, _popUp.Object.Active));

        // An empty popupImageFile makes Show return false and leave the popup closed, although a
        // handler is given.
        Assert.False(_popUp.Show(Row() with { popupImageFile = "" }, _ => bought++, null));
        Assert.False(_popUp.Object.Active);

        string OkKey() => Part("Button_OK").Find("Label")!.Require<ROdozLocalizationLabel>().Key ?? "";
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void OnlyAnOfferInPaidDiamondsTellsThePlayersDiamonds(int costType, bool tells)
    {
        Drops();
        _popUp.Show(Row(costType), null, null);
        var expected = tells ? Shell.Say("shop_purchase_dia_detail", 1200L, 34L) : "";
        Assert.Equal(expected, Part("Label_Message").Require<Label>().Text);
        Assert.Equal(("Offer", ""), (Part("Label_Title").Require<Label>().Text, Part("Label_Sub").Require<Label>().Text));
    }

    [Fact]
    public void TheSlotsShowTheFirstLinesAndHideTheRest()
    {
        // The two Potion lines merge into one slot at the place of the first, 2 + 3 = 5, so three
        // lines fill two of the five slots.
        Drops((1, Potion, 2), (4, 0, 1000), (1, Potion, 3));
        _popUp.Show(Row(), null, null);
        var slots = Enumerable.Range(1, 5).Select(number => Part($"{number}")).ToList();
        Assert.Equal([true, true, false, false, false], slots.Select(slot => slot.Active));
        Assert.Equal(
            [("Potion", "x 5"), (LocalizationManager.GT_Etc("secondTab_103002"), "x 1,000")],
            slots.Take(2).Select(slot => (Text(slot, "Label_Name"), Text(slot, "Label_Count"))));

        // These seven lines share type 3 and id 0 yet stay apart: the counts run from 10 to 16,
        // the fifth slot shows 14, and the last two lines get no slot.
        Drops([.. Enumerable.Range(0, 7).Select(index => (3, 0, 10 + index))]);
        _popUp.Show(Row(), null, null);
        Assert.All(slots, slot => Assert.True(slot.Active));
        Assert.Equal("x 14", Text(slots[4], "Label_Count"));
    }

    // The contents panel is 140 high with a gap of 16 under it, so the window loses 156 and the buttons rise by half of it.
    [Fact]
    public void AnOfferThatListsNothingClosesTheWindowUpAroundTheContentsAndAFullOneOpensItAgain()
    {
        var (window, buttons) = (Part("Sprite_Window").Require<Widget>(), Part("Button_OK"));
        Drops((1, Potion, 2));
        _popUp.Show(Row(), null, null);
        var (height, buttonsY) = (window.Height, buttons.LocalPosition.Y);

        Drops();
        _popUp.Show(Row(), null, null);
        Assert.Equal((false, height - 156f, buttonsY + 78f), (Part("Sprite_Contents").Active, window.Height, buttons.LocalPosition.Y));

        // Opening after a closed-up show gives back the first numbers; a popup that kept shifting
        // from its current layout would drift.
        Drops((1, Potion, 2));
        _popUp.Show(Row(), null, null);
        Assert.Equal((true, height, buttonsY), (Part("Sprite_Contents").Active, window.Height, buttons.LocalPosition.Y));
    }
}
