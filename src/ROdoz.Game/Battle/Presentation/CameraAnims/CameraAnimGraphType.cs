namespace ROdoz.Game.Battle;

/// <summary>The easing of a camera transition.</summary>
public enum CameraAnimGraphType
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
