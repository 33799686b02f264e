namespace ROdoz.Game.Screens;

/// <summary>Steps the texture of a mesh's coat through a grid of frames, for ever.</summary>
public sealed class WorldMapUVAnimation : Component
{
    public int columns = 1;
    public int rows = 200;
    public float framesPerSecond = 30f;

    int index;

    protected override void OnStarted() => Every(1f / framesPerSecond, updateTiling);

    void updateTiling()
    {
        index = (index + 1) % (rows * columns);
        Get<MeshRenderer>()?.Coat?.TextureOffset = new Vector2(index % columns / (float)columns, index / columns / (float)rows);
    }
}
