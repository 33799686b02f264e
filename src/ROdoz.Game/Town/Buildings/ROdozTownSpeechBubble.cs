namespace ROdoz.Game.Town;

/// <summary>Holds a bubble over its building, higher the closer the camera is.</summary>
public sealed class ROdozTownSpeechBubble : Component
{
    const int BubbleHeight = 50;

    TownMgr? _town;
    float _max, _min, _gap;
    float _current;
    Widget? _widget;
    SceneObject? _parents;
    bool _enable;

    /// <summary>
    /// Anchors the bubble to a point of its parent, <paramref name="min"/> points above it with the camera far out and
    /// <paramref name="max"/> with it close in. The world offset names the point of the parent, which a 3D model needs.
    /// </summary>
    public void Set(SceneObject parents, Vector3 offset, float min, float max)
    {
        (_parents, _min, _max, _gap) = (parents, min, max, max - min);
        _widget ??= Object.Get<Widget>();
        _town ??= ROdozTownMgr.Current?.TownMgr;
        if (_town == null || _parents == null)
        {
            _enable = false;
            return;
        }

        _enable = _widget != null;
        if (!_enable)
            return;

        Object.Require<WorldAnchor>().WorldOffset = offset;
        Anchor(Offset);
    }

    /// <summary>The bottom edge and the top edge of the bubble above its anchor, in whole points, at a zoom progress.</summary>
    public static (int Bottom, int Top) Edges(float min, float gap, float progress) =>
        ((int)(min + gap * progress), (int)(min + gap * progress) + BubbleHeight);

    protected override void OnUpdate()
    {
        if (!_enable || _town == null || !_town.ChangeProgress())
            return;

        if (Offset != _current)
            Anchor(Offset);
    }

    float Offset => _min + _gap * _town!.GetProgress();

    /// <summary>The bubble's picture stands on its bottom edge and keeps its height, so the bottom alone places it.</summary>
    void Anchor(float offset)
    {
        _current = offset;
        var anchor = Object.Require<WorldAnchor>();
        (anchor.Target, anchor.Offset) = (_parents, new(0f, Edges(offset, 0f, 0f).Bottom));
    }
}
