namespace ROdoz.Game.Battle.CamMove;

/// <summary>The button that starts a camera's flight, and hides itself.</summary>
public class UI : Component
{
    public SceneObject cam = null!;

    Path pathCam = null!;

    public void OnClick()
    {
        Object.Active = false;
        pathCam.camAni = true;
    }

    protected override void OnStarted() => pathCam = cam.Require<Path>();
}
