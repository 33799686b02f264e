/*
 * Slides a boss's name and story between a place left of the view and its resting place. The boss
 * panel calls InitData, Show and then ShowEffect, in that order, since the node starts hidden.
 * HideEffect runs the same slide backwards and finishes with Hide, and both share _tween so that
 * each slide is given the previous one.
 */
namespace ROdoz.Game.Screens;

/// <summary>The boss's name and story, which slide in from the left after the lobby's buttons.</summary>
public sealed class ROdozRaidNew_BossExplanation : ROdozUI
{
    const float HideSeconds = 0.3f;
    const float Width = 340f, Height = 220f;

    Label labelName = null!, labelExplanation = null!;
    Vector3 _vStartPos = new(-450f, 0f, 0f);
    Vector3 _vEndPos = Vector3.Zero;
    Tween? _tween;
    int _rotationScheduleID;
    int _levelId;

    public int RotationScheduleID
    {
        get => _rotationScheduleID;
        set => _rotationScheduleID = value;
    }

    /// <summary>The name is the shown boss's, from the tables; the story is the layout's text.</summary>
    public static Node Layout(int levelId)
    {
        var ui = new ROdozRaidNew_BossExplanation { _levelId = levelId };
        return Sheet("BossExplanation", Lobby.Depth + 1,
            Kit.Panel("Sprite_Back", Width, Height).Blocking().Dock(Pivot.Left, 24, 0).Holding(Column(8,
                Kit.Title("Label_Name").FontSize(Theme.HeadingSize).Width(Width - 44f).Align(Pivot.Left).As(out ui.labelName),
                Kit.Divider(Width - 44f),
                Kit.Paragraph("Label_Explanation", Width - 44f, "raid_explanation").FontSize(18).As(out ui.labelExplanation))
                .Dock(Pivot.Top, 0, 20)))
            .Size(Display.Width, Display.Height).With(ui).Hidden();
    }

    public override void InitData() => base.InitData();

    /// <summary>
    /// The level id must be a key of the raid table, because the boss is looked up without a
    /// fallback.
    /// </summary>
    protected override void OnCreated() => labelName.Text = RaidLobby.BossOf(DataManager.instance.GdRaidDungeonListInfo[_levelId]).name;

    /// <summary>
    /// Declared new rather than override, so it is reached only through this type; the boss panel
    /// casts before calling.
    /// </summary>
    public new void ShowEffect(float duration)
    {
        _tween = RaidLobby.Slide(this, _tween, _vStartPos, _vEndPos, duration);
    }

    public override void HideEffect()
    {
        if (!Object.Active)
            return;

        // Hide is handed to the slide instead of being called here, so the panel stays visible
        // while it moves.
        _tween = RaidLobby.Slide(this, _tween, _vEndPos, _vStartPos, HideSeconds, Hide);
    }
}
