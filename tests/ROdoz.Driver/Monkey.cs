namespace ROdoz.Driver;

/// <summary>Taps, drags, types and presses Escape at random, in search of errors and of states without a way on.</summary>
public sealed class Monkey(Player player, int seed)
{
    /// <summary>More seconds than any cut-scene, loading screen or banner holds the input.</summary>
    const int LongestHold = 60;

    static readonly string[] Words = ["rowan", "0", "-1", "99999999999", " ", "[ff0000]red", "{0}", "'\";--", "ñ勇者", new('W', 200)];

    /// <summary>The buttons that would end the game, or leave the account that has something to play with.</summary>
    static readonly string[] Exits = ["Quit", "Sign Out", "Delete Account"];

    readonly Random _dice = new(seed);

    /// <summary>
    /// Gives the moves made. A game asked to quit stays open here, and play goes on; it ends early only when nothing is then left
    /// to press, where the real game would have closed.
    /// </summary>
    public int Play(int moves)
    {
        for (var i = 0; i < moves; i++)
        {
            if (AwaitControl(i) is not { } control)
                return i;

            Move(control);

            // Most moves come fast, to meet screens while they open and close.
            player.Step(_dice.Next(5) == 0 ? _dice.Next(60) : _dice.Next(6));
        }

        return moves;
    }

    /// <summary>Some views have no control, and go on at a tap anywhere. Gives null where the game has quit.</summary>
    Vector2? AwaitControl(int move)
    {
        for (var seconds = 0; seconds < LongestHold; seconds++)
        {
            if (player.AnyControl(_dice) is { } control)
                return control;

            Tap(AnyPoint());
            player.Wait(1f);
        }

        if (Frame.QuitRequested)
            return null;

        var shown = string.Join(" | ", player.Texts());
        throw new PlayException($"No way on at move {move} of seed {seed}. Scene \"{Scenes.Active.Name}\" shows: {shown}");
    }

    void Move(Vector2 control)
    {
        switch (_dice.Next(100))
        {
            case < 70: Tap(control); break;
            case < 78: Tap(AnyPoint()); break;
            case < 86: Drag(_dice.Next(2) == 0 ? control : AnyPoint(), AnyPoint()); break;
            case < 89: player.Wheel(control, _dice.Next(-5, 6)); break;
            case < 93: player.Type(Words[_dice.Next(Words.Length)]); break;
            case < 94: player.Hit(Key.Enter); break;
            default: player.Hit(Key.Escape); break;
        }
    }

    void Tap(Vector2 point)
    {
        if (!IsExit(point))
            player.Tap(point);
    }

    /// <summary>A drag that begins and ends on one button presses it, as a tap does.</summary>
    void Drag(Vector2 from, Vector2 to)
    {
        if (!IsExit(from))
            player.Drag(from, to);
    }

    static bool IsExit(Vector2 point) => Exits.Contains(Picker.Top(point)?.Object.GetInChildren<Label>()?.PlainText);

    Vector2 AnyPoint() => new(_dice.Next(Display.Width), _dice.Next(Display.Height));
}
