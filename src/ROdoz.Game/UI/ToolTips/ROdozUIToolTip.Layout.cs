namespace ROdoz.Game.UI;

partial class ROdozUIToolTip
{
    const float SkillWidth = 440f;
    const float SkillSlotSize = 52f;
    const float HeaderGap = 10f;

    /// <summary>The skill form for use inside a screen. It starts hidden, and grows upward from its position.</summary>
    public static Node SkillLayout(string name)
    {
        var tip = new ROdozUIToolTip();
        return Group(name, SkillBox(tip)).With(tip).Hidden();
    }

    /// <summary>Puts the picture's frame away for a tip that names a skill without it.</summary>
    public static void DropSkillSlot(SceneObject tip)
    {
        var slot = tip.Descendants().First(part => part.Name == "Sprite_Slot");
        slot.Active = false;

        // The name and the cooldown move into the frame's room, so they start where the explanation below does.
        foreach (var label in slot.Parent!.Children.Where(part => part.Name is "Label_Name" or "Label_Cooltime"))
            label.LocalPosition = label.LocalPosition with { X = label.LocalPosition.X - SkillSlotSize - HeaderGap };
    }

    [Template("UI/ToolTip/ToolTip")]
    static Node Layout(ROdozUIToolTip ui) => Sheet("ToolTip", ScreenDepth.ToolTip,
        Kit.Tooltip("Sprite_Back", 100, 60).With(out Engine.Widgets.Anchor frame),
        Kit.Body("Label_Text").As(out ui.labelText).Then(text => frame.Surround(text, 32, 20)));

    [Template("UI/ToolTip/ToolTip_Skill")]
    static Node SkillScreen(ROdozUIToolTip ui) => Sheet("ToolTip_Skill", ScreenDepth.ToolTip, SkillBox(ui));

    static Node SkillBox(ROdozUIToolTip ui)
    {
        var back = Kit.Tooltip("Sprite_Back", SkillWidth, 140).Pivot(Pivot.Bottom).At(0, 0).As(out ui.spriteBG);
        var header = Row(HeaderGap,
            Kit.Slot("Sprite_Slot", SkillSlotSize).Holding(Image("Sprite_Icon", "", 46, 46).As(out ui.textureIcon)),
            Column(
                Kit.Body("Label_Name").Bold().Tint(Theme.Gold).Width(260).Align(Pivot.Left).As(out ui.labelName),
                Kit.Caption("Label_Cooltime").Width(260).Align(Pivot.Left).As(out ui.labelCooltime)),
            Kit.Number("Label_Level").Width(68).Align(Pivot.Right).As(out ui.labelLevel));

        return Group("Anchor",
            back,
            header.Named("Header").With(new Engine.Widgets.Anchor { Top = new(back.Object, 1f, -40f) }),
            Kit.Body("Label_Text").FontSize(18).Wrap(SkillWidth - 40f).Pivot(Pivot.BottomLeft).At(20f - SkillWidth / 2f, 16)
                .As(out ui.labelText))
            .As(out ui.anchor);
    }
}
