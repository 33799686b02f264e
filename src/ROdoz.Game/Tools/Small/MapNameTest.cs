/*
 * Logs, for each sample name, the asset bundle path that ROdozResourceManager returns, stage names
 * through the level scene lookup and character names through the character lookup. The paths are
 * only printed, not compared with expected ones.
 */
namespace ROdoz.Game.Tools;

/// <summary>Logs the bundle paths that the asset loader derives from some object names.</summary>
public sealed class MapNameTest : Component
{
    /// <summary>
    /// The samples differ in prefix, such as St_04-1_ and St01_, and in suffix.
    /// </summary>
    static readonly string[] Stages = ["St_01_HeroTestGateway", "St_04-1_IdeaPlain01", "St01_IdeaPlain01", "St01_IdeaPlain04_H"];
    static readonly string[] Characters = ["un_Wa_Varodo_11", "un_Ma_Roza_21", "HDb31_Varodo"];

    protected override void OnStarted()
    {
        foreach (var name in Stages)
            Log.Info($"{name}:{ROdozResourceManager.GetLevelSceneAssetBundlePath(name)}");
        foreach (var name in Characters)
            Log.Info($"{name}:{ROdozResourceManager.GetCharacterAssetBundlePath(name)}");
    }

    [Scene("MapNameTest")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root);
        ToolScene.Place(root, new ScreenLogger { UIEnabled = true });
        ToolScene.Place(root, new MapNameTest());
    }
}
