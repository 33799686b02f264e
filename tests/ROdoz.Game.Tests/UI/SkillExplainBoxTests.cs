using ROdoz.Engine;
using ROdoz.Engine.Widgets;
using ROdoz.Game.UI;

namespace ROdoz.Game.Tests.UI;

/// <summary>The box that explains a held skill, sized to what it holds.</summary>
public sealed class SkillExplainBoxTests : IDisposable
{
    const float LaidHeight = 202f;

    readonly ROdozUISkillExplainPopUp _box;

    public SkillExplainBoxTests()
    {
        var owner = new SceneObject("Owner");
        ROdozUISkillExplainPopUp.Layout().Build(owner);
        _box = owner.Descendants().Select(part => part.Get<ROdozUISkillExplainPopUp>()).First(box => box != null)!;
    }

    public void Dispose() => Scenes.CloseAll();

    // A one-line explanation gives a box shorter than the one laid out, longer text and a comment each make it taller, and the
    // name always starts at the box's top while the comment, when there is one, ends inside its bottom.
    [Fact]
    public void TheBoxIsAsTallAsItsLines()
    {
        _box.Show("Searing Edge", "Attacks burn.", "");
        var oneLine = _box.Box.Y;
        AssertInside();
        Assert.False(Part("Label_Comment").Active);

        _box.Set("Searing Edge", string.Join(" ", Enumerable.Repeat("Attacks have a chance to burn the foe.", 6)), "");
        var long_ = _box.Box.Y;
        AssertInside();

        _box.Set("Searing Edge", "Attacks burn.", "Worn by one hero");
        var commented = _box.Box.Y;
        AssertInside();

        Assert.True(oneLine < LaidHeight, $"A one-line box is {oneLine} tall.");
        Assert.True(long_ > oneLine && commented > oneLine, $"Boxes of {oneLine}, {long_} and {commented}.");
        Assert.Equal(400f, _box.Box.X);
    }

    SceneObject Part(string name) => _box.Object.Descendants().Single(part => part.Name == name);

    // Every shown line lies between the box's top and bottom edges.
    void AssertInside()
    {
        var half = _box.Box.Y / 2f;
        foreach (var name in (string[])["Label_Name", "Label_Explain", "Label_Comment"])
        {
            var part = Part(name);
            if (!part.Active)
                continue;

            var label = part.Require<Label>();
            var top = part.LocalPosition.Y;
            Assert.InRange(top, -half, half);
            Assert.InRange(top - label.Height, -half, half);
        }
    }
}
