/*
 * Stores a camera's position and angles, both world and local, with its field of view. Capture
 * fills it from a camera, CopyFrom from another snapshot, and Apply puts it back onto a camera. A
 * null camera makes Capture and Apply do nothing.
 */
namespace ROdoz.Game.Battle;

/// <summary>One camera pose.</summary>
public class CameraAnimSnapshot(int id, string? name = null)
{
    /// <summary>A snapshot of this id stands for the camera's pose when a timeline starts.</summary>
    public const int kSnapshotIDFirst = -1;
    /// <summary>
    /// Marks the working snapshot into which a running animation blends its current pose.
    /// </summary>
    public const int kSnapshotIDAnimated = -10;
    public const float DefaultFov = 60f;

    /// <summary>
    /// Without a name, id 7 is called "#0007".
    /// </summary>
    public string name = string.IsNullOrEmpty(name) ? $"#{id:0000}" : name;
    public Vector3 position;
    public Vector3 angles;
    public Vector3 localPosition;
    public Vector3 localAngles;
    public float FOV = DefaultFov;

    public int id { get; } = id;

    /// <summary>
    /// Id and name survive, because CopyFrom carries neither over.
    /// </summary>
    public void Clear() => CopyFrom(new CameraAnimSnapshot(id));

    public void CopyFrom(CameraAnimSnapshot other) =>
        (position, localPosition, angles, localAngles, FOV) =
            (other.position, other.localPosition, other.angles, other.localAngles, other.FOV);

    public void Capture(Camera? camera)
    {
        if (camera == null)
            return;

        (position, localPosition) = (camera.Object.Position, camera.Object.LocalPosition);
        (angles, localAngles) = (camera.Object.Angles, camera.Object.LocalAngles);
        FOV = camera.FieldOfView;
    }

    public void Apply(Camera? camera, Vector3 offset = default) => Apply(camera, null, offset);

    public void Apply(Camera? camera, SceneObject? parent, Vector3 offset)
    {
        if (camera == null)
            return;

        // The offset follows the world axes without a parent, and the parent's space with one.
        camera.Object.Position = parent == null ? position + offset : parent.ToWorld(localPosition + offset);
        camera.Object.Rotation = (parent == null ? Quaternion.Identity : parent.Rotation) * Rotations.FromAngles(angles);
        camera.FieldOfView = FOV;
    }
}
