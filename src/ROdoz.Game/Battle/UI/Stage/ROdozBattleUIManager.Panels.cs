namespace ROdoz.Game.Battle;

partial class ROdozBattleUIManager
{
    /// <summary>
    /// Where the screen's fixed panels stand in the world, as drawn: the target panel, the stage's title and clocks, the skill
    /// bar and its switches, and whatever else shows on the screen but the units' own bars and texts.
    /// </summary>
    public void FixedPanelBoxes(List<Rect> boxes)
    {
        foreach (var part in Object.Children)
        {
            if (!part.Active || part == HUDRoot.Object || part == unitHUD.Object)
                continue;

            if (part.Get<Widget>() is { } widget && Drawn(widget) is not null)
            {
                AddDrawn(part, boxes);
                continue;
            }

            foreach (var panel in part.Children)
                AddDrawn(panel, boxes);
        }
    }

    static void AddDrawn(SceneObject panel, List<Rect> boxes)
    {
        if (WidgetBounds.Drawn(panel) is { } box)
            boxes.Add(box);
    }

    static Rect? Drawn(Widget widget) => widget is { IsVisible: true, DrawnRect: { Width: > 0f } local }
        ? local.Transformed(widget.Object.WorldMatrix)
        : null;
}
