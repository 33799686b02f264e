/*
 * Steps frames by hand to check two scene components: one that shifts a texture after each pause,
 * and one that places an object relative to its target. Both tests build bare scene objects and
 * read the result from the material or the position. Dispose restores the time scale and closes
 * the scenes, since both are shared by all tests.
 */
using System.Numerics;
using ROdoz.Engine;
using ROdoz.Engine.Rendering;
using ROdoz.Game.App;

namespace ROdoz.Game.Tests;

public sealed class SceneEffectTests : IDisposable
{
    public void Dispose()
    {
        Time.Scale = 1f;
        Scenes.CloseAll();
    }

    // The first step comes as the component starts; a pause of 0 resumes the next frame even while game time stands still.
    [Theory]
    [InlineData(0f, 1f, 4)]
    [InlineData(0.5f, 1f, 2)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(0f, 0f, 4)]
    public void A_texture_moves_by_its_offset_after_each_pause_of_game_time(float pause, float timeScale, int steps)
    {
        Time.Scale = timeScale;
        var renderer = new SceneObject("Water").AddChild(new SceneObject("Surface")).Add(new MeshRenderer { SharedMaterial = new Material() });
        // The animation sits on the parent of the renderer, so it has to find the renderer among
        // its children.
        renderer.Object.Parent!.Add(new ROdozEffectTextureAnimation { offset = new Vector2(0.25f, 0f), speed = pause });

        for (var frame = 0; frame < 4; frame++)
            Frame.Step(0.25f);

        // With a pause of 0.5 at normal speed, four frames of 0.25 s allow a step at the start and
        // one more: 2 × 0.25 = 0.5.
        Assert.Equal(steps * 0.25f, renderer.Material.TextureOffset.X, 0.001f);
    }

    /// <summary>
    /// The target is turned by 180 degrees, so a distance of -3 along its own axis ends at z = 3,
    /// while the static offset ignores the turn and gives -3. Damping 8 covers the whole way in one
    /// frame of 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(8f, false, 3f)]
    [InlineData(8f, true, -3f)]
    public void A_follower_jumps_to_its_point_by_the_target_or_by_the_world_and_never_moves_without_damping(
        float damping, bool staticOffset, float z)
    {
        var target = new SceneObject("Target") { LocalAngles = new Vector3(0f, 180f, 0f) };
        var follower = new SceneObject("Follower").Add(new SmoothFollowTarget
        {
            target = target,
            distance = -3f,
            damping = damping,
            followBehind = false,
            staticOffset = staticOffset,
        });

        Frame.Step(0.25f);

        Assert.Equal(new Vector3(0f, 0f, z), follower.Object.Position, new Vector3Comparer());
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
