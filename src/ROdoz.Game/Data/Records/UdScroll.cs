using Newtonsoft.Json;

namespace ROdoz.Game.Data;

/// <summary>A crafting design that the player holds, with its place on the crafting screen.</summary>
public struct UdScroll
{
    public int scrollId;
    public bool check;
    [JsonIgnore] public ROdozMake.Tab mainTab;
    [JsonIgnore] public SceneObject? subTab;
}
