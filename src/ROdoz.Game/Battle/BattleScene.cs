namespace ROdoz.Game.Battle;

/// <summary>The scene of every battle: a camera, a root for the screens and the controller, which loads all the rest.</summary>
public static class BattleScene
{
    public const string Name = "LevelScene";

    [Scene(Name)]
    public static void Build(SceneObject root)
    {
        new SceneObject(
            "Main Camera", root)
        { Tag = Camera.MainTag }.Add(new Camera { CullingMask = ~Layers.Mask(UiRoot.Layer), Far = 400f });
        UiRoot.Create(root);
        new SceneObject("GameController", root).Add<ROdozController>();
    }
}
