namespace ROdoz.Game.Battle;

/// <summary>The baked light and the fog of a map.</summary>
public class ROdozStageLightmapSettings
{
    public List<LightmapData> lightmapDatas = [];
    public List<LightmapInfo> lightmapInfos = [];
    public FogInfo fogInfo;

    /// <summary>The names of the two textures of a light-map slot.</summary>
    public record struct LightmapData(string? lightmapNear, string? lightmapFar);

    /// <summary>The slot, scale (x, y) and offset (z, w) of one renderer, found by its path or else by its place in the tree.</summary>
    public record struct LightmapInfo(string? name, int childIndex, int index, float x, float y, float z, float w);

    public struct FogInfo
    {
        public bool fog;
        public FogMode fogMode;
        public float r;
        public float g;
        public float b;
        public float a;
        public float fogDensity;
        public float fogStartDistance;
        public float fogEndDistance;
        public string? skybox;

        public readonly void Apply(bool enabled)
        {
            (Fog.Enabled, Fog.Mode, Fog.Color) = (enabled && fog, fogMode, new Color(r, g, b, a));
            (Fog.Density, Fog.Start, Fog.End) = (fogDensity, fogStartDistance, fogEndDistance);
        }
    }
}
