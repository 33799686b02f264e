/*
 * Checks ray casts and trigger contacts of the collision system. The ray test asks Physics
 * directly, with no step in between. The contact tests place colliders, step the engine, and
 * compare what a Listener on the trigger's object wrote down, in order. Contacts are worked out in
 * a step, so changes made between two steps are seen just as they stand at the next one.
 */
namespace ROdoz.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    [Fact]
    public void Rays_hit_nearest_first_also_a_flat_ground_and_honour_mask_and_enabling()
    {
        // The box has no height, so a ray must be able to hit a volume of zero thickness.
        var ground = new SceneObject("Ground") { Layer = 10 }.Add(new BoxCollider { Size = new(150, 0, 150) });
        var body = new SceneObject("Unit").Add(new CapsuleCollider { Center = Vector3.UnitY, IsTrigger = true });
        var ray = new Ray(new(0, 2, -2), new(0, -1, 1.5f));

        Assert.Equal([body, ground], Physics.CastAll(ray).Select(hit => hit.Collider));
        // The ray falls 1 for every 1.5 forward: from (0, 2, -2) it meets the capsule's side at
        // height 1 and Z = -2 + 1.5 = -0.5.
        Assert.Equal(-0.5f, Physics.CastAll(ray)[0].Point.Z, precision: 3);
        Assert.Equal(ground, Assert.Single(Physics.CastAll(ray, mask: Layers.Mask(10))).Collider);

        body.Enabled = false;
        // The ray meets the ground after the root of 2² + 3², about 3.6, beyond the length of 3.
        // With the body disabled nothing is left to hit.
        Assert.False(Physics.Cast(ray, out _, length: 3));
    }

    [Fact]
    public void A_unit_of_two_colliders_enters_once_and_again_at_every_enabling()
    {
        var unit = new SceneObject("Unit") { Position = new(2, 0, 2) };
        unit.Add<CapsuleCollider>();
        unit.Add<BoxCollider>();
        // Turned by 45 degrees, the long box reaches (2, 0, 2), about 2.8 from its centre and
        // within its half length of 4. The point (-2, 0, 2) lies off its side.
        var area = new SceneObject("Area") { LocalAngles = new(0, 45, 0) };
        var trigger = area.Add(new BoxCollider { Size = new(1, 1, 8), IsTrigger = true });
        var heard = area.Add<Listener>().Heard;

        Step(3);
        // Switching the trigger off and on between steps raises a second enter with no exit before
        // it.
        trigger.Enabled = false;
        trigger.Enabled = true;
        Step();
        unit.Position = new(-2, 0, 2);
        Step(2);

        Assert.Equal(["enter Unit", "enter Unit", "exit Unit"], heard);
    }

    [Fact]
    public void A_trigger_on_for_no_whole_frame_raises_nothing_and_a_stone_without_a_body_enters()
    {
        new SceneObject("Stone").Add<SphereCollider>();
        var area = new SceneObject("Area");
        var trigger = area.Add(new SphereCollider { IsTrigger = true, Radius = 2f, Enabled = false });
        var heard = area.Add<Listener>().Heard;
        Step();

        trigger.Enabled = true;
        // The trigger is off again before the step, so that step finds no contact although the
        // stone lies inside.
        trigger.Enabled = false;
        Step();
        Assert.Empty(heard);

        trigger.Enabled = true;
        Step();
        Assert.Equal(["enter Stone"], heard);
    }

    /// <summary>Contacts are found for the listeners that an object holds now, not those it held when its collider was first seen.</summary>
    [Fact]
    public void A_listener_added_late_hears_and_one_destroyed_hears_no_more()
    {
        var stone = new SceneObject("Stone");
        stone.Add<SphereCollider>();
        var area = new SceneObject("Area");
        area.Add(new SphereCollider { IsTrigger = true, Radius = 2f });
        Step();

        // The stone already lay inside during the step before, yet a listener added now still gets
        // its enter.
        var first = area.Add<Listener>();
        Step();
        first.Destroy();
        // The second listener takes over a contact whose enter it never heard, and gets just the
        // exit.
        var second = area.Add<Listener>();
        stone.Position = new(5, 0, 0);
        Step();

        Assert.Equal(["enter Stone"], first.Heard);
        Assert.Equal(["exit Stone"], second.Heard);
    }

    sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.Object.Name}");

        public void OnTriggerExit(Collider other) => Heard.Add($"exit {other.Object.Name}");
    }
}
