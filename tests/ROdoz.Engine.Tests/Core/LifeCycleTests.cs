/*
 * Drives scene objects and a recording component through creation, frames, copying, loading and
 * destruction, and checks which hooks run and in what order. Probe writes its object's name and
 * the hook's name into the static Calls list; Take empties that list, so an assertion sees just
 * the calls since the last Take. Calls outlives a test instance, so the constructor clears it.
 * Frames pass only through Step of the base class, whose Dispose fails a test that leaves anything
 * in Errors.
 */
namespace ROdoz.Engine.Tests.Core;

public class LifeCycleTests : EngineTest
{
    static readonly List<string> Calls = [];

    public LifeCycleTests() => Calls.Clear();

    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheFramesEnd()
    {
        var parent = new SceneObject("Parent");
        var probe = new SceneObject("A", parent).Add<Probe>();
        Assert.Equal(["A created", "A enabled"], Take());

        new SceneObject("B", parent).Add<Probe>();
        Take();
        Step();
        Assert.Equal(["A started", "B started", "A update", "B update", "A late", "B late", "A layout", "B layout"], Take());

        probe.Object.Destroy();
        // Destroy takes the object out of its parent's children at once, but the component equals
        // null only after the next frame has carried the destruction out.
        Assert.Equal("B", Assert.Single(parent.Children).Name);
        Assert.False(probe == null);
        Step();
        // The slice leaves open whether A still updates in its last frame; it fixes that disabling
        // and destruction come right before the layout pass.
        Assert.Equal(["A disabled", "A destroyed", "B layout"], Take()[^3..]);
        Assert.True(probe == null);
    }

    [Fact]
    public void ACopyUnderAnInactiveParentIsCreatedAtOnceButEnabledLater()
    {
        var template = Templates.Build("Cell", root => root.Add<Probe>());
        // Building a template runs no hooks; they start with the copy that AddChild makes, which
        // the name Cell(Clone) shows.
        Assert.Empty(Calls);

        var list = new SceneObject { Active = false };
        list.AddChild(template);
        Assert.Equal(["Cell(Clone) created"], Take());
        list.Active = true;
        Assert.Equal(["Cell(Clone) enabled"], Take());
    }

    [Fact]
    public void AnErrorInAHookIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("A").Add(new Probe { Fails = true });
        new SceneObject("B").Add<Probe>();
        Step();
        // A comes before B in the update pass, so B's entry proves that A's exception did not end
        // the pass.
        Assert.Contains("B update", Calls);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void AHeldLoadStaysAtNinetyPerCentAndThenReplacesAllButKeptObjects()
    {
        var old = new SceneObject("Old").Add<Probe>();
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var load = Scenes.LoadInBackground("Garden");
        load.AllowActivation = false;
        Step(5);
        Assert.Equal(0.9f, load.Progress);

        Take();
        load.AllowActivation = true;
        Step();
        // Everything of the old scene is torn down before the new one is built. The slice drops
        // the later hooks of Tree.
        Assert.Equal(["Old disabled", "Old destroyed", "Tree created"], Take()[..3]);
        Assert.True(old == null && kept != null);
        Assert.Equal("Garden", Scenes.Active.Name);
        Assert.NotNull(Scenes.Find("Tree/Leaf"));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPose()
    {
        var parent = new SceneObject { Position = new(1, 2, 3), Angles = new(20, 90, 10), LocalScale = new(2) };
        var child = new SceneObject { Position = new(5, 0, 0), Angles = new(30, 200, 0) };
        child.SetParent(parent);
        Assert.True(Vector3.Distance(new(5, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(30, 200, 0), child.Angles) < 1e-2f);
        Assert.True(child.Forward.Y < 0f, "a positive pitch looks down");
        // The child's world scale of 1 under a parent scaled by 2 becomes a local scale of 1 / 2 =
        // 0.5.
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    [Fact]
    public void AComponentEnabledAgainJoinsItsFramePassesWithoutAllocating()
    {
        var ticker = new SceneObject("Ticker").Add<Ticker>();
        // Toggling twice first lets one-time allocations happen before the measurement.
        for (var i = 0; i < 2; i++)
            Toggle(ticker);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Toggle(ticker);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Step();
        // One update after three toggles also shows that enabling again does not enter the
        // component twice.
        Assert.Equal((0, 1), (allocated, ticker.Updates));

        static void Toggle(Ticker ticker)
        {
            ticker.Enabled = false;
            ticker.Enabled = true;
        }
    }

    [Scene("Garden")]
    static void Garden(SceneObject root) => new SceneObject("Leaf", new SceneObject("Tree", root).Add<Probe>().Object);

    static string[] Take()
    {
        var taken = Calls.ToArray();
        Calls.Clear();
        return taken;
    }

    sealed class Probe : Component
    {
        public bool Fails { get; init; }

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        /// <summary>
        /// The exception is thrown while the argument is evaluated, so Note is not entered and no
        /// "update" is recorded.
        /// </summary>
        protected override void OnUpdate() => Note(Fails ? throw new InvalidOperationException() : "update");

        protected override void OnLateUpdate() => Note("late");

        protected override void OnLayout() => Note("layout");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        void Note(string hook) => Calls.Add($"{Object.Name} {hook}");
    }

    sealed class Ticker : Component
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }
}
