namespace ROdoz.Engine.Rendering;

/// <summary>On a camera's object: works on the picture once the camera has drawn it, while both are running.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>
    /// Called by the host after the camera has drawn. The picture is the source and the destination at once (null is the screen), so
    /// an effect that leaves it unchanged draws nothing.
    /// </summary>
    protected internal abstract void OnRenderImage(Texture? picture);

    /// <summary>Draws the picture over itself through a material, whose shader decides what becomes of it.</summary>
    protected static void DrawThrough(Texture? picture, Material material) => Display.Device?.DrawThrough(picture, material);
}
