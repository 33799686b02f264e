namespace ROdoz.Game.Screens;

/// <summary>A skill's icon with its name and explanation beside it.</summary>
public sealed class SkillSummary : Component
{
    const float IconSize = 72f;

    Sprite _icon = null!;
    Label _name = null!, _explanation = null!;

    public static Node Layout(string name, float width, float height)
    {
        var ui = new SkillSummary();
        return Area(name, width, height).With(ui).Holding(
            Kit.Slot("Sprite_Frame", IconSize).Dock(Pivot.Left).Holding(Image("Sprite_FrameIcon").Fill(3).As(out ui._icon)),
            ui.Texts(width, height, "Label_SkillInfo"));
    }

    /// <summary>
    /// The same parts standing directly in their holder, which carries <paramref name="summary"/> itself: the skill rows name
    /// their icon, name and explanation as children of their own.
    /// </summary>
    public static Node Inline(out SkillSummary summary, float width, float height)
    {
        var ui = summary = new SkillSummary();
        return Stack(
            Kit.Slot("Sprite_Frame", IconSize).Dock(Pivot.Left),
            Image("Sprite_FrameIcon", "", IconSize - 6f, IconSize - 6f).Dock(Pivot.Left, 3).As(out ui._icon),
            ui.Texts(width, height, "Label_Info")).Size(width, height);
    }

    Node Texts(float width, float height, string explanationName)
    {
        var textWidth = width - IconSize - 12f;
        return Stack(
            Kit.Body("Label_SkillName").Bold().Tint(Theme.Amber).Width(textWidth).Align(Pivot.Left).Dock(Pivot.TopRight).As(out _name),
            Kit.Body(explanationName).FontSize(Theme.SmallSize).Wrap(textWidth).Balanced().Height(height - 28f).Align(Pivot.TopLeft)
                .Dock(Pivot.BottomRight).As(out _explanation)).Size(width, height);
    }

    public void Show(ROdozSkill? skill, int level)
    {
        _icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill?.iconName ?? "");
        _name.Text = skill?.GetName() ?? "?";
        _explanation.Text = skill?.GetSkillExplanation(level, false) ?? "?";
    }
}
