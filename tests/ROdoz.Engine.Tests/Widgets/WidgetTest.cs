namespace ROdoz.Engine.Tests.Widgets;

/// <summary>Gives a test a UI root, and a pointer that works in the root's space.</summary>
public abstract class WidgetTest : EngineTest
{
    protected SceneObject Root { get; } = UiRoot.Create().Object;

    protected static string? PickedAt(float x, float y) => Picker.Top(UiRoot.ToScreen(new(x, y)))?.Object.Name;

    protected static void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Input.Post(input);
            Step();
        }
    }

    protected static InputEvent To(float x, float y) => new InputEvent.PointerMoved(UiRoot.ToScreen(new(x, y)));

    protected static void Tap(float x, float y) => Send(To(x, y), new InputEvent.PointerButton(true), new InputEvent.PointerButton(false));

    /// <summary>Comes to rest before letting go, so that nothing is flung.</summary>
    protected static void Drag(Vector2 from, Vector2 to)
    {
        Send(To(from.X, from.Y), new InputEvent.PointerButton(true), To(to.X, to.Y));
        StepSeconds(1f);
        Send(new InputEvent.PointerButton(false));
    }

    protected SceneObject Show(params Node[] nodes)
    {
        var screen = Group("Screen", nodes).AddTo(Root);
        Step();
        return screen;
    }
}
