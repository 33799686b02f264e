using System.Globalization;
using static ROdoz.Game.Battle.ROdozStageMapSettings;

namespace ROdoz.Game.Battle;

// The older text files, which serve maps whose bundle lacks the two settings entries.
partial class ROdozStageManager
{
    const string DefaultMapSettingsPath = "LevelScene/LevelScene_Common:MapSettings/default";

    /// <summary>The last round that a fog entry can give its own colour.</summary>
    const int LastFogColorRound = 3;

    static readonly string[] StartPointKeys = ["LeftPoint", "RightPoint", "BossPoint"];

    static CamSettings ReadLegacyCamera(Dictionary<string, object?> file, string prefix) => new(
        VectorText.Parse(file.GetValueOrDefault($"{prefix}Pos")),
        VectorText.Parse(file.GetValueOrDefault($"{prefix}Rot")),
        VectorText.Number(file.GetValueOrDefault($"{prefix}Fov")),
        VectorText.Number(file.GetValueOrDefault($"{prefix}Distance")));

    /// <summary>The fog colour text of a round: the entry's one colour, else its colour of rounds 1 to 3, else white.</summary>
    public static string LegacyFogColor(IReadOnlyDictionary<string, object?> file, int round)
    {
        var roundColor = round is >= 1 and <= LastFogColorRound ? file.GetValueOrDefault($"fogColor{round}") : null;
        return $"{file.GetValueOrDefault("fogColor") ?? roundColor ?? "1,1,1,1"}";
    }

    /// <summary>The left, right and boss points that a file has, in that order, so that a missing one moves the others up.</summary>
    public static List<Vec3> LegacyStartPoints(IReadOnlyDictionary<string, object?> file) =>
        [.. StartPointKeys.Where(file.ContainsKey).Select(key => (Vec3)VectorText.Parse(file[key]))];

    static List<Vec3> ReadLegacyPoints(object? list) => VectorText.ParseList(list)?.ConvertAll(point => (Vec3)point) ?? [];

    ROdozStageMapSettings ReadLegacyMapSettings()
    {
        var file = ROdozResourceManager.LoadLevelSceneMapSettings(mapName)
            ?? Json.ParseMap(ROdozResourceManager.Load<TextAsset>(DefaultMapSettingsPath)?.Text)
            ?? throw SettingsFailure("Load:MapSettings");

        startCam = ReadLegacyCamera(file, "StartCam");
        return new ROdozStageMapSettings
        {
            name = mapName ?? "",
            battleCam = ReadLegacyCamera(file, "BattleCam"),
            wayPoints = ReadLegacyPoints(file.GetValueOrDefault("WayPoints")),
            startPoints = LegacyStartPoints(file),
            enemyPositions = ReadLegacyPoints(file.GetValueOrDefault("EnemyPositions")),
        };
    }

    ROdozStageLightmapSettings.FogInfo ReadLegacyFog(int round)
    {
        var file = ROdozResourceManager.LoadLevelSceneFogData(mapName) ?? ROdozResourceManager.LoadLevelSceneFogData(FallbackMapName);
        if (file is null)
        {
            BattleLog.Error("@ Map Settings File Load Error..(LevelScene/FogDatas.txt)");
            throw SettingsFailure("Parse:FogDatas");
        }

        var color = LegacyFogColor(file, round).Split(',');
        return new ROdozStageLightmapSettings.FogInfo
        {
            fog = true,
            fogMode = FogMode.Linear,
            r = Channel(0),
            g = Channel(1),
            b = Channel(2),
            a = Channel(3),
            fogDensity = VectorText.Number(file.GetValueOrDefault("fogDensity")),
            fogStartDistance = VectorText.Number(file.GetValueOrDefault("fogStartDistance")),
            fogEndDistance = VectorText.Number(file.GetValueOrDefault("fogEndDistance")),
        };

        float Channel(int index) => float.TryParse(color.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw SettingsFailure("Parse:FogDatas");
    }
}
