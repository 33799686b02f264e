namespace ROdoz.Game.Battle;

/// <summary>
/// Turns the slots of the enemy, player and gimmick formations into world positions. What is missing stands at the origin.
/// </summary>
public class ROdozUnitFormation : Component
{
    const float LeastHeight = 0.03f;

    List<Vector3>? _positions;

    /// <summary>A slot offset, with x to the right and z ahead, placed around a centre that faces a direction.</summary>
    public static Vector3 Place(Vector3 center, Vector3 direction, Vector3 offset) =>
        center with { Y = MathF.Max(center.Y, LeastHeight) } + Rotations.Look(direction).Rotate(offset);

    public Vector3 GetFormationPosition(Vector3 center, Vector3 direction, int id, int idx) =>
        PlaceSlot(center, direction, Global.enemyFormations.GetValueOrDefault(id).formation, idx);

    /// <summary>An unknown id keeps the formation that was asked for last.</summary>
    public Vector3 GetPlayerFormationPosition(Vector3 center, Vector3 target, int id, int idx)
    {
        if (Global.playerFormations.TryGetValue(id, out var known))
            _positions = known.formation;
        return PlaceSlot(center, target, _positions, idx);
    }

    public Vector3 GetGimmickFormationPosition(Vector3 center, Vector3 direction, int id) =>
        PlaceSlot(center, direction, Global.gimmickFormations.GetValueOrDefault(id).formation, 0);

    public Vector3[] GetFormationPositions(int id, Vector3 center, Vector3 direction) =>
        [.. (Global.enemyFormations.GetValueOrDefault(id).formation ?? []).Select(offset => Place(center, direction, offset))];

    static Vector3 PlaceSlot(Vector3 center, Vector3 direction, List<Vector3>? slots, int idx) =>
        idx >= 0 && idx < slots?.Count ? Place(center, direction, slots[idx]) : Vector3.Zero;

    /// <summary>A numbered arrangement of slots, read from one entry of the formation data.</summary>
    public struct ROdozFormation(Dictionary<string, object?> data)
    {
        public int id = WholeNumber(data.GetValueOrDefault("id"));
        public string? name = $"{data.GetValueOrDefault("name")}" is { Length: > 0 } text ? text : null;
        public List<Vector3>? formation = VectorText.ParseList(data.GetValueOrDefault("formations"));

        /// <summary>Where the slots stand on the formation screens.</summary>
        public List<Vector3>? uiPositions = VectorText.ParseList(data.GetValueOrDefault("uiPositions"));

        public int skillId = WholeNumber(data.GetValueOrDefault("skillId"));

        /// <summary>For each slot, 0 for the front row and anything else for the back row.</summary>
        public List<int>? slotType = data.GetValueOrDefault("slotType") is List<object?> { Count: > 0 } types
            ? types.ConvertAll(WholeNumber)
            : null;

        static int WholeNumber(object? value) => $"{value}" is { Length: > 0 } text ? int.Parse(text) : 0;
    }
}
