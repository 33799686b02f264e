/*
 * Lets the player choose one of three levels for a boss and passes the number to the caller's
 * action. Layout makes a toggle for each level, OnLevelToggle keeps the chosen one in indexer, and
 * the ok button set up in Set reads it. Set must be called at each showing, because the dialog is
 * reused for other bosses.
 */
namespace ROdoz.Game.Screens;

/// <summary>Asks at which level the boss that was found is to be fought.</summary>
public sealed class ROdozUIIntrusionCreate : ROdozUI
{
    const int Levels = 3;
    const int LevelGroup = 1719;

    readonly List<Toggle> _levels = [];

    Label bossNameLabel = null!;
    Sprite boss2DSprite = null!;
    SceneObject levelTr = null!;
    Button okBtn = null!, noBtn = null!;
    int indexer = 1;

    public void Set(SpriteFrame? sprite, string name, Action<int> action)
    {
        boss2DSprite.Frame = sprite;
        bossNameLabel.Text = name;
        // Back to level 1, which is position 0 in the toggle list, so the last showing's choice
        // does not carry over.
        indexer = 1;
        _levels.Choose(0);
        // Assigned, not added, so an earlier boss's action is dropped. The level is read at the
        // click, after any change of toggle.
        okBtn.Clicked = () =>
        {
            action(indexer);
            Hide();
        };
        noBtn.Clicked = Hide;
    }

    /// <summary>Each level's toggle is named by its level.</summary>
    public void OnLevelToggle(Toggle toggle)
    {
        // A toggle being released must not overwrite the choice, so only one that is on counts;
        // the name "2" gives level 2.
        if (toggle.IsOn && int.TryParse(toggle.Object.Name, out var level))
            indexer = level;
    }

    [Template($"UI/Intrusion/{nameof(ROdozUIIntrusionCreate)}")]
    static Node Layout(ROdozUIIntrusionCreate ui) => Sheet("IntrusionCreate", Lobby.PopupDepth,
        Kit.Dimmer(),
        Kit.Dialog("intrusion_found", 600, ui.Hide,
            Stack(Kit.Glow("Sprite_Glow", 300, Theme.Red.WithAlpha(0.4f)), Kit.Icon("Sprite_Boss", "", 240).As(out ui.boss2DSprite))
                .Size(240),
            Kit.Heading("Label_Name").Width(520).As(out ui.bossNameLabel),
            Row(8, [.. Enumerable.Range(1, Levels).Select(ui.Level)]).Named("Levels").As(out ui.levelTr),
            Row(24, Kit.Secondary("cancel", ui.Hide).As(out ui.noBtn), Kit.Primary("ok", ui.Hide).As(out ui.okBtn))));

    // The levels are one choice, so choosing one lets go of the others.
    Node Level(int level) => Kit.Tab($"{level}", "", LevelGroup, OnLevelToggle)
        .Set<Label>(label => label.Source = () => Shell.Say("intrusion_level", level))
        .Into(_levels);
}
