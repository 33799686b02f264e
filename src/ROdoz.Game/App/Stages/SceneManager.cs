namespace ROdoz.Game.App;

// TODO
public static class SceneManager
{
    public static void NextScene(
        string? next, string loadLevel, string? stageIdx = null, string? substageIdx = null, GameMode worldState = GameMode.Quest)
    { }
}
