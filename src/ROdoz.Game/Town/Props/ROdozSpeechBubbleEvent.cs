namespace ROdoz.Game.Town;

/// <summary>The screen that holds an event's speech bubbles over the town.</summary>
public sealed class ROdozSpeechBubbleEvent : ROdozUI
{
    public Widget container = null!;

    public override Layer layer => Layer.Background;

    [Template("UI/Town/SpeechBubble_Event")]
    static Node Layout(ROdozSpeechBubbleEvent ui) =>
        Sheet("SpeechBubble_Event", TownBuildingInfo.OverlayDepth, Area("Container", Display.Width, Display.Height).As(out ui.container));
}
