namespace ROdoz.Game.Entry;

// TODO
partial class ROdozResourceManager
{
    public static List<string> GetGameplayAssetBundlePaths() => [];
    public static List<string> GetSubStageLevelSceneAssetBundlePaths() => [];
    public static List<string> GetSubStageNPCAssetBundlePaths() => [];
    public static List<string> GetActivePartyHeroAssetBundlePaths() => [];
}
