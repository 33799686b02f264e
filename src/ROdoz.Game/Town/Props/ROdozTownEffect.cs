namespace ROdoz.Game.Town;

/// <summary>The weather that two of the decorations bring with them.</summary>
public sealed class ROdozTownEffect : Component
{
    public const int SnowId = 1140000;
    public const int BlossomId = 1139980;

    static readonly Dictionary<int, string> Effects = new() { [SnowId] = "Town/Event:TownSnow", [BlossomId] = "Town/Event:TownBlossom" };

    readonly Dictionary<int, SceneObject> dicEffectObj = [];

    public void OnEffect(int id)
    {
        if (!dicEffectObj.ContainsKey(id) && Effects.TryGetValue(id, out var path)
            && ROdozResourceManager.Load<SceneObject>(path) is { } template)
            dicEffectObj[id] = Object.AddChild(template);
        dicEffectObj.GetValueOrDefault(id)?.Active = true;
    }

    public void OffEffect(int id) => dicEffectObj.GetValueOrDefault(id)?.Active = false;
}
