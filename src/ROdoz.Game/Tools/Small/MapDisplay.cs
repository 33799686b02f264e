namespace ROdoz.Game.Tools;

/// <summary>Shows a noise map in shades of grey on a renderer.</summary>
public sealed class MapDisplay : Component
{
    public Renderer textureRender = null!;

    /// <summary>Whether the renderer is scaled to one unit for each pixel.</summary>
    public bool isApplyResize;

    public void DrawNoiseMap(float[,] noiseMap)
    {
        var texture = new Texture(noiseMap.GetLength(0), noiseMap.GetLength(1));
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
                texture.SetPixel(x, y, Color.Lerp(Color.Black, Color.White, noiseMap[x, y]));
        }

        texture.Touch();
        textureRender.SharedMaterial.Texture = texture;
        if (isApplyResize)
            textureRender.Object.LocalScale = new Vector3(texture.Width, 1f, texture.Height);
    }
}
