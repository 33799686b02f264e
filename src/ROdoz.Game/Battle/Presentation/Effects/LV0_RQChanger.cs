namespace ROdoz.Game.Battle;

/// <summary>Gives a renderer's material a place in the drawing order, and then removes itself.</summary>
public class LV0_RQChanger : Component
{
    public Renderer? _meshRender;
    public int _renderQueue;

    protected override void OnUpdate()
    {
        if (_meshRender == null)
            return;

        _meshRender.Material.Order = _renderQueue;
        Destroy();
    }
}
