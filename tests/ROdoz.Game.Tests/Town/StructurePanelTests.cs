/*
 * Checks the texts, colours and visible lines with which the information and upgrade panels
 * describe a structure. The ability tests fill a list holding all possible lines and read back
 * those left active; the cost and rank tests lay out a whole upgrade panel and search its
 * descendants by name. Fixed English texts replace the localised ones, and log entries are
 * collected so that reported errors can be asserted. Dispose undoes the changes to shared texts,
 * log, data and scenes.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Tests.Screens;
using ROdoz.Game.Town;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Town;

/// <summary>What the information and upgrade panels say about a structure.</summary>
public sealed class StructurePanelTests : IDisposable
{
    /// <summary>
    /// The two stats differ in suffix: Hp shows a plain number, CriticalRate a percentage.
    /// </summary>
    const short Hp = 301, CriticalRate = 101;
    const int Ore = 30101;

    readonly List<LogEntry> _log = [];

    /// <summary>
    /// Some texts are fragments that the panel joins to others: 30107 follows "Lv.2" to make "Lv.2:
    /// needs rank 10".
    /// </summary>
    readonly EnglishTexts _texts = new(new()
    {
        ["etc/st_hp"] = "HP",
        ["etc/st_cri_rate"] = "Critical rate",
        ["etc/413"] = "d",
        ["etc/410"] = "h",
        ["etc/411"] = "m",
        ["etc/412"] = "s",
        ["etc/30106"] = "Upgrade",
        ["etc/30107"] = ": needs rank {0}",
    });

    /// <summary>
    /// Log.Written is static, so Dispose must remove this handler or later tests would go on
    /// writing into this list.
    /// </summary>
    public StructurePanelTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        _texts.Dispose();
        Log.Written -= _log.Add;
        DataManager.instance.GdItemInfo.Set([]);
        DataManager.instance.UdItemInfo.Clear();
        DataManager.instance.UdUserInfo.userRank = 0;
        Scenes.CloseAll();
    }

    /// <summary>A list with every line that a layout may name, so that a test sees which of them each filling uses.</summary>
    static AbilityList List()
    {
        var list = AbilityList.Layout(400, [.. AbilityList.StatLines, AbilityList.CapacityLine]).AddTo(new SceneObject("Root")).Require<AbilityList>();
        // Starts with all lines hidden, so an active line is one that the filling under test has
        // shown.
        list.HideAll();
        return list;
    }

    /// <summary>The name and value of each line that shows.</summary>
    static (string, string)[] Lines(AbilityList list) => [.. list.Object.Children.Where(line => line.Active)
        .Select(line => (line.Name, line.Require<Label>("Label_Percent").Text))];

    static string[] Captions(AbilityList list) =>
        [.. list.Object.Children.Where(line => line.Active).Select(line => line.Require<Label>("Label_Caption").Text)];

    /// <summary>
    /// Fails when the line is hidden as well as when it is missing.
    /// </summary>
    static string Value(AbilityList list, string line) => Assert.Single(Lines(list), shown => shown.Item1 == line).Item2;

    /// <summary>
    /// The value is 49 × (level + 3): level 1 gives 196 and level 3 gives 294.
    /// </summary>
    [Theory]
    [InlineData(1, "196")]
    [InlineData(3, "294")]
    public void TheHallCountsFortyNineMoreForEachLevel(int level, string shown)
    {
        var list = List();
        ROdozBuildInfo.InitTownHallType(list, new GdTownStructureAbility { structureLevel = (byte)level });
        Assert.Equal([("Label_Status02", shown)], Lines(list));
    }

    /// <summary>
    /// secPerCount acts as an amount per second and is multiplied by 3600: 0.5 gives 1,800, and
    /// 0.000347 gives 1.2492, shown as 1.25. A cap of zero is still shown.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 12345, "1,800 / h", "12,345")]
    [InlineData(0.0125f, 0, "45 / h", "0")]
    [InlineData(0.000347f, 80, "1.25 / h", "80")]
    public void AProducerShowsItsHourlyOutputWithAtMostTwoDecimalsAndItsCap(float secPerCount, int cap, string hourly, string holds)
    {
        var list = List();
        ROdozBuildInfo.InitResourceType(list, 52, new GdTownStructureAbility { secPerCount = secPerCount, maxResourceCount = cap });
        Assert.Equal([("Label_Status01", hourly), ("Label_Status02", holds)], Lines(list));
    }

    /// <summary>
    /// The structure's own figure appears only as the bonus; the base is the constant
    /// MAX_USER_EQUIP.
    /// </summary>
    [Fact]
    public void AStoreShowsTheBaseCapacityInCyanAndItsBonusInOrange()
    {
        var list = List();
        ROdozBuildInfo.InitStorageType(list, new GdTownStructureAbility { inventoryCount = 1200 });
        Assert.Equal([("Label_Status", $"[00ffff]{Global.MAX_USER_EQUIP} [ff9600](+1,200)")], Lines(list));
    }

    [Fact]
    public void EachNamedStatShowsInItsSlotRoundedHalfAwayFromZeroWithItsSuffix()
    {
        var list = List();
        ROdozBuildInfo.InitStatusType(list, new GdTownStructureAbility
        {
            statType001 = Hp,
            statType002 = CriticalRate,
            statValue001 = 150f,
            statValue002 = 5f,
        });
        Assert.Equal([("Label_Status01", "+150"), ("Label_Status02", "+5%")], Lines(list));
        Assert.Equal(["HP", "Critical rate"], Captions(list));

        // The same list is filled again, so slot 1 must disappear and the unused slot 3 must leave
        // a gap instead of moving slot 4 up. Rounding to even would give 12 and 1,500 here.
        ROdozBuildInfo.InitStatusType(list, new GdTownStructureAbility
        {
            statType002 = CriticalRate,
            statType004 = Hp,
            statValue002 = 12.5f,
            statValue004 = 1500.5f,
        });
        Assert.Equal([("Label_Status02", "+13%"), ("Label_Status04", "+1,501")], Lines(list));
    }

    /// <summary>
    /// Parts that are zero are left out even between others, as the hours are in 86460. A space
    /// follows the last part too, and no time at all gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h 1m 1s ")]
    [InlineData(3600, "1h ")]
    [InlineData(86460, "1d 1m ")]
    [InlineData(0, "")]
    public void TheUpgradeTimeNamesEveryPartThatIsNotZero(int seconds, string text) =>
        Assert.Equal(text, TownTexts.Duration(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void TheNextLevelShowsThePresentValueInCyanAndTheGainInOrange()
    {
        // One list serves all three fillings, so lines are read by name and those left from an
        // earlier filling do not matter.
        var list = List();
        ROdozTownUpGradeInfo.InitTownHallType(new() { structureLevel = 2 }, new() { structureLevel = 3 }, list);
        Assert.Equal("[00ffff]245 [ff9600](+49)", Value(list, "Label_Status02"));

        // The gain is the difference of the hourly rates: (0.75 - 0.5) × 3600 is 900.
        ROdozTownUpGradeInfo.InitResource(new() { secPerCount = 0.5f, maxResourceCount = 1000 },
            new() { secPerCount = 0.75f, maxResourceCount = 2500 }, list);
        Assert.Equal("[00ffff]+1,800 [ff9600](+900)", Value(list, "Label_Status01"));
        Assert.Equal("[00ffff]+1,000 [ff9600](+1,500)", Value(list, "Label_Status02"));

        ROdozTownUpGradeInfo.InitInvenCount(new() { inventoryCount = 20 }, new() { inventoryCount = 30 }, list);
        Assert.Equal("[00ffff]+20 [ff9600](+10)", Value(list, "Label_Status"));
    }

    [Fact]
    public void TheStatGainsFollowTheNextLevelsCodesInTheirShortestForm()
    {
        var list = List();
        // Slot 3 has a value but no stat code at the present level; only the next level names it.
        // It must still show, with 1.5 as the present value and 2.25 - 1.5 as the gain. Unlike on
        // the information panel, the decimals are kept.
        GdTownStructureAbility now = new() { statType001 = Hp, statValue001 = 150f, statValue003 = 1.5f };
        var next = now with { statType003 = CriticalRate, statValue001 = 200f, statValue003 = 2.25f };
        ROdozTownUpGradeInfo.InitStatus(now, next, list);
        Assert.Equal([("Label_Status01", "[00ffff]+150 [ff9600](+50)"), ("Label_Status03", "[00ffff]+1.5% [ff9600](+0.75%)")], Lines(list));
    }

    [Fact]
    public void AStatLayoutForAnUnknownApplyTypeStaysEmptyAndLogsTheType()
    {
        var list = List();
        // A line already showing proves that the list is cleared even when the apply type is not
        // recognised.
        list.Show("Label_Status01", "Hp", "+1");
        GdTownStructureAbility now = new() { applyType = 3, statType001 = Hp, statValue001 = 150f };
        ROdozTownUpGradeInfo.InitStatus(now, now with { statValue001 = 200f }, list);
        Assert.Empty(Lines(list));
        Assert.Contains(_log, entry => entry.Level == LogLevel.Error && entry.Message == "3");
    }

    [Theory]
    [InlineData(3, 5, "3/5", true)]
    [InlineData(5, 5, "5/5", false)]
    [InlineData(0, 2, "0/2", true)]
    public void ACostItemShowsHeldOverNeededInRedWhenShort(int held, int needed, string shown, bool isShort)
    {
        var panel = UpgradePanel();
        DataManager.instance.UdItemInfo[Ore] = new UdItem { itemId = Ore, itemCount = held };
        // Holding none is tested as a missing entry, not as an entry with count 0; it must still
        // read 0/2.
        if (held == 0)
            DataManager.instance.UdItemInfo.Clear();

        panel.InitCostItem(new GdTownLevelUp { costItem01Id = Ore, costItem01Count = needed });

        var cell = Assert.Single(Cells(panel));
        Assert.Equal($"{Ore}", cell.Name);
        var amount = cell.Require<Label>("Label_Amount");
        Assert.Equal(shown, amount.Text);
        Assert.Equal(isShort ? Theme.Red : Color.White, amount.Color);
        // The sprite's number is the item's grade, 4 in UpgradePanel's table, padded to two
        // digits.
        Assert.Equal("Img_grade_star_04", cell.Require<Sprite>("Sprite_Icon/Sprite_ItemGrade").SpriteName);
    }

    [Fact]
    public void AnItemWithoutItsCountListsNoCostItemsAndIsLogged()
    {
        var panel = UpgradePanel();
        // The first item has an id but no count. That drops the whole list, including the second
        // item, which is complete.
        panel.InitCostItem(new GdTownLevelUp { costItem01Id = Ore, costItem02Id = Ore + 1, costItem02Count = 4 });
        Assert.Empty(Cells(panel));
        Assert.Contains(_log, entry => entry.Level == LogLevel.Error && entry.Message == "Error!");
    }

    [Fact]
    public void ALevelAboveThePlayersRankSaysSoInItsDescriptionAndInAPopupWhenTheButtonIsTapped()
    {
        var panel = UpgradePanel();
        DataManager.instance.UdUserInfo.userRank = 9;
        // The texts speak of the level being bought, so structureLevel 1 reads as Lv.2. Rank 9 is
        // one below its limit.
        GdTownStructure structure = new() { structureLevel = 1, infoText = "A smithy" };

        panel.InitMainUI(structure, new GdTownLevelUp { levelUpLimitRank = 10, costGold = 0 });

        Assert.Equal("Lv.2 Upgrade", panel.Object.Descendants().First(part => part.Name == "Label_Title").Require<Label>().Text);
        // The rank notice takes the place of the structure's own "A smithy".
        Assert.Equal("Lv.2: needs rank 10", panel.Object.Descendants().First(part => part.Name == "Label_ObjName").Require<Label>().Text);
        var button = panel.Object.Descendants().First(part => part.Name == "Sprite_Button");
        Assert.Equal("btnPopupBrown", button.Require<Sprite>().SpriteName);

        // The button keeps its handler although the rank is too low; tapping it opens exactly one
        // popup with the same sentence.
        button.Require<HitBox>().Clicked!(button);
        Assert.Equal(["Lv.2: needs rank 10"], Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message));
    }

    /// <summary>
    /// Fills the item table that the cost cells take their grade from, so tests call this before
    /// InitCostItem. The second item has neither name nor grade.
    /// </summary>
    ROdozTownUpGradeInfo UpgradePanel()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        DataManager.instance.GdItemInfo.Set([new GdItem { id = Ore, name = "Ore", itemGrade = 4 }, new GdItem { id = Ore + 1 }]);
        return ROdozTownUpGradeInfo.Layout().AddTo(new SceneObject("Root")).Require<ROdozTownUpGradeInfo>();
    }

    /// <summary>
    /// Inactive children of the grid are not listed cost items, so they are left out.
    /// </summary>
    static IEnumerable<SceneObject> Cells(ROdozTownUpGradeInfo panel) =>
        panel.Object.Descendants().First(part => part.Name == "Grid").Children.Where(cell => cell.Active);
}
