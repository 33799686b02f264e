namespace ROdoz.Engine.Rendering;

/// <summary>The host's renderer, for pictures that are needed before the frame is drawn.</summary>
public interface IRenderDevice
{
    void Draw(CameraPass pass);

    /// <summary>What was last drawn into a render target, as RGBA bytes from the top row down.</summary>
    byte[] ReadPixels(Texture target);

    /// <summary>Draws a picture (a render target, or the screen for null) over itself through a material.</summary>
    void DrawThrough(Texture? picture, Material material);
}
