/*
 * Reduces billboardType to two flags at start and then turns the object in the late update, either
 * to the fixed rotation or along the direction to the camera. The modes without "Always" do this
 * in a single late update and then stay idle.
 */
namespace ROdoz.Game.Battle;

/// <summary>Turns an effect toward the camera or holds it at a rotation, once or always.</summary>
public class CustomEffectOption : Component
{
    /// <summary>The main camera when unset.</summary>
    public Camera? camera;
    public BillboardType billboardType;
    public Vector3 rotation;

    bool rotateComplete;
    bool billBoardUpdate;
    bool holdRotation;

    public enum BillboardType
    {
        None,
        OnCreate,
        Always,
        HoldOnCreate,
        HoldAlways,
    }

    protected override void OnStarted()
    {
        // Both flags are read once, so switching between the turning modes after the start has no
        // effect; only None is checked again each frame.
        billBoardUpdate = billboardType is BillboardType.Always or BillboardType.HoldAlways;
        holdRotation = billboardType is BillboardType.HoldOnCreate or BillboardType.HoldAlways;
    }

    protected override void OnLateUpdate()
    {
        if (rotateComplete || billboardType == BillboardType.None)
            return;

        if (holdRotation)
            Object.Angles = rotation;
        else if ((camera ?? Camera.Main) is { } viewer)
            Object.Forward = (viewer.Object.Position - Object.Position).Flat();
        rotateComplete = !billBoardUpdate;
    }
}
