/*
 * Checks the helpers that turn loosely typed trigger parameters into numbers, ranges, enumeration
 * values, points and attack descriptions, and the countdown of the global cooldown. The helpers
 * are static and are called directly, with no unit or scene set up. Most cases are rows of input
 * and expected output, chosen to show what bad, empty or unknown input gives: usually a zero or a
 * false, but an exception for a misspelt enumeration name. Level resolution and the countdown
 * change what they are given, so those tests look at the argument afterwards too.
 */
using System.Numerics;
using ROdoz.Game.Battle;
using ROdoz.Game.Data;

namespace ROdoz.Game.Tests.Battle;

public class TriggerUtilityTests
{
    /// <summary>
    /// Level 2 of 3 lies halfway, so 1~3 gives 2, 2~4 gives 3 and 1~5 gives 3. Text with commas and
    /// lists become arrays, while other values and null pass through.
    /// </summary>
    [Fact]
    public void Level_resolution_turns_ranges_into_numbers_and_lists_into_arrays_in_place()
    {
        object?[] nested = ["1~5"];
        object?[] param = ["1~3", "a,b", new List<object?> { "2~4" }, 7L, nested, "plain", null];

        var resolved = TriggerUtility.GetLevelParameter(param, 2, 3);

        // The caller's own array is overwritten, nested arrays included. The ranges are gone
        // afterwards, so resolving for another level needs an unresolved array.
        Assert.Same(param, resolved);
        Assert.Same(nested, resolved[4]);
        Assert.Equal(2f, resolved[0]);
        Assert.Equal(["a", "b"], (object?[])resolved[1]!);
        Assert.Equal([3f], (object?[])resolved[2]!);
        Assert.Equal((7L, 3f, "plain", (object?)null), (resolved[3], nested[0], resolved[5], resolved[6]));
    }

    /// <summary>
    /// Text has to be a whole number once trimmed: 2.5 gives 0 and not 2. A number that is already
    /// a double is converted, and unreadable text or null gives 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData("3~7", 3)]
    [InlineData("2.5", 0)]
    [InlineData(4.0, 4)]
    [InlineData(" -6 ", -6)]
    [InlineData("word", 0)]
    [InlineData(null, 0)]
    public void A_whole_number_is_read_from_the_text_before_a_tilde(object? value, int expected) =>
        Assert.Equal(expected, TriggerUtility.ObjectToInt(value));

    /// <summary>
    /// The percent sign scales as it is read, 50% becoming 0.5, so callers must not divide by 100
    /// again.
    /// </summary>
    [Theory]
    [InlineData("50%", 0.5f)]
    [InlineData("word", 0f)]
    [InlineData("", 0f)]
    [InlineData(5L, 5f)]
    public void A_number_is_read_from_its_text_and_a_percentage_divided(object value, float expected) =>
        Assert.Equal(expected, TriggerUtility.ObjectToFloat(value), 0.0001f);

    /// <summary>
    /// A true result means that a first number was read, not that there were two: 5 alone returns
    /// true and leaves the second end at 0. Parts after the second are ignored, and empty or null
    /// text returns false with both ends at 0.
    /// </summary>
    [Theory]
    [InlineData(" 10 ~ 50 ", true, 10f, 50f)]
    [InlineData("5", true, 5f, 0f)]
    [InlineData("1~2~3", true, 1f, 2f)]
    [InlineData("", false, 0f, 0f)]
    [InlineData(null, false, 0f, 0f)]
    public void A_tilde_divides_a_range_into_its_two_ends(string? text, bool divided, float first, float second)
    {
        var result = TriggerUtility.DivideByTilde(text, out var low, out var high);

        Assert.Equal((divided, first, second), (result, low, high));
    }

    /// <summary>
    /// An unknown operator number gives the same false as a comparison that does not hold, so a
    /// caller cannot tell the two apart.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 2f, true)]
    [InlineData(2, 1f, 2f, true)]
    [InlineData(1, 2f, 2f, false)]
    [InlineData(6, 1f, 2f, false)]
    public void Numbers_compare_by_operator_number_and_an_unknown_one_fails(int op, float a, float b, bool expected) =>
        Assert.Equal(expected, TriggerUtility.Compare(op, a, b));

    /// <summary>
    /// The rows work out as 6 + 3, 6 - 3, 6 × 3 and 1 / 0. Dividing by zero gives infinity, as
    /// floats do, and is not turned into 0.
    /// </summary>
    [Theory]
    [InlineData(0, 6f, 3f, 9f)]
    [InlineData(1, 6f, 3f, 3f)]
    [InlineData(2, 6f, 3f, 18f)]
    [InlineData(3, 1f, 0f, float.PositiveInfinity)]
    [InlineData(4, 6f, 3f, 0f)]
    public void Numbers_combine_by_operator_number_and_an_unknown_one_gives_zero(int op, float a, float b, float expected) =>
        Assert.Equal(expected, TriggerUtility.Calculate(op, a, b));

    /// <summary>
    /// The flags are not exclusive: option 1 sets both local and unit, option 5 local alone, and
    /// option 0 none of the three.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, true, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, true, false, true)]
    [InlineData(4, false, false, true)]
    [InlineData(5, true, false, false)]
    public void A_position_option_tells_what_its_offsets_are_relative_to(int option, bool local, bool unit, bool target)
    {
        TriggerUtility.ParsePositionPointOptions([option, 0, 0, 0], out var isLocal, out var isUnit, out var isTarget);

        Assert.Equal((local, unit, target), (isLocal, isUnit, isTarget));
    }

    // The way leaves the square on the axis along which it goes further, z on a tie, clamped to the square.
    [Theory]
    [InlineData(0f, 1f, 0f, 2f, 1f, 1f, 3f, 3f, 1f, 1.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, -1f, 2f, 2f, 0f, -2f)]
    [InlineData(5f, 0f, 0f, 5f, 0f, 1f, 2f, 2f, 0f, 2f)]
    public void A_way_leaves_the_square_around_the_origin(
        float fx, float fy, float fz, float tx, float ty, float tz, float radius, float x, float y, float z) =>
        AssertPoint((x, y, z), TriggerUtility.GetPointInSquare(new(fx, fy, fz), new(tx, ty, tz), new(9f, 9f, 9f), radius));

    // The smaller-x crossing when it lies ahead, else the other; a way along z alone has the slope 0.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 5f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, -1f, 0f, 0f, 5f, -5f, 0f, 0f)]
    [InlineData(0f, 2f, 0f, 1f, 2f, 1f, 2f, 1.41421f, 2f, 1.41421f)]
    [InlineData(1f, 0f, 0f, 1f, 0f, 3f, 5f, 5f, 0f, 0f)]
    [InlineData(1f, 0f, -10f, 2f, 0f, -8f, 6f, 3.6f, 0f, -4.8f)]
    [InlineData(1f, 0f, -10f, 0f, 0f, -12f, 6f, 6f, 0f, 0f)]
    public void A_line_meets_the_circle_around_the_origin(
        float fx, float fy, float fz, float tx, float ty, float tz, float radius, float x, float y, float z) =>
        AssertPoint((x, y, z), TriggerUtility.GetPointInCircle(new(fx, fy, fz), new(tx, ty, tz), new(9f, 9f, 9f), radius));

    /// <summary>
    /// One array mixes text, enumeration values and numbers, and each is converted by its place:
    /// 20% becomes 0.2, the text 1.5 becomes the second size.
    /// </summary>
    [Fact]
    public void An_attack_array_takes_enumeration_values_as_they_are()
    {
        var info = TriggerUtility.GetSkillAttackInfo(new object?[]
        {
            "20%", AttackType.Magical, ROdozUnit.TargetAreaInfo.Party.Ally, ROdozUnit.TargetAreaInfo.Target.Position,
            ROdozUnit.TargetAreaInfo.Area.Circle, 3, "1.5",
        });

        // The array holds nothing for the element and the true damage, so these stay at None and
        // 0.
        Assert.Equal((0.2f, AttackType.Magical, ElementType.None, 0f), (info.damage, info.attackType, info.elementType, info.trueDamage));
        Assert.Equal(
            (ROdozUnit.TargetAreaInfo.Party.Ally, ROdozUnit.TargetAreaInfo.Target.Position, ROdozUnit.TargetAreaInfo.Area.Circle, 3f, 1.5f),
            (info.targetArea.party, info.targetArea.target, info.targetArea.area, info.targetArea.sizeValue1, info.targetArea.sizeValue2));
    }

    /// <summary>
    /// Names must match in case here, unlike the trigger operations' names; a wrong one throws
    /// instead of falling back to a first value.
    /// </summary>
    [Fact]
    public void An_enumeration_is_read_by_number_or_by_its_exact_name()
    {
        Assert.Equal((2, 2), (TriggerUtility.GetEnumIndex(typeof(AttackType), "2"), TriggerUtility.GetEnumIndex(typeof(AttackType), "Magical")));
        Assert.ThrowsAny<ArgumentException>(() => TriggerUtility.GetEnumIndex(typeof(AttackType), "magical"));
    }

    /// <summary>
    /// Compares each coordinate within a thousandth, as expected values such as 1.41421 are
    /// themselves rounded.
    /// </summary>
    static void AssertPoint((float X, float Y, float Z) expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.001f);
        Assert.Equal(expected.Y, actual.Y, 0.001f);
        Assert.Equal(expected.Z, actual.Z, 0.001f);
    }
}

public class GlobalCooldownTests
{
    // Started at 2.5 s; one-second frames leave 1.5 and 0.5 s, then run out, and after that none runs.
    [Fact]
    public void A_sides_global_cooldown_shows_the_part_left_then_zero_then_none()
    {
        // Counts down a local, so the shared starting value is left as it was for other users.
        var cooldown = TriggerManager.globalCooldown;

        // The spread runs the four countdowns at once, so the local already holds its final value
        // when it is checked below.
        float[] progress = [.. Enumerable.Range(0, 4).Select(_ => TriggerManager.CountDown(ref cooldown, 1f))];

        // The parts are shares of the full time: 1.5 / 2.5 = 0.6 and 0.5 / 2.5 = 0.2. The frame
        // that runs out reports 0 once, and -1 then means that no cooldown is running.
        Assert.Equal([0.6f, 0.2f, 0f, -1f], progress.Select(part => MathF.Round(part, 4)));
        // The third frame takes 0.5 down to -0.5, and the fourth takes nothing more off.
        Assert.Equal(-0.5f, cooldown, 0.0001f);
    }
}
