namespace ROdoz.Game.UI;

partial class ROdozUIToolTip
{
    const float SkillWidth = 440f;

    /// <summary>The skill form for use inside a screen. It starts hidden, and grows upward from its position.</summary>
    public static Node SkillLayout(string name)
    {
        var tip = new ROdozUIToolTip();
        return Group(name, SkillBox(tip)).With(tip).Hidden();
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
        var header = Row(10,
            Kit.Slot("Sprite_Slot", 52).Holding(Image("Sprite_Icon", "", 46, 46).As(out ui.textureIcon)),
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
