namespace ROdoz.Game.UI;

/// <summary>Takes the pointer everywhere, while an animation must not be interrupted.</summary>
public sealed class ROdozUICollider : ROdozUI
{
    public override Layer layer => Layer.Common;

    [Template("UI/Common/Common_UICollider")]
    static Node Layout(ROdozUICollider ui) =>
        Sheet("Common_UICollider", ScreenDepth.TouchBlocker, Area("Blocker", Display.Width, Display.Height).Blocking());
}
