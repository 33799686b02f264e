/*
 * Turns each CSV line into one or more JSON objects, paired with the place they came from. Read
 * splits the header and the lines with Cells, repeats a line over its range, and has Row build an
 * object for each n. Row sends rules through Compute first and only then decides whether the
 * result is JSON or text. Read is lazy, so a faulty line throws only when the caller reaches it.
 */
using System.Data;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.VisualBasic.FileIO;

namespace ROdoz.ContentBuilder;

/// <summary>
/// Reads a table's CSV file. The first line names the columns, and an empty cell is left out of its row.
/// A first cell "1..150" repeats its line for each n; "=rule" is a whole number worked out from n, and "{rule}" puts one into a text.
/// </summary>
static partial class TableReader
{
    [GeneratedRegex(@"^(\d+)\.\.(\d+)$")]
    private static partial Regex Range { get; }

    /// <summary>
    /// Braces count as a rule only if "n" stands in them as a word of its own, so "{0}" and
    /// "{name}" stay as they are.
    /// </summary>
    [GeneratedRegex(@"\{([^{}]*\bn\b[^{}]*)\}")]
    private static partial Regex Insertion { get; }

    [GeneratedRegex(@"\bn\b")]
    private static partial Regex Variable { get; }

    /// <summary>
    /// Leading zeros do not match, so "007" stays a text while "-0.5" becomes a number.
    /// </summary>
    [GeneratedRegex(@"^-?(0|[1-9]\d*)(\.\d+)?$")]
    private static partial Regex Number { get; }

    public static IEnumerable<(JsonObject Row, string Where)> Read(SourceFile file)
    {
        var lines = file.ReadLines().ToList();
        if (lines.Count == 0)
            throw new ContentException(file.Path, "no line names the columns.");

        var columns = Cells(lines[0].Text, lines[0].Where);
        foreach (var (line, where) in lines.Skip(1))
        {
            var cells = Cells(line, where);
            // A shorter line is allowed: Row pairs cells with columns only as far as the cells go.
            if (cells.Length > columns.Length)
                throw new ContentException(where, $"{cells.Length} cells stand under {columns.Length} columns.");

            var range = Range.Match(cells[0]);
            // A line without a range runs once, with n as 0. A range that counts down, such as
            // "5..3", gives no rows.
            var (first, last) = range.Success ? (int.Parse(range.Groups[1].Value), int.Parse(range.Groups[2].Value)) : (0, 0);
            for (var n = first; n <= last; n++)
            {
                // The range was matched before the loop, so its cell can be overwritten with the
                // current n.
                if (range.Success)
                    cells[0] = $"{n}";
                yield return (Row(columns, cells, n, where), where);
            }
        }
    }

    static string[] Cells(string line, string where)
    {
        using var parser = new TextFieldParser(new StringReader(line)) { Delimiters = [","] };
        try
        {
            return parser.ReadFields()!;
        }
        catch (MalformedLineException)
        {
            throw new ContentException(where, "a quote is not closed.");
        }
    }

    // A column named "n" only drives the rules, and "name:text" keeps digits a text.
    static JsonObject Row(string[] columns, string[] cells, int n, string where)
    {
        var row = new JsonObject();
        // Dropping empty cells here is also what lets the first character be read below.
        foreach (var (column, cell) in columns.Zip(cells).Where(pair => pair.First != "n" && pair.Second != ""))
        {
            var value = cell[0] == '='
                ? Compute(cell[1..], n, where)
                : Insertion.Replace(cell, rule => Compute(rule.Groups[1].Value, n, where));
            // The key is the part before the colon. In a plain column "12" becomes a number and
            // "[1,2]" an array; under "name:text" both stay texts.
            row[column.Split(':')[0]] = column.EndsWith(":text", StringComparison.Ordinal) ? value
                : Number.IsMatch(value) || value is "true" or "false" || value[0] == '[' ? Parse(value, where)
                : value;
        }

        return row;
    }

    static JsonNode? Parse(string json, string where)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (JsonException error)
        {
            throw new ContentException(where, $"\"{json}\": {error.Message}");
        }
    }

    static string Compute(string rule, int n, string where)
    {
        try
        {
            using var calculator = new DataTable();
            // For n = 3, "n*n/2" is computed as "3.0*3.0/2", and 4.5 becomes 4. Floor rounds
            // towards the lower number, so -4.5 would become -5.
            return $"{Math.Floor(Convert.ToDecimal(calculator.Compute(Variable.Replace(rule, $"{n}.0"), null)))}";
        }
        catch (Exception error) when (error is DataException or ArithmeticException)
        {
            throw new ContentException(where, $"\"{rule}\": {error.Message}");
        }
    }
}
