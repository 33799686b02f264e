namespace ROdoz.ContentBuilder.Models;

/// <summary>A heading such as "model Name Bundle" with the indented lines below it.</summary>
sealed record Recipe(Statement Heading, List<Statement> Body)
{
    public string Kind => Heading.Verb;
    public string Name => Heading.Word(0);
}

/// <summary>The recipes of a set of files, which may all use one another by name.</summary>
sealed class RecipeBook
{
    readonly Dictionary<string, Recipe> _recipes = [];

    public IEnumerable<Recipe> OfKind(string kind) => _recipes.Values.Where(recipe => recipe.Kind == kind);

    public Recipe Find(string name, Statement asker) =>
        _recipes.GetValueOrDefault(name) ?? throw asker.Error($"there is no recipe '{name}'");

    public void Read(string file, string text)
    {
        Recipe? current = null;
        foreach (var (index, line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            if (line.Trim() is "" or ['#', ..])
                continue;

            var statement = new Statement(file, index + 1, line);
            if (line[0] != ' ')
                current = Begin(statement);
            else
                (current ?? throw statement.Error("an indented line needs a heading above it")).Body.Add(statement);
        }
    }

    Recipe Begin(Statement heading)
    {
        var recipe = new Recipe(heading, []);
        return _recipes.TryAdd(recipe.Name, recipe) ? recipe : throw heading.Error($"'{recipe.Name}' is defined twice");
    }
}
