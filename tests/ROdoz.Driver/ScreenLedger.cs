using ROdoz.Game.UI;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;

namespace ROdoz.Driver;

/// <summary>
/// Which kinds of screen each screenshot shows, written by every game process of a run, so that the run can be checked for a screen
/// that no journey opened and pictured.
/// </summary>
public static class ScreenLedger
{
    public static string Folder { get; } = Path.Combine(BuiltContent.Repository, "artifacts", "shown-screens");

    /// <summary>Every kind whose screen the manager can load: one of its template paths is declared.</summary>
    public static IReadOnlyList<Kind> KindsWithAScreen()
    {
        Templates.Register(typeof(ROdozUIManager).Assembly);
        var declared = Templates.Declared.Select(declaration => declaration.Path).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return [.. Enum.GetValues<Kind>().Where(kind => ROdozUIManager.TemplatePaths(kind).Any(declared.Contains))];
    }

    /// <summary>Notes the kinds of the screens that are open now, under the screenshot's name.</summary>
    public static void Record(string shot)
    {
        var open = Scenes.FindAll<ROdozUI>().Where(screen => screen.kind != Kind.None && screen.Object.ActiveInHierarchy)
            .Select(screen => $"{screen.kind} {shot}").Distinct().ToList();
        if (open.Count == 0)
            return;

        Directory.CreateDirectory(Folder);
        File.AppendAllLines(Path.Combine(Folder, $"{Environment.ProcessId}.txt"), open);
    }

    /// <summary>Each kind that a screenshot of the run showed, with the first such screenshot.</summary>
    public static Dictionary<Kind, string> Read() =>
        (Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*.txt").SelectMany(File.ReadLines) : [])
        .Select(line => line.Split(' ', 2))
        .Where(parts => parts.Length == 2 && Enum.TryParse<Kind>(parts[0], out _))
        .GroupBy(parts => Enum.Parse<Kind>(parts[0]), parts => parts[1])
        .ToDictionary(group => group.Key, group => group.First());
}
