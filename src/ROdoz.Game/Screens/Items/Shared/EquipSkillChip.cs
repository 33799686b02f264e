namespace ROdoz.Game.Screens;

/// <summary>A special skill of a piece: its element and name, and its explanation while it is held.</summary>
public sealed class EquipSkillChip : Component
{
    Sprite _icon = null!;
    Label _name = null!;

    /// <summary>The two chips of a piece, side by side.</summary>
    public static Node Pair(float width, List<EquipSkillChip> chips) =>
        Row(8, Layout("Skill_1", width / 2f - 4f).Into(chips), Layout("Skill_2", width / 2f - 4f).Into(chips));

    /// <summary>Without a skill, the chip promises a random one.</summary>
    public void Show(ROdozSkill? skill)
    {
        Object.Active = true;
        _icon.SpriteName = skill?.GetAttributeIconName() ?? "";
        _name.Text = skill?.GetName() ?? Shell.Say("production_randomskill");
        if (skill is null)
            Object.OnPress(null);
        else
            ItemScreens.ExplainWhileHeld(Object, skill.GetName(), skill.GetSkillExplanation(1, false));
    }

    static Node Layout(string name, float width)
    {
        var ui = new EquipSkillChip();
        return Kit.Pill(name, width).With(ui).Holding(
            Kit.Icon("Sprite_Icon", "", 26).Dock(Pivot.Left, 8).As(out ui._icon),
            Kit.Caption("Label_SkillName").Tint(Theme.Amber).Width(width - 52f).Align(Pivot.Left).Dock(Pivot.Left, 40).As(out ui._name));
    }
}
