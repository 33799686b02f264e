/*
 * Moves a value from start to end: Advance in the base class calls ReadStart once, after the
 * delay, then Play with the seconds to use up, while BeginPlay resets the clock for a repeat.
 */
namespace ROdoz.Engine.Tweening;

/// <summary>Tweens up to four numbers at once, which is enough for a number, a vector or a colour.</summary>
sealed class ValueTween(Entity? owner, Func<Vector4> read, Action<Vector4> write, Vector4 target, float duration) : Tween(owner)
{
    Vector4? _fixedStart;
    Vector4 _start;
    Vector4 _end = target;
    bool _relative;
    float _elapsed;

    public override Tween From()
    {
        // With target 5 and present value 2 this runs from 5 to 2, or from 7 to 2 after Relative.
        var present = read();
        (_fixedStart, _end, _relative) = (_relative ? present + _end : _end, present, false);
        write(_fixedStart.Value);
        return this;
    }

    public override Tween Relative()
    {
        _relative = true;
        return this;
    }

    private protected override void ReadStart()
    {
        _start = _fixedStart ?? read();
        if (_relative)
            _end += _start;
    }

    private protected override void BeginPlay() => _elapsed = 0;

    private protected override bool Play(ref float seconds)
    {
        var remaining = MathF.Max(duration - _elapsed, 0);
        // A zero duration always ends here, so the division below never meets it.
        var ended = seconds >= remaining;
        (_elapsed, seconds) = ended ? (duration, seconds - remaining) : (_elapsed + seconds, 0);

        var time = ended ? 1 : _elapsed / duration;
        var share = Shape(IsReturning ? 1 - time : time);
        // A full share writes the exact end, free of rounding.
        write(share == 1 ? _end : _start + (_end - _start) * share);
        return ended;
    }

    private protected override void Undo() => write(_start);
}
