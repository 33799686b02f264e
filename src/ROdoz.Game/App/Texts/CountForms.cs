namespace ROdoz.Game.App;

/// <summary>
/// Which form of a text agrees with a number. Beside "key", a text table may give "key.one" for a count of one, and for a rank
/// "key.one", "key.two" and "key.few" for the 1st, 2nd and 3rd of each ten but the teens; any other number keeps "key" itself.
/// </summary>
public static class CountForms
{
    public const string One = "one";
    public const string Two = "two";
    public const string Few = "few";

    /// <summary>The form of a count: only exactly one has its own.</summary>
    public static string? OfCount(double count) => count == 1 ? One : null;

    /// <summary>The form of a rank: 1st, 2nd and 3rd have their own, but 11th, 12th and 13th share the others'.</summary>
    public static string? OfRank(long rank) => (rank % 100) is 11 or 12 or 13 ? null : (rank % 10) switch
    {
        1 => One,
        2 => Two,
        3 => Few,
        _ => null,
    };

    /// <summary>The text of a term in the form that a number asks for, or the term's own text when its language gives no such form.</summary>
    public static string Text(string term, string? form) => (form is null ? null : Terms.FindForm(term, form)) ?? Terms.Find(term) ?? "";
}
