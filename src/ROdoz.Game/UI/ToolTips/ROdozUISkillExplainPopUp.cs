namespace ROdoz.Game.UI;

/// <summary>The box with a skill's name and explanation that shows while its icon is held.</summary>
public sealed class ROdozUISkillExplainPopUp : Component
{
    static readonly Vector2 Box = new(400f, 202f);

    Label name = null!, explain = null!, comment = null!;

    /// <summary>The place on the box that lies on the point, as for tooltips.</summary>
    public enum Anchor
    {
        Auto,
        Left,
        Center,
        Right,
        TopLeft,
        TopCenter,
        TopRight,
        BottomLeft,
        BottomCenter,
        BottomRight,
    }

    /// <summary>It starts hidden, and belongs directly under a screen's root.</summary>
    public static Node Layout(string name = "SkillExplainPopUp")
    {
        var popUp = new ROdozUISkillExplainPopUp();
        var width = Box.X - 40f;
        return Sheet(name, ScreenDepth.ToolTip, Kit.Tooltip("Sprite_Back", Box.X, Box.Y).Holding(Column(6,
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(width).Align(Pivot.Left).As(out popUp.name),
                Kit.Divider(width),
                Kit.Body("Label_Explain").FontSize(18).Size(width, 110).Align(Pivot.TopLeft).As(out popUp.explain),
                Kit.Caption("Label_Comment").Width(width).Align(Pivot.Left).As(out popUp.comment))))
            .With(popUp).At(0, 0).Hidden();
    }

    public void Show(string name, string explain, string comment)
    {
        Object.Active = true;
        Set(name, explain, comment);
    }

    public void Set(string name, string explain, string comment) =>
        (this.name.Text, this.explain.Text, this.comment.Text) = (name, explain, comment);

    public void Hide() => Object.Active = false;

    /// <summary>Stands beside a screen point.</summary>
    public void SetPosition(Vector3 position, Anchor anchor) =>
        Object.LocalPosition = TipPlacement.Beside(TipPlacement.FromScreen(position), Box, (ROdozUIToolTip.Anchor)anchor);
}
