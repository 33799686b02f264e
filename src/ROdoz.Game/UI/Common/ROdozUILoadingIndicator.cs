namespace ROdoz.Game.UI;

/// <summary>Takes the pointer while the game waits. It becomes visible only after a moment, so that quick work does not flash it.</summary>
public sealed class ROdozUILoadingIndicator : ROdozUI
{
    /// <summary>Not to be seen, but enough to take the pointer.</summary>
    const float UnseenAlpha = 0.01f;
    const float CreatedAlpha = 0.05f;
    const float FadeSeconds = 0.1f;
    const float FadeDelay = 0.2f;
    const int DotCount = 8;

    Panel? _panel;

    public override Layer layer => Layer.Loading;

    public Panel? panel => _panel ??= Get<Panel>();

    public override void Show()
    {
        base.Show();
        if (panel is { } shown)
        {
            shown.Alpha = MathF.Max(shown.Alpha, UnseenAlpha);
            Tweener.Fade(Object, FadeSeconds, 1f).Delay = FadeDelay;
        }

        Object.LocalPosition = new(0f, 0f, -ScreenDepth.LoadingIndicator);
    }

    /// <summary>Before its delay has run out it goes at once, so that quick work never shows it.</summary>
    public override void Hide()
    {
        if (panel is not { } shown)
        {
            base.Hide();
            return;
        }

        FadeInOut(false, shown.Alpha <= UnseenAlpha ? 0f : FadeSeconds, base.Hide);
    }

    [Template("UI/Common/Common_LoadingIndicator")]
    static Node Layout(ROdozUILoadingIndicator ui) => Sheet("Common_LoadingIndicator", ScreenDepth.LoadingIndicator,
        Kit.Dimmer(alpha: 0.3f),
        Kit.Glow("Sprite_Glow", 200, Theme.Night),
        Group("Spinner", [.. Enumerable.Range(1, DotCount).Select(Dot)])
            .With(new AngleTweener { To = new(0f, 0f, -360f), Repeats = Tweener.Repetition.Loop })).Alpha(CreatedAlpha);

    static Node Dot(int number)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * number / DotCount);
        return Image($"Dot_{number}", "kit_circle", 6 + number, 6 + number).Tint(Theme.Amber.WithAlpha((float)number / DotCount))
            .At(28 * sin, 28 * cos);
    }
}
