namespace ROdoz.Game.Screens;

/// <summary>A special skill of a piece: its element and name, and its explanation while it is held.</summary>
public sealed class EquipSkillChip : Component
{
    Sprite _icon = null!;
    Label _name = null!;

    /// <summary>The two chips of a piece, side by side. With <paramref name="explain"/>, holding a chip explains its skill there.</summary>
    public static Node Pair(float width, List<EquipSkillChip> chips, ROdozUISkillExplainPopUp? explain = null) => Row(8,
        Layout("Skill_1", width / 2f - 4f, explain).Into(chips),
        Layout("Skill_2", width / 2f - 4f, explain).Into(chips));

    /// <summary>Names the skill and shows its element, and nothing more.</summary>
    public void Name(ROdozSkill skill)
    {
        _name.Text = skill.GetName();
        _icon.SpriteName = skill.GetAttributeIconName();
    }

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

    static Node Layout(string name, float width, ROdozUISkillExplainPopUp? explain)
    {
        var ui = new EquipSkillChip();
        var chip = Kit.Pill(name, width).With(ui);
        if (explain is not null)
            chip.With(new ROdozUISkillExplainPopUpHandler { popUp = explain });
        return chip.Holding(
            Kit.Icon("Sprite_Icon", "", 26).Dock(Pivot.Left, 8).As(out ui._icon),
            Kit.Caption("Label_SkillName").Tint(Theme.Amber).Width(width - 52f).Align(Pivot.Left).Dock(Pivot.Left, 40).As(out ui._name));
    }
}
