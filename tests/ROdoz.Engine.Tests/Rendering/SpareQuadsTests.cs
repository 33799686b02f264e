/*
 * Checks that a batch handed back to SpareQuads is taken out again as the same object, with
 * nothing left of its former use.
 */
namespace ROdoz.Engine.Tests;

public class SpareQuadsTests : EngineTest
{
    [Fact]
    public void AGivenBackBatchComesBackAsANewOneWouldBe()
    {
        var used = SpareQuads.Take();
        used.Add(Vector3.One, Vector3.UnitX, Vector3.UnitY, 0xff00ffff);
        (used.Texture, used.Shading, used.Transform, used.Tint) = (new Texture(2, 2), Shading.Additive, Matrix4x4.CreateScale(3f), Color.Red);
        (used.Clip, used.ClipSoftness, used.Owner) = (Rect.Between(Vector2.Zero, Vector2.One), Vector2.One, new SceneObject());

        SpareQuads.Give(used);
        var taken = SpareQuads.Take();

        Assert.Same(used, taken);
        var fresh = new QuadBatch();
        // Reflection brings in public properties added later, but one proves its reset only if it
        // is given an unusual value above. Lists are compared by count, since Equals on two lists
        // compares references.
        foreach (var property in typeof(QuadBatch).GetProperties())
        {
            var (value, expected) = (property.GetValue(taken), property.GetValue(fresh));
            Assert.True(value is List<QuadVertex> list ? list.Count == 0 : Equals(value, expected), property.Name);
        }
    }
}
