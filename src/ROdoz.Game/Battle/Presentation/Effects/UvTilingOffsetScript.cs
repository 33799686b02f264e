namespace ROdoz.Game.Battle;

/// <summary>Stretches and scrolls its renderer's textures, starting over after a set time.</summary>
public class UvTilingOffsetScript : Component
{
    public string[] texName = [Material.MainTexture];
    public Vector2 tildAdd;
    public Vector2 offsetSpeed;
    public float spenTimeMax = 1f;

    Renderer thisRenderer = null!;
    int texCnt;
    Vector2[] tile = [];
    Vector2[] offset = [];
    float spendTime;

    protected override void OnStarted() => Record();

    protected override void OnEnabled() => Record();

    /// <summary>Takes the textures as they stand, so that after a pause the change made so far is kept.</summary>
    void Record()
    {
        thisRenderer = Object.Require<Renderer>();
        var material = thisRenderer.Material;
        texCnt = texName.Length;
        tile = [.. texName.Select(material.GetTextureScale)];
        offset = [.. texName.Select(material.GetTextureOffset)];
    }

    protected override void OnUpdate()
    {
        var material = thisRenderer.Material;
        for (var i = 0; i < texCnt; i++)
        {
            material.SetTextureScale(texName[i], tile[i] + tildAdd * spendTime);
            material.SetTextureOffset(texName[i], offset[i] + offsetSpeed * spendTime);
        }

        spendTime += Time.Delta;
        if (spendTime > spenTimeMax)
            spendTime = 0f;
    }
}
