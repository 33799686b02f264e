namespace ROdoz.Game.UI;

/// <summary>Blurs what its camera has drawn, blended over the sharp picture by its opacity.</summary>
/// <remarks>The window's renderer owns the blur's shader and its passes, so this hands its settings to the camera every frame.</remarks>
public sealed class ROdozBlurEffect : Component
{
    const float Least = 0.0001f;

    public float blurSize = 1f;
    public float opacity = 0.5f;
    public float xOffset;
    public float yOffset;

    public float Opacity
    {
        get => opacity;
        set => opacity = value;
    }

    protected override void OnLateUpdate() => Apply();

    protected override void OnDisabled()
    {
        if (Object.Get<Camera>() is { } camera)
            camera.Blur = 0f;
    }

    /// <summary>Below the least size or opacity the picture goes through unchanged.</summary>
    public void Apply()
    {
        if (Object.Get<Camera>() is not { } camera)
            return;

        camera.Blur = blurSize < Least || opacity < Least ? 0f : opacity;
        (camera.BlurSize, camera.BlurOffset) = (blurSize, new Vector2(xOffset, yOffset));
    }
}
