/*
 * Builds the scene objects of touch marks under a given root, each method bound by its Template
 * attributes to the paths it serves. The three select marks share one method that tells them apart
 * by path, and the target mark has its own. Both leave a component on the root that does the
 * animating.
 */
namespace ROdoz.Game.Battle;

/// <summary>The templates of the marks that a touch leaves on a unit.</summary>
static class TouchMarks
{
    public const string SelectHero = "Prefabs/Adventure/Eff_Indicator_Select";
    public const string SelectEnemy = "Prefabs/Adventure/Eff_Indicator_Select2";
    public const string SelectHealing = "Prefabs/Adventure/Eff_Indicator_Select_Healing";
    public const string Target = "Prefabs/Adventure/Eff_Indicator_Target";

    static readonly Color Hostile = Color.Hex(0xFF4A3A);

    [Template(SelectHero)]
    [Template(SelectEnemy)]
    [Template(SelectHealing)]
    static void BurstingRings(SceneObject root, string path)
    {
        // SelectHero has no case of its own and takes the default, as would a newly bound path.
        var color = path switch { SelectEnemy => Hostile, SelectHealing => Color.Hex(0x6BFF8A), _ => Color.Hex(0x5FE6FF) };
        Runes.Ring("select", root, "ring", Color.White, size: 1f);
        Runes.Ring("select2", root, "ring", Color.White, size: 1f);
        root.Add(new ROdozSelectIndicator { color = color, duration = 0.4f, scaleFrom = 2f, scaleTo = 4f });
    }

    [Template(Target)]
    static void BobbingPointer(SceneObject root)
    {
        var (low, high) = (new Vector3(0f, 1.5f, 0f), new Vector3(0f, 1.9f, 0f));
        // The clip below moves this object by its name, so the two strings must match.
        var pointer =
            new SceneObject("pointer", root) { LocalPosition = low, LocalAngles = new(180f, 0f, 0f), LocalScale = new(0.6f, 0.8f, 0.6f) };
        pointer.Add(new MeshRenderer { Mesh = Shapes.Shard, SharedMaterial = new Material(Shading.Unlit) { Color = Hostile } });
        // Ping-pong turns the 0.3 second rise into a bob of 0.6 seconds.
        var bob = new Clip("bob", 0.3f, Wrap.PingPong).Position("pointer", (0f, low), (0.3f, high, Ease.SineOut));
        root.Add(new ClipPlayer(bob) { UsesRealTime = true });
    }
}
