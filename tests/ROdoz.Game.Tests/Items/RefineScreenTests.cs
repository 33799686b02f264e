/*
 * Checks where the refine screen leads for a piece, how the back key closes its popups, and what a
 * guide press does with no piece chosen. Open sets the cost rows, the piece and the player's gold
 * in the shared DataManager and shows the screen. The confirmation, choice and result popups are
 * children of that screen, so the helpers find them through it, and Open has to run before them.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests;

/// <summary>The refine screen over a piece 7 and the cost rows of grades 6 and 7, the last of them pricing any other grade.</summary>
public sealed class RefineScreenTests : IDisposable
{
    const long Piece = 7;

    public void Dispose() => Scenes.CloseAll();

    static ROdozItemRefine Open(int grade, long gold)
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdEquipTemperCostInfo.Set([
            new() { id = 1, equipGrade = 6, costGold1 = 1000, costGold2 = 2000 },
            new() { id = 2, equipGrade = 7, costGold1 = 5000, costGold2 = 9000 },
        ]);
        data.UdEquipInfo.Clear();
        // Only the grade varies between tests; the sequence number has to match the key, since the
        // screen is given the piece by that number.
        data.UdEquipInfo[Piece] = new UdEquip { equipSeq = Piece, grade = grade, check = true };
        data.UdUserInfo.userGold = gold;
        return Shell.Manager.Show<ROdozItemRefine>(ROdozUIManager.Kind.Obj_ItemRefinement)!;
    }

    /// <summary>
    /// Lists the messages of the general popups on show, so a test can check both that there is one
    /// and that there are no more.
    /// </summary>
    static string[] Messages() => [.. Scenes.FindAll<ROdozUIPopup>().Where(popup => popup.isShowing).Select(popup => popup.info.message ?? "")];

    /// <summary>
    /// Inactive children are included, because a popup that is closed still has to be found for its
    /// isShowing to be read.
    /// </summary>
    static T Popup<T>() where T : ROdozUI =>
        Shell.Loaded<ROdozItemRefine>(ROdozUIManager.Kind.Obj_ItemRefinement)!.Object.GetAllInChildren<T>(includeInactive: true).Single();

    static bool Showing<T>() where T : ROdozUI => Popup<T>().isShowing;

    // A worn piece below grade 7 is refined when the first price of its row is paid, and from grade 7 up it is tempered; a
    // grade without a row is priced by the last one.
    [Theory]
    [InlineData(6, 1000, "confirm")]
    [InlineData(6, 999, "gold")]
    [InlineData(7, 5000, "choose")]
    [InlineData(7, 4999, "gold")]
    [InlineData(5, 4999, "gold")]
    [InlineData(5, 5000, "confirm")]
    public void AWornPieceGoesByItsGradeOnceItsFirstPriceIsPaid(int grade, long gold, string opens)
    {
        var screen = Open(grade, gold);
        screen.OnBtnClickEquipPanel(Piece);
        // All four values are compared together, so a row also fails if a second popup opens
        // beside the expected one. Prices are inclusive: 1000 gold pays 1000, 999 does not. Grade
        // 5 has no row and takes the last one's 5000, so 4999 is refused, yet the piece still goes
        // to the confirmation because it is below 7.
        Assert.Equal(
            (opens == "confirm", opens == "choose", opens == "gold" ? 1 : 0, opens == "gold" ? LocalizationManager.GT_Etc("error_code_1006") : ""),
            (Showing<ROdozItemRefine_Confirm>(), Showing<ROdozItemRefine_Choose>(), Messages().Length, string.Join("|", Messages())));
    }

    /// <summary>
    /// All three popups are put on show first, then each press must close exactly one layer and
    /// leave those under it open. The screen itself goes only on the fourth press.
    /// </summary>
    [Fact]
    public void TheBackKeyClosesTheChoiceThenTheConfirmationThenTheResultThenTheScreen()
    {
        var screen = Open(7, 9000);
        var piece = DataManager.instance.GetUdEquip(Piece);
        // The same piece stands for before and after, since only the popup's visibility matters
        // here.
        Popup<ROdozItemRefine_Result>().Set(piece, piece, ROdozItemRefine_Result.BtnType.Temper, TemperType.Normal);
        screen.OnClickUpgrade(Piece, TemperType.Normal);
        screen.OnClickTemper(Piece);
        bool[] Shown() => [Showing<ROdozItemRefine_Choose>(), Showing<ROdozItemRefine_Confirm>(), Showing<ROdozItemRefine_Result>(), screen.isShowing];

        Assert.Equal([true, true, true, true], Shown());
        bool[][] afterEachBack = [[false, true, true, true], [false, false, true, true], [false, false, false, true], [false, false, false, false]];
        foreach (var expected in afterEachBack)
        {
            screen.Back();
            Assert.Equal(expected, Shown());
        }
    }

    [Fact]
    public void AGuidePressWithoutAPieceInTheSlotOnlyLogs()
    {
        var screen = Open(6, 0);
        var lines = new List<string>();
        void Hear(LogEntry entry) => lines.Add(entry.Message);
        // Listening starts after Open, so lines logged while the screen loads do not count. The
        // press must log exactly one line, with 0 as the key because no piece is in the slot.
        Log.Written += Hear;
        screen.OnClickGuide();
        Log.Written -= Hear;
        Assert.Equal(["Key Value Error!! 0"], lines);
    }
}
