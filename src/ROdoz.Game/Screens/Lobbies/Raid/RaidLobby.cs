namespace ROdoz.Game.Screens;

/// <summary>What both raid screens do around themselves: their own music, no top bar, and no camera behind them.</summary>
public abstract class RaidLobby : Lobby
{
    Camera? _mainCamera;
    MusicSet? _prevBGM;
    ROdozUI? _commonTop;

    /// <summary>The boss of a raid level.</summary>
    public static GdNpc BossOf(GdRaidDungeonList level) => LobbyLooks.HeadOf(level.monsterGroupId);

    public override void Show()
    {
        var wasShowing = isShowing;
        base.Show();
        if (wasShowing)
            return;

        (_mainCamera, _prevBGM, _commonTop) = (Camera.Main, Music.Current, ROdozCommonTopUI.Current);
        _mainCamera?.Enabled = false;
        _commonTop?.Hide();
        Music.Play("Raid");
    }

    public override void Hide()
    {
        var wasShowing = isShowing;
        base.Hide();
        if (!wasShowing || Shell.Manager.isDestroying)
            return;

        _mainCamera?.Enabled = true;
        _commonTop?.InitData();
        _commonTop?.Show();
        Music.Play(_prevBGM);
    }
}
