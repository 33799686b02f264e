namespace ROdoz.Game.Battle.CamMove;

/// <summary>Flies its camera once along a path of markers, behind a cloud, whenever <see cref="camAni"/> is set.</summary>
public class Path : Component
{
    /// <summary>The seconds that the flight lasts.</summary>
    public float camSpeed = 1.5f;
    public SceneObject[] path = [];

    /// <summary>Points to look along, placed by the scene; the flight keeps the camera's own rotation.</summary>
    public SceneObject[] lookPath = [];

    /// <summary>An object to look at, placed by the scene; the flight keeps the camera's own rotation.</summary>
    public SceneObject? lookAtObj;

    public SceneObject cloud = null!;

    /// <summary>A fading particle object, placed by the scene; the flight shows only the cloud.</summary>
    public SceneObject? fadePTC;

    public bool camAni;

    Tween? _tween;

    public void CamMove()
    {
        camAni = false;
        cloud.Active = true;
        Object.Position = path[0].Position;
        var curve = new Spline(path.Select(marker => Object.Parent?.ToLocal(marker.Position) ?? marker.Position), closed: true);
        _tween = Tween.Along(curve, camSpeed, point => Object.LocalPosition = point).Ease(Ease.QuartOut).OwnedBy(this);
        Run(HideCloud());
    }

    public IEnumerator<Wait> HideCloud()
    {
        yield return Wait.Seconds(camSpeed);
        if (_tween is not null)
        {
            _tween.Remove();
            _tween = null;
            Object.Position = path[^1].Position;
        }

        cloud.Active = false;
    }

    protected override void OnStarted() => Object.Position = path[0].Position;

    protected override void OnLateUpdate()
    {
        if (camAni)
            CamMove();
    }
}
