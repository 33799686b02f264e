/*
 * Checks the shipped content: each boss in the monster table whose model has a camera clip needs a
 * splash template for quests. The models come from the recipe files, where a clip may be inherited
 * through parts, and are then matched with the table's rows by model name.
 */
using ROdoz.Engine;
using ROdoz.Game.App;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Content;

/// <summary>A boss that flies the camera through its entrance is named by its own splash at the end of it.</summary>
public class BossSplashContentTests
{
    static readonly int[] Bosses = [(int)NPCType.Named, (int)NPCType.Boss];

    [Fact]
    public void Every_boss_with_an_entrance_flight_has_its_splash()
    {
        // The templates have to be registered before Find can see them.
        Templates.Register(typeof(LocalizationManager).Assembly);
        var flying = ModelsWithCameraClip();
        Assert.NotEmpty(flying);

        // The first cell is the id, the second the model and the fourth the kind. Rows that are
        // too short or have no number there, such as a heading, drop out.
        var bosses = from line in File.ReadLines(Content("tables", "monsters", "GdNpc.csv"))
                     let cells = line.Split(',')
                     where cells.Length > 3 && int.TryParse(cells[0], out _) && int.TryParse(cells[3], out var kind) && Bosses.Contains(kind)
                     where flying.Contains(cells[1])
                     select int.Parse(cells[0]);
        var missing = bosses.Where(id => Templates.Find(BossSplash.PathOf(id, GameMode.Quest)) == null).ToList();

        Assert.Empty(missing);
        Assert.NotNull(Templates.Find(BossSplash.PathOf(4001, GameMode.Raid)));
        // An id without a splash must give null, or the search above could never find one missing.
        Assert.Null(Templates.Find(BossSplash.PathOf(1001, GameMode.Quest)));
    }

    /// <summary>The models whose recipe gives them a "cam" clip, of their own or from a part that they use, however deep.</summary>
    static HashSet<string> ModelsWithCameraClip()
    {
        // A block runs from its "model" or "part" line to the next such line; anything before the
        // first is skipped.
        var blocks = new List<(string Kind, string Name, List<string> Lines)>();
        foreach (var file in Directory.EnumerateFiles(Content("models", "figures"), "*.recipe"))
        {
            foreach (var line in File.ReadLines(file))
            {
                if (line.StartsWith("model ", StringComparison.Ordinal) || line.StartsWith("part ", StringComparison.Ordinal))
                    blocks.Add((line.Split(' ')[0], line.Split(' ')[1], []));
                else if (blocks.Count > 0)
                    blocks[^1].Lines.Add(line.Trim());
            }
        }

        // Holds the parts known to lead to the clip. HasClip reads it, so its answers change as
        // the set grows.
        var parts = new HashSet<string>();
        bool HasClip(List<string> lines) => lines.Any(line =>
            line.StartsWith("clip cam ", StringComparison.Ordinal) || (line.StartsWith("use ") && parts.Contains(line.Split(' ')[1])));
        // Repeats until a round adds nothing. If part A has the clip, B uses A and C uses B, the
        // rounds add A, then B, then C. ToList finishes the search before the set it reads is
        // changed.
        while (blocks.Where(block => block.Kind == "part" && !parts.Contains(block.Name) && HasClip(block.Lines)).ToList() is [_, ..] found)
            parts.UnionWith(found.Select(block => block.Name));
        return [.. blocks.Where(block => block.Kind == "model" && HasClip(block.Lines)).Select(block => block.Name)];
    }

    static string Content(params string[] path) => Path.Combine([BuiltContent.Repository, "content", .. path]);
}
