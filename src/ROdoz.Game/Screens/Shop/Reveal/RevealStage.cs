namespace ROdoz.Game.Screens;

/// <summary>A small scene of its own, far from all others: a camera, a worm-hole, the light cave and the awakening circle.</summary>
public sealed class RevealStage
{
    public static readonly Vector3 CameraRest = new(0f, 0f, -10f), CameraPushed = new(0f, 0f, 3f);

    static readonly Vector3 Place = new(0f, -2000f, 0f);

    /// <summary>The head-up screens that a reveal hides while it plays: the top bars, the map's buttons, labels and bubble.</summary>
    public readonly record struct HeadUpScreens(
        ROdozUI? CommonTop, ROdozUI? UserInfo, ROdozUI? World, ROdozUI? Town, ROdozUI? StageLabel, ROdozUI? StageObj, ROdozUI? SpeechBubble)
    {
        public static HeadUpScreens Find() => new(
            Shell.Manager.GetUI(Kind.Common_CommonTop) ?? Shell.Manager.GetUI(Kind.CommonTopAdventure),
            Shell.Manager.GetUI(Kind.Common_UserInfo),
            Shell.Manager.GetUI(Kind.Obj_WorldButton),
            Shell.Manager.GetUI(Kind.TownMainBtn),
            Shell.Manager.GetUI(Kind.Obj_WorldStageLabel),
            Shell.Manager.GetUI(Kind.WorldMapStageObj),
            Shell.Manager.GetUI(Kind.SpeechBubble_Event));
    }

    /// <summary>Shows or hides each screen that was found.</summary>
    public static void SetScreensActive(IEnumerable<ROdozUI?> screens, bool show)
    {
        foreach (var screen in screens)
        {
            if (screen != null)
                screen.SetActive(show);
        }
    }

    /// <summary>An object of the first UI root by name.</summary>
    public static SceneObject? FindOnUi(string name) => UiRoot.First?.Object.Find(name);

    /// <summary>Switches an object of the first UI root on or off, and gives it back.</summary>
    public static SceneObject? SetActiveOnUi(string name, bool isActive)
    {
        var found = FindOnUi(name);
        found?.Active = isActive;
        return found;
    }

    public SceneObject WormWhole { get; }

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
        WormWhole = RevealProps.Vortex("WormWhole", stage, 5f);
        WormWhole.LocalPosition = new Vector3(0f, 0f, 6f);
        var nextBg = RevealProps.Stream("NextBg", stage, RevealProps.Violet);
        (nextBg.LocalPosition, nextBg.Active) = (new Vector3(0f, 0f, 12f), false);
        // The awakening circle is the effect of the stage that follows the cave, so one left from an earlier draw goes off with it.
        var awakening = AwakeningScript.Build(stage, uiCamera);
        LightCave.Build(stage, uiCamera, awakening.Object, nextBg);
    }
}
