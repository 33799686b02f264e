namespace ROdoz.Game.Screens;

partial class ROdozAttention
{
    const int Weeks = 4;
    const int TabGroup = 52;
    const float StandScale = 84f;

    [Template("UI/Obj/Obj_PopupAttendanceCheck")]
    static Node Layout(ROdozAttention ui)
    {
        var pages = Enumerable.Range(1, Weeks).Select(week => ROdozAttentionTab.Layout($"Page_{week}").Hidden().Into(ui.tabs)).ToArray();
        return Sheet("Obj_PopupAttendanceCheck", Depth,
            Kit.Dimmer(),
            Kit.Dialog("attention_title", 1080, ui.Back,
                Row(24, ui.Showcase(), Column(12, Row(8, [.. pages.Select(ui.WeekTab)]), Stack(pages))),
                Kit.Body("Label_Notice").Width(1000).As(out ui.labelNotice)));
    }

    Node Showcase() => Kit.Inset("Sprite_Showcase", 320, 452).Holding(
        // The holder's upright axis points at the viewer, so that turning it about that axis, as the hero turns, spins the flat
        // rays in their own plane instead of folding them edge-on. The rays have no spinner of their own: the board turns them.
        Group("Spin").At(0, 50).As(out spinObject).Then(spin => spin.LocalAngles = new Vector3(90f, 0f, 0f)).Holding(
            Image("Sprite_Rays", "kit_rays", 316, 316).Tint(Theme.Amber.WithAlpha(0.35f))
                .Then(rays => rays.LocalAngles = new Vector3(-90f, 0f, 0f))),
        Image("Sprite_Stand", "kit_circle", 190, 36).Tint(Theme.Ink).At(0, -84),
        Group("Hero").At(0, -90).Z(-200).As(out objParent)
            .Then(stand => (stand.LocalScale, stand.LocalAngles) = (new Vector3(StandScale), new Vector3(0f, 200f, 0f))),
        Column(4,
            Kit.Heading("Label_Remain").Tint(Theme.Amber).Width(288).As(out labelRemainDate),
            Kit.Body("Label_Explain").FontSize(18).Size(288, 66).As(out labelExplain)).Dock(Pivot.Bottom, 0, 12));

    Node WeekTab(Node _, int index) => Image($"Tab_{index + 1}", "kit_tab", 162, 56)
        .Holding(
            Image("Sprite_On", "kit_tab_on").Fill(),
            Row(6, Kit.Icon("Sprite_Icon", "", 36), Kit.Body("Label_Text").Bold().Width(96)))
        .Toggles(TabGroup, on: "Sprite_On")
        .Clicks(index switch { 0 => OnTabButton1, 1 => OnTabButton2, 2 => OnTabButton3, _ => OnTabButton4 })
        .Into(tabButtons);
}
