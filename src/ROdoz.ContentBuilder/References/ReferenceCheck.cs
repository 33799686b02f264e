namespace ROdoz.ContentBuilder;

/// <summary>Holds the tables, skills and scripts to the rules of "references.txt", and reports every dangling name at once.</summary>
static class ReferenceCheck
{
    const string RuleFile = "references.txt";

    /// <param name="assets">What the steps have made, before the atlases are packed.</param>
    public static void Run(SourceTree sources, IReadOnlyList<Output> assets)
    {
        if (sources.Files.FirstOrDefault(file => file.Path == RuleFile) is not { } rules)
            return;

        var entries = Entry.ReadAll(sources).ToLookup(entry => entry.Kind);
        var catalogue = new Catalogue(sources, assets, entries);
        var faults = ReferenceRule.Read(rules).SelectMany(rule => Faults(rule, entries, catalogue)).ToList();
        if (faults.Count > 0)
            throw new AggregateException(faults);
    }

    static IEnumerable<ContentException> Faults(ReferenceRule rule, ILookup<string, Entry> entries, Catalogue catalogue)
    {
        if (!entries.Contains(rule.Kind))
            return [new(rule.Where, $"there is no \"{rule.Kind}\".")];
        if (catalogue.NamesOf(rule.Target) is not { } known)
            return [new(rule.Where, $"there is no \"{rule.Target}\".")];

        return
            from entry in entries[rule.Kind]
            from reference in rule.NamesIn(entry)
            where !known.Contains(reference.Name)
            select new ContentException(entry.Where, $"{reference.Field} names \"{reference.Name}\", and there is no such {rule.Target}");
    }
}
