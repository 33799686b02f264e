namespace ROdoz.LocalServer;

/// <summary>Rolls of the dice, and the drop sets that are rolled with them.</summary>
static class Chance
{
    /// <summary>Both ends are included; a range that ends below its start gives the start.</summary>
    public static int Between(this Random dice, int min, int max) => max <= min ? min : dice.Next(min, max + 1);

    public static T Pick<T>(this Random dice, IEnumerable<T> choices) => dice.Pick(choices, _ => 1);

    public static T Pick<T>(this Random dice, IEnumerable<T> choices, Func<T, double> weight)
    {
        var all = choices.ToList();
        Refusal.Unless(all.Count > 0, Codes.NoSuchRow);
        var roll = dice.NextDouble() * all.Sum(weight);
        return all.FirstOrDefault(choice => (roll -= weight(choice)) < 0, all[^1]);
    }

    public static List<T> Shuffled<T>(this Random dice, IEnumerable<T> items) => [.. items.OrderBy(_ => dice.Next())];

    /// <summary>The id of a hero or a piece from a draw group.</summary>
    public static int Draw(this Random dice, Table<GroupRow> groups, int group) =>
        dice.Pick(groups.Where(entry => entry.Group == group), entry => entry.Weight).PrizeId;

    /// <summary>Gives each entry of a drop set its own chance.</summary>
    public static List<Reward> Roll(this Call call, int dropSet) =>
        [.. call.Tables.DropSets[dropSet].Where(drop => call.Dice.Next(100) < drop.Percent).Select(drop => drop.Roll(call.Dice))];

    /// <summary>Picks one entry of a drop set; null for an empty set.</summary>
    public static Reward? RollOne(this Call call, int dropSet) =>
        call.Tables.DropSets.Contains(dropSet) ? call.Dice.Pick(call.Tables.DropSets[dropSet]).Roll(call.Dice) : null;
}
