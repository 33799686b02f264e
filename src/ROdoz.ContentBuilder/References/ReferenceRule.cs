using System.IO.Enumeration;

namespace ROdoz.ContentBuilder;

/// <summary>A line of "references.txt": fields of a kind of entry name a target, always or where another field has a value.</summary>
sealed record ReferenceRule(string Kind, string[] Patterns, string[]? Condition, string Target, string Where)
{
    public static IEnumerable<ReferenceRule> Read(SourceFile file)
    {
        string? kind = null;
        foreach (var (line, where) in file.ReadLines())
        {
            if (line is ['[', .. var name, ']'])
            {
                kind = name;
                continue;
            }

            if (kind is null || line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [_, .., "->", var target] words)
                throw new ContentException(where, "a rule stands under \"[kind]\" and is written \"fields -> target\".");

            yield return words[..^2] is [.. var fields, "if", var condition]
                ? new(kind, fields, condition.Split('='), target, where)
                : new(kind, words[..^2], null, target, where);
        }
    }

    /// <summary>The names that an entry gives in this rule's fields. A cell may list several, and nothing or 0 names nothing.</summary>
    public IEnumerable<(string Field, string Name)> NamesIn(Entry entry) =>
        from field in entry.Fields
        where Patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, field.Key, ignoreCase: false)) && AppliesTo(entry)
        from value in field
        from name in value.Split(',', StringSplitOptions.TrimEntries)
        where name is not ("" or "0")
        select (field.Key, name);

    bool AppliesTo(Entry entry) => Condition is null || entry.Fields[Condition[0]].Contains(Condition[^1]);
}
