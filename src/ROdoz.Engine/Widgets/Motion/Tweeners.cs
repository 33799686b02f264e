namespace ROdoz.Engine.Widgets;

/// <summary>A tweener between two values of one property.</summary>
public abstract class Tweener<T> : Tweener
{
    public T From { get; set; } = default!;

    public T To { get; set; } = default!;

    public abstract T Value { get; set; }
}

/// <summary>Fades the object's panel or widget; an object with neither gets an empty widget.</summary>
public sealed class AlphaTweener : Tweener<float>
{
    public override float Value
    {
        get => Faded.Alpha;
        set => Faded.Alpha = value;
    }

    Element Faded => Get<Panel>() ?? Get<Element>() ?? Object.Add(new Widget { Size = Vector2.Zero });

    protected override void Show(float blend) => Value = Maths.Lerp(From, To, blend);
}

/// <summary>Changes the colour of the first widget on or below the object.</summary>
public sealed class ColorTweener : Tweener<Color>
{
    public override Color Value
    {
        get => Object.GetInChildren<Widget>()?.Color ?? Color.White;
        set => Object.GetInChildren<Widget>()?.Color = value;
    }

    protected override void Show(float blend) => Value = Color.Lerp(From, To, blend);
}

/// <summary>A tweener of a part of the local pose, which an ease may carry past its ends.</summary>
public abstract class PoseTweener : Tweener<Vector3>
{
    protected override void Show(float blend) => Value = Vector3.Lerp(From, To, blend);
}

public sealed class PositionTweener : PoseTweener
{
    public override Vector3 Value
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }
}

public sealed class ScaleTweener : PoseTweener
{
    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }
}

public sealed class AngleTweener : PoseTweener
{
    public override Vector3 Value
    {
        get => Object.LocalAngles;
        set => Object.LocalAngles = value;
    }
}
