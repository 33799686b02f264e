namespace ROdoz.Game.Screens;

/// <summary>What the raid screens share: the boss of a raid level, and their header.</summary>
public static class RaidLobby
{
    /// <summary>The boss of a raid level.</summary>
    public static GdNpc BossOf(GdRaidDungeonList level) => LobbyLooks.HeadOf(level.monsterGroupId);

    /// <summary>A raid screen's header: its back button, whose click the screen binds itself, and its title.</summary>
    public static Node Header(string name, string titleKey) => Stack(
            Image("Sprite_Header", "kit_header").Fill(),
            Kit.Round("Obj_ButtonBack", "kit_back", null).Dock(Pivot.Left, 16),
            Kit.Heading("Label_Title", titleKey).Width(300).Align(Pivot.Left).Dock(Pivot.Left, 88))
        .Named(name).Size(Display.Width, Kit.HeaderHeight).Dock(Pivot.Top);

    /// <summary>Stops a panel's running slide and slides it between two places; a panel out of view does not move.</summary>
    public static Tween? Slide(ROdozUI panel, Tween? running, Vector3 from, Vector3 to, float seconds, Action? completed = null)
    {
        running?.Remove();
        return GlobalFunc.GetInstance().AtoZ(panel.Object, from, to, seconds, completed, Ease.BackInOut);
    }
}
