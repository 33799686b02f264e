using System.Numerics;

namespace ROdoz.ContentBuilder.Models;

/// <summary>One line of a recipe: a verb, plain words, and options written as key=value.</summary>
sealed class Statement
{
    public Statement(string file, int line, string text)
    {
        (File, Line) = (file, line);
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Verb = tokens[0];
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        foreach (var pair in tokens.Skip(1).Select(token => token.Split('=', 2)).Where(pair => pair.Length == 2))
            Options[pair[0]] = pair[1];
    }

    public string File { get; }
    public int Line { get; }
    public string Verb { get; }
    public string[] Words { get; }
    public Dictionary<string, string> Options { get; } = [];

    public string Word(int index) => index < Words.Length ? Words[index] : throw Error($"'{Verb}' needs {index + 1} or more words");

    public bool Has(string flag) => Words.Contains(flag);

    public float Number(int index) => Numbers(Word(index))[0];

    public float Number(string option, float fallback) => Options.TryGetValue(option, out var text) ? Numbers(text)[0] : fallback;

    /// <summary>The vector at a word's place; zero when the line ends or goes on with flags before it.</summary>
    public Vector3 Vector(int index) => index < Words.Length && IsNumeric(Words[index]) ? ToVector(Words[index]) : Vector3.Zero;

    public Vector3 Vector(string option, Vector3 fallback) => Options.TryGetValue(option, out var text) ? ToVector(text) : fallback;

    public Vector3[] Vectors(int from) => [.. Words.Skip(from).Where(IsNumeric).Select(ToVector)];

    public float[] Numbers(string text) =>
        [.. text.Split(',').Select(part => float.TryParse(part, out var number) ? number : throw Error($"'{text}' is not a number"))];

    /// <summary>One number stands for all three axes, and two for x and y.</summary>
    public Vector3 ToVector(string text) => Numbers(text) switch
    {
        [var all] => new(all),
        [var x, var y] => new(x, y, 0),
        [var x, var y, var z] => new(x, y, z),
        _ => throw Error($"'{text}' is not a vector"),
    };

    public static bool IsNumeric(string word) => word[0] is '-' or '.' or (>= '0' and <= '9');

    public Exception Error(string problem) => new ContentException($"{File}({Line})", problem + ".");
}
