/*
 * Writes a grid of 50 by 50 tiles as text, one line for each: row and column in three digits each,
 * a tab, and the first number of the last recipe line that covers the tile, or -1 without one.
 */
namespace ROdoz.ContentBuilder.Models;

/// <summary>Paints the town's tile table from rectangles; a later one covers an earlier one.</summary>
static class TileTable
{
    const int Side = 50;
    const int Closed = -1;

    public static Output Make(Recipe recipe)
    {
        var lines =
            from row in Enumerable.Range(0, Side)
            from column in Enumerable.Range(0, Side)
            let brush = recipe.Body.LastOrDefault(line => Covers(line, "rows", row) && Covers(line, "columns", column))
            select $"{row:000}{column:000}\t{brush?.Number(0) ?? Closed}\n";
        return Output.Text($"builtin/{recipe.Name}.txt", string.Concat(lines));
    }

    /// <summary>
    /// Both ends count: rows=3,7 covers 3 to 7, and rows=3 just row 3, since one number fills all
    /// axes. A missing option covers only index 0.
    /// </summary>
    static bool Covers(Statement line, string option, int index) =>
        line.Vector(option, default) is var span && index >= span.X && index <= span.Y;
}
