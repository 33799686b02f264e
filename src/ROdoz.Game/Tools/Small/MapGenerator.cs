/*
 * Fills a noise map once at start and passes it to the MapDisplay that Scenes.Find returns.
 */
namespace ROdoz.Game.Tools;

/// <summary>Makes a noise map and hands it to the scene's display.</summary>
public sealed class MapGenerator : Component
{
    public int mapWith;
    public int mapHight;
    public float noiseScale;

    /// <summary>
    /// Without a display the ?. skips the argument too, so no noise is computed.
    /// </summary>
    public void GenerateMap() => Scenes.Find<MapDisplay>()?.DrawNoiseMap(Noise.GenerateNoiseMap(mapWith, mapHight, noiseScale));

    protected override void OnStarted() => GenerateMap();

    [Scene("MapGenerator")]
    static void Build(SceneObject root)
    {
        ToolScene.AddCamera(root, Vector3.UnitY * 140f, pitch: 90f);
        var plane = ToolScene.AddShape(root, "Plane", Shapes.GroundQuad, Color.White, Shading.Unlit);
        ToolScene.Place(root, new MapDisplay { textureRender = plane, isApplyResize = true });
        // The display scales the plane to 256 by 144 units, and noise cells are 18 pixels wide.
        ToolScene.Place(root, new MapGenerator { mapWith = 256, mapHight = 144, noiseScale = 18f });
    }
}
