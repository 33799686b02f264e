/*
 * Drives the hero sale screen through its click handlers and reads the outcome back from its
 * labels, its Dic of chosen heroes and its card grids. The constructor fills the shared
 * DataManager tables before a test shows the screen, and Dispose clears the hero and equipment
 * rows, closes the scenes and deletes the temporary folder. Text, Grid and Shown turn the widget
 * tree into values that can be compared, while Answer settles the warning that choosing the
 * grade-3 hero raises.
 */
using ROdoz.Engine;
using ROdoz.Engine.Assets;
using ROdoz.Engine.Storage;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>
/// The sale screen over three heroes of grades 1, 2 and 3, which sell for 100, 100 and 250 gold; grade 3 also brings
/// 2 runes from a drop set of one entry, grade 2 none from a drop set of two. The grade-3 hero wears a piece worth 40.
/// </summary>
public sealed class HeroSaleTests : IDisposable
{
    const long One = 301, Two = 302, Three = 303;

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public HeroSaleTests()
    {
        // xUnit builds a new instance for each test, so each one gets an empty data folder of its
        // own.
        DataFolder.Root = _data.FullName;
        BuiltIn.Mount(Path.Combine(BuiltContent.Folder, "builtin"));
        Templates.Register(typeof(LocalizationManager).Assembly);

        var data = DataManager.instance;
        // All three heroes share unit id 1, so one row serves them. Their grades come from the
        // UdUnit rows below, which is why hero 303 sells at the grade-3 price although this row
        // says grade 1.
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.GdUnitSellInfo.Set([
            new() { id = 1, unitGrade = 1, sellCost = 100 },
            new() { id = 2, unitGrade = 2, sellCost = 100, dropSetId = 20 },
            new() { id = 3, unitGrade = 3, sellCost = 250, dropSetId = 30 }]);
        // Set 20 carries 5 and 6, numbers unlike the 2 of set 30, so a total that counted either
        // of them could not read as the expected 0 or 2.
        data.GdDropSetInfo.Set([
            new() { id = 1, dropSetId = 20, countMin = 5 }, new() { id = 2, dropSetId = 20, countMin = 6 },
            new() { id = 3, dropSetId = 30, countMin = 2 }]);
        // The row's id is the grade of the piece: the grade 4 of equipment 9001 leads here and to
        // its 40 gold.
        data.GdEquipGradeInfo.Set([new GdEquipGrade { id = 4, sellCost = 40 }]);
        data.GdUnitInvenInfo.Set([new GdUnitInven { id = 3, maxCount = 50 }]);
        data.UdUserInfo.unitInvenId = 3;
        data.UdUnitInfo.Clear();
        foreach (var (seq, grade) in (ReadOnlySpan<(long, int)>)[(One, 1), (Two, 2), (Three, 3)])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = grade, unitLevel = 1, check = true };
        data.UdEquipInfo[9001] = new UdEquip { equipSeq = 9001, unitSeq = Three, grade = 4, dummyType = (byte)UdEquipDummyType.Protective1 };
    }

    public void Dispose()
    {
        // DataManager.instance outlives the test object, so heroes and equipment left here would
        // be seen by later tests.
        DataManager.instance.UdUnitInfo.Clear();
        DataManager.instance.UdEquipInfo.Clear();
        DataManager.instance.UdUserInfo.unitInvenId = 0;
        Scenes.CloseAll();
        // The argument deletes the contents too; without it a folder that is not empty would
        // throw.
        _data.Delete(true);
    }

    /// <summary>
    /// Matches on the tail of the path, so callers name only the last parts. A path with no match
    /// throws in First, while a label without text reads as empty.
    /// </summary>
    static string Text(ROdozUI screen, string path) => screen.Object.Descendants().First(part => part.Path.EndsWith(path)).Require<Label>().Text ?? "";

    /// <summary>
    /// The panel is found first because the selection list and the confirmation each hold a part
    /// named Grid.
    /// </summary>
    static Arrangement Grid(ROdozUI screen, string panel) =>
        screen.Object.Descendants().First(part => part.Name == panel).Descendants().First(part => part.Name == "Grid").Require<Arrangement>();

    /// <summary>
    /// Pairs each card's name with its hero in the order of the grid, so one comparison checks
    /// naming, order and content.
    /// </summary>
    static (string, long)[] Shown(Arrangement grid) => [.. grid.Cells.Select(card => (card.Name, card.Require<ROdozHeroSlot>().unitSeq))];

    /// <summary>
    /// The popup hangs beside the screen, under the same parent, so the search starts there and
    /// takes the last one. The message is checked before answering, so that another popup is not
    /// settled by mistake.
    /// </summary>
    static void Answer(ROdozUI screen, bool yes)
    {
        var popup = screen.Object.Parent!.GetAllInChildren<ROdozUIPopup>().Last();
        Assert.Equal(Shell.Say("unit_sell_warning_msg"), popup.info.message);
        if (yes)
            popup.OK();
        else
            popup.Cancel();
    }

    [Fact]
    public void TheTotalsFollowEachHeroChosenAndUnchosenAndARechosenHeroGoesLast()
    {
        var sale = Shell.Manager.Show<ROdozUnitSell>(ROdozUIManager.Kind.HeroSell)!;
        sale.OnClickUnitSlot(One);
        sale.OnClickUnitSlot(Two);
        Assert.Equal("200", Text(sale, "Obj_Gold/Label_Amount"));
        Assert.Equal("0", Text(sale, "Obj_Runes/Label_Amount"));

        sale.OnClickUnitSlot(Three);
        // The total stays at 200 while the warning is open: the hero counts only once the player
        // says yes.
        Assert.Equal("200", Text(sale, "Obj_Gold/Label_Amount"));
        Answer(sale, yes: false);
        Assert.DoesNotContain(Three, sale.Dic.Keys);
        sale.OnClickUnitSlot(Three);
        Answer(sale, yes: true);
        // 100 + 100 + 250 for the heroes and 40 for the worn piece make 490.
        Assert.Equal("490", Text(sale, "Obj_Gold/Label_Amount"));
        Assert.Equal("2", Text(sale, "Obj_Runes/Label_Amount"));
        // Order sorts the keys, so this checks only who is chosen, not in which order.
        Assert.Equal([One, Two, Three], sale.Dic.Keys.Order());

        // A second click on a chosen hero takes it out again without a warning, so 490 drops by
        // 100.
        sale.OnClickUnitSlot(One);
        Assert.Equal("390", Text(sale, "Obj_Gold/Label_Amount"));
        sale.OnClickUnitSlot(One);
        Assert.Equal("490", Text(sale, "Obj_Gold/Label_Amount"));
        // The cards are named by the count of choices, so the hero chosen again goes last on the card it left in the pool.
        var grid = Grid(sale, "Obj_SelectList");
        Assert.Equal([("00001", Two), ("00002", Three), ("00003", One)], Shown(grid));
        // A fourth child would mean that a new card was made instead of the freed one being used
        // again.
        Assert.Equal(3, grid.Object.Children.Length);
        Assert.All(grid.Cells, card => Assert.Equal(0.8f, card.LocalScale.X));

        sale.OnSellUnit();
        // The confirmation keeps the order of the list but numbers its own cards afresh, from 000
        // with three digits.
        Assert.Equal([("000", Two), ("001", Three), ("002", One)], Shown(Grid(sale, "Obj_Confirm")));

        sale.InitData();
        Assert.Empty(sale.Dic);
        Assert.Equal("0", Text(sale, "Obj_Gold/Label_Amount"));
    }

    /// <summary>The list offers its guide button; the back key puts the confirmation away in silence, and the close button closes the screen.</summary>
    [Fact]
    public void BackPutsTheConfirmationAwaySilentlyAndTheCloseButtonClosesTheScreen()
    {
        using var ear = new Ear("WindowClose");
        var sale = Shell.Manager.Show<ROdozUnitSell>(ROdozUIManager.Kind.HeroSell)!;
        Assert.True(sale.Object.Descendants().First(part => part.Name == "Button_Guide").ActiveInHierarchy);
        sale.OnClickUnitSlot(One);
        sale.OnSellUnit();
        var confirm = sale.Object.Descendants().First(part => part.Name == "Obj_Confirm");
        Assert.True(confirm.Active);
        Frame.Step(1f / 60f);
        // Forgets what was heard while the screen was opening, so the checks below speak only of
        // Back and the close button.
        ear.Heard.Clear();

        sale.Back();
        Frame.Step(1f / 60f);
        Assert.False(confirm.Active);
        Assert.True(sale.Object.Active);
        Assert.DoesNotContain("WindowClose", ear.Heard);

        sale.Object.Descendants().First(part => part.Name == "Obj_CloseBtn").Require<Button>().Run();
        Frame.Step(1f / 60f);
        Assert.False(sale.Object.Active);
        Assert.Contains("WindowClose", ear.Heard);
    }
}
