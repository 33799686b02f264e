/*
 * Fills the result popup of the hero enhancement screen and reads back what its cards and labels
 * show. The constructor puts a small set of units and one enchant row into the shared DataManager,
 * then Report shows the screen, finds the popup inside it and calls Set with the outcome under
 * test. The tests look parts up by name and compare them with texts built through the same
 * Shell.Say calls. Dispose empties the unit table again, because the DataManager instance outlives
 * a test.
 */
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.Screens;

/// <summary>The detailed enhancement report of a grade-3 hero fed with grade-1 heroes, each of which gives it 40 points.</summary>
public sealed class EnhancementResultTests : BuiltInScreenTest, IDisposable
{
    /// <summary>
    /// Sequence number of the enhanced hero; 11, 12 and 13 are the materials.
    /// </summary>
    const long Hero = 60;
    /// <summary>
    /// Stored as grade3Gauge of the grade-1 row, the column for a grade-3 target, and expected on a
    /// consumed card as "(+40%)".
    /// </summary>
    const int Points = 40;

    /// <summary>
    /// Runs before each case, so the templates and tables are in place before Report shows the
    /// screen.
    /// </summary>
    public EnhancementResultTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        var data = DataManager.instance;
        data.GdUnitInfo.Set([new GdUnit { id = 1, unitGrade = 1, classType = 1 }]);
        data.GdUnitEnchantInfo.Set([new GdUnitEnchant { id = 1, unitGrade = 1, grade3Gauge = Points }]);
        data.UdUnitInfo.Clear();
        // All four units share unitId 1; the grade that matters here is the one in the player's
        // own row, 3 for the hero and 1 for the materials.
        foreach (var seq in (long[])[Hero, 11, 12, 13])
            data.UdUnitInfo[seq] = new UdUnit { unitSeq = seq, unitId = 1, unitGrade = seq == Hero ? 3 : 1, unitLevel = 1 };
    }

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IDisposable again so that a
    /// call through the interface lands here; without that, only the base Dispose would run. The
    /// base call must stay for the screen's own cleanup.
    /// </summary>
    public new void Dispose()
    {
        DataManager.instance.UdUnitInfo.Clear();
        base.Dispose();
    }

    static SceneObject Part(SceneObject root, string name) => root.Descendants().First(part => part.Name == name);

    /// <summary>
    /// The popup is a child of the enhancement screen and may be inactive, hence includeInactive.
    /// The hero after enhancement is a copy made by "with", so the stored unit keeps its old level
    /// of enchantment.
    /// </summary>
    static (ROdozUnitenhanced_Result Popup, SceneObject Root) Report(long[] materials, long[] spent, string isEnchant, long total, long spend)
    {
        var screen = Shell.Manager.Show<ROdozUnitEnhanced>(ROdozUIManager.Kind.HeroEnhanced)!;
        var popup = screen.Object.GetInChildren<ROdozUnitenhanced_Result>(includeInactive: true)!;
        var hero = DataManager.instance.GetUdUnit(Hero);
        popup.Set(hero, hero with { unitEnchant = 1 }, materials, spent, isEnchant, total, spend);
        return (popup, popup.Object);
    }

    // Each card's state: "X" consumed with its points, "great" the one that raised the level, "back" returned, "-" an empty place.
    [Theory]
    [InlineData(new long[] { 11, 12 }, new long[] { 11, 12 }, "Y", "X great - - -")]
    [InlineData(new long[] { 11, 12, 13 }, new long[] { 11, 12 }, "N", "X X back - -")]
    [InlineData(new long[] { 11, 12, 13 }, new long[] { 11, 13 }, "N", "X back back - -")]
    public void EachMaterialTellsWhatBecameOfIt(long[] materials, long[] spent, string isEnchant, string states)
    {
        // Materials and spent units are matched by place, not by membership: with 11, 12, 13
        // against 11, 13, the unit 13 stands at place 2 but was spent at place 1, so it reads as
        // returned. Equal gold amounts keep a refund out of this test.
        var (_, root) = Report(materials, spent, isEnchant, 1000, 1000);
        // Ordered by name so that the index of a card equals its place.
        var cards = Part(root, "Grid").Children.OrderBy(card => card.Name).Select(card => card.Require<ROdozHeroSlot>()).ToArray();

        foreach (var (place, state) in states.Split(' ').Index())
        {
            var (card, line) = (cards[place], Part(root, $"Label_Point{place}").Require<Label>().Text);
            // In the order compared below: card active, cross mark, focus, and the text of the
            // line.
            var expected = state switch
            {
                "X" => (true, true, false, $"{Shell.Say("unit_temper_success")}\n(+{Points}%)"),
                "great" => (true, false, true, Shell.Say("unit_temper_great_success")),
                "back" => (true, false, false, Shell.Say("unit_temper_return_unit")),
                _ => (false, false, false, ""),
            };
            Assert.Equal(expected, (card.Object.Active, card.markX, card.focus, line));
            // Empty places have no entry in materials, so the index would be out of range for
            // them.
            if (card.Object.Active)
                Assert.Equal(materials[place], card.unitSeq);
        }
    }

    /// <summary>
    /// The refund is total minus spend: 3000 - 2000 = 1000 appears in brackets, while 2000 - 2000 =
    /// 0 leaves the brackets out.
    /// </summary>
    [Theory]
    [InlineData(2000, 2000, false)]
    [InlineData(3000, 2000, true)]
    public void TheGoldLineAddsTheReturnedGoldOnlyWhenSomeCameBack(long total, long spend, bool hasReturn)
    {
        var (_, root) = Report([11], [11], "N", total, spend);

        var totalText = Shell.Say("unit_temper_total_gold", total);
        var expected = hasReturn ? $"{totalText} ({Shell.Say("unit_temper_return_gold", total - spend)})" : totalText;
        Assert.Equal(expected, Part(root, "Label_SpendGold").Require<Label>().Text);
        Assert.Equal($"{Shell.Say("86")}{Shell.Say("807")}", Part(root, "Label_Title").Require<Label>().Text);
    }
}
