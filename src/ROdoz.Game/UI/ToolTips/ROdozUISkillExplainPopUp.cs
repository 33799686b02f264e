namespace ROdoz.Game.UI;

/// <summary>The box with a skill's name and explanation that shows while its icon is held.</summary>
public sealed class ROdozUISkillExplainPopUp : Component
{
    const float Width = 400f;
    const float Padding = 18f;
    const float Gap = 8f;
    const float TextWidth = Width - 40f;

    /// <summary>The height of the box before its first text; after that it is as tall as what it holds.</summary>
    const float FirstHeight = 202f;

    Label name = null!, explain = null!, comment = null!;
    Sprite back = null!, divider = null!;

    /// <summary>The box's size, which follows its text so that a one-line explanation leaves no empty half.</summary>
    public Vector2 Box => back.Size;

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
        return Sheet(name, ScreenDepth.ToolTip, Kit.Tooltip("Sprite_Back", Width, FirstHeight).As(out popUp.back).Holding(
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(TextWidth).Align(Pivot.Left).Pivot(Pivot.TopLeft).As(out popUp.name),
                Kit.Divider(TextWidth).As(out popUp.divider),
                Kit.Body("Label_Explain").FontSize(18).Wrap(TextWidth).Pivot(Pivot.TopLeft).As(out popUp.explain),
                Kit.Caption("Label_Comment").Wrap(TextWidth).Pivot(Pivot.TopLeft).As(out popUp.comment)))
            .With(popUp).At(0, 0).Hidden();
    }

    public void Show(string name, string explain, string comment)
    {
        Object.Active = true;
        Set(name, explain, comment);
    }

    /// <summary>Fills the box and sizes it to its lines, top down: the name, a rule, the explanation, and the comment when there is one.</summary>
    public void Set(string name, string explain, string comment)
    {
        (this.name.Text, this.explain.Text, this.comment.Text) = (name, explain, comment);
        var hasComment = !string.IsNullOrEmpty(comment);
        var height = Padding + this.name.Height + Gap + divider.Height + Gap + this.explain.Height
            + (hasComment ? Gap + this.comment.Height : 0f) + Padding;
        back.Height = height;

        var (left, top) = (-TextWidth / 2f, height / 2f - Padding);
        Place(this.name.Object, left, top);
        top -= this.name.Height + Gap;
        Place(divider.Object, 0f, top - divider.Height / 2f);
        top -= divider.Height + Gap;
        Place(this.explain.Object, left, top);
        top -= this.explain.Height + Gap;
        Place(this.comment.Object, left, top);
        this.comment.Object.Active = hasComment;
    }

    static void Place(SceneObject part, float x, float y) => part.LocalPosition = part.LocalPosition with { X = x, Y = y };

    public void Hide() => Object.Active = false;

    /// <summary>Stands beside a screen point.</summary>
    public void SetPosition(Vector3 position, Anchor anchor) =>
        Object.LocalPosition = TipPlacement.Beside(TipPlacement.FromScreen(position), Box, (ROdozUIToolTip.Anchor)anchor);
}
