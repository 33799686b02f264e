namespace ROdoz.Game.Screens;

/// <summary>A panel of the raid lobby that slides in from its side of the screen, and out again.</summary>
public sealed class RaidSidePanel : Component
{
    const float SlideSeconds = 0.3f;
    const float Margin = 24f;

    Vector3 _vStartPos, _vEndPos;
    Tween? _tween;

    /// <summary>It has a panel of its own, so that it lies over the boss's model.</summary>
    public static Node Layout(string name, float width, float height, Pivot side, Node content)
    {
        var direction = side == Pivot.Left ? -1f : 1f;
        var ui = new RaidSidePanel
        {
            _vStartPos = new(direction * (Display.Width + width) / 2f, 0f, 0f),
            _vEndPos = new(direction * ((Display.Width - width) / 2f - Margin), 0f, 0f),
        };
        return Sheet(name, Lobby.Depth + 1, Kit.Panel("Sprite_Back", width, height).Blocking().Holding(content)).With(ui).Hidden();
    }

    public void ShowEffect(float duration = SlideSeconds)
    {
        Object.Active = true;
        Slide(_vStartPos, _vEndPos, duration);
    }

    public void HideEffect()
    {
        if (Object.Active)
            Slide(_vEndPos, _vStartPos, SlideSeconds).Then(() => Object.Active = false);
    }

    Tween Slide(Vector3 from, Vector3 to, float seconds)
    {
        _tween?.Remove();
        Object.LocalPosition = from;
        return _tween = Tween.Move(Object, to, seconds).Ease(Ease.BackInOut);
    }
}
