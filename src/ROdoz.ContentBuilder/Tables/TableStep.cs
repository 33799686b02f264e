/*
 * Groups the CSV files by stem, whatever their area, so that files of one name become one job, and
 * Merge reads them only when that job's delegate runs.
 */
using System.Text.Json.Nodes;

namespace ROdoz.ContentBuilder;

/// <summary>Turns the files "tables/(area)/(table).csv" into one JSON array of rows for each table.</summary>
sealed class TableStep : IBuildStep
{
    public IEnumerable<Job> Plan(SourceTree sources) => sources.Under("tables", ".csv")
        .GroupBy(file => file.Stem)
        .Select(table =>
        new Job($"tables/{table.Key}", [.. table], () => [Output.Text($"tables/{table.Key}.json", Merge(table).ToJsonString())]));

    static JsonArray Merge(IEnumerable<SourceFile> files)
    {
        var (rows, ids) = (new JsonArray(), new HashSet<string>());
        foreach (var (row, where) in files.SelectMany(TableReader.Read))
        {
            // The set spans all files of a table, so an id used in one area fails in another; a
            // row without an id passes unchecked.
            if (row["id"]?.ToString() is { } id && (id == "0" || !ids.Add(id)))
                throw new ContentException(where, $"the id {id} is 0 or taken.");
            rows.Add(row);
        }

        return rows;
    }
}
