/*
 * Checks the text keys by which heroes are sorted. BaseGetObjName puts the chosen option's part
 * first and GetObjName sets three flags before it. The keys compare as text, so numbers are padded
 * or subtracted from a fixed top to make the wanted hero come first.
 */
using ROdoz.Engine;
using ROdoz.Game.Data;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

public class SortKeyTests
{
    static readonly GdUnit Row = new() { id = 10012, unitGrade = 5, classType = 3 };

    /// <summary>
    /// In the basic order high values come first: level 30 becomes 150 - 30 = 120, level 0 counts
    /// as 1 and gives 149, and grade 5, taken from Row and not from the hero's 4, gives 255 - 5 =
    /// 250. The creation time is in seconds, 63692308800, subtracted from 315537897600; only option
    /// 1 turns it round, and an empty one gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 30, "2019-05-01 12:00:00", "120_10012_250_251845588800")]
    [InlineData(0, false, 30, "2019-05-01 12:00:00", "030_10012_005_251845588800")]
    [InlineData(0, true, 0, "", "149_10012_250_0")]
    [InlineData(1, true, 30, "", "0_10012")]
    [InlineData(1, false, 30, "2019-05-01 12:00:00", "063692308800_10012")]
    [InlineData(2, true, 30, "2019-05-01 12:00:00", "250_120_10012_251845588800")]
    [InlineData(3, true, 30, "", "003_250_120_10012_0")]
    [InlineData(3, false, 30, "", "252_005_030_10012_0")]
    public void A_hero_sorts_by_a_text_that_puts_the_chosen_order_first(
        int option, bool basicOrder, int level, string created, string expected)
    {
        var control = Sortbutton.Layout("Sort").Object.Get<Sortbutton>()!;
        control.OnClickSort(option);
        if (!basicOrder)
            control.OnClickSortOrder();

        var hero = new UdUnit { unitLevel = level, unitGrade = 4, createDate = created };
        Assert.Equal(expected, control.BaseGetObjName(hero, Row));
        Assert.Equal($"1_0_0_{expected}", control.GetObjName(hero, Row, isOk: false, isParty: true));
    }

    /// <summary>
    /// A 0 sorts before a 1: offered gives 0, check gives 1 once set, and flagged gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "0_0_0_")]
    [InlineData(false, true, false, "1_1_1_")]
    [InlineData(true, true, false, "0_1_1_")]
    public void Offered_then_new_then_flagged_heroes_come_first(bool isOk, bool check, bool flagged, string prefix)
    {
        var control = Sortbutton.Layout("Sort").Object.Get<Sortbutton>()!;
        var hero = new UdUnit { unitLevel = 30, unitGrade = 4, check = check };
        var name = $"{prefix}{control.BaseGetObjName(hero, Row)}";

        Assert.Equal(name, control.GetObjName(hero, Row, isOk, flagged));
        Assert.Equal(name, control.GetObjNamePartyNumber(hero, Row, isOk, flagged));
    }
}
