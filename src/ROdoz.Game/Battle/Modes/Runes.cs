/*
 * Each template builds its rings under the given root through Ring, which makes a flat quad with
 * its own tinted material. The path constants tie a template to the name it is asked for by.
 */
namespace ROdoz.Game.Battle;

/// <summary>The templates of the rings on the ground that tell a unit's side.</summary>
static class Runes
{
    public const string Hero = "Templates/Adventure/partyrune";
    public const string Selected = "Templates/Adventure/selectrune";
    public const string Enemy = "Templates/Adventure/selectEnemyRune";
    public const string Boss = "Templates/Adventure/selectEnemyRuneBoss";

    [Template(Hero)]
    static void HeroRing(SceneObject root) => Ring("ring", root, "ring", Color.Hex(0x4FC8FF, 0.85f), size: 2.2f);

    [Template(Enemy)]
    static void EnemyRing(SceneObject root) => Ring("ring", root, "ring", Color.Hex(0xFF5040, 0.8f), size: 2.2f);

    /// <summary>
    /// The component gets the ring that was just built as its indicatorTf, so the ring has to exist
    /// first.
    /// </summary>
    [Template(Boss)]
    static void BossRing(SceneObject root) =>
        root.Add(new ROdozSelectEnemyRuneBoss { indicatorTf = Ring("ring", root, "rune", Color.Hex(0xFF4030, 0.8f), size: 5.5f) });

    [Template(Selected)]
    static void SelectionRing(SceneObject root)
    {
        Ring("select", root, "ring", Color.Hex(0xFFE070), size: 2.6f);
        // Only this inner ring turns, at 45 degrees a second, which makes a full turn in 8
        // seconds.
        Ring("select2", root, "rune", Color.Hex(0xFFE070, 0.7f), size: 2.2f).Add(new Spinner { DegreesPerSecond = Vector3.UnitY * 45f });
    }

    public static SceneObject Ring(string name, SceneObject root, string texture, Color color, float size)
    {
        // The tint is set on a copy, so rings with the same texture keep their own colours.
        var material = EffectTextures.MaterialOf(texture, "alpha").Copy();
        material.SetColor(Material.TintColor, color);
        // The lift of 0.06 keeps the quad out of the plane of the root's origin.
        var ring = new SceneObject(name, root) { LocalPosition = Vector3.UnitY * 0.06f, LocalScale = new Vector3(size) };
        ring.Add(new MeshRenderer { Mesh = Shapes.GroundQuad, SharedMaterial = material });
        return ring;
    }
}
