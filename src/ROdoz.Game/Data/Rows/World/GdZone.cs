/*
 * Describes a zone and works out its name, first stages and camera placement from the stored
 * columns when asked.
 */
namespace ROdoz.Game.Data;

/// <summary>A region of the world, with a first stage for each difficulty.</summary>
public struct GdZone : GdBase
{
    public int id { get; set; }
    public string zoneName { get => LocalizationManager.GT_Stage(GetKey()).Or(field); set; }
    public int worldSerial;
    public int zoneNext;
    public int easyStageId, normalStageId, hardStageId, sHardStageId;
    public string zoneSerial;
    public string cameraPos;
    public string cameraRot;

    string? _key;

    /// <summary>
    /// Kept once built, so a later change of id does not alter it.
    /// </summary>
    public string GetKey() => _key ??= $"zone_{id}";

    /// <summary>
    /// Difficulty counts from 1, hence the minus one: 1 picks easyStageId, 4 sHardStageId.
    /// </summary>
    public int GetFirstStageId(int difficultyType) =>
        RowValues.Pick(difficultyType - 1, easyStageId, normalStageId, hardStageId, sHardStageId);

    public Vector3 GetCameraPos() => GlobalFunc.GetInstance().StringToVector3(cameraPos);

    public Vector3 GetCameraRot() => GlobalFunc.GetInstance().StringToVector3(cameraRot);
}
