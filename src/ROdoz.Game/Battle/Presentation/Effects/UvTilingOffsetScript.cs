namespace ROdoz.Game.Battle;

/// <summary>Stretches and scrolls its renderer's texture, starting over after a set time.</summary>
public class UvTilingOffsetScript : Component
{
    public Vector2 tildAdd;
    public Vector2 offsetSpeed;
    public float spenTimeMax = 1f;

    Material _material = null!;
    Vector2 tile;
    Vector2 offset;
    float spendTime;

    protected override void OnEnabled()
    {
        _material = Object.Require<Renderer>().Material;
        (tile, offset) = (_material.TextureScale, _material.TextureOffset);
    }

    protected override void OnUpdate()
    {
        _material.TextureScale = tile + tildAdd * spendTime;
        _material.TextureOffset = offset + offsetSpeed * spendTime;
        spendTime += Time.Delta;
        if (spendTime > spenTimeMax)
            spendTime = 0f;
    }
}
