namespace ROdoz.Game.Battle;

/// <summary>Where things stand on a map, and how the battle camera looks at it.</summary>
public class ROdozStageMapSettings
{
    public string name = "";
    public List<Vec3> wayPoints = [];

    /// <summary>The player's side, the enemies' side and the boss's entrance.</summary>
    public List<Vec3> startPoints = [];

    public List<Vec3> enemyPositions = [];
    public CamSettings battleCam;

    public Vector3 GetStartPoint(int idx) => startPoints.ElementAtOrDefault(idx);

    public Vector3 GetWayPoint(int idx) => wayPoints.ElementAtOrDefault(idx);

    public Vector3 GetEnemyPosition(int idx) => enemyPositions.ElementAtOrDefault(idx);

    /// <summary>A vector as the settings files write it.</summary>
    public record struct Vec3(float x, float y, float z)
    {
        public static Vec3 zero => default;

        public static implicit operator Vector3(Vec3 v) => new(v.x, v.y, v.z);

        public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);

        public override readonly string ToString() => $"({x:0.0},{y:0.0},{z:0.0})";
    }

    /// <summary>A camera's position, its angles and field of view in degrees, and its distance.</summary>
    public record struct CamSettings(Vec3 pos, Vec3 rot, float fov, float dist);
}
