namespace ROdoz.Game.Battle;

/// <summary>
/// Turns the slots of the enemy, player and gimmick formations into world positions, by standing a dummy at the centre and its
/// child at the slot. What is missing stands at the origin.
/// </summary>
public partial class ROdozUnitFormation : Component
{
    const float LeastHeight = 0.03f;
    const string ParentDummyName = "Formation Dummy (parent)";
    const string ChildDummyName = "Formation Dummy (child)";

    SceneObject _parentDummy = null!;
    SceneObject _childDummy = null!;

    /// <summary>The slots of the player formation found last.</summary>
    List<Vector3>? _positions;

    Dictionary<int, ROdozFormation> _enemyFormations => Global.enemyFormations;

    Dictionary<int, ROdozFormation> _playerFormations => Global.playerFormations;

    Dictionary<int, ROdozFormation> _gimmickFormations => Global.gimmickFormations;

    /// <summary>A slot offset, with x to the right and z ahead, placed around a centre that faces a direction.</summary>
    public static Vector3 Place(Vector3 center, Vector3 direction, Vector3 offset) =>
        Lifted(center) + Rotations.Look(direction).Rotate(offset);

    /// <summary>Takes the dummies that the scene has, and makes those it lacks at the origin.</summary>
    public void Init()
    {
        _parentDummy = Scenes.Find(ParentDummyName) ?? new SceneObject(ParentDummyName);
        _childDummy = Scenes.Find(ChildDummyName) ?? new SceneObject(ChildDummyName, _parentDummy);
    }

    public Vector3 GetFormationPosition(Vector3 center, Vector3 direction, int id, int idx) =>
        _enemyFormations.TryGetValue(id, out var enemies) ? PlaceSlot(center, direction, enemies.formation, idx) : Vector3.Zero;

    /// <summary>An unknown id keeps the formation that was found last.</summary>
    public Vector3 GetPlayerFormationPosition(Vector3 center, Vector3 target, int id, int idx)
    {
        if (_playerFormations.TryGetValue(id, out var known))
            _positions = known.formation;
        return PlaceSlot(center, target, _positions, idx);
    }

    public Vector3 GetGimmickFormationPosition(Vector3 center, Vector3 direction, int id) =>
        _gimmickFormations.TryGetValue(id, out var gimmick) ? PlaceSlot(center, direction, gimmick.formation, 0) : Vector3.Zero;

    public Vector3[] GetFormationPositions(int id, Vector3 center, Vector3 direction) =>
        [.. (_enemyFormations.GetValueOrDefault(id).formation ?? []).Select(offset => PlaceDummies(center, direction, offset))];

    Vector3 PlaceSlot(Vector3 center, Vector3 direction, List<Vector3>? slots, int idx) =>
        slots is not null && idx >= 0 && idx < slots.Count ? PlaceDummies(center, direction, slots[idx]) : Vector3.Zero;

    Vector3 PlaceDummies(Vector3 center, Vector3 direction, Vector3 offset)
    {
        (_parentDummy.Position, _parentDummy.Rotation) = (Lifted(center), Rotations.Look(direction));
        _childDummy.LocalPosition = offset;
        return _childDummy.Position;
    }

    static Vector3 Lifted(Vector3 center) => center with { Y = MathF.Max(center.Y, LeastHeight) };
}
