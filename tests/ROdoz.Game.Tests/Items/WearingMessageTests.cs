/*
 * Compares whole sentences built by static methods with the English texts, so a change to a
 * shipped text or to the way its number is inserted fails here.
 */
using ROdoz.Game.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The messages of the hero equipment screen, in the shipped texts.</summary>
public sealed class WearingMessageTests : BuiltInScreenTest
{
    /// <summary>
    /// Slot 1 has no locked text whatever the grade; the others pick their sentence by index and
    /// insert the grade as given, even 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "")]
    [InlineData(2, 3, "The off-hand slot opens at grade 3.")]
    [InlineData(3, 4, "The first accessory slot opens at grade 4.")]
    [InlineData(4, 0, "The second accessory slot opens at grade 0.")]
    public void ALockedSlotSaysWhichGradeOpensIt(int lockIdx, int grade, string text) =>
        Assert.Equal(text, HeroEquipView.LockedText(lockIdx, grade));

    /// <summary>
    /// A cost of 0 selects a different sentence instead of naming 0 diamonds.
    /// </summary>
    [Theory]
    [InlineData(50, "Removing this piece costs 50 diamonds.\nRemove it?")]
    [InlineData(0, "Remove this piece?")]
    public void TheReleaseQuestionNamesTheDiamondsOnlyWhenThereAreAny(int cost, string text) =>
        Assert.Equal(text, ROdozEquipItem.ReleaseText(cost));
}
