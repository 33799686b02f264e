/*
 * Checks what SceneObject.Copy does with a component's fields, handlers and weak references. The
 * tests fill a component, copy its object, and compare both sides: what points into the copied
 * tree must point at the copy's own objects, and what points outside stays shared. Fields marked
 * NotCopied return to the value a new component has. The small components at the end each hold the
 * kinds of field that one test needs.
 */
namespace ROdoz.Engine.Tests.Core;

public class CopyTests : EngineTest
{
    [Fact]
    public void ReferencesIntoTheTreePointAtTheCopyAndOthersStayShared()
    {
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Card").Add<Card>();
        var icon = new SceneObject("Icon", original.Object);
        // One part lies inside the copied tree and one outside, so a single list shows both rules.
        original.Parts.AddRange([icon, outside]);
        original.ByObject[icon] = new Slot(icon);
        original.Pair = (icon, 3);
        original.Asset = new Version(1, 2);
        original.Cache = "filled";

        var copy = original.Object.Copy().Require<Card>();

        var copiedIcon = copy.Object.Child("Icon");
        Assert.Equal([copiedIcon, outside], copy.Parts);
        // The lookup works only if the dictionary is rebuilt with the copied icon as its key; the
        // Slot in it must be remade too, as its Icon changes.
        Assert.Same(copiedIcon, copy.ByObject[copiedIcon].Icon);
        Assert.Equal((copiedIcon, 3), copy.Pair);
        // The Version is shared, while the plain object in Own is made anew for the copy.
        Assert.Same(original.Asset, copy.Asset);
        Assert.NotSame(original.Own, copy.Own);
        Assert.Equal("empty", copy.Cache);
        // The original's list must be untouched, which fails if both cards share one list.
        Assert.Equal([icon, outside], original.Parts);
    }

    [Fact]
    public void HandlersAndClosuresOfATemplateReachTheCopy()
    {
        var template = Templates.Get("Tests/Card");
        var copy = template.Copy().Require<Card>();

        copy.Clicked!();

        // Count adds 1 and the closure adds 10. The closure captured the template's card, so a
        // total of 11 on the copy, with 0 on the template, shows that the captured variable was
        // redirected as well.
        Assert.Equal(11, copy.Clicks);
        Assert.Equal(0, template.Require<Card>().Clicks);
        Assert.Null(Scenes.Find("Card"));
    }

    [Fact]
    public void ACopyOfAChildOfAHiddenListIsShownAndOutlivesItsOriginal()
    {
        // The hidden list makes its descendants inactive in the hierarchy though they are active
        // themselves. The copy gets no parent, so nothing hides it.
        var list = new SceneObject("List") { Active = false };
        var line = new SceneObject("Line", list);
        new SceneObject("Reward", line);

        var copy = line.Child("Reward").Copy();
        // Takes effect at once, without a step, so the list is already empty below.
        line.DestroyNow();

        Assert.Equal(("Reward(Clone)", true, true), (copy.Name, copy.Active, copy.ActiveInHierarchy));
        Assert.Null(copy.Parent);
        Assert.Empty(list.Children);
        Assert.False(copy == null);
    }

    [Fact]
    public void ResetFieldsTakeWhatANewComponentHasWithoutOneBeingMadeForEachCopy()
    {
        var original = new SceneObject("Trail").Add<Trail>();
        (original.Count, original.Name) = (5, "filled");
        original.Marks.Add(1);
        original.Batch.Items.Add(2);
        var seeded = original.Object.Add<Seeded>();
        seeded.Marks.Add(3);
        // Made before the counter is read, so that a component created once to learn the starting
        // values is not counted against the second copy.
        original.Object.Copy();

        var made = Trail.Made;
        var copy = original.Object.Copy();

        var trail = copy.Require<Trail>();
        // The constructor raises Made, so an equal count shows that the second copy ran no Trail
        // constructor.
        Assert.Equal(made, Trail.Made);
        Assert.Equal((0, "empty", 0, 0), (trail.Count, trail.Name, trail.Marks.Count, trail.Batch.Items.Count));
        Assert.NotSame(original.Batch, trail.Batch);
        // The reset list gets its starting items, not an empty list, and the 3 added to the
        // original stays out.
        Assert.Equal([1, 2], copy.Require<Seeded>().Marks);
        Assert.Equal([1, 2, 3], seeded.Marks);
    }

    [Fact]
    public void ACopyHoldsWeakReferencesOfItsOwnThatPointIntoTheCopy()
    {
        var original = new SceneObject("Watcher").Add<Watcher>();
        var (inside, outside) = (new SceneObject("Inside", original.Object), new SceneObject("Outside"));
        original.Watched.SetTarget(inside);
        original.Seen.Target = outside;

        var copy = original.Object.Copy().Require<Watcher>();
        // Both references are turned elsewhere after the copy. If the copy shared the reference
        // objects, its targets would change along with them.
        original.Watched.SetTarget(outside);
        original.Seen.Target = null;

        Assert.True(copy.Watched.TryGetTarget(out var watched));
        Assert.Same(copy.Object.Child("Inside"), watched);
        Assert.Same(outside, copy.Seen.Target);
        Assert.True(original.Watched.TryGetTarget(out var kept) && kept == outside);
    }

    [Fact]
    public void ACopyMadeAfterACollectionAllocatesNoMoreThanOneBefore()
    {
        // One value has nothing to redirect and the other points into the tree, so the copy meets
        // both kinds.
        var original = new SceneObject("Holder").Add<Holder>();
        (original.Asset, original.Shared) = (new Version(1, 2), new Slot(original.Object));
        // An unmeasured first run, so that one-time costs do not raise the figure to compare with.
        Copied();
        var before = Copied();
        // Whatever copying keeps between calls must survive this; if it were held weakly, the next
        // copy would build it again and allocate more.
        GC.Collect();

        Assert.Equal(before, Copied());

        long Copied()
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var copy = original.Object.Copy();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Destroyed after the counter was read, so only the copying itself is measured.
            copy.DestroyNow();
            return allocated;
        }
    }

    [Template("Tests/Card")]
    static void Layout(Card card)
    {
        // One handler is a method bound to the card and the other a closure over it: two ways in
        // which a delegate holds on to the template.
        card.Clicked += card.Count;
        card.Clicked += () => card.Clicks += 10;
    }

    sealed record Slot(SceneObject Icon);

    sealed class Card : Component
    {
        public readonly List<SceneObject> Parts = [];
        public readonly Dictionary<SceneObject, Slot> ByObject = [];
        public readonly object Own = new();
        public (SceneObject?, int) Pair;
        public Version? Asset;
        public Action? Clicked;
        public int Clicks;

        [NotCopied]
        public string Cache = "empty";

        public void Count() => Clicks++;
    }

    sealed class Watcher : Component
    {
        public readonly WeakReference<SceneObject?> Watched = new(null);
        public readonly WeakReference Seen = new(null);
    }

    sealed class Holder : Component
    {
        public Version? Asset;
        public Slot? Shared;
    }

    sealed class Batch
    {
        public List<int> Items { get; } = [];

        public string Kind { get; set; } = "quads";
    }

    sealed class Trail : Component
    {
        [NotCopied]
        public readonly List<int> Marks = [];

        [NotCopied]
        public readonly Batch Batch = new();

        [NotCopied]
        public int Count;

        [NotCopied]
        public string Name = "empty";

        public Trail() => Made++;

        public static int Made { get; private set; }
    }

    /// <summary>Its reset field starts full, which only a new component can give.</summary>
    sealed class Seeded : Component
    {
        [NotCopied]
        public readonly List<int> Marks = [1, 2];
    }
}
