/*
 * Checks what a unit derives from its model when it is attached: size, height, colliders, the Back
 * point and the point where hits land. Build makes the body, lets the test shape its parts and
 * adds the unit last, after which the results are read without stepping a frame. Models without
 * meshes are used, so the measures come from where the parts are.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Animating;
using ROdoz.Engine.Collision;
using ROdoz.Game.Battle;

namespace ROdoz.Game.Tests.Battle;

public class UnitBodyTests : UnitTest
{
    static ROdozUnit Build(Action<SceneObject> shape)
    {
        // Stands away from the origin, so a measure that mixed world and local positions would
        // give a wrong size.
        var body = new SceneObject("Unit") { Position = new Vector3(4f, 0f, 4f) };
        body.Add(new ClipPlayer([new Clip("idle_01", 1f)]));
        // The parts have to be in place before the unit is added, because the tests expect it to
        // be measured as soon as it is returned.
        shape(body);
        return body.Add<ROdozUnit>();
    }

    [Fact]
    public void A_model_without_meshes_measures_the_whole_spread_of_its_parts()
    {
        // One part 2 above and 3 aside: height 2, size the whole diagonal 3, radius the root of the larger of 1 and 3 / 4.
        var unit = Build(body => _ = new SceneObject("Part", body) { LocalPosition = new Vector3(3f, 2f, 0f) });
        var capsule = unit.Object.Get<CapsuleCollider>()!;
        var box = unit.Object.Get<BoxCollider>()!;

        Assert.Equal((3f, 2f), (unit.currentObjectSize, unit.currentObjectHeight));
        // The capsule is as high as the body and centred at half of that, and its radius of 1 is
        // widened by a tenth.
        Assert.Equal((2f, 1.1f, 1f), (capsule.Height, capsule.Radius, capsule.Center.Y), new Tolerance());
        // The box is as wide as the capsule's radius × 1.414, half the body's height, and centred
        // at half of its own height.
        Assert.Equal((1.1f * 1.414f, 1f, 0.5f), (box.Size.X, box.Size.Y, box.Center.Y), new Tolerance());
        // Back lies behind the unit by its size, here 3.
        Assert.Equal(new Vector3(0f, 0f, -3f), unit.Object.Find("Back")!.LocalPosition);
    }

    /// <summary>
    /// Without parts to measure the least values apply, and without a skeleton hits land on the
    /// unit's own object.
    /// </summary>
    [Fact]
    public void A_bare_model_is_at_least_half_a_unit_wide_and_one_high()
    {
        var unit = Build(_ => { });

        Assert.Equal((0.5f, 1f), (unit.currentObjectSize, unit.currentObjectHeight));
        Assert.Same(unit.Object, unit.hitPoint);
    }

    /// <summary>
    /// Spine1 is chosen even where a Head exists, as in the second row. Without it the Head is
    /// taken, then the Neck, then the Pelvis, and a skeleton without bones gives its root. Both
    /// Bip001 and Bip01 are recognised.
    /// </summary>
    [Theory]
    [InlineData("Bip001", "Pelvis Spine Neck", "Bip001 Neck")]
    [InlineData("Bip01", "Pelvis Spine Spine1 Neck Head", "Bip01 Spine1")]
    [InlineData("Bip01", "Pelvis Spine Neck Head", "Bip01 Head")]
    [InlineData("Bip01", "Pelvis", "Bip01 Pelvis")]
    [InlineData("Bip01", "", "Bip01")]
    public void Hits_land_on_the_highest_bone_of_the_spine_that_the_skeleton_has(string skeleton, string bones, string hitPoint)
    {
        var unit = Build(body =>
        {
            var parent = new SceneObject(skeleton, body);
            // Dropping empty entries matters for the row without bones, which would otherwise
            // create one bone with a blank name.
            foreach (var bone in bones.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // Spine1 hangs beside the neck, under the spine, so the neck's parent stays the spine.
                var under = bone == "Neck" && parent.Name.EndsWith("Spine1") ? parent.Parent! : parent;
                // Each bone becomes the parent of the next, so the list is a chain from the root
                // up: Pelvis, then Spine, and so on.
                parent = new SceneObject($"{skeleton} {bone}", under);
            }
        });

        Assert.Equal(hitPoint, unit.hitPoint.Name);
    }

    sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 0.001f && MathF.Abs(x.Item2 - y.Item2) < 0.001f && MathF.Abs(x.Item3 - y.Item3) < 0.001f;

        /// <summary>
        /// Values that are nearly equal must share a hash, and a constant is the simple way to
        /// ensure it.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
