/*
 * Reads the two folders from the command line, runs one build and turns its outcome into an exit
 * code: 0 for built or up to date, 1 when the sources have faults, which go to the error stream
 * one per line.
 */
using System.CommandLine;
using ROdoz.ContentBuilder;

var source = new Option<DirectoryInfo>("--source")
{
    Description = "The folder of the content's sources.",
    Required = true
}.AcceptExistingOnly();
var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the built pack.", Required = true };
var command = new RootCommand("Builds ROdoz's built-in resources, bundles and design tables.") { source, output };
command.SetAction(arguments => Build(arguments.GetRequiredValue(source).FullName, arguments.GetRequiredValue(output).FullName));
return command.Parse(args).Invoke();

static int Build(string source, string output)
{
    try
    {
        // The environment variable lets several checkouts or builds share one cache; otherwise it
        // lies beside the program.
        var cache = Environment.GetEnvironmentVariable("ROdoz_CONTENT_CACHE") ?? Path.Combine(AppContext.BaseDirectory, "cache");
        var built = new PackBuilder(new SourceTree(source), output, new BuildCache(cache)).Build();
        Console.WriteLine(built ? $"Content built in {output}" : "Content is up to date.");
        return 0;
    }
    catch (Exception error) when (FaultsIn(error) is [_, ..] faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine($"content : error : {fault.Message}");
        return 1;
    }
}

// Parallel jobs throw their faults wrapped in an AggregateException, possibly nested, so it is
// flattened to report them together. An error without any ContentException gives an empty array,
// and the filter in Build lets it pass.
static ContentException[] FaultsIn(Exception error) =>
    [.. (error is AggregateException several ? several.Flatten().InnerExceptions : [error]).OfType<ContentException>()];
