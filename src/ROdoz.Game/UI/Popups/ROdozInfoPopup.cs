namespace ROdoz.Game.UI;

/// <summary>The box that explains an icon while it is held, on the side of it that has more room.</summary>
public sealed class ROdozInfoPopup : ROdozUI
{
    const float Width = 360f;
    const float TitleHeight = 60f;
    const float Gap = 15f;
    const float Distance = 160f;
    const float Nearness = -1500f;

    /// <summary>The least room between the box and the edge of what is held.</summary>
    const float Clearance = 16f;

    Label _labelTitle = null!, _labelExplan = null!, _labelComment = null!;
    Sprite _spriteBG = null!;

    public override Layer layer => Layer.Common;

    public void ShowUI(SceneObject go, string title, string? explan, string? comment)
    {
        Show();
        (_labelTitle.Text, _labelExplan.Text, _labelComment.Text) = (title, explan, comment);
        // Callers pass an empty text for a line they do not have, and an empty line takes no room.
        var height = TitleHeight + (string.IsNullOrEmpty(explan) ? 0f : _labelExplan.Height + Gap)
            + (string.IsNullOrEmpty(comment) ? 0f : _labelComment.Height + Gap);
        _spriteBG.Height = height;
        _labelComment.Object.LocalPosition = _labelComment.Object.LocalPosition with { Y = Gap - height };

        var side = Input.Pointer.X > Display.Width / 2f ? -1f : 1f;
        Object.Position = go.Position;
        var held = Object.LocalPosition.XY();
        var place = WidgetBounds.Of(go, Object.Parent) is { } row && row.Width / 2f + Clearance > Distance
            ? held with { Y = Upright(row, height) }
            : held + new Vector2(side * (_spriteBG.Width / 2f + Distance), height / 2f);
        // A box held near the top or bottom edge is kept on the screen, where otherwise part of it could not be read.
        Object.LocalPosition = new Vector3(place.X, Maths.Clamp(place.Y, height - Display.Height / 2f, Display.Height / 2f), Nearness);
    }

    /// <summary>
    /// Beside the held object the box's middle stands half the box and 160 away, which clears an icon. A row wider than that, as a
    /// design's in the smith's list, would lie under the box there, and a box beyond the row's edge would lie over the panel beside
    /// it, so the box stands just under the row, or over it where the screen has no room below, where only the list's own rows are.
    /// This gives the top of the box.
    /// </summary>
    static float Upright(Rect row, float height) => row.Y - Clearance - height >= -Display.Height / 2f
        ? row.Y - Clearance
        : row.YMax + Clearance + height;

    [Template("UI/PopUpInfo/PopUpInfo")]
    static Node Layout(ROdozInfoPopup ui) => Sheet("PopUpInfo", ScreenDepth.ToolTip,
        Kit.Tooltip("Sprite_Back", Width, TitleHeight).Pivot(Pivot.Top).At(0, 0).As(out ui._spriteBG),
        Kit.Body("Label_Title").Bold().Tint(Theme.Gold).Width(Width - 40f).At(0, -TitleHeight / 2f).As(out ui._labelTitle),
        Kit.Body("Label_Explan").FontSize(18).Wrap(Width - 40f).Pivot(Pivot.Top).At(0, 4f - TitleHeight).As(out ui._labelExplan),
        Kit.Caption("Label_Comment").Wrap(Width - 40f).Pivot(Pivot.Bottom).At(0, 0).As(out ui._labelComment));
}
