/*
 * Answers where units, waypoints and cameras stand on the map whose settings Load has put in
 * mapSettings. Start points, waypoints and the battle camera are read straight from those
 * settings, while enemy, player and gimmick slots go through _formationManager, which turns a slot
 * offset into a world position around a centre. The battle formations are fixed tables that need
 * no map.
 */
namespace ROdoz.Game.Battle;

// Where things stand on the loaded map. A question that cannot be answered gives the origin.
partial class ROdozStageManager
{
    const int FixedPlaceNpcId = 97009;

    static readonly Vector3 FixedPlace = new(2f, 0f, 13f);
    static readonly Vector3[] _battleFormationA =
        [new(0f, 0f, 0f), new(2f, 0f, -2f), new(-2f, 0f, -2f), new(4f, 0f, -4f), new(-4f, 0f, -4f)];

    static readonly Vector3[] _battleFormationC =
        [new(-0.018f, 0f, 2.599f), new(2.838f, 0f, 0.532f), new(-2.867f, 0f, 0.52f), new(1.755f, 0f, -2.824f), new(-1.771f, 0f, -2.831f)];

    static readonly Vector3[] _battleFormationC_Raid =
        [new(-0.02f, 0f, 1.38f), new(1.37f, 0f, 0.33f), new(-1.37f, 0f, 0.33f), new(0.76f, 0f, -1.18f), new(-0.76f, 0f, -1.18f)];

    public readonly Vector3[] heroStartFormation =
        [new(0f, 0f, 0f), new(1f, 0f, -3f), new(-1f, 0f, -3f), new(2f, 0f, -6f), new(-2f, 0f, -6f)];

    /// <summary>
    /// Set in OnCreated, which also calls Init to find or make the dummies that the slot lookups
    /// move.
    /// </summary>
    ROdozUnitFormation _formationManager = null!;

    public Vector3 camStartPos => startCam.pos;

    public Vector3 camStartAngle => startCam.rot;

    public float camStartDist => startCam.dist;

    public float camStartFOV => startCam.fov;

    public Vector3 camBattlePos => BattleCam.pos;

    public Vector3 camBattleAngle => BattleCam.rot;

    public float camBattleDist => BattleCam.dist;

    public float camBattleFOV => BattleCam.fov;

    /// <summary>
    /// With no map loaded this is the default struct, so the field of view and distance read 0.
    /// </summary>
    ROdozStageMapSettings.CamSettings BattleCam => mapSettings?.battleCam ?? default;

    /// <summary>0 is the player's side, 1 the enemies' side and 2 the boss's entrance.</summary>
    public Vector3 GetStartPoint(int idx) => mapSettings?.GetStartPoint(idx) ?? Vector3.Zero;

    public Vector3 GetWayPoint(int idx) => mapSettings?.GetWayPoint(idx) ?? Vector3.Zero;

    public Vector3 GetWayPoint(STAGE_WAYPOINT wp) => GetWayPoint((int)wp);

    /// <summary>
    /// An index outside the five slots gives the zero vector, which in _battleFormationA equals
    /// slot 0.
    /// </summary>
    public Vector3 GetBattleFormation(PartyFormation type, int idx) => GetBattleFormationList(type).ElementAtOrDefault(idx);

    public IReadOnlyList<Vector3> GetBattleFormationList(PartyFormation type) => type switch
    {
        PartyFormation.Default or PartyFormation.Loose => _battleFormationC,
        PartyFormation.Raid or PartyFormation.Phalanx => _battleFormationC_Raid,
        _ => _battleFormationA,
    };

    public Vector3 GetEnemyPosition(int idx, int npcId) => GetEnemyPosition(0, idx, npcId);

    public Vector3 GetEnemyPosition(int formationId, int idx, int npcId)
    {
        // Tested before the map check, so this NPC stands at (2, 0, 13) whatever its formation and
        // slot, even with no map loaded.
        if (npcId == FixedPlaceNpcId)
            return FixedPlace;

        return mapSettings is null
            ? Vector3.Zero
            : _formationManager.GetFormationPosition(GetStartPoint(1), GetStartPoint(0), formationId, idx);
    }

    /// <summary>
    /// GetPlayerFormationPosition answers an unknown id with the slots of the formation it found
    /// last, so the ContainsKey test is what makes such an id give the origin here.
    /// </summary>
    public Vector3 GetPlayerPosition(Vector3 pos, Vector3 direction, int formationId, int idx) =>
        mapSettings is not null && Global.playerFormations.ContainsKey(formationId)
            ? _formationManager.GetPlayerFormationPosition(pos, direction, formationId, idx)
            : Vector3.Zero;

    public Vector3 GetGimmickPosition(int formationId) =>
        mapSettings is null ? Vector3.Zero : _formationManager.GetGimmickFormationPosition(GetStartPoint(1), GetStartPoint(0), formationId);
}
