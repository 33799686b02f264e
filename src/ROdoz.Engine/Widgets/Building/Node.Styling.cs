namespace ROdoz.Engine.Widgets;

partial class Node
{
    /// <summary>Starts inactive. It keeps its room in a row or column.</summary>
    public Node Hidden()
    {
        Object.Active = false;
        return this;
    }

    public Node Tagged(string tag)
    {
        Object.Tag = tag;
        return this;
    }

    /// <summary>Moves this node and all below it to a layer, as widgets that stand in the world need.</summary>
    public Node OnLayer(int layer) => Then(placed => placed.SetLayerOfTree(layer));

    public Node Z(float z)
    {
        Object.LocalPosition = Object.LocalPosition with { Z = z };
        return this;
    }

    public Node Scaled(float scale)
    {
        Object.LocalScale = new(scale, scale, 1f);
        return this;
    }

    /// <summary>Turns anticlockwise.</summary>
    public Node Turned(float degrees)
    {
        Object.LocalAngles = new(0f, 0f, degrees);
        return this;
    }

    public Node Tint(Color color) => Set<Widget>(widget => widget.Color = color);

    public Node Alpha(float alpha) => Set<Element>(element => element.Alpha = alpha);

    /// <summary>Only needed to depart from the order of the layout.</summary>
    public Node Depth(int depth) => Set<Widget>(widget => widget.Depth = depth);

    public Node FontSize(int size) => Set<Label>(label => label.FontSize = size);

    public Node Bold() => Set<Label>(label => label.Bold = true);

    public Node Outlined(Color color, float width = 2f) => Set<Label>(label => (label.OutlineColor, label.OutlineWidth) = (color, width));

    /// <summary>The label wraps at a width and takes the height of its text.</summary>
    public Node Wrap(float width) => Set<Label>(label => label.Fit = TextFit.GrowHeight).Width(width);

    /// <summary>Breaks a label's wrapped lines to about the same length, as <see cref="Label.Balanced"/> says.</summary>
    public Node Balanced() => Set<Label>(label => label.Balanced = true);

    /// <summary>Takes the pointer, so that nothing behind it does.</summary>
    public Node Blocking() => With<HitBox>();

    /// <summary>Makes the node a button, with an action or with none yet.</summary>
    public Node OnClick(Action? action) => Blocking().With<Button>(button => button.Clicked += action);

    /// <summary>Makes the node a button whose action is told the clicked object.</summary>
    public Node OnClick(Action<SceneObject> action) =>
        Blocking().With<Button>(button => button.Clicked += () => action(button.Object));

    /// <summary>A click handler with no button's look, as for a dimmer.</summary>
    public Node OnTap(Action action) => With<HitBox>(box => box.Clicked = _ => action());

    public Node OnPress(Action<SceneObject, bool> handler) => With<HitBox>(box => box.Pressed = handler);

    /// <summary>Makes the node a toggle that shows one of two of its parts, given by name.</summary>
    public Node Toggles(int group = 0, Action<Toggle>? changed = null, bool isOn = false, string? on = null, string? off = null) =>
        Blocking().With<Button>().With<Toggle>(toggle =>
        {
            if (on is not null)
                toggle.WhenOn.Add(Part(on).Object);
            if (off is not null)
                toggle.WhenOff.Add(Part(off).Object);

            toggle.Set(isOn, notify: false);
            (toggle.Group, toggle.Changed) = (group, changed);
        });

    /// <summary>Shows only what lies inside the node's box.</summary>
    public Node Clipped() => With<Panel>(panel => panel.Inline = true)
        .Then(placed => placed.Require<Panel>().Clip = Aligned(Extent, default, _pivot));
}
