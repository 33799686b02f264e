namespace ROdoz.Engine.Widgets;

/// <summary>Binds pointer handlers at run time. Each replaces the earlier one, and null removes it.</summary>
public static class Handlers
{
    public static void OnClick(this SceneObject target, Action<SceneObject>? handler) => target.GetOrAdd<HitBox>().Clicked = handler;

    public static void OnClick(this SceneObject target, Action handler) => target.OnClick(_ => handler());

    public static void OnPress(this SceneObject target, Action<SceneObject, bool>? handler) => target.GetOrAdd<HitBox>().Pressed = handler;

    /// <summary>Lets an object take the pointer, or lets the pointer through.</summary>
    public static void SetPickable(this SceneObject target, bool pickable) => target.GetOrAdd<HitBox>().Enabled = pickable;
}
