namespace ROdoz.Game.Battle;

/// <summary>The template of the fixed win pose: a camera spot, and a row of spots for each size of party.</summary>
static class WinPoseSpots
{
    public const string Path = "Prefabs/Adventure/WinPoseDummy";
    public const int MostHeroes = 4;

    const float Spacing = 2f;

    [Template(Path)]
    static void Layout(SceneObject root)
    {
        _ = new SceneObject("campos", root) { LocalPosition = new(0f, 2.5f, -7f), LocalAngles = new(12f, 0f, 0f) };
        for (var heroes = 1; heroes <= MostHeroes; heroes++)
        {
            var row = new SceneObject($"member{heroes}", root);
            for (var spot = 1; spot <= heroes; spot++)
                _ = new SceneObject(
                    $"pos{spot}", row)
                { LocalPosition = Vector3.UnitX * Spacing * (spot - (heroes + 1) / 2f), Forward = -Vector3.UnitZ };
        }
    }
}
