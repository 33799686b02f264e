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
        var textWidth = width - IconSize - 12f;
        return Area(name, width, height).With(ui).Holding(
            Kit.Slot("Sprite_Frame", IconSize).Dock(Pivot.Left).Holding(Image("Sprite_FrameIcon").Fill(3).As(out ui._icon)),
            Kit.Body("Label_SkillName").Bold().Tint(Theme.Amber).Width(textWidth).Align(Pivot.Left).Dock(Pivot.TopRight).As(out ui._name),
            Kit.Body("Label_SkillInfo").FontSize(Theme.SmallSize).Wrap(textWidth).Height(height - 28f).Align(Pivot.TopLeft)
                .Dock(Pivot.BottomRight).As(out ui._explanation));
    }

    public void Show(ROdozSkill? skill, int level)
    {
        _icon.Frame = ROdozResourceManager.LoadSpriteFromAtlasSkill(skill?.iconName ?? "");
        _name.Text = skill?.GetName() ?? "?";
        _explanation.Text = skill?.GetSkillExplanation(level, false) ?? "?";
    }
}
