/*
 * Checks which store row a draw button offers while a step-up sale is running, for heroes and for
 * equipment. The constructor opens one sale of each kind around the current time, a test adds the
 * stages and the player's progress, and only then calls SetData, which picks the row and writes
 * the price. When a condition for the stage fails, the button falls back to the row it was given,
 * recognisable by the price 999. Dispose clears the shared DataManager state.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.UI;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>Which row a draw button offers while a step-up sale runs, and at what price.</summary>
public sealed class DrawButtonTests : IDisposable
{
    const int HeroSale = 5, EquipSale = 6;

    static DataManager Data => DataManager.instance;

    static DateTime Now => ROdozUserPointManager.dateTime;

    /// <summary>
    /// eventId01 names the first stage of a sale: row 10 for heroes, row 20 for equipment.
    /// </summary>
    public DrawButtonTests() => Data.GdEventInfo.Set([
        new() { id = HeroSale, eventType = GdEvent.UnitStepUp, eventId01 = 10, saleStartTime = Now.AddDays(-1), saleEndTime = Now.AddDays(1) },
        new() { id = EquipSale, eventType = GdEvent.EquipStepUp, eventId01 = 20, saleStartTime = Now.AddDays(-1), saleEndTime = Now.AddDays(1) },
    ]);

    public void Dispose()
    {
        Data.GdEventInfo.Set([]);
        Data.GdUnitStoreInfo.Set([]);
        Data.GdEquipStoreInfo.Set([]);
        Data.UdEventInfo.Clear();
        Data.stepUpUnitData.Clear();
        Data.stepUpEquipData.Clear();
    }

    static ROdozShopPurchaseButton Button()
    {
        ROdozShopPurchaseButton.Layout("Button_Bundle", "kit_button_primary", null!, out var button).AddTo(new SceneObject("Root"));
        return button;
    }

    static string Price(ROdozShopPurchaseButton button) => button.Object.Require<Label>("Sprite_Price/Label_Cost").Text;

    /// <summary>
    /// With nothing bought the stage is row 10; after one purchase of row 10 its nextId leads to
    /// row 11 at 200. The last four cases each break one condition: three already bought, a single
    /// draw, sale type 1, and a stage that ended yesterday.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 0, 0, 1, 10, "100")]
    [InlineData(6, 10, 1, 10, 1, 11, "200")]
    [InlineData(6, 10, 3, 11, 1, 13, "999")]
    [InlineData(6, 1, 0, 0, 1, 13, "999")]
    [InlineData(1, 10, 0, 0, 1, 13, "999")]
    [InlineData(6, 10, 0, 0, -1, 13, "999")]
    public void AHeroStepUpBundleOffersTheCurrentStageWhileItIsOnSale(
        int saleType, int count, int bought, int lastBought, int stageEndsInDays, int offered, string price)
    {
        var end = Now.AddDays(stageEndsInDays);
        Data.GdUnitStoreInfo.Set([
            new() { id = 10, nextId = 11, unitCount = 10, diaCost = 100, startTime = Now.AddDays(-2), endTime = end },
            new() { id = 11, unitCount = 10, diaCost = 200, startTime = Now.AddDays(-2), endTime = end },
        ]);
        Data.UpdateUdEvent(new UdEvent { eventId = HeroSale, eventType = GdEvent.UnitStepUp, storeId = lastBought, buyCount = bought });
        var button = Button();

        button.SetData(new UnitStoreList { id = 13, saleType = saleType, unitCount = count, diaCost = 999 });

        Assert.True(button.Object.Active);
        // For heroes purchaseID follows the offered stage; for equipment it stays that of the
        // given row.
        Assert.Equal((offered, price), (button.purchaseID, Price(button)));
        Assert.Equal(offered, button.unitStoreData.id);
        Assert.Equal("Txt_unit_gacha", button.Object.Require<Sprite>("Sprite_Caption").SpriteName);
    }

    /// <summary>
    /// Here sale type 1 gets the stage and 6 does not, the reverse of the hero cases; three
    /// purchases or a single draw rule it out too.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0, 20, "150")]
    [InlineData(1, 10, 3, 23, "999")]
    [InlineData(6, 10, 0, 23, "999")]
    [InlineData(1, 1, 0, 23, "999")]
    [InlineData(4, 10, 0, 23, "999")]
    public void AnEquipmentBundleOfANormalSaleOffersTheStageButKeepsItsOwnId(int saleType, int count, int bought, int offered, string price)
    {
        Data.GdEquipStoreInfo.Set([
            new() { id = 20, nextId = 21, weaponCount = 10, diaCost = 150, startTime = Now.AddDays(-2), endTime = Now.AddDays(2) },
        ]);
        Data.UpdateUdEvent(new UdEvent { eventId = EquipSale, eventType = GdEvent.EquipStepUp, storeId = 20, buyCount = bought });
        var button = Button();

        button.SetData(new GdEquipStore { id = 23, saleType = saleType, weaponCount = count, diaCost = 999 });

        Assert.Equal((23, offered, price), (button.purchaseID, button.equipStoreData.id, Price(button)));
        Assert.Equal("Txt_weapon_gacha", button.Object.Require<Sprite>("Sprite_Caption").SpriteName);
    }

    [Fact]
    public void ARowWithoutIdLeavesANewButtonHidden()
    {
        var button = Button();

        // Both overloads get a row without an id, and neither switches the button on.
        button.SetData(new UnitStoreList());
        button.SetData(new GdEquipStore());

        Assert.False(button.Object.Active);
    }
}
