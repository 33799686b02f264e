using System.Collections;
using System.Reflection;

namespace ROdoz.Engine.Tests;

public class BurstsTests : EngineTest
{
    const float Seconds = 0.5f;

    const string Flash = """
        { "particles": { "burst": 5, "life": [0.3, 0.3] },
          "children": [{ "name": "Tail", "position": [0, 1, 0], "spin": [0, 90, 0], "particles": { "rate": 10, "life": [0.2, 0.2] } }] }
        """;

    readonly SceneObject _parent = new("Parent");

    [Fact]
    public void AShownCopyIsPutAwayAfterItsTimeAndComesBackAsANewCopyWouldBe()
    {
        var template = EffectReader.Read("Flash", Flash);
        Bursts.Show(template, new(1f, 2f, 3f), Rotations.Around(Vector3.UnitY, 0.5f), _parent, Seconds);
        var first = Assert.Single(_parent.Children);
        Dirty(first);
        StepSeconds(Seconds + 0.2f);
        Assert.Empty(_parent.Children);

        var (position, rotation) = (new Vector3(-4f, 0f, 6f), Rotations.Around(Vector3.UnitX, 1f));
        Bursts.Show(template, position, rotation, _parent, Seconds);
        var again = Assert.Single(_parent.Children);
        var fresh = template.Copy(position, rotation, _parent);

        Assert.Same(first, again);
        AssertAlike(fresh, again, []);
        Step(3);
        Assert.Equal(fresh.Require<ParticleSystem>().ParticleCount, again.Require<ParticleSystem>().ParticleCount);
        Assert.Equal(fresh.Require<ParticleSystem>("Tail").ParticleCount, again.Require<ParticleSystem>("Tail").ParticleCount);
    }

    /// <summary>A copy goes with its parent while it plays, or with the scene once it is put by.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyThatWentWithItsParentOrItsSceneIsNotShownAgain(bool putBy)
    {
        var template = EffectReader.Read("Flash", Flash);
        Bursts.Show(template, Vector3.Zero, Quaternion.Identity, _parent, Seconds);
        var gone = Assert.Single(_parent.Children);
        if (putBy)
        {
            StepSeconds(Seconds + 0.2f);
            Scenes.CloseAll();
        }
        else
        {
            _parent.DestroyNow();
            StepSeconds(Seconds + 0.2f);
        }

        var other = new SceneObject("Other");
        Bursts.Show(template, Vector3.Zero, Quaternion.Identity, other, Seconds);

        Assert.NotSame(gone, Assert.Single(other.Children));
        Assert.True(gone.IsDestroyed);
    }

    /// <summary>A trail has a material of its own in each copy, and a component of the game's is not known to the engine.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyWithAPartThatCannotBeMadeNewIsDestroyedAfterItsTimeAsBefore(bool trailed)
    {
        var template = EffectReader.Read("Flash", trailed ? """{ "trail": { "time": 0.2 } }""" : Flash);
        if (!trailed)
            template.Add<Marker>();
        Bursts.Show(template, Vector3.Zero, Quaternion.Identity, _parent, Seconds);
        var first = Assert.Single(_parent.Children);
        StepSeconds(Seconds + 0.2f);
        Bursts.Show(template, Vector3.Zero, Quaternion.Identity, _parent, Seconds);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, Assert.Single(_parent.Children));
    }

    /// <summary>Changes whatever can be changed from outside, as no caller of a burst does, so that all of it must be made new.</summary>
    static void Dirty(SceneObject copy)
    {
        (copy.Name, copy.Tag, copy.Layer) = ("Renamed", "Dirty", 5);
        var (particles, tail) = (copy.Require<ParticleSystem>(), copy.Find("Tail")!);
        (particles.Rate, particles.StartDelay, particles.StartSize, particles.Loops) = (99f, 0.1f, 3f, true);
        (particles.PlaysAutomatically, particles.Emits, particles.Shown, particles.UsesRealTime) = (false, false, false, true);
        (particles.LightmapIndex, particles.LightmapScaleOffset, particles.Material.Color) = (3, Vector4.One, Color.Red);
        (tail.LocalPosition, tail.LocalScale, tail.Active) = (Vector3.One, Vector3.UnitY, false);
        tail.Require<Spinner>().DegreesPerSecond = Vector3.UnitZ;
        tail.Require<Spinner>().Enabled = false;
    }

    /// <summary>
    /// Every field of the objects and their components, down to the base types: the same value, the counterpart for a part of the
    /// tree, the same items for a list. A renderer's place in the list of those drawn is only where it was enrolled, and the world
    /// pose is compared as it is read, not as it was last cached.
    /// </summary>
    static void AssertAlike(SceneObject fresh, SceneObject reused, Dictionary<object, object> counterparts)
    {
        counterparts[fresh] = reused;
        Assert.Equal(fresh.Children.Length, reused.Children.Length);
        for (var i = 0; i < fresh.Children.Length; i++)
            counterparts[fresh.Children[i]] = reused.Children[i];
        var (freshParts, reusedParts) = (fresh.GetAll<Component>(), reused.GetAll<Component>());
        Assert.Equal(freshParts.Select(part => part.GetType()), reusedParts.Select(part => part.GetType()));
        for (var i = 0; i < freshParts.Count; i++)
            counterparts[freshParts[i]] = reusedParts[i];

        AssertFieldsAlike(
            fresh, reused, counterparts, skipped: ["_children", "_components", "_poseVersion", "_world", "_worldRotation", "<Parent>k__BackingField"]);
        Assert.Same(counterparts.GetValueOrDefault(fresh.Parent!) ?? fresh.Parent, reused.Parent);
        Assert.Equal(fresh.WorldMatrix, reused.WorldMatrix);
        for (var i = 0; i < freshParts.Count; i++)
            AssertFieldsAlike(freshParts[i], reusedParts[i], counterparts, skipped: ["_slot"]);
        for (var i = 0; i < fresh.Children.Length; i++)
            AssertAlike(fresh.Children[i], reused.Children[i], counterparts);
    }

    static void AssertFieldsAlike(object fresh, object reused, Dictionary<object, object> counterparts, string[] skipped)
    {
        for (var type = fresh.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (skipped.Contains(field.Name))
                    continue;

                var (expected, actual) = (field.GetValue(fresh), field.GetValue(reused));
                var what = $"{type.Name}.{field.Name} of {fresh}";
                if (expected is not null && counterparts.TryGetValue(expected, out var counterpart))
                    Assert.True(ReferenceEquals(counterpart, actual), what);
                else if (expected is IList list && actual is IList other && !ReferenceEquals(list, other))
                    Assert.True(list.Cast<object>().SequenceEqual(other.Cast<object>()), what);
                else
                    Assert.True(Equals(expected, actual), $"{what}: {expected} against {actual}");
            }
        }
    }

    sealed class Marker : Component;
}
