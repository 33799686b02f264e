namespace ROdoz.Game.Screens;

partial class ROdozUIIntrusionButton
{
    Sprite progress = null!, spriteIcon = null!;
    Label labelPercent = null!, labelRemainTime = null!, labelLevel = null!, labelEnter = null!;
    SceneObject blackObject = null!, selectFrame = null!, selectFrameEffect = null!, buttonReward = null!, objIconFrame = null!;
    ROdozUIIntrusionCreate? createPopup;
    ROdozUIIntrusionReward? rewardPopup;
    Action? _btnEvent;

    public static Node Layout(string name)
    {
        var ui = new ROdozUIIntrusionButton();
        // The level stands inside the ring, under the icon, as the gauge's figure stands over it: above the ring it reached up into the
        // zone's gates in the map's corner. It shows only while the boss is not beaten, so never with a beaten boss's time in that place.
        return Area(name, 92, 92).With(ui).Holding(
            Kit.Rays("Obj_FrameEffect", 150, Theme.Red).At(0, 10).As(out ui.selectFrameEffect),
            Image("Sprite_Back", "kit_circle", 84, 84).Tint(Theme.Night).At(0, 10),
            Kit.Icon("Sprite_Mode", "UI_B_Intrusion", 52).Alpha(0.35f).At(0, 10),
            Image("Sprite_Gauge", "kit_ring", 84, 84).Tint(Theme.Amber).At(0, 10).As(out ui.progress)
                .Set<Sprite>(ring => (ring.FillMode, ring.Fill) = (FillMode.Radial, 0f)),
            Kit.Icon("Sprite_Icon", "", 56).At(0, 10).As(out ui.spriteIcon),
            Image("Sprite_Black", "kit_circle", 80, 80).Tint(Theme.Night.WithAlpha(0.6f)).At(0, 10).Hidden().As(out ui.blackObject),
            Image("Sprite_Frame", "kit_ring", 88, 88).Tint(Theme.Red).At(0, 10).Hidden().As(out ui.selectFrame),
            Area("Obj_IconFrame", 92, 92).Clicks(ui.OnClick).As(out ui.objIconFrame),
            Kit.Number("Label_Percent", 15).Width(72).At(0, 34).As(out ui.labelPercent),
            Kit.Number("Label_Level", 15).Width(72).At(0, -20).As(out ui.labelLevel),
            Kit.Number("Label_Enter", Theme.SmallSize).Width(108).At(0, -50).As(out ui.labelEnter),
            Kit.Number("Label_Time", 14).Tint(Theme.Amber).Width(108).At(0, -75).As(out ui.labelRemainTime),
            Kit.Good("intrusion_reward", ui.GetReward, 100, 36).At(0, -62).Hidden().As(out ui.buttonReward));
    }

    /// <summary>One of the button's dialogs over the whole screen, made on first use and hidden until it is shown.</summary>
    T Dialog<T>() where T : ROdozUI =>
        Object.Root.GetInChildren<T>(includeInactive: true)
        ?? Object.Root.AddChild(Templates.Get($"UI/Intrusion/{typeof(T).Name}")).Require<T>();
}
