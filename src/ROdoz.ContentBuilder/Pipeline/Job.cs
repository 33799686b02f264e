namespace ROdoz.ContentBuilder;

/// <summary>One kind of source. Every class that implements this is found and run.</summary>
interface IBuildStep
{
    IEnumerable<Job> Plan(SourceTree sources);
}

/// <summary>A piece of work that depends on nothing but its inputs, so that its outputs can be kept. Jobs run in parallel.</summary>
sealed record Job(string Name, IReadOnlyList<SourceFile> Inputs, Func<IEnumerable<Output>> Run);

/// <summary>
/// A built file. Its path is "builtin/(asset)", "tables/(file)" or "bundles/(folder)/(bundle)/(asset)".
/// A PNG in a folder "(name).atlas" becomes a sprite of that atlas.
/// </summary>
sealed record Output(string Path, byte[] Bytes)
{
    public static Output Text(string path, string text) => new(path, System.Text.Encoding.UTF8.GetBytes(text));
}

/// <summary>A fault in the sources. The message names the file and the entry.</summary>
sealed class ContentException(string where, string problem) : Exception($"{where}: {problem}");
