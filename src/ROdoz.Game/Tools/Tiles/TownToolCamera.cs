/*
 * Moves the camera each update by three key pairs, each with a speed of its own.
 */
namespace ROdoz.Game.Tools;

/// <summary>Flies the tile tool's camera with keys. Speeds are in units a second.</summary>
public sealed class TownToolCamera : Component
{
    public float _zoomSpeed = 10f;
    public float _leftSpeed = 10f;
    public float _frontSpeed = 10f;

    /// <summary>
    /// Zooming travels along the view direction; the lens is unchanged.
    /// </summary>
    public void ZoomInOut(float value) => Move(Object.Forward * value);

    /// <summary>
    /// Uses the fixed z axis, so a camera pitched down keeps its height.
    /// </summary>
    public void FrontAndBack(float value) => Move(Vector3.UnitZ * value);

    public void LeftAndRightMove(float value) => Move(Object.Right * value);

    protected override void OnUpdate()
    {
        ZoomInOut(_zoomSpeed * KeyAxis.Held(Key.F, Key.R));
        FrontAndBack(_frontSpeed * KeyAxis.Held(Key.S, Key.W));
        LeftAndRightMove(_leftSpeed * KeyAxis.Held(Key.A, Key.D));
    }

    /// <summary>
    /// Callers pass units a second; the frame time is applied only here.
    /// </summary>
    void Move(Vector3 velocity) => Object.LocalPosition += velocity * Time.Delta;
}
