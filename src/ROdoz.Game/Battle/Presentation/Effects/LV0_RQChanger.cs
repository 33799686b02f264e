namespace ROdoz.Game.Battle;

/// <summary>Gives a renderer's material a place in the drawing order while its scene is being loaded, and then removes itself.</summary>
public class LV0_RQChanger : Component
{
    public Material? _mat;
    public int _renderQueue;
    public Renderer? _meshRender;

    protected override void OnUpdate()
    {
        if (_meshRender != null)
            _mat = _meshRender.Material;
        if (_mat == null)
            return;

        if (Time.SinceSceneLoad == 0f)
            _mat.Order = _renderQueue;
        else
            Destroy();
    }
}
