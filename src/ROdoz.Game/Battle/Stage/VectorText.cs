using System.Globalization;

namespace ROdoz.Game.Battle;

/// <summary>Reads numbers and vectors that data files write as text, such as "(1.5, 0, -2)".</summary>
static class VectorText
{
    /// <summary>A part that is missing or is not a number reads as 0.</summary>
    public static Vector3 Parse(object? value)
    {
        var parts = $"{value}".Replace("(", "").Replace(")", "").Split(',');
        return new Vector3(Number(parts.ElementAtOrDefault(0)), Number(parts.ElementAtOrDefault(1)), Number(parts.ElementAtOrDefault(2)));
    }

    /// <summary>None for anything but a list with entries.</summary>
    public static List<Vector3>? ParseList(object? value) => value is List<object?> { Count: > 0 } texts ? texts.ConvertAll(Parse) : null;

    public static float Number(object? value) =>
        float.TryParse($"{value}", NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0f;
}
