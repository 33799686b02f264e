using System.Text.RegularExpressions;

namespace ROdoz.Game.Tests.Content;

/// <summary>The English texts as shipped: counts that agree with their nouns, and one spelling of each word.</summary>
public partial class EnglishTextTableTests
{
    /// <summary>Words that follow a name rather than a count, such as "{0} has joined".</summary>
    static readonly string[] AfterAName = ["has", "is", "opens", "takes", "ends", "this", "belongs"];

    /// <summary>The British and the American spelling of the words that the texts use.</summary>
    static readonly (string British, string American)[] Spellings =
    [
        ("defence", "defense"), ("vigour", "vigor"), ("armour", "armor"), ("colour", "color"), ("honour", "honor"),
        ("favour", "favor"), ("grey", "gray"), ("centre", "center"), ("metre", "meter"), ("civilis", "civiliz"), ("practis", "practic"),
        ("jewellery", "jewelry"),
    ];

    static readonly List<(string Term, string Text)> Texts =
        [.. Pack.JsonFiles("Localization/English.json").SelectMany(table => table.AsObject()).Select(term => (term.Key, (string)term.Value!))];

    static readonly HashSet<string> Terms = [.. Texts.Select(text => text.Term)];

    [Fact]
    public void ANumberBeforeAPluralHasAFormForOne()
    {
        Assert.Empty(
            from text in Texts
            where !text.Term.EndsWith(".one", StringComparison.Ordinal) && CountsAPlural(text.Text)
            where !Terms.Contains(text.Term + ".one")
            select text.Term);
        Assert.Empty(from text in Texts where text.Term.EndsWith(".one", StringComparison.Ordinal) && CountsAPlural(text.Text) select text.Term);
        Assert.Empty(from text in Texts where text.Text.Contains("(s)", StringComparison.Ordinal) select text.Term);
    }

    [Fact]
    public void EveryWordHasOneSpellingAcrossTheTexts()
    {
        var words = Texts.SelectMany(text => Word().Matches(text.Text)).Select(match => match.Value.ToLowerInvariant()).ToHashSet();
        var british = Spellings.Select(pair => pair.British).Where(stem => words.Any(word => word.StartsWith(stem, StringComparison.Ordinal)));
        var american = Spellings.Select(pair => pair.American).Where(stem => words.Any(word => word.StartsWith(stem, StringComparison.Ordinal)));

        Assert.True(!british.Any() || !american.Any(), $"British {string.Join(", ", british)} beside American {string.Join(", ", american)}");
    }

    /// <summary>A placeholder followed by a plural, or by a word and a plural, such as "{0} heroes" or "{0} special dungeons".</summary>
    static bool CountsAPlural(string text) => CountAndWords().Matches(text).Any(match =>
        match.Groups["first"].Value is var first && !AfterAName.Contains(first)
        && (IsPlural(first) || match.Groups["second"].Value is var second && IsPlural(second) && !AfterAName.Contains(second)));

    // "boss" and "bonus" end in s without being plurals.
    static bool IsPlural(string word) => word is [.., not ('s' or 'u'), 's'];

    [GeneratedRegex(@"\{\d+(:[^}]*)?\} (?<first>[a-z]{2,})( (?<second>[a-z]{2,}))?")]
    private static partial Regex CountAndWords();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();
}
