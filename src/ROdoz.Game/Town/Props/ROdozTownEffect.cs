namespace ROdoz.Game.Town;

/// <summary>The weather that two of the decorations bring with them.</summary>
public sealed class ROdozTownEffect : Component
{
    public const int SnowId = 1140000;
    public const int BlossomId = 1139980;

    /// <summary>The slots of the effects, in the order of <see cref="effectObjIds"/>.</summary>
    public enum EffectList
    {
        Snow,
        Blossom,
        End,
    }

    public SceneObject?[] effectPrefabs = new SceneObject?[(int)EffectList.End];
    public int[] effectObjIds = [SnowId, BlossomId];

    static readonly string[] EffectPaths = ["Town/Event:TownSnow", "Town/Event:TownBlossom"];

    readonly Dictionary<int, SceneObject> dicEffectObj = [];

    public void OnEffect(int id)
    {
        if (dicEffectObj.TryGetValue(id, out var effect))
        {
            effect.Active = true;
            return;
        }

        var slot = Array.IndexOf(effectObjIds, id);
        if (slot < 0)
            return;

        // The templates live in the event bundle, which the town loads after its scene is laid out.
        if ((effectPrefabs[slot] ??= ROdozResourceManager.Load<SceneObject>(EffectPaths[slot])) is not { } template)
            return;

        effect = Object.AddChild(template);
        effect.Active = true;
        dicEffectObj[id] = effect;
    }

    public void OffEffect(int id) => dicEffectObj.GetValueOrDefault(id)?.Active = false;
}
