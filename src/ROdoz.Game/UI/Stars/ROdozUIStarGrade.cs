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
    public int maxCount = 6;

    float _width;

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
        if (_stars.Count > 0 || star == null)
            return;

        _width = star.Require<Widget>().Width;
        _stars.Add(star);
        while (_stars.Count < maxCount)
            _stars.Add(star.Copy(star.Parent));
        Set(0, DefaultSpacing, Alignment.Left);
    }

    public void Set(int count, float spacing, Alignment alignment)
    {
        Init();
        count = Maths.Clamp(count, 1, maxCount);
        var step = _width + spacing;
        for (var i = 0; i < _stars.Count; i++)
            (_stars[i].Active, _stars[i].LocalPosition) = (i < count, new Vector3(i * step, 0f, 0f));

        var halfStar = MathF.Sqrt(_width * _width * 0.5f) * VisibleShare;
        var rowWidth = 2f * halfStar + step * (count - 1);
        anchor?.LocalPosition = new Vector3(halfStar - rowWidth * (int)alignment / 2f, 0f, 0f);
    }

    protected override void OnStarted() => Init();
}
