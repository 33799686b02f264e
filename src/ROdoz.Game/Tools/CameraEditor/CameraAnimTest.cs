namespace ROdoz.Game.Tools;

/// <summary>Starts the camera editor's scene: a map with a few heroes to look at, under the editor.</summary>
public sealed class CameraAnimTest : Component
{
    protected override void OnStarted()
    {
        ROdozUIManager.Inst.Init(true);
        Sandbox.AddStage();
        Sandbox.AddHeroes(x: -1f);
        UiRoot.First!.Object.AddChild(Templates.Get(CameraAnimTools.TemplatePath));
    }

    [Scene("CameraAnimTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, new Vector3(-2f, 7f, -14f), pitch: 28f);
        UiRoot.Create(root);
        ToolContent.Await(root, Sandbox.Bundles, () => ToolScene.Place(null, new CameraAnimTest()));
    }
}
