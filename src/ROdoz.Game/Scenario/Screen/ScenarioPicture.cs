/*
 * Moves one dialogue picture between its home place and a place aside of it, tinting and fading it
 * as it goes. Take stores what a line asks for, and a later Show turns that into a texture and
 * tweens; Hide runs the same animation without touching the stored request. The tweens are added
 * to the caller's list.
 */
namespace ROdoz.Game.Scenario;

/// <summary>
/// A portrait or the background of a dialogue. It keeps its picture from line to line, and slides and fades as each line asks.
/// </summary>
sealed class ScenarioPicture : Component
{
    const float SlideDistance = 50f;
    const float PortraitShake = 30f, BackgroundShake = 24f;

    static readonly Color Listening = new(0.25f, 0.25f, 0.25f, 0.9f);

    string _name = "";
    float _seconds = ROdozScenarioUI.DEFAULT_TWEEN_TIME;
    bool _isFlipped;
    Vector3? _home;

    /// <summary>The way out of the screen: -1 for the left portrait, 1 for the right one, and 0 for the background.</summary>
    public int Side { get; init; }

    public ROdozScenarioScript.ImageAction Action { get; private set; }

    public Picture Picture => Object.Require<Picture>();

    /// <summary>
    /// Kept from the first read, which must come before the object moves; Clear and Animate both
    /// read it before they set a position.
    /// </summary>
    Vector3 Home => _home ??= Object.LocalPosition;

    /// <summary>
    /// The stored name stays, so a later Show can look the picture up again; Forget drops the name
    /// but leaves the object alone.
    /// </summary>
    public void Clear() => (Picture.Texture, Object.Active, Object.LocalPosition) = (null, false, Home);

    public void Forget() => (_name, Action, _seconds, _isFlipped) = ("", default, ROdozScenarioUI.DEFAULT_TWEEN_TIME, false);

    /// <summary>Takes what a line asks for. Without a name the last picture stays, unless that was hidden.</summary>
    public void Take(string? name, ROdozScenarioScript.ImageAction action, float seconds, bool isFlipped)
    {
        // Reads the previous line's Action, so it must run before the next statement replaces it.
        _name = name is [_, ..] ? name : Action == ROdozScenarioScript.ImageAction.Hide ? "" : _name;
        (Action, _seconds, _isFlipped) = (action, seconds > 0f ? seconds : ROdozScenarioUI.DEFAULT_TWEEN_TIME, isFlipped);
    }

    public void Show(Dictionary<string, Texture> pictures, bool isSpeaking, List<Tweener> tweens)
    {
        if (_name != "")
            Picture.Texture = pictures.GetValueOrDefault(_name);
        Animate(Action, isSpeaking, tweens);
    }

    public void Hide(List<Tweener> tweens) => Animate(ROdozScenarioScript.ImageAction.Hide, isSpeaking: false, tweens);

    /// <summary>
    /// Three full swings that die away to zero: at progress 1/12 the value is about 0.92, at 1 it
    /// is 0, so a shake ends where it began.
    /// </summary>
    static float Vibration(float progress) => MathF.Sin(progress * 6f * MathF.PI) * (1f - progress);

    void Animate(ROdozScenarioScript.ImageAction action, bool isSpeaking, List<Tweener> tweens)
    {
        if (Picture.Texture is null)
            return;

        var (shakes, hides) = (action == ROdozScenarioScript.ImageAction.Vibrate, action == ROdozScenarioScript.ImageAction.Hide);
        var aside = Home + Vector3.UnitX * Side * SlideDistance;
        var color = isSpeaking ? Color.White : Listening;
        // A picture that appears starts clear and aside; an unseen one with no action stays clear.
        if (action == ROdozScenarioScript.ImageAction.Show && !Picture.IsVisible)
            (Picture.Color, Object.LocalPosition) = (color.WithAlpha(0f), aside);
        else if (hides || (action == ROdozScenarioScript.ImageAction.None && Picture.Alpha == 0f))
            color = (hides ? Picture.Color : color).WithAlpha(0f);

        Object.Active |= shakes || action == ROdozScenarioScript.ImageAction.Show;
        // The left portrait is mirrored unless flipped, the others only when flipped.
        Object.LocalScale = new(Side < 0 != _isFlipped ? -1f : 1f, 1f, 1f);
        tweens.Add(Tweener.Tint(Object, _seconds, color, color.A < Element.UnseenAlpha ? () => Object.Active = false : null));

        if (shakes)
            Object.LocalPosition = Home;
        var move = shakes
            ? Tweener.Move(Object, ROdozScenarioUI.DEFAULT_TWEEN_VIBRATION_TIME,
                Home + Vector3.UnitX * (Side == 0 ? BackgroundShake : PortraitShake))
            : Tweener.Move(Object, _seconds, isSpeaking && !hides ? Home : aside);
        move.Curve = shakes ? Vibration : null;
        tweens.Add(move);
    }
}
