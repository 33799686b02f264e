/*
 * Checks the icon, count text and message of the random box popup for several box types. `Open`
 * puts one known item and a cleared quest result into the shared game state and shows the popup,
 * and `Icon` reads back what the thumbnail displays. The tests compare that with the expected text
 * for each type, and cover a result without a box and a type the popup doesn't know.
 */
using System.Globalization;
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;
using ROdoz.Game.Net;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Battle;

/// <summary>The message box that shows the random box of a won quest, by the kind of reward it held.</summary>
public sealed class RandomBoxPopupTests : BuiltInScreenTest
{
    /// <summary>
    /// An item's message is its name in a colour tag, then the localised item text on a second
    /// line; gold and diamonds show their localised text alone.
    /// </summary>
    const string Named = "[ffEE2CFF]{0}[-]\n{1}";

    static ROdozUIPopup? Open(int type, int count)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdItemInfo.Set([new GdItem { id = 7, name = "Potion", itemType = 8, itemGrade = 1 }]);
        Global.ResultCleared = new NetworkManager.ClearedQuestResult
        {
            RandomBox = new RandomBox { RandomBoxType = type, RandomBoxId = 7, RandomBoxCount = count },
        };
        return RandomBoxPopup.Show(new SceneObject("Screen"));
    }

    /// <summary>
    /// Reads the three sprite states and the count label together, so one assertion also proves
    /// that the sprites of the other kinds are hidden.
    /// </summary>
    static (bool Gold, bool Diamonds, bool Back, string Count) Icon(ROdozUIPopup popup)
    {
        var icon = popup.info.thumbnail!;
        return (icon.Child("Sprite_Gold").Active, icon.Child("Sprite_Zarn").Active, icon.Child("Sprite_Back").Active,
            icon.Require<Label>("Label_Many").Text);
    }

    [Fact]
    public void ItemsCountWithGroupedThousandsAndCoinsInPlainDigits()
    {
        // The expected count is formatted in the current culture, so the test holds on any
        // machine: 1500 gives "1,500" under en-US and "1.500" under de-DE.
        var grouped = 1500.ToString("N0", CultureInfo.CurrentCulture);
        Assert.Equal((false, false, false, $"x{grouped}"), Icon(Open(1, 1500)!));
        Assert.Equal(string.Format(Named, "Potion", LocalizationManager.GT_Etc("battleresult_randombox_item")), Open(1, 1500)!.info.message);

        var gold = Open(4, 1500)!;
        Assert.Equal((true, false, true, "1500"), Icon(gold));
        Assert.Equal(LocalizationManager.GT_Etc("battleresult_randombox_gold"), gold.info.message);

        var diamonds = Open(3, 1500)!;
        Assert.Equal((false, true, true, "x1500"), Icon(diamonds));
        Assert.Equal(LocalizationManager.GT_Etc("battleresult_randombox_diamond"), diamonds.info.message);

        // Type 6 leaves the count label empty even though the box holds 3.
        Assert.Equal("", Icon(Open(6, 3)!).Count);
    }

    [Fact]
    public void NoBoxOpensNothingAndAnUnknownKindLogsAnErrorAndShowsAnEmptyMessage()
    {
        Assert.Null(Open(0, 5));

        var errors = new List<string>();
        // Only errors are gathered, so other log entries written while the popup opens don't
        // disturb the exact list compared below.
        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        }

        Log.Written += Collect;
        var unknown = Open(9, 5);
        Log.Written -= Collect;
        Assert.Equal(["Error!"], errors);
        Assert.Equal("", unknown!.info.message);
    }
}
