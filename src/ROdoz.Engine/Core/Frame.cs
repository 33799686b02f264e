namespace ROdoz.Engine;

/// <summary>The one frame order. The host, with or without a window, calls <see cref="Step"/> once a frame.</summary>
public static class Frame
{
    /// <summary>The game has asked the host to close.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    public static void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Scenes.AdvanceLoads();
        Dispatcher.Drain();
        Updates.StartNewcomers();

        // Input and the events that it raises.
        Input.Step();
        Gestures.Step();
        Pointer.Step();

        Updates.Update.Run();
        Updates.StartNewcomers();
        TimedCall.RunDue();
        Routine.ResumeAll();
        Seeker.AnswerAll();

        // Tweens, clips, avoidance and triggers.
        Tween.StepAll(late: false);
        ClipPlayer.AdvanceAll();
        Avoider.StepAll();
        Contacts.Step();

        Updates.Late.Run();
        Tween.StepAll(late: true);
        Overlay.BeginFrame();
        Updates.Overlay.Run();
        Entity.DestroyDoomed();

        // Particles, widget layout and sound.
        ParticleSystem.AdvanceAll();
        WidgetSystem.Step();
        Sound.Step();
    }

    /// <summary>Tells every running component that the window was minimised or restored.</summary>
    public static void NotifyPaused(bool paused)
    {
        foreach (var component in Scenes.FindAll<Component>())
            component.NotifyPaused(paused);
    }
}
