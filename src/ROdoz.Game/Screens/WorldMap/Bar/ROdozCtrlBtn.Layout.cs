using Contents = ROdoz.Game.Data.UdEventDungeon.Contents;

namespace ROdoz.Game.Screens;

partial class ROdozCtrlBtn
{
    /// <summary>The map's own screens lie behind everything that opens over it.</summary>
    public const int Depth = -100;

    const int DifficultyCount = 4;
    const float Pitch = 104f;
    const float RowY = -304f;
    const float LobbySize = 92f;
    const float ViewIconSize = 64f;
    // The intruder's badge stands high enough that its time and Claim button, which hang below it, stay clear of the bar.
    const float IntrusionY = -160f;

    [Template("UI/WorldMap/Obj_WorldButton")]
    static Node Layout(ROdozCtrlBtn ui) => Sheet("Obj_WorldButton", Depth,
        Image("Sprite_Bar", "kit_header", Display.Width, 108).Set<Sprite>(bar => bar.MirrorY = true).Blocking().Dock(Pivot.Bottom),
        // The top bar's counters and buttons stand on a band of their own, so that what the map shows passes under it whole.
        Image("Sprite_TopBar", "kit_header", Display.Width, Kit.HeaderHeight).Dock(Pivot.Top),
        Kit.MenuButton("Button_Town", "town_hall", "world_town", null, handlerSounds: true).At(-576, RowY).As(out ui.buttonTown),
        ViewSwitch().At(-576 + Pitch, RowY).As(out ui.buttonWorld),
        Group("Grid_Contents",
            Lobby(Contents.arena, "UI_B_Arena", ui.OnClickArena).As(out ui.buttonArena)
                .Holding(ContentLock.Layout(out ui.goArenasLock, out ui.lblArenaLock).At(0, 10)),
            Lobby(Contents.raid, "UI_B_Raid", ui.OnClickRaid).As(out ui.buttonRaid)
                .Holding(ContentLock.Layout(out ui.goRaidLock, out ui.lblRaidLock).At(0, 10)),
            Lobby(Contents.boss, "UI_B_BossDungeon", ui.OnClickSuppress).As(out ui.buttonBoss)
                .Holding(ContentLock.Layout(out ui.goBossDungeonLock, out ui.lblBossDungeonLock).At(0, 10)),
            Lobby(Contents.dimension, "UI_B_Dimension", ui.OnClickDimension).As(out ui.buttonDimension)
                .Holding(ContentLock.Layout(out ui.goDimensionLock, out ui.lblDimensionLock).At(0, 10)),
            Lobby(Contents.dailydungeon, "UI_B_Special", ui.OnClickSpecialDungeon).As(out ui.buttonSpecial)
                .Holding(ContentLock.Layout(out ui.goSpDungeonLock, out ui.lblSpDungeonLock).At(0, 10)),
            Lobby(Contents.eventdungeon, "UI_B_Event", ui.OnClickEvnetDungeon).As(out ui.buttonEventDungeon)
                .Holding(Kit.Badge().As(out ui.eventDungeonNew)))
            .With(new ROdozUIAlignmentHelper
            {
                cellWidth = LobbySize,
                cellHeight = LobbySize,
                interval = Pitch - LobbySize,
                alignment = ROdozUIAlignmentHelper.SpriteAlignment.RightCenter,
            })
            .At(576 + LobbySize / 2, RowY).As(out ui.alignment).Then(row => row.Require<ROdozUIAlignmentHelper>().Refresh()),
        ROdozUIIntrusionButton.Layout("Obj_Intrusion").As(out ui.intrusion).At(576, IntrusionY)
            .Holding(ContentLock.Layout(out ui.goIntrusionLock, out ui.lblIntrusionLock, size: 88f, shade: 0.95f).At(0, 10)),
        Difficulties(ui).At(-300, RowY)).Size(Display.Width, Display.Height);

    /// <summary>
    /// The switch between the zone and the chart, whose label and picture name the view that it leads to; its pictures are drawn at
    /// their own size.
    /// </summary>
    static Node ViewSwitch() => Kit.MenuButton("Button_World", "UI_B_World", "", null, ViewIconSize, handlerSounds: true).Then(button =>
    {
        button.Require<Sprite>("Sprite_Icon").Object.Name = ViewIcon;
        button.Require<Label>("Label").Object.Add(new ROdozLocalizationLabel("world"));
    });

    static Node Difficulties(ROdozCtrlBtn ui) => Group("Obj_SelectDifficulty",
        Kit.Secondary("", null, 184, handlerSounds: true).Named("Button_Difficulty").As(out ui.buttonDifficulty)
            .Holding(Kit.Icon("Sprite_Arrow", "kit_up", 18).Dock(Pivot.Right, 12, 2)),
        Sheet("Ob_AlignPopUp", Depth + 1,
            Area("SpriteBgCollider", 2 * Display.Width, 2 * Display.Height).OnClick((Action?)null),
            Kit.Tooltip("Sprite_Back", 184, 220).Blocking().Holding(Column(4, [.. Enumerable.Range(1, DifficultyCount).Select(level =>
                Kit.Tab($"{level}", DifficultyKey(level), group: 0, handlerSounds: true).Into(ui.toggleDifficulty))])))
            .At(0, 144).Hidden().As(out ui.popupListDifficulty));

    static Node Lobby(Contents content, string icon, Action onClick) =>
        Kit.MenuButton($"Button_{content}", icon, $"world_{content}", onClick, handlerSounds: true);
}
