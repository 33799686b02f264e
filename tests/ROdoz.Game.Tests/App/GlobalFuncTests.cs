using System.Numerics;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class GlobalFuncTests
{
    readonly GlobalFunc _func = new();

    [Fact]
    public void Times_and_sizes_read_as_a_player_expects()
    {
        Assert.Equal(["00:59", "00:00", "01:40"], new[] { 59.9f, -1f, 3700f }.Select(_func.getTime));
        Assert.Equal(["100:00:00", "25:01:01", "00:00:00"], new[] { 360000, 90061, -5 }.Select(GlobalFunc.GetTimeString));
        Assert.Equal(["~0.0KB", "~1,023.0KB", "~1.0MB"], new long[] { 0, 1023 * 1024, 1 << 20 }.Select(_func.GetFileSizeText));
    }

    [Fact]
    public void Numbers_in_texts_are_read_leniently()
    {
        Assert.Equal(new Vector3(1, -2.5f, 3), _func.StringToVector3("\"1, -2.5, 3\""));
        Assert.Equal(Vector3.Zero, _func.StringToVector3("1,x,3"));
        Assert.Equal([1, 3], _func.StringToIntArray("1,x,3"));
    }

    [Theory]
    [InlineData("Hero기사", true)]
    [InlineData("a\tb", false)]
    [InlineData("ab😀", false)]
    [InlineData("", false)]
    public void A_name_holds_only_known_scripts(string name, bool valid) => Assert.Equal(valid, _func.ValidateCharacters(name));

    [Theory]
    [InlineData("Sword<_>A sharp blade", 1, "A sharp blade")]
    [InlineData(@"Sword\tA sharp blade", 5, "Sword")]
    [InlineData("<_>Name", 0, "Name")]
    [InlineData("<_>", 0, "")]
    public void A_missing_column_gives_the_first(string text, int column, string expected) =>
        Assert.Equal(expected, LocalizationManager.GetIndexValue(text, column));
}
