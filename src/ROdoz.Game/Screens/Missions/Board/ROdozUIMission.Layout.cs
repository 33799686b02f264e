namespace ROdoz.Game.Screens;

partial class ROdozUIMission
{
    const int Depth = 1300;
    const float SideWidth = 232f;

    [Template("UI/Mission/Mission")]
    static Node Layout(ROdozUIMission ui) => Sheet("Mission", Depth,
        Kit.Screen("mission_title", ui.Back,
            Kit.Panel("Sprite_Side", SideWidth, Kit.BodyHeight).Dock(Pivot.Left),
            Kit.Panel("Sprite_List", MissionPage.Width, Kit.BodyHeight).Dock(Pivot.Right),
            Tabs<GeneralTab>("Panel_General", "mission_trophy", ui._generalPages, ui.ChangeTab, _ => null).As(out ui.panelGeneral),
            Tabs<PeriodTab>("Panel_Period", "menu_entry_attendance", ui._periodPages, ui.ChangeTab, _ => ROdozUIMissionTab.Layout(ui))
                .Holding(Kit.Body("Label_Timer").FontSize(Theme.SmallSize).Size(SideWidth - 32f, 44).Dock(Pivot.TopLeft, 16, 232)
                .With(ui.timer = new ROdozUserTimer { run = true }))
                .Hidden().As(out ui.panelPeriod)),
        ROdozBossRanking_CommonTop.Layout().As(out ui.commonTop));

    static Node Tabs<TTab>(string name, string emblem, List<MissionPage> pages, Action<TTab> choose, Func<TTab, Node?> allClear)
        where TTab : struct, Enum
    {
        var panel = Group(name).Size(Kit.BodyWidth, Kit.BodyHeight);
        var buttons = Column(8).Dock(Pivot.TopLeft, 16, 16);
        foreach (var (index, tab) in Enum.GetValues<TTab>().Skip(1).Index())
        {
            var button = Kit.Tab($"Toggle_{tab}", $"mission_{$"{tab}".ToLowerInvariant()}", group: 0, width: SideWidth - 32f, height: 60)
                .Holding(Kit.Badge())
                .OnClick(() => choose(tab));
            buttons.Holding(button);
            panel.Holding(MissionPage.Layout($"Tab_{tab}", index + 1, button, allClear(tab)).Dock(Pivot.Right).Into(pages));
        }

        return panel.Holding(buttons, Kit.Icon("Sprite_Emblem", emblem, 160).Alpha(0.85f).Dock(Pivot.BottomLeft, 36, 32));
    }
}
