namespace ROdoz.Game.Screens;

/// <summary>Asks at which level the boss that was found is to be fought.</summary>
public sealed class ROdozUIIntrusionCreate : ROdozUI
{
    const int Levels = 3;

    readonly List<Toggle> _levels = [];

    Label bossNameLabel = null!;
    Sprite boss2DSprite = null!;
    Action<int>? _action;
    int indexer = 1;

    public void Set(GdNpc boss, Action<int> action)
    {
        (bossNameLabel.Text, _action) = (boss.name, action);
        LobbyLooks.LoadFigure(boss2DSprite, boss);
        OnLevelToggle(1);
    }

    public void OnLevelToggle(int level) => _levels.Choose((indexer = level) - 1);

    [Template($"UI/Intrusion/{nameof(ROdozUIIntrusionCreate)}")]
    static Node Layout(ROdozUIIntrusionCreate ui) => Sheet("IntrusionCreate", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("intrusion_found", 600, ui.Hide,
            Stack(Kit.Glow("Sprite_Glow", 300, Theme.Red.WithAlpha(0.4f)), Kit.Icon("Sprite_Boss", "", 240).As(out ui.boss2DSprite))
                .Size(240),
            Kit.Heading("Label_Name").Width(520).As(out ui.bossNameLabel),
            Row(8, [.. Enumerable.Range(1, Levels).Select(ui.Level)]),
            Row(24, Kit.Secondary("cancel", ui.Hide), Kit.Primary("ok", ui.Confirm))));

    Node Level(int level) => Kit.Tab($"{level}", "", 0)
        .Set<Label>(label => label.Source = () => Shell.Say("intrusion_level", level))
        .OnClick(() => OnLevelToggle(level))
        .Into(_levels);

    void Confirm()
    {
        _action?.Invoke(indexer);
        Hide();
    }
}
