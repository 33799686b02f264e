namespace ROdoz.Game.Screens;

/// <summary>What the raid screens share: the boss of a raid level, and their header.</summary>
public static class RaidLobby
{
    /// <summary>The boss of a raid level.</summary>
    public static GdNpc BossOf(GdRaidDungeonList level) => LobbyLooks.HeadOf(level.monsterGroupId);

    /// <summary>The parts of a raid screen's header, for a full-screen parent: its back button, which the screen binds, and its title.</summary>
    public static Node[] Header(string titleKey) =>
    [
        Image("Sprite_Header", "kit_header").Size(Display.Width, Kit.HeaderHeight).Dock(Pivot.Top),
        Kit.Round("Obj_ButtonBack", "kit_back", null).Dock(Pivot.TopLeft, 16, 8),
        Kit.Heading("Label_Title", titleKey).Width(300).Align(Pivot.Left).Dock(Pivot.TopLeft, 88, 20),
    ];

    /// <summary>Stops a panel's running slide and slides it between two places; a panel out of view does not move.</summary>
    public static Tween? Slide(ROdozUI panel, Tween? running, Vector3 from, Vector3 to, float seconds, Action? completed = null)
    {
        running?.Remove();
        return GlobalFunc.GetInstance().AtoZ(panel.Object, from, to, seconds, completed == null ? null : _ => completed(), Ease.BackInOut);
    }
}
