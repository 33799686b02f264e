namespace ROdoz.Engine.Rendering;

// Screen points and viewport points have y up; their z is the distance along the camera's forward axis.
partial class Camera
{
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    float? _aspect;

    /// <summary>Width over height of the view: the viewport's, unless one is set.</summary>
    public float Aspect
    {
        get => _aspect ?? ScreenRect.Width / ScreenRect.Height;
        set => _aspect = value;
    }

    /// <summary>The viewport in screen points, or in the pixels of the target.</summary>
    public Rect ScreenRect => Rect.Between(Viewport.Min * PictureSize, Viewport.Max * PictureSize);

    /// <summary>From the world to clip space, with depth from 0 to 1. The object's scale has no effect.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Object.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation)) * Projection;

    Vector2 PictureSize => Target?.Size ?? Display.Size;

    Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * OrthographicSize * Aspect, 2f * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(VerticalAngle, Aspect, MathF.Max(Near, 0.01f), Far);

    float VerticalAngle => Maths.Clamp(FieldOfView, 1f, 179f) * Maths.DegreesToRadians;

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Inverse(Object.Rotation).Rotate(point - Object.Position);
        var size = ViewSizeAt(local.Z);
        return size.Y == 0f ? Vector3.Zero : new Vector3(local.XY() / size + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Object.Position + Object.Rotation.Rotate(new Vector3((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z));

    public Vector3 ViewportToScreen(Vector3 point) => new(ScreenRect.Min + point.XY() * ScreenRect.Size, point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY() - ScreenRect.Min) / ScreenRect.Size, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Orthographic ? Object.Forward : ScreenToWorld(new Vector3(point, Far)) - origin);
    }

    Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * 2f * (Orthographic ? OrthographicSize : MathF.Tan(VerticalAngle / 2f) * distance);
}
