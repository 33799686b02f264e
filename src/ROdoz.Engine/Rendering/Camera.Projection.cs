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
        get => AspectIn(ScreenRect);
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

    public Vector3 WorldToViewport(Vector3 point) => WorldToViewport(point, AspectIn(ScreenRect));

    public Vector3 ViewportToWorld(Vector3 point) => ViewportToWorld(point, AspectIn(ScreenRect));

    public Vector3 ViewportToScreen(Vector3 point) => ViewportToScreen(point, ScreenRect);

    public Vector3 ScreenToViewport(Vector3 point) => ScreenToViewport(point, ScreenRect);

    // The screen's rectangle is worked out once for a whole conversion, as the floating texts and bars convert by the hundred a
    // frame; the arithmetic is the same as that of the steps one by one.
    public Vector3 WorldToScreen(Vector3 point)
    {
        var screen = ScreenRect;
        return ViewportToScreen(WorldToViewport(point, AspectIn(screen)), screen);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var screen = ScreenRect;
        return ViewportToWorld(ScreenToViewport(point, screen), AspectIn(screen));
    }

    float AspectIn(Rect screen) => _aspect ?? screen.Width / screen.Height;

    Vector3 WorldToViewport(Vector3 point, float aspect)
    {
        var local = Quaternion.Inverse(Object.Rotation).Rotate(point - Object.Position);
        var size = ViewSizeAt(local.Z, aspect);
        return size.Y == 0f ? Vector3.Zero : new Vector3(local.XY() / size + new Vector2(0.5f), local.Z);
    }

    Vector3 ViewportToWorld(Vector3 point, float aspect) =>
        Object.Position + Object.Rotation.Rotate(new Vector3((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z, aspect), point.Z));

    static Vector3 ViewportToScreen(Vector3 point, Rect screen) => new(screen.Min + point.XY() * screen.Size, point.Z);

    static Vector3 ScreenToViewport(Vector3 point, Rect screen) => new((point.XY() - screen.Min) / screen.Size, point.Z);

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, Orthographic ? Object.Forward : ScreenToWorld(new Vector3(point, Far)) - origin);
    }

    Vector2 ViewSizeAt(float distance, float aspect) =>
        new Vector2(aspect, 1f) * 2f * (Orthographic ? OrthographicSize : MathF.Tan(VerticalAngle / 2f) * distance);
}
