namespace ROdoz.Game.Screens;

/// <summary>A small scene of its own, far from all others: a camera, a worm-hole, the light cave and the awakening circle.</summary>
public sealed class RevealStage
{
    public static readonly Vector3 CameraRest = new(0f, 0f, -10f), CameraPushed = new(0f, 0f, 3f);

    static readonly Vector3 Place = new(0f, -2000f, 0f);

    public RevealStage(SceneObject root)
    {
        var stage = RevealProps.Point("Stage", root, Place);
        var uiCamera = RevealProps.Point("Camera", stage, CameraRest);
        uiCamera.Add(new Camera
        {
            Depth = 1f,
            Far = 60f,
            FieldOfView = 55f,
            Backdrop = Backdrop.Color,
            Background = Color.Hex(0x0A0820),
            CullingMask = Layers.Mask(0)
        });
        var wormWhole = RevealProps.Vortex("WormWhole", stage, 5f);
        wormWhole.LocalPosition = new Vector3(0f, 0f, 6f);
        var nextBg = RevealProps.Stream("NextBg", stage, RevealProps.Violet);
        (nextBg.LocalPosition, nextBg.Active) = (new Vector3(0f, 0f, 12f), false);
        LightCave.Build(stage, uiCamera, nextBg);
        AwakeningScript.Build(stage, uiCamera);
    }
}
