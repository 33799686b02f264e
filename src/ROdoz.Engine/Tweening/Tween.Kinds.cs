namespace ROdoz.Engine.Tweening;

partial class Tween
{
    const float ShakesPerSecond = 30f;

    /// <summary>Tweens a number from the value that it has when the delay ends.</summary>
    public static Tween Value(Func<float> read, Action<float> write, float to, float seconds) =>
        new ValueTween(null, () => new(read()), value => write(value.X), new(to), seconds);

    public static Tween Value(Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        new ValueTween(null, () => new(read(), 0), value => write(value.AsVector3()), new(to, 0), seconds);

    public static Tween Value(Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new ValueTween(null, () => read().ToVector(), value => write(new(value.X, value.Y, value.Z, value.W)), to.ToVector(), seconds);

    public static Tween Value(float from, float to, float seconds, Action<float> write) => Value(() => from, write, to, seconds);

    /// <summary>Counts through whole numbers, as a label that shows a growing amount does.</summary>
    public static Tween Count(long from, long to, float seconds, Action<long> write) =>
        Value(0, 1, seconds, share => write(from + (long)Math.Round((to - from) * (double)share)));

    /// <summary>Changes nothing: a timer, or a pause in a chain.</summary>
    public static Tween Pause(float seconds) => Value(0, 1, seconds, static _ => { });

    public static Tween Move(SceneObject target, Vector3 localPosition, float seconds) =>
        Value(() => target.LocalPosition, value => target.LocalPosition = value, localPosition, seconds).OwnedBy(target);

    public static Tween MoveInWorld(SceneObject target, Vector3 position, float seconds) =>
        Value(() => target.Position, value => target.Position = value, position, seconds).OwnedBy(target);

    /// <summary>Moves along one world axis (0 is x, 1 is y, 2 is z) and leaves the others to other tweens.</summary>
    public static Tween MoveOnAxis(SceneObject target, int axis, float to, float seconds) =>
        Value(() => target.Position[axis], value => target.Position = target.Position.WithElement(axis, value), to, seconds)
            .OwnedBy(target);

    public static Tween Scale(SceneObject target, Vector3 localScale, float seconds) =>
        Value(() => target.LocalScale, value => target.LocalScale = value, localScale, seconds).OwnedBy(target);

    /// <summary>Tweens the three local angles as plain numbers, so 360 is a full turn from 0.</summary>
    public static Tween Turn(SceneObject target, Vector3 localAngles, float seconds) =>
        Value(() => target.LocalAngles, value => target.LocalAngles = value, localAngles, seconds).OwnedBy(target);

    /// <summary>Hands out the points of a path at an even pace. For a set speed, take the path's length over it as the time.</summary>
    public static Tween Along(Spline path, float seconds, Action<Vector3> write) =>
        Value(0, 1, seconds, share => write(path.PointAt(share)));

    /// <summary>Flies an object along a path of world points, facing another object if one is given.</summary>
    public static Tween Along(SceneObject target, Spline path, float seconds, SceneObject? lookTarget = null) =>
        Along(path, seconds, point =>
        {
            target.Position = point;
            if (lookTarget != null)
                target.LookAt(lookTarget.Position);
        }).OwnedBy(target);

    /// <summary>Shakes the local position by up to a reach on each axis, dying down, and leaves no offset behind.</summary>
    public static Tween Shake(SceneObject target, Vector3 reach, float seconds)
    {
        var (offset, written, beat, direction) = (Vector3.Zero, default(Vector3?), -1, Vector3.Zero);
        return Value(0, 1, seconds, share =>
        {
            if ((int)(share * seconds * ShakesPerSecond) is var now && now != beat)
                (beat, direction) = (now, new(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)));

            // Whoever placed the object since the last step has wiped that step's offset already.
            var rest = target.LocalPosition == written ? target.LocalPosition - offset : target.LocalPosition;
            offset = share > 0 ? reach * direction * (1 - share) : Vector3.Zero;
            written = target.LocalPosition = rest + offset;
        }).OwnedBy(target);
    }

    /// <summary>Runs tweens one after another.</summary>
    public static TweenGroup Chain(params IEnumerable<Tween> steps) => new(inTurn: true, steps);

    /// <summary>Runs tweens side by side, each after its own delay, and ends with the last.</summary>
    public static TweenGroup Flow(params IEnumerable<Tween> members) => new(inTurn: false, members);
}
