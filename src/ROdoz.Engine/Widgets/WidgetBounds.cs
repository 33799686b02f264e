namespace ROdoz.Engine.Widgets;

/// <summary>Measures the rectangle that an object's widgets fill.</summary>
public static class WidgetBounds
{
    /// <summary>The rectangle in the given space, or in the world's; none without a widget. A clipping panel counts as its clip.</summary>
    public static Rect? Of(SceneObject target, SceneObject? space, bool children = true, bool includeInactive = false)
    {
        var toSpace = space is not null && Matrix4x4.Invert(space.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        Rect? bounds = null;
        Include(target);
        return bounds;

        void Add(Element element)
        {
            var rect = element.LocalRect.Transformed(element.Object.WorldMatrix * toSpace);
            bounds = bounds?.Union(rect) ?? rect;
        }

        void Include(SceneObject holder)
        {
            if (!ReferenceEquals(holder, target) && holder.Get<Panel>() is { Clip: not null } panel)
            {
                Add(panel);
                return;
            }

            if (holder.Get<Widget>() is { } widget && (widget.Enabled || includeInactive))
                Add(widget);

            foreach (var child in children ? holder.Children : [])
            {
                if (child.Active || includeInactive)
                    Include(child);
            }
        }
    }

    /// <summary>The rectangle in the world that the object's visible widgets draw, outlines and shadows included; none if nothing shows.</summary>
    public static Rect? Drawn(SceneObject target) => DrawnUnder(target, null);

    static Rect? DrawnUnder(SceneObject holder, Rect? box)
    {
        if (!holder.Active)
            return box;

        if (holder.Get<Widget>() is { IsVisible: true, DrawnRect: { Width: > 0f } drawn } widget)
        {
            var world = drawn.Transformed(widget.Object.WorldMatrix);
            box = box?.Union(world) ?? world;
        }

        foreach (var child in holder.Children)
            box = DrawnUnder(child, box);
        return box;
    }
}
