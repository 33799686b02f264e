namespace ROdoz.Engine.Widgets;

/// <summary>An object under a screen point, the point in the world where it was met, and the camera that saw it.</summary>
public readonly record struct WidgetHit(SceneObject Object, Vector3 Point, Camera Camera);

/// <summary>Finds the hit boxes, and the models inside screens, that lie under a screen point.</summary>
public static class Picker
{
    // The pointer asks for the top hit every frame, so its list is kept.
    static readonly List<WidgetHit> Scratch = [];

    public static WidgetHit? Top(Vector2 screenPoint, SceneObject? ignored = null)
    {
        Scratch.Clear();
        foreach (var hit in Gather(screenPoint, Scratch))
        {
            if (ignored is null || !hit.Object.IsUnder(ignored))
                return hit;
        }

        return null;
    }

    /// <summary>Every hit that is not clipped away or wholly transparent, from front to back.</summary>
    public static List<WidgetHit> All(Vector2 screenPoint) => Gather(screenPoint, []);

    static List<WidgetHit> Gather(Vector2 screenPoint, List<WidgetHit> hits)
    {
        foreach (var eye in UiCamera.Running)
        {
            if (eye.Camera.IsRunning && eye.Camera.ScreenRect.Contains(screenPoint))
                Collect(eye.Camera, eye.Camera.ScreenRay(screenPoint), hits);
        }

        return hits;
    }

    internal static Vector3? OnPlaneOf(SceneObject holder, Ray ray) =>
        ray.HitsPlane(holder.Position, holder.Forward, out var distance) ? ray.At(distance) : null;

    static void Collect(Camera camera, Ray ray, List<WidgetHit> hits)
    {
        var entries = DrawOrder.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var (component, panel, _, _) = entries[i];
            if (camera.Draws(panel.Object.Layer) && Meet(component, ray) is { } point && panel.Shows(point))
                hits.Add(new(component.Object, point, camera));
        }
    }

    static Vector3? Meet(Component component, Ray ray) => component switch
    {
        HitBox { IsRunning: true } box => box.Hit(ray),
        Collider { IsRunning: true } collider when collider.Hit(ray) is { } distance => ray.At(distance),
        _ => null,
    };
}
