using System.Reflection;

namespace ROdoz.Engine;

/// <summary>The per-frame passes over running components, in the order in which they were enabled.</summary>
static class Updates
{
    static readonly Queue<Component> Starting = new();
    static readonly Dictionary<Type, Pass[]> PassesByType = [];

    public static Pass Update { get; } = new(1, "OnUpdate", static component => component.RunUpdate());

    public static Pass Late { get; } = new(2, "OnLateUpdate", static component => component.RunLateUpdate());

    public static Pass Layout { get; } = new(16, "OnLayout", static component => component.RunLayout());

    public static Pass Overlay { get; } = new(4, "OnOverlay", static component => component.RunOverlay());

    public static Pass RenderObject { get; } = new(8, "OnRenderObject", static component => component.RunRenderObject());

    public static void Enrol(Component component)
    {
        if (!component.HasStarted)
            Starting.Enqueue(component);

        foreach (var pass in PassesOf(component.GetType()))
            pass.Add(component);
    }

    public static void StartNewcomers()
    {
        while (Starting.TryDequeue(out var component))
        {
            if (component is { IsRunning: true, HasStarted: false })
                component.Start();
        }
    }

    // Most components override no per-frame hook, and cost nothing in a frame.
    static Pass[] PassesOf(Type type) => PassesByType.TryGetValue(type, out var passes) ? passes : PassesByType[type] = PassesUsedBy(type);

    // Apart from the look-up, since the closure over the type would otherwise be made on every enrolment.
    static Pass[] PassesUsedBy(Type type) => Array.FindAll([Update, Late, Layout, Overlay, RenderObject], pass => pass.IsUsedBy(type));

    public sealed class Pass(int bit, string hookName, Action<Component> hook)
    {
        readonly List<Component> _members = [];

        public bool IsUsedBy(Type type) =>
            type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

        public void Add(Component component)
        {
            if ((component.Enrolments & bit) != 0)
                return;

            component.Enrolments |= bit;
            _members.Add(component);
        }

        public void Run()
        {
            StartNewcomers();
            RunStarted();
        }

        /// <summary>Runs the hook of the members that have started, as a camera's drawing does, which starts no one.</summary>
        public void RunStarted()
        {
            for (var i = 0; i < _members.Count; i++)
            {
                if (_members[i] is { IsRunning: true, HasStarted: true } component)
                    Log.Guard(component, hook);
            }

            DropStopped();
        }

        void DropStopped()
        {
            var kept = 0;
            for (var i = 0; i < _members.Count; i++)
            {
                if (_members[i].IsRunning)
                    _members[kept++] = _members[i];
                else
                    _members[i].Enrolments &= ~bit;
            }

            _members.RemoveRange(kept, _members.Count - kept);
        }
    }
}
