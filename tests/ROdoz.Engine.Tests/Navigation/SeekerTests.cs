/*
 * Checks how seekers take turns at path searches and when a contact listener hears a touch.
 * Requests wait from StartPath until Step runs a frame, which answers at most
 * Seeker.SearchesPerFrame of them through their callbacks. The answers go into one list, so its
 * order is the order of service.
 */
namespace ROdoz.Engine.Tests;

public sealed class SeekerTests : EngineTest
{
    [Fact]
    public void Searches_answer_after_the_routines_a_few_a_frame_in_the_order_asked()
    {
        List<(int Seeker, Vector3 Goal, Vector3 Start)> answers = [];
        var seekers = Enumerable.Range(0, Seeker.SearchesPerFrame + 2).Select(_ => new SceneObject().Add<Seeker>()).ToList();
        for (var i = 0; i < seekers.Count; i++)
        {
            // The callback runs in a later Step, when the loop variable has moved on, so it needs
            // its own copy of the index.
            var index = i;
            seekers[i].StartPath(Vector3.Zero, new(i + 1, 0, 0), path => answers.Add((index, path.Points[^1], path.Start)));
        }

        // A newer request drops the waiting one and keeps its place; a disabled seeker's request is never answered.
        seekers[0].StartPath(Vector3.UnitZ, new(20, 0, 0), path => answers.Add((0, path.Points[^1], path.Start)));
        seekers[1].Enabled = false;
        Assert.Empty(answers);

        Step();
        Assert.Equal(Seeker.SearchesPerFrame, answers.Count);
        Assert.Equal((0, new Vector3(20, 0, 0), Vector3.UnitZ), answers[0]);
        // With N searches a frame there are N + 2 seekers: the first frame answers 0 and 2 to N,
        // as the disabled 1 uses up no turn, and N + 1 is left for the second.
        Assert.Equal(Enumerable.Range(2, Seeker.SearchesPerFrame - 1), answers.Skip(1).Select(answer => answer.Seeker));

        Step();
        Assert.Equal([Seeker.SearchesPerFrame + 1], answers.Skip(Seeker.SearchesPerFrame).Select(answer => answer.Seeker));
        Assert.True(seekers.TrueForAll(seeker => seeker.IsDone));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_body_that_is_not_kinematic_hears_solid_colliders_touch_it(bool kinematic, bool heard)
    {
        var listener = new SceneObject().Add<Hearing>();
        listener.Object.Add(new SphereCollider { Radius = 1 });
        listener.Object.Add(new RigidBody { IsKinematic = kinematic });
        new SceneObject { Position = new(5, 0, 0) }.Add(new SphereCollider { Radius = 1 });
        Step();

        // The spheres of radius 1 start 5 apart and now share one centre, so the touch begins in
        // the second frame.
        Scenes.FindAll<SphereCollider>().ForEach(sphere => sphere.Object.Position = Vector3.Zero);
        Step();

        Assert.Equal(heard ? 1 : 0, listener.Collisions);
    }

    sealed class Hearing : Component, IContactListener
    {
        public int Collisions { get; private set; }

        void IContactListener.OnCollision(Collider other) => Collisions++;
    }
}
