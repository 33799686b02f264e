namespace ROdoz.Game.App;

/// <summary>The one way in which the game changes scene, and some small helpers for sprites and grades that screens share.</summary>
public static partial class SceneManager
{
    /// <summary>Leaves for a scene, for "World" (the world map), or with any other name for the battle.</summary>
    /// <param name="szLoadLevel">The scene that is loaded now: "Loading", or the target itself to go there directly.</param>
    /// <param name="worldState">The game mode for "Main", "World" and "Town". Whoever starts a battle has set its mode before.</param>
    public static void NextScene(
        string? szNextSceneName, string szLoadLevel, string? stageIdx = null, string? substageIdx = null,
        GameMode worldState = GameMode.Quest)
    {
        var target = szNextSceneName is "Main" or "World" or "Town" or "TutorialBattle" ? szNextSceneName : "LevelScene";
        if (target is "Main" or "World" or "Town")
            Global.SetGameMode(worldState);
        if (Scenes.Active.Name != target)
            Global.prevSceneName = Scenes.Active.Name;

        Loading.nextSceneName = target;
        ROdozUIManager.Inst.MakeUIPersistent();
        Scenes.Load(szLoadLevel);
    }

    /// <summary>Puts an object, at scale one, under a parent and onto its layer. The parent defaults to the object "Center".</summary>
    public static void nParentTrans(SceneObject? obj, SceneObject? parent)
    {
        parent = parent != null ? parent : Scenes.Find("Center");
        if (obj == null)
            return;

        obj.SetParent(parent);
        obj.LocalScale = Vector3.One;
        if (parent != null)
            obj.SetLayerOfTree(parent.Layer);
    }

    public static int CheckItemOwnToInt(long itemSeq) => DataManager.instance.UdItemInfo.GetValueOrDefault(itemSeq).itemCount;

    public static int CheckItemOwnToInt(string? pIdx) => CheckItemOwnToInt(Convert.ToInt64(pIdx));

    public static int GetItemOverlapCount(int idx) => CheckItemOwnToInt(idx);
}
