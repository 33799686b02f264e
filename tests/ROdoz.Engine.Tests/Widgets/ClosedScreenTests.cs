using System.Runtime.CompilerServices;

namespace ROdoz.Engine.Tests.Widgets;

/// <summary>A screen that closes leaves nothing of itself held by the frame's machinery, drawn or not drawn since.</summary>
public class ClosedScreenTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedScreenThatWasDrawnAndPressedCanBeCollected(bool drawnAfterClosing)
    {
        var screen = OpenDrawAndPress();
        Step();
        if (drawnAfterClosing)
        {
            DrawList.Build();
            DrawList.Release();
        }

        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(screen.IsAlive);
    }

    /// <summary>Made out of line, so that no local of the test holds the screen.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference OpenDrawAndPress()
    {
        var root = UiRoot.Create(name: "Closing");
        Group("Screen", Sheet("Popup", 3, Area("Button", 200, 200).Blocking()), Area("Back", 100, 100).Blocking()).AddTo(root.Object);
        Step();
        DrawList.Build();
        DrawList.Release();
        foreach (var input in (ReadOnlySpan<InputEvent>)[
            new InputEvent.PointerMoved(Display.Size / 2f), new InputEvent.PointerButton(true), new InputEvent.PointerButton(false)])
        {
            Input.Post(input);
            Step();
        }

        Assert.NotNull(Pointer.Hovered);
        root.Object.Destroy();
        return new WeakReference(root.Object);
    }
}
