/*
 * Shows a count as a row of overlapping stars, aligned left, centre or right of the component's
 * origin. Init copies the one given star up to maxCount, once; Set then switches stars on or off,
 * spaces them and shifts their common anchor. Set calls Init itself, so it may come before
 * OnStarted.
 */
namespace ROdoz.Game.UI;

/// <summary>A row of stars that is built from one, and shows a grade or a difficulty.</summary>
public sealed class ROdozUIStarGrade : Component
{
    const float DefaultSpacing = -22f;

    /// <summary>The share of its half diagonal that a turned star really fills.</summary>
    const float VisibleShare = 0.819152f;

    readonly List<SceneObject> _stars = [];

    public SceneObject? star;
    public SceneObject? anchor;
    /// <summary>
    /// Read when Init makes the copies, so raising it later adds no stars.
    /// </summary>
    public int maxCount = 6;

    int _currentCount;
    float _spacing = DefaultSpacing;
    float _width = 64f;
    Alignment _alignment;
    float _realWidth;
    bool _init;

    public enum Alignment
    {
        Left,
        Center,
        Right,
    }

    public static Node Layout(string name, float starSize, int maxCount = 6) => Group(name,
            Group("Anchor", Image("Sprite_Star", "kit_star", starSize, starSize).As(out SceneObject first)).As(out SceneObject row))
        .With(new ROdozUIStarGrade { star = first, anchor = row, maxCount = maxCount });

    public void Init()
    {
        // Without a star nothing is marked as done, so a later call can still build the row.
        if (_init || star == null)
            return;

        _stars.Add(star);
        var sprite = star.Require<Widget>();
        _width = sprite.Width;
        // Half the visible width of a star: a width of 64 gives 45.25 × 0.819, about 37.07.
        _realWidth = MathF.Sqrt(_width * _width * 0.5f) * VisibleShare;
        for (var k = 1; k < maxCount; k++)
        {
            var copy = star.Copy(star.Parent);
            (copy.LocalPosition, copy.LocalScale, copy.LocalRotation) = (Vector3.Zero, Vector3.One, star.LocalRotation);
            copy.Require<Widget>().Depth = sprite.Depth + k;
            _stars.Add(copy);
        }

        // Must precede Set, which calls Init again and would otherwise recurse without end.
        _init = true;
        Set(0, DefaultSpacing, Alignment.Left);
    }

    public void Set(int count, float spacing, Alignment alignment)
    {
        Init();
        // A count of 0 still shows one star.
        count = Maths.Clamp(count, 1, maxCount);
        if (count == _currentCount && spacing == _spacing && alignment == _alignment)
            return;

        var step = _width + spacing;
        var rowWidth = 2f * _realWidth + step * (count - 1);
        var offset = alignment switch
        {
            Alignment.Center => -rowWidth / 2f,
            Alignment.Right => -rowWidth,
            _ => 0f,
        };
        (_alignment, _spacing, _currentCount) = (alignment, spacing, count);
        for (var i = 0; i < _stars.Count; i++)
            (_stars[i].Active, _stars[i].LocalPosition) = (i < count, new Vector3(i * step, 0f, 0f));
        // Stars are placed by their centres, hence the added half width. Three stars of 64 at
        // spacing -22 step by 42; centred, the anchor lands at -42 and the stars at -42, 0 and 42.
        anchor?.LocalPosition = new Vector3(offset + _realWidth, 0f, 0f);
    }

    protected override void OnStarted() => Init();
}
