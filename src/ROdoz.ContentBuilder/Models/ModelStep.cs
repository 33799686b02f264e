/*
 * Turns the ".recipe" files under "models" into jobs: one for each "model" recipe, one for the
 * effects and one for the tile tables. Plan first reads the files into one RecipeBook, which the
 * jobs then share when they run. In a model's job, one figure from Sculptor serves both the files
 * it orders and its .glb.
 */
namespace ROdoz.ContentBuilder.Models;

/// <summary>Builds the recipes under "models": figures and places with their pictures, effects, and the town's tile table.</summary>
sealed class ModelStep : IBuildStep
{
    /// <summary>Stands for the bundle of a model that is only drawn into pictures.</summary>
    const string NoBundle = "-";

    public IEnumerable<Job> Plan(SourceTree sources)
    {
        var files = sources.Under("models", ".recipe");
        var book = new RecipeBook();
        files.ForEach(file => book.Read(file.Path, file.ReadText()));
        // Every job is handed all the files, because a recipe may use another by name from any of
        // them.
        return
        [
            .. book.OfKind("model").Select(recipe => new Job($"models/{recipe.Name}", files, () => Model(book, recipe))),
            new Job("effects", files, () => book.OfKind("effect").SelectMany(recipe => Effects(book, recipe))),
            new Job("tiles", files, () => book.OfKind("tiles").Select(TileTable.Make)),
        ];
    }

    static IEnumerable<Output> Model(RecipeBook book, Recipe recipe)
    {
        var figure = Sculptor.Make(book, recipe);
        var ordered = new Orders(book, figure).Fill();
        var bundle = recipe.Heading.Word(1);
        // The .glb is written as soon as this line runs, while the ordered files wait until the
        // result is enumerated.
        return bundle == NoBundle ? ordered : ordered.Append(new($"bundles/{bundle}/{recipe.Name}.glb", GltfWriter.Write(figure)));
    }

    static IEnumerable<Output> Effects(RecipeBook book, Recipe recipe)
    {
        foreach (var (name, effect) in EffectMaker.MakeAll(book, recipe))
        {
            yield return Output.Text($"bundles/{recipe.Heading.Word(1)}/{name}.effect.json", effect.ToJsonString());
            if (recipe.Heading.Has("built-in"))
                yield return Output.Text($"builtin/{name}.effect.json", effect.ToJsonString());
        }
    }
}
