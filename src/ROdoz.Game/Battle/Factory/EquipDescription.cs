namespace ROdoz.Game.Battle;

/// <summary>
/// What a model holds: in the main hand an equipment row, the player's own piece and a model name, and the same in the sub hand.
/// A row, when it exists, names the model that is shown; the name stands in when it does not.
/// </summary>
public readonly record struct EquipDescription(
    int weaponIndex = 0,
    long weaponSeq = 0,
    string weaponDummyName = "",
    int armorIndex = 0,
    long armorSeq = 0,
    string armorDummyName = "");
