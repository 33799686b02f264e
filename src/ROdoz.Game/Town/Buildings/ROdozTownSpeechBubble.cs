namespace ROdoz.Game.Town;

/// <summary>Holds a bubble over its building, higher the closer the camera is.</summary>
public sealed class ROdozTownSpeechBubble : Component
{
    TownMgr? _town;
    float _min, _max;

    public void Set(SceneObject parents, Vector3 offset, float min, float max)
    {
        (_town, _min, _max) = (ROdozTownMgr.Current?.TownMgr, min, max);
        var anchor = Object.Require<WorldAnchor>();
        (anchor.Target, anchor.WorldOffset) = (parents, offset);
        FollowZoom();
    }

    protected override void OnEnabled() => FollowZoom();

    protected override void OnUpdate()
    {
        if (_town != null && _town.ChangeProgress())
            FollowZoom();
    }

    void FollowZoom()
    {
        if (_town != null)
            Object.Require<WorldAnchor>().Offset = new(0f, (int)(_min + (_max - _min) * _town.GetProgress()));
    }
}
