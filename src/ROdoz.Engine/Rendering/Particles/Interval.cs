namespace ROdoz.Engine.Rendering;

/// <summary>The bounds of a number that is drawn anew for each particle.</summary>
public readonly record struct Interval(float Min, float Max)
{
    // Effects have their own source, so that what is on screen never changes the game's rolls.
    internal static readonly Random Dice = new(1);

    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float Draw() => float.Lerp(Min, Max, Dice.NextSingle());
}
