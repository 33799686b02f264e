using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests.App;

/// <summary>Columns of a localised text, and the label bound to a key.</summary>
public sealed class LocalizedTextTests : IDisposable
{
    public void Dispose() => Scenes.CloseAll();

    /// <summary>Columns are split at "&lt;_&gt;" or a backslash and t; empty ones do not count, and a missing one gives the first.</summary>
    [Theory]
    [InlineData("Sword<_>A sharp blade", 1, "A sharp blade")]
    [InlineData("Sword<_>A sharp blade", 5, "Sword")]
    [InlineData(@"Sword\tA sharp blade", 1, "A sharp blade")]
    [InlineData(@"Sword\tA sharp blade", 5, "Sword")]
    [InlineData("Sword\tA sharp blade", 1, "Sword\tA sharp blade")]
    [InlineData("<_>Name", 0, "Name")]
    [InlineData("One<_><_>Three", 1, "Three")]
    [InlineData("", 0, "")]
    [InlineData(null, 2, "")]
    public void AColumnIsFoundAmongTheNonEmptyOnes(string? text, int index, string column) =>
        Assert.Equal(column, LocalizationManager.GetIndexValue(text, index));

    [Fact]
    public void ALabelRedrawsOnlyWhenItsKeyChangesAndTakesNoKeyAsTheEmptyOne()
    {
        var host = new SceneObject("Label_Title");
        var label = host.Add<Label>();
        var bound = host.Add(new ROdozLocalizationLabel("no_such_text_here"));
        label.Text = "drawn by hand";

        bound.Key = "no_such_text_here";
        Assert.Equal("drawn by hand", label.Text);

        bound.Key = null;
        Assert.Equal(("", ""), (bound.Key, label.Text));
    }
}
