namespace ROdoz.Game.Battle;

/// <summary>A character's model, its size and what it holds in its right and its left hand.</summary>
public readonly record struct ModelDescription(string? Name, float Scale = 1f, HeldItem Main = default, HeldItem Sub = default);

/// <summary>
/// What a hand holds: the model of an equipment row, or else a model by name. The serial is that of the player's own piece.
/// </summary>
public readonly record struct HeldItem(string? ModelName, int EquipId = 0, long EquipSeq = 0)
{
    public static HeldItem NamedOrById(string? modelName, int equipId) => new(modelName, string.IsNullOrEmpty(modelName) ? equipId : 0);
}
