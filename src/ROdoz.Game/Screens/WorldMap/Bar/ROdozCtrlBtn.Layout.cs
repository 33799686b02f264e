using Contents = ROdoz.Game.Data.UdEventDungeon.Contents;

namespace ROdoz.Game.Screens;

partial class ROdozCtrlBtn
{
    /// <summary>The map's own screens lie behind everything that opens over it.</summary>
    public const int Depth = -100;

    const int DifficultyCount = 4;
    const float Pitch = 104f;
    const float RowY = -304f;

    [Template("UI/WorldMap/Obj_WorldButton")]
    static Node Layout(ROdozCtrlBtn ui) => Sheet("Obj_WorldButton", Depth,
        Image("Sprite_Bar", "kit_header", Display.Width, 108).Set<Sprite>(bar => bar.MirrorY = true).Blocking().Dock(Pivot.Bottom),
        Kit.MenuButton("Button_Town", "town_hall", "world_town", ui.OnClickTown).At(-576, RowY),
        Kit.MenuButton("Button_World", "UI_B_World", "world", ui.OnClickView).At(-576 + Pitch, RowY).As(out ui.buttonWorld),
        Grid("Grid_Contents", (-Pitch, Pitch), 0,
            ui.Lobby(Contents.arena, "UI_B_Arena", ui.OnClickArena, OpenContents.Arena),
            ui.Lobby(Contents.raid, "UI_B_Raid", ui.OnClickRaid, OpenContents.Raid),
            ui.Lobby(Contents.boss, "UI_B_BossDungeon", ui.OnClickSuppress, OpenContents.BossDungeon),
            ui.Lobby(Contents.dimension, "UI_B_Dimension", ui.OnClickDimension, OpenContents.Dimension),
            ui.Lobby(Contents.dailydungeon, "UI_B_Special", ui.OnClickSpecialDungeon, OpenContents.SpDungeon),
            ui.Lobby(Contents.eventdungeon, "UI_B_Event", ui.OnClickEvnetDungeon, OpenContents.None)
                .Holding(Kit.Badge().As(out ui.eventDungeonNew))).At(576, RowY).As(out ui.alignment),
        ROdozUIIntrusionButton.Layout("Obj_Intrusion").As(out ui.intrusion).At(576, -192)
            .Holding(ContentLock.Layout(OpenContents.Intrusion, size: 88f, shade: 0.95f).At(0, 10).Into(ui._locks)),
        Difficulties(ui).At(-300, RowY)).Size(Display.Width, Display.Height);

    static Node Difficulties(ROdozCtrlBtn ui) => Group("Obj_SelectDifficulty",
        Kit.Secondary("", ui.OnClickDifficulty, 184).Named("Button_Difficulty").As(out ui._difficultyLabel)
            .Holding(Kit.Icon("Sprite_Arrow", "kit_up", 18).Dock(Pivot.Right, 12, 2)),
        Sheet("Ob_AlignPopUp", Depth + 1,
            Area("SpriteBgCollider", 2 * Display.Width, 2 * Display.Height).OnTap(ui.CloseDifficulties),
            Kit.Tooltip("Sprite_Back", 184, 220).Blocking().Holding(Column(4, [.. Enumerable.Range(1, DifficultyCount).Select(level =>
                Kit.Tab($"{level}", DifficultyKey(level), group: 0).Into(ui.toggleDifficulty)
                    .OnClick(() => ui.OnToggleDifficulty(level)))])))
            .At(0, 144).Hidden().As(out ui.popupListDifficulty));

    Node Lobby(Contents content, string icon, Action onClick, OpenContents lockedAs)
    {
        var button = Kit.MenuButton($"Button_{content}", icon, $"world_{content}", onClick);

        // The server's list never switches the raid.
        if (content != Contents.raid)
            _contentButtons[$"{content}"] = button.Object;
        return lockedAs == OpenContents.None ? button : button.Holding(ContentLock.Layout(lockedAs).At(0, 10).Into(_locks));
    }
}
