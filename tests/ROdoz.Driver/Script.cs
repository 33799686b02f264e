/*
 * Translates script text into calls on a Player, one after another on the calling thread. Play
 * cuts the text into commands and Run picks the call for each, with Place turning an argument into
 * a point on the screen. The first command that fails throws out of Play, so the rest is not run,
 * and Session reports the exception as a fault.
 */
namespace ROdoz.Driver;

/// <summary>Plays a script: one command on each line, or several parted by ";".</summary>
static class Script
{
    public const string Help = """
        A place is a control's name, the end of its path, its text, or "x,y" in screen points with y up.
          tap PLACE | press PLACE | move PLACE | release | drag PLACE > PLACE | wheel NOTCHES PLACE
          type TEXT | key NAME | wait SECONDS | until TEXT | scene NAME (waits for it) | skip MINUTES (server time)
          follow TEXT (reads on and answers each lesson until the text shows)
          controls | texts | shot NAME | monkey SEED MOVES
        """;

    public static void Play(Player player, string script)
    {
        // A ";" cuts everywhere, so typed text cannot hold one, and a "#" comment ends at the next
        // one. Empty pieces are dropped, so line[0] below exists.
        foreach (var line in script.Split(['\n', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first space parts command from argument: "tap Shop door" gives "tap" and
            // "Shop door", while "release" gives an empty argument.
            if (line[0] != '#')
                Run(player, line.Split(' ')[0], line.Split(' ', 2).ElementAtOrDefault(1) ?? "");
        }
    }

    static void Run(Player player, string command, string argument)
    {
        switch (command)
        {
            case "tap": player.Tap(Place(argument)); break;
            case "press": player.Press(Place(argument)); break;
            case "move": player.MoveTo(Place(argument)); break;
            case "release": player.Release(); break;
            // When the argument does not split into the two parts a guard asks for, the command
            // falls to the default and throws with the help text.
            case "drag" when argument.Split(" > ") is [var from, var to]: player.Drag(Place(from), Place(to)); break;
            case "wheel" when argument.Split(' ', 2) is [var notches, var place]: player.Wheel(Place(place), float.Parse(notches)); break;
            case "type": player.Type(argument); break;
            case "key": player.Hit(Enum.Parse<Key>(argument, ignoreCase: true)); break;
            case "wait": player.Wait(float.Parse(argument)); break;
            case "until": player.UntilSees(argument, seconds: 300f); break;
            case "follow": player.FollowEveryLesson(() => player.Sees(argument), seconds: 300f, $"the text \"{argument}\""); break;
            case "scene": player.Until(() => Scenes.Active.Name == argument, seconds: 60f, $"the scene \"{argument}\""); break;
            case "skip": player.SkipServerTime(TimeSpan.FromMinutes(float.Parse(argument))); break;
            case "controls": Console.WriteLine(string.Join('\n', player.Controls())); break;
            case "texts": Console.WriteLine(string.Join(" | ", player.Texts())); break;
            case "shot": player.Screenshot(argument); break;
            case "monkey" when argument.Split(' ') is [var seed, var moves]:
                // Fewer moves than asked for are reported on the console but do not fail the
                // script.
                if (new Monkey(player, int.Parse(seed)).Play(int.Parse(moves)) is var made && made < int.Parse(moves))
                    Console.WriteLine($"The game quit after {made} moves.");
                break;
            default: throw new PlayException($"\"{command} {argument}\" is not a command.\n{Help}");
        }

        // "100,200" becomes the point (100, 200). Text without exactly two numeric parts, such as
        // "Yes, please", is looked up as a control.
        Vector2 Place(string place) =>
            place.Split(',') is [var x, var y] && float.TryParse(x, out var across) && float.TryParse(y, out var up)
                ? new(across, up)
                : player.Locate(place);
    }
}
