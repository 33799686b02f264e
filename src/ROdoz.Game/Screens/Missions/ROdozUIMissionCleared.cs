namespace ROdoz.Game.Screens;

// TODO
public sealed partial class ROdozUIMissionCleared : ROdozUI
{
    public static void CheckNewMission(NetworkManager.MissionClearList[]? list, bool showImmediately) { }
}
