/*
 * Plans one job for each placed file, except .svg files and those that SoundStep reads, and passes
 * its bytes on under the same path.
 */
using System.Text.Json;

namespace ROdoz.ContentBuilder;

/// <summary>Takes over the files that need no building, after checking that JSON is JSON.</summary>
sealed class CopyStep : IBuildStep
{
    public IEnumerable<Job> Plan(SourceTree sources) =>
        sources.Placed.Where(file => Path.GetExtension(file.Path) is not ".svg" && !SoundStep.Reads(file))
            .Select(file => new Job(file.Path, [file], () => [Copy(file)]));

    static Output Copy(SourceFile file)
    {
        try
        {
            // Parsing serves only to report a fault with the file's path; the bytes go out as
            // written.
            if (Path.GetExtension(file.Path) is ".json")
                JsonDocument.Parse(file.ReadText()).Dispose();
            return new Output(file.Path, file.ReadBytes());
        }
        catch (JsonException error)
        {
            throw new ContentException(file.Path, error.Message);
        }
    }
}
