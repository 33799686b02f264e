/*
 * Describes a structure at one level, with its size, its texts and the ids of its ability and
 * level-up rows. Each text prefers the translation and falls back to the stored value.
 */
namespace ROdoz.Game.Data;

/// <summary>A town structure at one level.</summary>
public struct GdTownStructure : GdBase
{
    public int id { get; set; }
    public string structureName { get => LocalizationManager.GT_Store(GetKey()).Or(field); set; }
    public string infoText { get => LocalizationManager.GT_Store(GetKey(), 1).Or(field); set; }
    public string structureLevelUpName { get => LocalizationManager.GT_Etc($"town_market_{id}", emptyIfFailes: true).Or(field); set; }
    public string structureObjName;
    public string icon;
    public byte structureType;
    public byte structureLevel;
    public byte hSize;
    public byte vSize;
    public byte groundEnable;
    public int structureAbilityId;
    public int structureLevelUpId;
    public int buildComplete;
    public int levelUpComplete;
    public int buildUpTime;

    string? _key;

    /// <summary>
    /// The key is fixed on the first call, which reading structureName or infoText also triggers,
    /// so id must be set before that.
    /// </summary>
    public string GetKey() => _key ??= $"town_structure_{id}";
}
