/*
 * Turns the pages of the terms and privacy texts, sets the agreements and presses accept on a
 * ROdozTermsUI copied from its template. The constructor registers the templates, copies the
 * screen and calls ToTerms, after the field initialiser has set up the English texts, so each test
 * starts on the first page of both documents. Tests call the screen's paging methods directly and
 * read back labels, arrows and toggles found in the object tree. Dispose closes the scenes before
 * it disposes of the texts.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;
using ROdoz.Game.Entry;
using ROdoz.Game.Tests.Screens;

namespace ROdoz.Game.Tests;

/// <summary>The terms screen's paging, agreement and accept action, on its own template with three pages of terms and two of privacy policy.</summary>
public sealed class TermsTests : IDisposable
{
    // Long enough to scroll.
    static readonly string TermsOne = string.Join("\n", Enumerable.Repeat("Terms one", 40));

    /// <summary>
    /// The number at the end of a key is the page. The paging cases expect the last pages to be 3
    /// and 2, so these entries and those cases have to change together.
    /// </summary>
    readonly EnglishTexts _texts = new(new()
    {
        ["terms/terms_conditions_1"] = TermsOne,
        ["terms/terms_conditions_2"] = "Terms two",
        ["terms/terms_conditions_3"] = "Terms three",
        ["terms/info_policy_terms_1"] = "Policy one",
        ["terms/info_policy_terms_2"] = "Policy two",
    });

    readonly ROdozTermsUI _terms;

    public TermsTests()
    {
        Templates.Register(typeof(LocalizationManager).Assembly);
        _terms = Templates.Get("UI/Terms/Terms").Copy().Require<ROdozTermsUI>();
        _terms.ToTerms();
    }

    public void Dispose()
    {
        Scenes.CloseAll();
        _texts.Dispose();
    }

    SceneObject Document(string name) => _terms.Object.Descendants().First(child => child.Name == name);

    /// <summary>
    /// Looks inside the document's scroll view, so a label elsewhere in the document is not taken
    /// for the page's text.
    /// </summary>
    string Shown(string document) => Document(document).GetInChildren<ScrollView>()!.Object.GetInChildren<Label>()!.Text;

    Button Accept => _terms.Object.Descendants().First(child => child.Name == "Button_terms_accept").Require<Button>();

    // Taps of the terms' arrows (+ next, - back) and the page each leaves shown; the privacy text never moves.
    [Theory]
    [InlineData("", null)]
    [InlineData("-", null)]
    [InlineData("+", "Terms two")]
    [InlineData("++", "Terms three")]
    [InlineData("+++", "Terms three")]
    [InlineData("++++-", "Terms two")]
    [InlineData("--+", "Terms two")]
    [InlineData("+-", null)]
    public void PagingStopsAtTheFirstAndTheLastPage(string taps, string? page)
    {
        // Refused taps are not remembered: in "++++-" the third and fourth stop at page three, so
        // a single step back shows page two.
        foreach (var tap in taps)
        {
            if (tap == '+')
                _terms.NextConditions();
            else
                _terms.AgoConditions();
        }

        // A null page stands for TermsOne, which is built at run time and so cannot be written in
        // an attribute.
        Assert.Equal((page ?? TermsOne, "Policy one"), (Shown("Conditions"), Shown("Information")));
    }

    /// <summary>
    /// Both documents have arrows of the same names, so the search starts at the document and not
    /// at the screen.
    /// </summary>
    bool Usable(string document, string arrow) =>
        Document(document).Descendants().First(child => child.Name == arrow).Require<Button>().Usable;

    // Taps of the terms' arrows and which arrows then have a page to turn to; the privacy text's stay as on its first page.
    [Theory]
    [InlineData("", false, true)]
    [InlineData("+", true, true)]
    [InlineData("++", true, false)]
    [InlineData("+++", true, false)]
    [InlineData("++-", true, true)]
    [InlineData("+-", false, true)]
    public void AnArrowIsDimmedWhereThereIsNoPageToTurnTo(string taps, bool previous, bool next)
    {
        foreach (var tap in taps)
        {
            if (tap == '+')
                _terms.NextConditions();
            else
                _terms.AgoConditions();
        }

        Assert.Equal(
            (previous, next, false, true),
            (Usable("Conditions", "Button_Previous"), Usable("Conditions", "Button_Next"),
                Usable("Information", "Button_Previous"), Usable("Information", "Button_Next")));
    }

    [Fact]
    public void ThePrivacyTextPagesOnItsOwn()
    {
        _terms.NextInformation();
        // The policy has two pages, so this second call has nowhere to go and leaves page two
        // shown.
        _terms.NextInformation();
        Assert.Equal((TermsOne, "Policy two"), (Shown("Conditions"), Shown("Information")));

        _terms.AgoInformation();
        Assert.Equal((TermsOne, "Policy one"), (Shown("Conditions"), Shown("Information")));
    }

    [Fact]
    public void APageChangeScrollsBackToTheTopButARefusedOneDoesNot()
    {
        var scroll = Document("Conditions").GetInChildren<ScrollView>()!;
        scroll.MoveBy(new Vector2(0, 40));
        // The amount must differ from 0, or the refused step would pass the equality below even if
        // it had scrolled to the top.
        var moved = scroll.Amount;
        _terms.AgoConditions();
        Assert.NotEqual(0f, moved);
        Assert.Equal(moved, scroll.Amount);

        _terms.NextConditions();
        Assert.Equal(0f, scroll.Amount);
    }

    [Fact]
    public void TheAcceptButtonWaitsForEveryAgreement()
    {
        // Inactive toggles are included, so the count does not depend on which parts of the screen
        // are showing.
        var toggles = _terms.Object.GetAllInChildren<Toggle>(includeInactive: true);
        Assert.Equal((2, false), (toggles.Count, Accept.Usable));

        toggles[0].Set(true);
        Assert.False(Accept.Usable);

        toggles[1].Set(true);
        Assert.True(Accept.Usable);

        // Taking back one agreement has to disable the button again, even after it has been
        // usable.
        toggles[0].Set(false);
        Assert.False(Accept.Usable);
    }

    [Fact]
    public void AcceptingRunsTheActionOnlyOnceOneIsSet()
    {
        // With no action set this press must neither throw nor be kept for later, which is why the
        // count ends at 1 and not 2.
        _terms.OnAcceptButton();
        var accepted = 0;
        _terms.acceptAction = () => accepted++;
        _terms.OnAcceptButton();
        Assert.Equal(1, accepted);
    }
}
