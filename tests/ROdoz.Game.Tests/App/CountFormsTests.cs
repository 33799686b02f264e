/*
 * Checks how a number picks a variant of a text, and how dates are formatted. CountForms turns a
 * count or a rank into a suffix such as "one", and the text lookups try the key with that suffix
 * before the plain key. The later tests install their own tables through EnglishTexts, held by a
 * using so that they last for one test.
 */
using ROdoz.Game.App;
using ROdoz.Game.Tests.Screens;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.App;

/// <summary>Texts that agree with the number they show, and dates in the language's form.</summary>
public sealed class CountFormsTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "one")]
    [InlineData(2, null)]
    [InlineData(1.5, null)]
    [InlineData(21, null)]
    public void OnlyACountOfExactlyOneHasItsOwnForm(double count, string? form) => Assert.Equal(form, CountForms.OfCount(count));

    /// <summary>
    /// The last digit decides, unless the last two digits are 11 to 13: 101 gives "one", but 111
    /// ends in 11 and gives null.
    /// </summary>
    [Theory]
    [InlineData(1, "one")]
    [InlineData(2, "two")]
    [InlineData(3, "few")]
    [InlineData(4, null)]
    [InlineData(0, null)]
    [InlineData(11, null)]
    [InlineData(12, null)]
    [InlineData(13, null)]
    [InlineData(21, "one")]
    [InlineData(22, "two")]
    [InlineData(23, "few")]
    [InlineData(101, "one")]
    [InlineData(111, null)]
    [InlineData(113, null)]
    public void TheFirstThreeOfEachTenButTheTeensHaveTheirOwnRankForm(long rank, string? form) =>
        Assert.Equal(form, CountForms.OfRank(rank));

    [Fact]
    public void ATextTakesTheFormOfItsNumberAndKeepsItsOwnWhereTheTableGivesNone()
    {
        using var texts = new EnglishTexts(new()
        {
            ["etc/heroes"] = "{0} heroes",
            ["etc/heroes.one"] = "{0} hero",
            ["etc/place"] = "th",
            ["etc/place.one"] = "st",
            ["etc/place.few"] = "rd",
            ["etc/gold"] = "{0} gold",
            ["mission/summon"] = "Summoner<_>Summon {0} heroes",
            ["mission/summon.one"] = "Summoner<_>Summon {0} hero",
        });

        // "gold" has no ".one" entry, so a count of 1 keeps the plain text. Rank 2 asks for
        // "place.two", which is missing, and gets "th". GT_Mission picks a column by its second
        // argument and the form by its third, and leaves {0} in place.
        Assert.Equal(
            ["1 hero", "2 heroes", "0 heroes", "1 gold", "st", "rd", "th", "th", "Summon {0} hero", "Summon {0} heroes", "Summoner"],
            [
                Shell.SayCount("heroes", 1, 1), Shell.SayCount("heroes", 2, 2), Shell.SayCount("heroes", 0, 0), Shell.SayCount("gold", 1, 1),
                LocalizationManager.GT_Rank("place", 1), LocalizationManager.GT_Rank("place", 23), LocalizationManager.GT_Rank("place", 2),
                LocalizationManager.GT_Rank("place", 13), LocalizationManager.GT_Mission("summon", 1, 1),
                LocalizationManager.GT_Mission("summon", 1, 5), LocalizationManager.GT_Mission("summon", 0, 1),
            ]);
    }

    [Fact]
    public void ADateTakesTheFormThatItsTextsName()
    {
        using var texts = new EnglishTexts(new() { ["etc/date_form"] = "yyyy.MM.dd", ["etc/letter_date_form"] = "yyyy.M.d." });
        var day = new DateTime(2027, 3, 10, 23, 59, 0);

        // Without a key GT_Date uses date_form; a second argument names another entry of the "etc"
        // texts.
        Assert.Equal(["2027.03.10", "2027.3.10."], [LocalizationManager.GT_Date(day), LocalizationManager.GT_Date(day, "letter_date_form")]);
    }
}
