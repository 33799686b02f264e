namespace ROdoz.Game.Screens;

partial class ROdozUIIntrusionButton
{
    Sprite progress = null!, spriteIcon = null!;
    Label labelPercent = null!, labelRemainTime = null!, labelLevel = null!, labelEnter = null!;
    SceneObject selectFrameEffect = null!, buttonReward = null!;

    public static Node Layout(string name)
    {
        var ui = new ROdozUIIntrusionButton();
        return Area(name, 92, 92).Clicks(ui.OnClick).With(ui).Holding(
            Kit.Rays("Obj_FrameEffect", 150, Theme.Red).At(0, 10).As(out ui.selectFrameEffect),
            Image("Sprite_Back", "kit_circle", 84, 84).Tint(Theme.Night).At(0, 10),
            Image("Sprite_Gauge", "kit_ring", 84, 84).Tint(Theme.Amber).At(0, 10).As(out ui.progress)
                .Set<Sprite>(ring => (ring.FillMode, ring.Fill) = (FillMode.Radial, 0f)),
            Kit.Icon("Sprite_Icon", "", 56).At(0, 10).As(out ui.spriteIcon),
            Kit.Number("Label_Percent", 15).Width(72).At(0, -20).As(out ui.labelPercent),
            Kit.Number("Label_Level", 15).Width(72).At(0, 50).As(out ui.labelLevel),
            Kit.Number("Label_Enter", Theme.SmallSize).Width(108).At(0, -40).As(out ui.labelEnter),
            Kit.Number("Label_Time", 14).Tint(Theme.Amber).Width(108).At(0, 68).As(out ui.labelRemainTime),
            Kit.Good("intrusion_reward", ui.GetReward, 100, 36).At(0, -50).Hidden().As(out ui.buttonReward));
    }

    /// <summary>Shows one of the button's dialogs over the whole screen; it is made on first use.</summary>
    T Dialog<T>() where T : ROdozUI
    {
        var dialog = Object.Root.GetInChildren<T>(includeInactive: true)
            ?? Object.Root.AddChild(Templates.Get($"UI/Intrusion/{typeof(T).Name}")).Require<T>();
        dialog.Show();
        return dialog;
    }

    /// <summary>An empty row shows the mode's own icon and name. A level of 0 is not shown.</summary>
    void ShowBoss(GdNpc boss, string stateKey, int level, Action? pressed)
    {
        if (boss.id == 0)
            spriteIcon.SpriteName = "UI_B_Intrusion";
        else
            spriteIcon.Frame = ROdozResourceManager.LoadSpriteFromAtlasCH(boss.iconName);

        labelEnter.Text = boss.id == 0 ? Shell.Say("intrusion") : stateKey == "" ? "" : Shell.Say(stateKey);
        labelLevel.Text = level > 0 ? Shell.Say("intrusion_level", level) : "";
        (selectFrameEffect.Active, _btnEvent) = (stateKey != "", pressed);
    }
}
