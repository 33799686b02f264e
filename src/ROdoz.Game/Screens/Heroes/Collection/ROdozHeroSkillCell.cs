namespace ROdoz.Game.Screens;

/// <summary>A skill's icon over its name, which tells its owner when it is pressed and released.</summary>
public sealed class ROdozHeroSkillCell : Component
{
    Sprite skillIcon = null!;
    Label nameLabel = null!;

    /// <summary>The skill shown, and the level its tip tells of.</summary>
    public ROdozSkill skill { get; private set; } = new();

    public int skillLevel { get; private set; } = 1;

    public static Node Layout(string name)
    {
        var ui = new ROdozHeroSkillCell();
        return Area(name, 160, 124).Blocking().With(ui).Holding(Column(8,
            Kit.Slot("Sprite_Frame", 88).Holding(Image("Sprite_Icon").Fill(3).As(out ui.skillIcon)),
            Kit.Body("Label_Name").FontSize(Theme.SmallSize).Width(160).As(out ui.nameLabel)));
    }

    /// <summary>An unknown skill leaves the cell as it is.</summary>
    public void Init(int skillId, int skillLevel, Action<bool, int, ROdozSkill> actionHandler)
    {
        if (!Global.skillTriggerData.TryGetValue(skillId, out var found))
            return;

        skill = found;
        (skillIcon.Frame, nameLabel.Text) = (ROdozResourceManager.LoadSpriteFromAtlasSkill(skill.iconName), skill.GetName());
        this.skillLevel = skillLevel;
        Object.OnPress((_, pressed) => actionHandler(pressed, this.skillLevel, skill));
    }
}
